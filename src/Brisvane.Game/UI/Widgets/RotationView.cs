namespace Brisvane.Game;

/// <summary>
/// An endless carousel on a ring of four slots: three face the player and the fourth travels behind them. It only moves
/// the slots; its owner draws the items. A vertical one is a horizontal one turned by its layout.
/// </summary>
public sealed class RotationView : Component
{
    const int Slots = 4;
    const int CentreSlot = 2;
    const float MoveSeconds = 0.3f;
    const float AutoAdvanceSeconds = 5;

    /// <summary>How much larger than a side slot a slot must be to take the selection.</summary>
    const float ScaleMargin = 0.08f;

    /// <summary>The drag area.</summary>
    public Node rect = null!;

    /// <summary>The slots' frames, which go round the ring unseen.</summary>
    public Node[] scences = [];

    /// <summary>The slots' contents, which follow their frames and turn back behind the others.</summary>
    public Node[] showgoj = [];

    public Toggle? _toggle;
    public Node? _toggleparent;
    public List<string> ScenceString = [];
    public int nowSelectInt;

    readonly List<Toggle> _toggles = [];
    Node nowSelectRectTransform = null!;
    Action<Node, int> onselct = null!;
    Action<Node, int> offselect = null!;
    Action<Node, int> setTrans = null!;
    float floatX;
    float posX;
    float scales;
    float changeScaleX;
    Tween? leftTween;
    Tween? rightTween;
    Tween? overTween;
    bool isX = true;
    bool _isInvoke;

    bool IsStepping => leftTween is not null || rightTween is not null;

    /// <summary>Each callback is given a slot's content and an item's index.</summary>
    /// <param name="onselect">The content now shows the selection.</param>
    /// <param name="offselect">The content no longer does.</param>
    /// <param name="setTrans">Draw the item on the content.</param>
    /// <param name="posXs">The spacing of the slots.</param>
    /// <param name="scales">The scale of the two side slots.</param>
    /// <param name="isX">Whether a drag follows the pointer's x, or else its y.</param>
    /// <param name="isInvoke">Whether it advances by itself.</param>
    public void Init(
        Action<Node, int> onselect,
        Action<Node, int> offselect,
        Action<Node, int> setTrans,
        float posXs,
        float scales,
        List<string> items,
        int select,
        bool isX = true,
        bool isInvoke = false
    )
    {
        Halt();
        MakeIndicators(items.Count);
        (onselct, this.offselect, this.setTrans) = (onselect, offselect, setTrans);
        (ScenceString, posX, this.scales, nowSelectInt, this.isX) = (items, posXs, scales, select, isX);
        nowSelectRectTransform = scences[CentreSlot];

        DrawAround(CentreSlot);
        onselect(showgoj[CentreSlot], select);
        for (int slot = 0; slot < Slots; slot++)
            if (slot != CentreSlot)
                offselect(showgoj[slot], Wrapped(select + slot - CentreSlot));
        for (int slot = 0; slot < Slots; slot++)
            scences[slot].X = showgoj[slot].X = (slot - CentreSlot) * posX;
        LightIndicator();
        Move(0);

        _isInvoke = isInvoke;
        StartAutoAdvance();
    }

    /// <summary>Moves the slots left, so that the next item comes to the centre.</summary>
    public void LeftNext()
    {
        if (!IsStepping)
            leftTween = Step(posX).OnComplete(() => leftTween = null);
    }

    public void RightNext()
    {
        if (!IsStepping)
            rightTween = Step(-posX).OnComplete(() => rightTween = null);
    }

    public void NextGoto() => LeftNext();

    public string GetNowSelect()
    {
        nowSelectInt = Math.Max(nowSelectInt, 0);
        return ScenceString[nowSelectInt % ScenceString.Count];
    }

    /// <summary>The index of the item that a frame shows.</summary>
    public int GetNowSelectGoj(Node frame) => Wrapped(nowSelectInt + Math.Sign(frame.X - nowSelectRectTransform.X));

    public void RefreshOnSelect() => onselct(showgoj[Array.IndexOf(scences, nowSelectRectTransform)], nowSelectInt);

    // A drag that starts on a button among the contents reaches the area without its press and its release.
    protected override void OnStart()
    {
        var listener = EventTriggerListener.Get(rect);
        listener.onDown = listener.onBeginDrag = Press;
        listener.onDrag = Drag;
        listener.onUp = listener.onEndDrag = Release;
    }

