namespace Brisvane.Game;

/// <summary>Sweeps a shine across its picture's material, again and again.</summary>
public sealed class @movelight : Component
{
    public float time = 2;

    protected override void OnStart() => Shine.Sweep(Node, Node.Get<Picture>().Material, time)?.Loop();
}

/// <summary>Sweeps a shine to and fro across the material of its particles.</summary>
public sealed class starMovelight : Component
{
    public const string MaterialName = "starlight";

    public float Time;

    protected override void OnStart() => Shine.Sweep(Node, Node.Get<Particles>().Material, Time)?.Yoyo();
}

static class Shine
{
    public const string MaterialName = "movelight02";
    public const string Location = "_ShineLocation";

    public static Tween? Sweep(Node owner, Material? material, float seconds)
    {
        if (material is null)
            return null;
        material[Location] = 0;
        return Tween.Number(0, 1, seconds, place => material[Location] = place, owner);
    }
}
