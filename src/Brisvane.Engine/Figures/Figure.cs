namespace Brisvane.Engine;

/// <summary>Draws a rig over its node's rectangle and plays its motions. A screen-sized one is an animated scene.</summary>
public sealed class Figure : Graphic
{
    float time;
    bool loops = true;
    bool started;

    public Rig? Rig { get; set; }

    /// <summary>The skin worn; the rig's default when not set.</summary>
    public string? Skin { get; set; }

    /// <summary>The motion last asked for. One that the rig lacks leaves the figure at rest.</summary>
    public string Motion { get; private set; } = "idle";

    /// <summary>How fast the motion plays; 0 holds it.</summary>
    public float Speed { get; set; } = 1;

    public bool Mirrored { get; set; }

    /// <summary>Raised in the first frame that a motion plays.</summary>
    public Signal Started { get; } = new();

    protected internal override float Reach => 200;

    /// <summary>Plays a motion from its beginning; one that does not loop holds its last pose.</summary>
    public void Play(string motion, bool loop = false) => (Motion, loops, time, started) = (motion, loop, 0, false);

    /// <summary>Where a part's pivot stands in the present pose, measured from the node's pivot; none for no such part.</summary>
    public Vector2? PlaceOf(string partName)
    {
        if (Rig?.PartNamed(partName) is not { } part)
            return null;
        var motion = Rig.Motions.GetValueOrDefault(Motion);
        var place = Vector2.Transform(part.Pivot, PoseOf(part, motion, ProgressOf(motion)).Pose * Fit(Node.Size));
        return new Vector2(Node.Rect.Min.X + place.X, Node.Rect.Max.Y - place.Y);
    }

    protected internal override void OnFrame()
    {
        time += App.Delta * Speed;
        if (started || Rig is null)
            return;
        started = true;
        Started.Raise();
    }

    /// <summary>Starts rasterising, in the background, what a figure of this size will draw of a rig.</summary>
    public static void Prepare(Rig rig, Vector2 size, float pixelsPerUnit, string? skin = null)
    {
        foreach (var part in rig.Parts)
            if (IsWorn(part, skin ?? rig.DefaultSkin))
                part.Sprite.Prepare(part.Sprite.DetailFor(size) * pixelsPerUnit);
    }

    protected internal override void Prepare(float pixelsPerUnit)
    {
        if (Rig is not null)
            Prepare(Rig, Node.Size, pixelsPerUnit, Skin);
    }

    protected internal override void Draw(Painter painter, Vector2 size)
    {
        if (Rig is null)
            return;
        var motion = Rig.Motions.GetValueOrDefault(Motion);
        float progress = ProgressOf(motion);
        var fit = Fit(size);
        foreach (var part in Rig.Parts)
        {
            if (!IsWorn(part, Skin ?? Rig.DefaultSkin))
                continue;
            var (pose, opacity) = PoseOf(part, motion, progress);
            if (opacity <= 0)
                continue;
            var m = pose * fit;
            painter.Canvas.Save();
            painter.Canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
            painter.Draw(
                part.Sprite,
                SKRect.Create(Rig.Size.X, Rig.Size.Y),
                Color.WithAlpha(Alpha * opacity),
                detail: part.Sprite.DetailFor(size)
            );
            painter.Canvas.Restore();
        }
    }

    float ProgressOf(Motion? motion) =>
        motion is null ? 0
        : loops ? time / motion.Seconds % 1
        : Math.Min(time / motion.Seconds, 1);

    Matrix3x2 Fit(Vector2 size) =>
        Matrix3x2.CreateScale(size / Rig!.Size) * Matrix3x2.CreateScale(Mirrored ? -1 : 1, 1, size / 2);

    static bool IsWorn(RigPart part, string skin) => part.Skins is null || Array.IndexOf(part.Skins, skin) >= 0;

    (Matrix3x2 Pose, float Opacity) PoseOf(RigPart part, Motion? motion, float progress)
    {
        var pose = Matrix3x2.Identity;
        float opacity = part.Opacity;
        foreach (var track in motion?.Tracks.GetValueOrDefault(part.Name) ?? [])
        {
            pose *= track.Pose(progress, part.Pivot);
            opacity = track.Opacity(progress, opacity);
        }
        if (Rig!.PartNamed(part.Parent) is not { } parent)
            return (pose, opacity);
        var carried = PoseOf(parent, motion, progress);
        return (pose * carried.Pose, opacity * carried.Opacity);
    }
}
