namespace Brisvane.Game;

/// <summary>The first start's two dialogs: the privacy policy (yingsi), then the user agreement (yonghu).</summary>
public static partial class Consent
{
    public const string Sure = "Bg/BtnList/BtnSure";
    public const string Cancel = "Bg/BtnList/BtnCancel";

    const int Accepted = 666;

    public static bool IsGiven => App.Current.Saves.Settings.Has(SaveKeys.Consent);

    public static void Remember() => App.Current.Saves.Settings.SetInt(SaveKeys.Consent, Accepted);

    /// <summary>Goes on once both dialogs under a canvas are accepted, or at once if they were before. Declining quits.</summary>
    /// <param name="rememberFirst">Stores the consent before going on, for a next step that asks for it at once.</param>
    public static void Ask(Node canvas, Action agreed, bool rememberFirst = false)
    {
        // Looked up now, before the title screen can open its own dialogs of the same names.
        var (yingsiview, yonghuview) = (canvas["view/yingsiview"], canvas["view/yonghuview"]);
        yingsiview.OnTap(Cancel, App.Current.Quit);
        yonghuview.OnTap(Cancel, App.Current.Quit);
        yingsiview.OnTap(
            Sure,
            () =>
            {
                yingsiview.Hide();
                yonghuview.Show();
            }
        );
        yonghuview.OnTap(
            Sure,
            () =>
            {
                yonghuview.Hide();
                if (rememberFirst)
                    Remember();
                agreed();
                if (!rememberFirst)
                    Remember();
            }
        );

        if (IsGiven)
            agreed();
        else
            yingsiview.Show();
    }
}

/// <summary>The start component of a scene that asks for both consents before another scene is loaded.</summary>
public sealed class GameLogin(Action<string> loadScene) : Component
{
    protected override void OnStart() => Consent.Ask(Node, () => loadScene("LoginScene"), rememberFirst: true);
}
