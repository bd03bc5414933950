namespace Brisvane.Engine;

/// <summary>
/// A way of drawing a picture: grey, or an SkSL shader. A shader may declare <c>uniform shader image</c> (the picture),
/// <c>uniform float2 size</c>, <c>uniform float time</c>, and any floats of its own.
/// </summary>
public sealed class Material
{
    readonly SKRuntimeEffect? effect;
    readonly Dictionary<string, float> floats = [];

    // Kept, because making them anew for every picture in every frame is most of a frame's garbage.
    SKRuntimeEffectUniforms? uniforms;
    SKRuntimeEffectChildren? children;

    internal Material(string name, SKRuntimeEffect? effect) => (Name, this.effect) = (name, effect);

    public static Material Grey { get; } = new("grey", null);

    public string Name { get; }

    internal bool HasShader => effect is not null;

    /// <summary>The same shader with properties of its own, for drawing on another thread.</summary>
    internal Material Copy() => new(Name, effect);

    /// <summary>A float property; 0 until it is set. Every picture that holds this material sees the change.</summary>
    public float this[string property]
    {
        get => floats.GetValueOrDefault(property);
        set => floats[property] = value;
    }

    internal SKShader Shade(SKShader image, SKSize size, float time)
    {
        uniforms ??= new SKRuntimeEffectUniforms(effect!);
        children ??= new SKRuntimeEffectChildren(effect!);
        for (int i = 0; i < effect!.Uniforms.Count; i++)
        {
            string name = effect.Uniforms[i];
            if (name == "size")
                uniforms[name] = size;
            else
                uniforms[name] = name == "time" ? time : this[name];
        }
        if (children.Contains("image"))
            children["image"] = image;
        return effect.ToShader(uniforms, children);
    }
}
