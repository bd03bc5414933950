namespace Brisvane.Engine;

/// <summary>The usual tweens. Each starts from the value that it finds when it first moves.</summary>
public static class Tweening
{
    public static Tween MoveTo(this Node node, Vector2 position, float seconds) =>
        node.Towards(() => node.Position, value => node.Position = value, position, seconds);

    public static Tween MoveX(this Node node, float x, float seconds) =>
        node.Towards(() => node.X, value => node.X = value, x, seconds);

    public static Tween MoveY(this Node node, float y, float seconds) =>
        node.Towards(() => node.Y, value => node.Y = value, y, seconds);

    public static Tween MoveLocalTo(this Node node, Vector2 position, float seconds) =>
        node.Towards(() => node.LocalPosition, value => node.LocalPosition = value, position, seconds);

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds) =>
        node.Towards(() => node.Scale, value => node.Scale = value, scale, seconds);

    public static Tween ScaleTo(this Node node, float scale, float seconds) =>
        node.ScaleTo(new Vector2(scale), seconds);

    /// <summary>Fades the node with everything beneath it.</summary>
    public static Tween FadeTo(this Node node, float opacity, float seconds) =>
        node.Towards(() => node.Opacity, value => node.Opacity = value, opacity, seconds);

    /// <summary>Fades one picture or text by its colour.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds) =>
        graphic.Node.Towards(() => graphic.Alpha, value => graphic.Alpha = value, alpha, seconds).Of(graphic);

    public static Tween TintTo(this Graphic graphic, Color color, float seconds) =>
        graphic
            .Node.From(() => graphic.Color, seconds, (start, t) => graphic.Color = Color.Lerp(start, color, t))
            .Of(graphic);

    /// <summary>Moves to a position in arcs of the given height.</summary>
    public static Tween JumpTo(this Node node, Vector2 position, float height, int jumps, float seconds) =>
        node.From(
                () => node.Position,
                seconds,
                (start, t) =>
                {
                    float arc = t * jumps % 1;
                    node.Position = Vector2.Lerp(start, position, t) + new Vector2(0, 4 * height * arc * (1 - arc));
                }
            )
            .Eased(Ease.Linear);

    /// <summary>Turns to an angle in degrees, counterclockwise, the long way round if that is where it lies.</summary>
    public static Tween RotateTo(this Node node, float degrees, float seconds) =>
        node.Towards(() => node.Rotation, value => node.Rotation = value, degrees, seconds);

    /// <summary>Jolts the node about where it stands, each swing weaker than the last, and leaves it there.</summary>
    /// <param name="strength">The first swing, in canvas units.</param>
    /// <param name="swings">How many times it crosses its place.</param>
    public static Tween Shake(this Node node, float strength, float seconds, int swings = 10) =>
        node.From(
                () => node.Position,
                seconds,
                (rest, t) => node.Position = rest + new Vector2(Swing(t, strength, swings), 0)
            )
            .Eased(Ease.Linear);

    /// <summary>Rocks the node about its angle, as <see cref="Shake"/> does about its place.</summary>
    /// <param name="degrees">The first swing.</param>
    public static Tween ShakeRotation(this Node node, float degrees, float seconds, int swings = 6) =>
        node.From(() => node.Rotation, seconds, (rest, t) => node.Rotation = rest + Swing(t, degrees, swings))
            .Eased(Ease.Linear);

    static float Swing(float t, float strength, int swings) => strength * (1 - t) * MathF.Sin(t * swings * MathF.PI);

    /// <summary>Kills every tween and sequence that belongs to the node.</summary>
    public static void KillTweens(this Node node) => App.Current.Tweens.Kill(node);

    /// <summary>Kills the fades and tints of one picture or text, and leaves its node's other tweens.</summary>
    public static void KillTweens(this Graphic graphic) => App.Current.Tweens.Kill(graphic.Node, graphic);

    /// <summary>Tweens any number that can be read and set.</summary>
    public static Tween Towards(this Node owner, Func<float> read, Action<float> write, float end, float seconds) =>
        owner.From(read, seconds, (start, t) => write(float.Lerp(start, end, t)));

    static Tween Towards(this Node owner, Func<Vector2> read, Action<Vector2> write, Vector2 end, float seconds) =>
        owner.From(read, seconds, (start, t) => write(Vector2.Lerp(start, end, t)));

    static Tween Of(this Tween tween, Graphic subject)
    {
        tween.Subject = subject;
        return tween;
    }

    static Tween From<T>(this Node owner, Func<T> read, float seconds, Action<T, float> apply) =>
        new ValueTween(
            owner,
            seconds,
            () =>
            {
                var start = read();
                return t => apply(start, t);
            }
        );
}
