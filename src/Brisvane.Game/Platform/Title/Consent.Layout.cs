/*
 * Builds the privacy policy and the user agreement from one shared layout, so the two windows
 * differ only in name, title and text. A change to the shared layout alters both.
 */
namespace Brisvane.Game;

public static partial class Consent
{
    [Template(ViewManager.TemplateFolder + "yingsiview")]
    public static Node PrivacyLayout() => Layout("yingsiview", "隐私政策", "texts/privacy");

    [Template(ViewManager.TemplateFolder + "yonghuview")]
    public static Node AgreementLayout() => Layout("yonghuview", "用户协议", "texts/agreement");

    /// <summary>
    /// The text is fetched while the window is being built, and the ! adds no check at run time, so
    /// both text resources must exist under the paths passed in.
    /// </summary>
    static Node Layout(string name, string title, string text) =>
        Ui.Screen(
            name,
            Ui.Dimmer(),
            Ui.Dialog(
                "Bg",
                title,
                660,
                1000,
                Ui.Reader("Scroll View", "Text", App.Current.Resources.Text(text)!, 564, 772).Pin(Anchor.Top, 0, -44),
                Ui.Rule("rule", 564).Anchored(Anchor.Bottom, 0, 160),
                Ui.Row(
                        "BtnList",
                        Space.XL,
                        Ui.Button("BtnCancel", "不同意", ButtonKind.Quiet),
                        Ui.Button("BtnSure", "同意", ButtonKind.Main)
                    )
                    .Anchored(Anchor.Bottom, 0, 92)
            )
        );
}
