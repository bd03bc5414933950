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

    /// <summary>Raised in the first frame that a motion plays.</summary>
    public Signal Started { get; } = new();

    protected internal override float Reach => 200;

    /// <summary>Plays a motion from its beginning; one that does not loop holds its last pose.</summary>
    public void Play(string motion, bool loop = false) => (Motion, loops, time, started) = (motion, loop, 0, false);

    protected internal override void OnFrame()
    {
        time += App.Delta;
        if (started || Rig is null)
            return;
        started = true;
        Started.Raise();
    }

    protected internal override void Prepare(float pixelsPerUnit)
    {
        foreach (var part in Rig?.Parts ?? [])
            if (IsWorn(part))
                part.Sprite.Prepare(part.Sprite.DetailFor(Node.Size) * pixelsPerUnit);
    }

    protected internal override void Draw(Painter painter, Vector2 size)
    {
        if (Rig is null)
            return;
        var motion = Rig.Motions.GetValueOrDefault(Motion);
        float progress =
            motion is null ? 0
            : loops ? time / motion.Seconds % 1
            : Math.Min(time / motion.Seconds, 1);
        var fit = Matrix3x2.CreateScale(size / Rig.Size);
        foreach (var part in Rig.Parts)
        {
            if (!IsWorn(part))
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

    bool IsWorn(RigPart part) => part.Skins is null || Array.IndexOf(part.Skins, Skin ?? Rig!.DefaultSkin) >= 0;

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
