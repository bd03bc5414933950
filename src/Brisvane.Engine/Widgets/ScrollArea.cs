namespace Brisvane.Engine;

/// <summary>Moves a content node inside its parent, the viewport, by drag, inertia and wheel. It never leaves its ends.</summary>
public class ScrollArea : Component, IPressHandler, IDragHandler, IWheelHandler
{
    const float UnitsPerNotch = 110;
    const float Friction = 3.5f;
    const float WheelEasing = 18;
    const float RestingSpeed = 8;

    Vector2 velocity;
    Vector2 wheelDue;
    Vector2 draggedThisFrame;
    (Vector2 Offset, Vector2 Range)? reported;
    bool dragging;

    public Node Content { get; set; } = null!;
    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>Raised with <see cref="Normalized"/>, at most once a frame, when the content moved or changed size.</summary>
    public Signal<Vector2> Changed { get; } = new();

    public Node Viewport => Content.Parent!;

    /// <summary>How much of the content is out of view.</summary>
    public Vector2 Range => Vector2.Max(Content.Size - Viewport.Size, Vector2.Zero);

    /// <summary>How far the view has moved right (x) and down (y) from the content's top left corner.</summary>
    public Vector2 Offset
    {
        get
        {
            var (view, content, at) = (Viewport.Rect, Content.Rect, Content.LocalPosition);
            return new Vector2(view.Min.X - content.Min.X - at.X, content.Max.Y + at.Y - view.Max.Y);
        }
        set
        {
            var move = Vector2.Clamp(value, Vector2.Zero, Range) - Offset;
            if (move.LengthSquared() > 1e-6f)
                SetContentPosition(Content.Position + new Vector2(Horizontal ? -move.X : 0, Vertical ? move.Y : 0));
        }
    }

    /// <summary>0 at the left and at the bottom, 1 at the right and at the top. Setting it stops any movement.</summary>
    public Vector2 Normalized
    {
        get
        {
            var (offset, range) = (Offset, Range);
            return new Vector2(range.X > 0 ? offset.X / range.X : 0, range.Y > 0 ? 1 - offset.Y / range.Y : 1);
        }
        set
        {
            Node.UpdateLayout();
            Halt();
            Offset = new Vector2(value.X, 1 - value.Y) * Range;
        }
    }

    public void ScrollToTop() => Normalized = Normalized with { Y = 1 };

    public void ScrollToBottom() => Normalized = Normalized with { Y = 0 };

    public void Halt() => velocity = wheelDue = default;

    /// <summary>Every move of the content goes through here.</summary>
    public virtual void SetContentPosition(Vector2 position) => Content.Position = position;

    public virtual void OnDown(PointerEvent pointer) => Halt();

    public virtual void OnUp(PointerEvent pointer) { }

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        Halt();
        dragging = true;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        var move = Viewport.ToLocal(pointer.Position) - Viewport.ToLocal(pointer.Position - pointer.Delta);
        move.X = -move.X;
        Offset += move;
        draggedThisFrame += move;
    }

    public virtual void OnEndDrag(PointerEvent pointer) => dragging = false;

    // An area that only scrolls sideways follows the ordinary wheel too.
    public void OnWheel(Vector2 notches) =>
        wheelDue -= UnitsPerNotch * (Vertical ? notches : new Vector2(notches.X + notches.Y, 0));

    protected override void OnDisable()
    {
        Halt();
        dragging = false;
    }

    protected internal override void OnFrame()
    {
        float seconds = App.Delta;
        var glide = wheelDue * (1 - MathF.Exp(-WheelEasing * seconds));
        wheelDue -= glide;
        if (dragging && seconds > 0)
            velocity = Vector2.Lerp(velocity, draggedThisFrame / seconds, Math.Min(1, 20 * seconds));
        else
        {
            velocity = velocity.Length() < RestingSpeed ? default : velocity * MathF.Exp(-Friction * seconds);
            glide += velocity * seconds;
        }
        draggedThisFrame = default;
        Offset += glide;

        if (reported == (Offset, Range))
            return;
        reported = (Offset, Range);
        Changed.Raise(Normalized);
    }
}
