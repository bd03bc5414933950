namespace Brisvane.Game.Framework.Scene;

/// <summary>The animation on a skeleton's track.</summary>
public sealed record PlayingMotion(string Animation, bool Loop, float Duration)
{
    public float TimeScale { get; set; } = 1;
}

public enum BoneMode
{
    /// <summary>The nodes follow the bones.</summary>
    Follow,

    /// <summary>The nodes start at the bones and are then their owner's to move.</summary>
    Override,
}

/// <summary>Drives the <see cref="Engine.Figure"/> on its node as a skeleton: the motions are its animations, the parts its bones.</summary>
public abstract class Skeleton : Component
{
    /// <summary>Canvas units in one unit of a bone's position.</summary>
    public const float UnitSize = 100;

    public Figure? Figure => Node.TryGet<Figure>();
    public Rig? Data => Figure?.Rig;

    /// <summary>The entry of track 0.</summary>
    public PlayingMotion? Current { get; private set; }

    /// <summary>The speed of the whole state, on top of the entry's.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds of blending from one animation to another. They are kept, but a figure changes at once.</summary>
    public Dictionary<(string From, string To), float> Mixes { get; } = [];

    public bool HasAnimation(string name) => Data?.MotionNames.Contains(name) ?? false;

    public PlayingMotion Play(string name, bool loop)
    {
        Figure!.Play(name, loop);
        return Current = new PlayingMotion(name, loop, Data!.SecondsOf(name));
    }

    /// <summary>Clears the track, which leaves the figure in its setup pose.</summary>
    public void Reset()
    {
        Figure?.Play("");
        Current = null;
    }

    /// <summary>In the present pose, in units of <see cref="UnitSize"/>; none for no such bone.</summary>
    public Vector2? BonePosition(string bone) => Figure?.PlaceOf(bone) / UnitSize;

    protected override void OnFrame() => Figure?.Speed = TimeScale * (Current?.TimeScale ?? 1);

    protected override void OnCopied() => Current = Current is null ? null : Current with { };
}

public sealed class UiSkeleton : Skeleton;

public sealed class WorldSkeleton : Skeleton;

/// <summary>A node for each bone of the skeleton on its node.</summary>
public sealed class BoneHierarchy : Component
{
    public const string RootName = "Bones";

    readonly Dictionary<string, Node> bones = [];

    public BoneMode Mode { get; private set; }

    public void Spawn(BoneMode mode)
    {
        Mode = mode;
        var root = new Node(RootName).Also(node => node.SetParent(Node));
        root.LocalPosition = Vector2.Zero;
        var rig = Node.Get<Figure>().Rig!;
        rig.PartNames.ForEach(name => NodeOf(name));
        Follow();

        // Parents come first, so that moving one does not move a bone that is already in place.
        Node NodeOf(string name)
        {
            if (bones.TryGetValue(name, out var made))
                return made;
            var parent = rig.ParentOf(name) is { } above ? NodeOf(above) : root;
            return bones[name] = new Node(name).Also(bone => bone.SetParent(parent));
        }
    }

    protected override void OnFrame()
    {
        if (Mode == BoneMode.Follow)
            Follow();
    }

    void Follow()
    {
        foreach (var (name, bone) in bones)
            if (Node.Get<Figure>().PlaceOf(name) is { } place)
                bone.WorldPosition = Node.ToWorld(place);
    }
}