    void Press(PointerEvent pointer)
    {
        Halt();
        floatX = Along(pointer);
    }

    void Drag(PointerEvent pointer)
    {
        Move(Math.Clamp(floatX - Along(pointer), -posX, posX));
        floatX = Along(pointer);
    }

    void Release(PointerEvent pointer)
    {
        Halt();
        overTween = Tween
            .Number(nowSelectRectTransform.X, 0, MoveSeconds, x => Move(nowSelectRectTransform.X - x), Node)
            .OnComplete(() =>
            {
                overTween = null;
                StartAutoAdvance();
            });
    }

    float Along(PointerEvent pointer) => isX ? pointer.Position.X : pointer.Position.Y;

    Tween Step(float distance)
    {
        // A step is measured from the centre: one that overlapped a snap would end beside it.
        overTween?.Complete();
        changeScaleX = 0;
        return Tween.Number(
            0,
            1,
            MoveSeconds,
            progress =>
            {
                Move(distance * (progress - changeScaleX));
                changeScaleX = progress;
            },
            Node
        );
    }

    void Halt()
    {
        leftTween?.Kill();
        rightTween?.Kill();
        overTween?.Kill();
        leftTween = rightTween = overTween = null;
        CancelCalls(NextGoto);
    }

    void StartAutoAdvance()
    {
        if (_isInvoke)
            Every(AutoAdvanceSeconds, NextGoto, firstAfter: AutoAdvanceSeconds);
    }

    /// <param name="leftwards">How far the slots move left; negative for right.</param>
    void Move(float leftwards)
    {
        int direction = leftwards < 0 ? -1 : 1;
        for (int slot = 0; slot < Slots; slot++)
        {
            var (frame, content) = (scences[slot], showgoj[slot]);
            float x = frame.X - leftwards;
            if (x < -2 * posX)
                x += Slots * posX;
            if (x > 2 * posX)
                x -= Slots * posX;

            float reach = Math.Abs(x) / posX;
            float scale = reach <= 1 ? 1 - (1 - scales) * reach : scales * (2 - reach);
            frame.X = x;
            content.Position = new Vector2(reach <= 1 ? x : MathF.CopySign(2 * posX, x) - x, frame.Y);
            frame.Scale = content.Scale = new Vector2(MathF.Round(scale, 4));

            bool isLarge = scale > scales + ScaleMargin;
            if (isLarge && x * direction >= 0)
                Select(slot, direction);
            int rank =
                isLarge ? (frame == nowSelectRectTransform ? 3 : 2)
                : scale < scales - ScaleMargin && x * direction > 0 ? 1
                : 0;
            content.SiblingIndex = 1 + Slots + rank;
            frame.SiblingIndex = 1 + rank;
        }
    }

    void Select(int slot, int direction)
    {
        int before = nowSelectInt;
        if (scences[slot] != nowSelectRectTransform)
            (nowSelectRectTransform, nowSelectInt) = (scences[slot], Wrapped(nowSelectInt + direction));
        LightIndicator();

        if (direction < 0)
            DrawAround(slot);
        if (nowSelectInt == before)
            return;
        onselct(showgoj[slot], nowSelectInt);
        if (direction > 0)
            DrawAround(slot);
        offselect(Content(slot - direction), Wrapped(nowSelectInt - direction));
    }

    void DrawAround(int slot)
    {
        for (int away = -CentreSlot; away < Slots - CentreSlot; away++)
            setTrans(Content(slot + away), Wrapped(nowSelectInt + away));
    }

    Node Content(int slot) => showgoj[(slot + Slots) % Slots];

    int Wrapped(int index) => (index % ScenceString.Count + ScenceString.Count) % ScenceString.Count;

    void MakeIndicators(int count)
    {
        if (_toggle is null)
            return;
        while (_toggles.Count < count)
            _toggles.Add(_toggle.Node.Copy(_toggleparent).Scaled(1).Get<Toggle>());
        foreach (var (index, indicator) in _toggles.Index())
            indicator.Node.Shown = index < count;
    }

    void LightIndicator()
    {
        if (_toggle is not null)
            _toggles[nowSelectInt].IsOn = true;
    }
}
