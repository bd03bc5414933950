/*
 * Gives each asset kind typed entry points that end in the shared request queue of GameResources.
 * The Load methods only choose the type and wrap a single name in an array; LoadAsset or
 * LoadSubSpritesPri then queues the request under its resolved bundle name. ResourcesLoad stands
 * apart: it asks the built-in resources kind by kind and returns the first hit, so a template
 * hides a sprite at the same path.
 */
namespace Brisvane.Game.Framework.Bundles;

// LoadAsset for each kind of asset, with one name or several, and with a callback for code or one for scripts.
public sealed partial class GameResources
{
    /// <summary>The built-in resource at a path, of whatever kind it is.</summary>
    public object? ResourcesLoad(string path) =>
        App.Resources.Template(path)
        ?? App.Resources.Sprite(path)
        ?? App.Resources.Clip(path)
        ?? App.Resources.Material(path)
        ?? App.Resources.Text(path)
        ?? (object?)App.Resources.Atlas(path);

    /// <summary>
    /// The callback gets an array even for one name, so the template is its element 0, or null if
    /// it was not found.
    /// </summary>
    public void LoadTemplate(string abName, string name, Action<object?[]> action) =>
        LoadAsset<Template>(abName, [name], action);

    /// <summary>
    /// Results keep the order of the names. The whole call adds one reference to the bundle, not
    /// one per name, so one UnloadAssetBundle balances it.
    /// </summary>
    public void LoadTemplate(string abName, string[] names, Action<object?[]> action) =>
        LoadAsset<Template>(abName, names, action);

    /// <summary>
    /// The argument is named because the third position of LoadAsset belongs to the callback that
    /// takes assets. For callers, the lambda's parameter list picks the overload.
    /// </summary>
    public void LoadTemplate(string abName, string name, Action func) =>
        LoadAsset<Template>(abName, [name], func: func);

    public void LoadTemplate(string abName, string[] names, Action func) =>
        LoadAsset<Template>(abName, names, func: func);

    public void LoadText(string abName, string name, Action<object?[]> action) =>
        LoadAsset<TextAsset>(abName, [name], action);

    public void LoadText(string abName, string[] names, Action<object?[]> action) =>
        LoadAsset<TextAsset>(abName, names, action);

    public void LoadText(string abName, string name, Action func) => LoadAsset<TextAsset>(abName, [name], func: func);

    public void LoadText(string abName, string[] names, Action func) => LoadAsset<TextAsset>(abName, names, func: func);

    public void LoadAudioClip(string abName, string name, Action<object?[]> action) =>
        LoadAsset<AudioClip>(abName, [name], action);

    public void LoadAudioClip(string abName, string[] names, Action<object?[]> action) =>
        LoadAsset<AudioClip>(abName, names, action);

    public void LoadAudioClip(string abName, string name, Action func) =>
        LoadAsset<AudioClip>(abName, [name], func: func);

    public void LoadAudioClip(string abName, string[] names, Action func) =>
        LoadAsset<AudioClip>(abName, names, func: func);

    /// <summary>
    /// AnimatorController and AnimationClip have the same shape, so the type argument is what tells
    /// the bundle which of them is wanted.
    /// </summary>
    public void LoadAnimatorController(string abName, string name, Action<object?[]> action) =>
        LoadAsset<AnimatorController>(abName, [name], action);

    public void LoadAnimatorController(string abName, string[] names, Action<object?[]> action) =>
        LoadAsset<AnimatorController>(abName, names, action);

    public void LoadAnimatorController(string abName, string name, Action func) =>
        LoadAsset<AnimatorController>(abName, [name], func: func);

    public void LoadAnimatorController(string abName, string[] names, Action func) =>
        LoadAsset<AnimatorController>(abName, names, func: func);

    public void LoadAnimation(string abName, string name, Action<object?[]> action) =>
        LoadAsset<AnimationClip>(abName, [name], action);

    public void LoadAnimation(string abName, string[] names, Action<object?[]> action) =>
        LoadAsset<AnimationClip>(abName, names, action);

    public void LoadAnimation(string abName, string name, Action func) =>
        LoadAsset<AnimationClip>(abName, [name], func: func);

    public void LoadAnimation(string abName, string[] names, Action func) =>
        LoadAsset<AnimationClip>(abName, names, func: func);

    /// <summary>The callback is given every sprite that the asset holds.</summary>
    public void LoadSubSprites(string abName, string assetName, Action<object?[]> action) =>
        LoadSubSpritesPri(abName, assetName, action, null);

    public void LoadSubSprites(string abName, string assetName, Action func) =>
        LoadSubSpritesPri(abName, assetName, null, func);

    /// <summary>
    /// Bypasses LoadAsset to set WithSubAssets, which makes Serve add all matches to one flat
    /// array; its length therefore need not equal the number of names. The serving sequence starts
    /// only if no request is waiting for this bundle yet. Otherwise the request joins the queue,
    /// and the running sequence serves it by the type and flag it carries.
    /// </summary>
    void LoadSubSpritesPri(string abName, string assetName, Action<object?[]>? action, Action? func) =>
        Enqueue(
            abName,
            new LoadAssetRequest(typeof(Sprite), [assetName], action, func, WithSubAssets: true),
            OnLoadSubAsset<Sprite>
        );
}
