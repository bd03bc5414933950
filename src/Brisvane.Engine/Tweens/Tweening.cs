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
