/*
 * Runs the two policy screens, which share their buttons and the check for a stored consent.
 * Before consent, the privacy policy leads on to the user agreement, and accepting that one stores
 * the consent and raises the callback. Afterwards the sure button only closes the screen.
 */
namespace Brisvane.Game;

/// <summary>A policy text. Before consent it can be declined; afterwards it is only there to be read.</summary>
public abstract class PolicyView : UI
{
    Button BtnCancel = null!;

    public string HasAgree => SaveKeys.Consent;
    public bool IsFirstInGame { get; private set; } = true;

    public override void Show(string uiName, string[] args)
    {
        base.Show(uiName, args);
        // Has is false before consent, so the flag becomes true and the decline button shows; once
        // stored, both turn false.
        BtnCancel.Node.Shown = IsFirstInGame = !App.Saves.Settings.Has(HasAgree);
        if (!IsFirstInGame)
            AdManager.Instance.ShowBanner();
    }

    public abstract void OnClickSure();

    protected override void Init()
    {
        BtnCancel = Node.OnTap(Consent.Cancel, App.Quit);
        Node.OnTap(Consent.Sure, OnClickSure);
    }

    protected override void HideView() => AdManager.Instance.removeBannerAd();
}

/// <summary>The privacy policy.</summary>
public sealed class YingSiView : PolicyView
{
    public override void OnClickSure()
    {
        Views.CloseView(Screens.YingSiView);
        if (IsFirstInGame)
            Views.ShowView(Screens.YongHuView);
    }
}

/// <summary>The user agreement.</summary>
public sealed class YongHuView : PolicyView
{
    public override void OnClickSure()
    {
        Views.CloseView(Screens.YongHuView);
        if (!IsFirstInGame)
            return;
        // Stored before the callback is raised, so listeners that check for consent find it.
        Consent.Remember();
        ActionCallBack.GetInstance.AgreeYingSiYongHuCallBack.Raise();
    }
}
