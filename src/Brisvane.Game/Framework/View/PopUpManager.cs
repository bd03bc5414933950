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
        if (Find(popUp) is not null)
            return;
        var canvas = popUp.TryGet<PanelCanvas>() ?? throw new InvalidOperationException("弹出窗口未配置Canvas");
        // A removal lowers the order by only 1, even from beneath the top, so the top may stand above it.
        _currentPanelOrder = Math.Max(_currentPanelOrder, Stack.Entries.LastOrDefault()?.Order ?? 0) + 2;
        var entry = new Entry(popUp, canvas.SortingOrder = _currentPanelOrder);
        Stack.Entries.Add(entry);
        Container?.AddChild(popUp);
        if (onClose is not null)
            ReplaceCloseCallback(popUp, onClose);
        popUp.Show();
        if (hasModal)
            entry.Mask = NewMask(autoClose, alpha, entry.Order - 1);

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
        if (Stack.OnCloses.Remove(popUp, out var onClose))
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
        while (Stack.Entries is [.., var top])
            RemovePopUpDirect(top.PopUp);
    }

    public static PopUpPanel? GetPanel(string panelID) =>
        Stack.Entries.Select(entry => entry.PopUp.TryGet<PopUpPanel>()).FirstOrDefault(p => p?.panelID == panelID);

    public static void OnClickMask()
    {
        if (Stack.Entries is [.., var top])
            RemovePopUp(top.PopUp);
    }

    static Entry? Find(Node popUp) => Stack.Entries.Find(entry => entry.PopUp == popUp);

    static void ReplaceCloseCallback(Node popUp, Action onClose)
    {
        try
        {
            Stack.OnCloses.GetValueOrDefault(popUp)?.Invoke();
        }
        catch (Exception)
        {
            // It belongs to an earlier opening, and must not spoil this one.
        }
        Stack.OnCloses[popUp] = onClose;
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
        if (Find(popUp) is not { } entry)
            return false;
        if (entry.Mask is not null)
            MethodsExtensions.Destroy(entry.Mask);
        Stack.Entries.Remove(entry);
        _currentPanelOrder = Stack.Entries.Count == 0 ? DEFAULT_PANEL_ORDER : _currentPanelOrder - 1;
        return true;
    }

    sealed record Entry(Node PopUp, int Order)
    {
        public Node? Mask;
    }

    sealed class PopUpStack
    {
        /// <summary>Bottom first.</summary>
        public readonly List<Entry> Entries = [];

        public readonly Dictionary<Node, Action> OnCloses = [];
        public int Order = DEFAULT_PANEL_ORDER;
        public Template? MaskTemplate;
        public Node? Container;
    }
}
