using Brisvane.Game.Framework.Scene;

namespace Brisvane.Game.Framework.View;

/// <summary>
/// A stack of windows over the rest of the interface. Each carries a <see cref="PanelCanvas"/>; one that also has a
/// <see cref="FadeGroup"/> springs open and fades away. A window is destroyed when it closes.
/// </summary>
public static class PopUpManager
{
    public const int DEFAULT_PANEL_ORDER = 100;

    const float AnimationSeconds = 0.2f;
    const float SmallScale = 0.7f;

    /// <summary>The parent of pop-ups and masks; none leaves them where they are.</summary>
    public static ref Node? Container => ref Stack.Container;

    internal static ref int _currentPanelOrder => ref Stack.Order;

    static PopUpStack Stack => App.Shared<PopUpStack>();
    static List<Node> _popUpObjects => Stack.PopUps;
    static Dictionary<Node, Node> _maskCache => Stack.Masks;
    static Dictionary<Node, PopUpPanel?> _twins => Stack.Panels;
    static Dictionary<Node, Action> _onCloses => Stack.OnCloses;

    /// <param name="maskTemplate">Carries a <see cref="PanelCanvas"/> and has a child "Mask" with a graphic.</param>
    public static void Initialize(Template maskTemplate) => Stack.MaskTemplate = maskTemplate;

    /// <param name="autoClose">Whether a tap on the mask closes the top pop-up.</param>
    /// <param name="hasModal">Whether there is a mask.</param>
    public static void AddPopUp(
        Node popUp,
        bool autoClose = true,
        bool hasModal = true,
        float alpha = 0.5f,
        Action? onClose = null
    )
    {
        if (_popUpObjects.Contains(popUp))
            return;
        var canvas = popUp.TryGet<PanelCanvas>() ?? throw new InvalidOperationException("弹出窗口未配置Canvas");
        // A removal lowers the order by only 1, even from beneath the top, so the top may stand above it.
        int order = Math.Max(_currentPanelOrder, _popUpObjects.LastOrDefault()?.SortingOrder ?? 0) + 2;
        canvas.SortingOrder = _currentPanelOrder = order;
        _popUpObjects.Add(popUp);
        Container?.AddChild(popUp);
        _twins[popUp] = popUp.TryGet<PopUpPanel>();
        if (onClose is not null)
            ReplaceCloseCallback(popUp, onClose);
        popUp.Show();
        if (hasModal)
            _maskCache[popUp] = NewMask(autoClose, alpha, order - 1);

        if (popUp.TryGet<FadeGroup>() is not { } group)
            return;
        group.Alpha = 1;
        var body = popUp[0].Placement();
        body.LocalScale = new Vector3(SmallScale, SmallScale, 0);
        body.ScaleTo(Vector3.One, AnimationSeconds).Eased(Ease.OutBack);
    }

    /// <summary>Closes a pop-up with its animation and calls its close callback.</summary>
    public static void RemovePopUp(Node popUp)
    {
        if (!TakeOff(popUp))
            return;
        if (_onCloses.Remove(popUp, out var onClose))
            Log.Guard(onClose);
        if (popUp.TryGet<FadeGroup>() is null)
            MethodsExtensions.Destroy(popUp);
        else
            new Sequence(popUp)
                .Append(popUp[0].Placement().ScaleTo(new Vector3(SmallScale), AnimationSeconds).Eased(Ease.InQuad))
                .Join(popUp.FadeTo(0, AnimationSeconds).Eased(Ease.InQuad))
                .OnComplete(() => MethodsExtensions.Destroy(popUp));
    }

    /// <summary>Closes a pop-up at once, without its close callback.</summary>
    public static void RemovePopUpDirect(Node popUp)
    {
        if (TakeOff(popUp))
            MethodsExtensions.Destroy(popUp);
    }

    /// <summary>Closes every pop-up at once, without their close callbacks.</summary>
    public static void RemoveAll()
    {
        while (_popUpObjects is [.., var top])
            RemovePopUpDirect(top);
    }

    public static PopUpPanel? GetPanel(string panelID) =>
        _popUpObjects.Select(_twins.GetValueOrDefault).FirstOrDefault(panel => panel?.panelID == panelID);

    public static void OnClickMask()
    {
        if (_popUpObjects is [.., var top])
            RemovePopUp(top);
    }

    static void ReplaceCloseCallback(Node popUp, Action onClose)
    {
        try
        {
            _onCloses.GetValueOrDefault(popUp)?.Invoke();
        }
        catch (Exception)
        {
            // It belongs to an earlier opening, and must not spoil this one.
        }
        _onCloses[popUp] = onClose;
    }

    static Node NewMask(bool autoClose, float alpha, int order)
    {
        var mask = MethodsExtensions.CopyToSceneObject(
            Stack.MaskTemplate ?? throw new InvalidOperationException("The pop-up stack has no mask template.")
        );
        if (autoClose)
            EventTriggerListener.Get(mask).onClick = OnClickMask;
        Container?.AddChild(mask);
        mask.Show();
        mask["Mask"].Blocking().Get<Graphic>().Alpha = alpha;
        mask.Get<PanelCanvas>().SortingOrder = order;
        return mask;
    }

    static bool TakeOff(Node popUp)
    {
        if (!_popUpObjects.Remove(popUp))
            return false;
        _twins.Remove(popUp);
        if (_maskCache.Remove(popUp, out var mask))
            MethodsExtensions.Destroy(mask);
        _currentPanelOrder = _popUpObjects.Count == 0 ? DEFAULT_PANEL_ORDER : _currentPanelOrder - 1;
        return true;
    }

    sealed class PopUpStack
    {
        /// <summary>Bottom first.</summary>
        public readonly List<Node> PopUps = [];

        public readonly Dictionary<Node, Node> Masks = [];
        public readonly Dictionary<Node, PopUpPanel?> Panels = [];
        public readonly Dictionary<Node, Action> OnCloses = [];
        public int Order = DEFAULT_PANEL_ORDER;
        public Template? MaskTemplate;
        public Node? Container;
    }
}
