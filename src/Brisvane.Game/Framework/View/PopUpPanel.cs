namespace Brisvane.Game.Framework.View;

/// <summary>A component with a hook for its first waking and one for its end.</summary>
public class UIProxy : Component
{
    public virtual void Dispose() { }

    public virtual void Initialize() { }

    protected override void OnWake() => Initialize();

    protected override void OnDestroy() => Dispose();
}

/// <summary>Lets a window open and close itself through the <see cref="PopUpManager"/>.</summary>
public class PopUpPanel : UIProxy
{
    /// <summary>Each kind of pop-up names itself.</summary>
    public virtual string panelID => "";

    public void PopUp(bool autoClose = true, bool hasModal = true, float alpha = 0.5f) =>
        PopUpManager.AddPopUp(Node, autoClose, hasModal, alpha);

    public void PopUpWithClose(Action onClose, bool autoClose = true, bool hasModal = true, float alpha = 0.5f) =>
        PopUpManager.AddPopUp(Node, autoClose, hasModal, alpha, onClose);

    public void RemovePopUp() => PopUpManager.RemovePopUp(Node);

    public void Close() => RemovePopUp();

    public void RemovePopUpDirect() => PopUpManager.RemovePopUpDirect(Node);
}
