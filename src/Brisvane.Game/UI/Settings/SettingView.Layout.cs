/*
 * Lays out the settings dialog as three like rows, whose node names form the paths that
 * SettingView binds in Init.
 */
namespace Brisvane.Game;

public sealed partial class SettingView
{
    [Template(ViewManager.TemplateFolder + "settingview")]
    static Node Layout() =>
        Ui.Screen(
            "settingview",
            Ui.Dimmer(),
            Ui.Dialog(
                "pop",
                "设置",
                620,
                500,
                SwitchRow("music", "music", "音乐").At(0, 112),
                SwitchRow("effect", "bell", "音效").At(0, -8),
                SwitchRow("ab", "banner", "横幅").At(0, -128),
                Ui.CloseButton()
            )
        );

    /// <summary>
    /// The tabs take the row's name as a prefix: "music" gives "musicon" and "musicoff", reached as
    /// "pop/music/musicon". The "on" tab starts selected until Show applies the stored choice.
    /// </summary>
    static Node SwitchRow(string name, string glyph, string caption) =>
        Ui.Well(name, 524, 104)
            .OneOf()
            .With(
                Ui.Art("emblem", "kit_round").With(Ui.Art("icon", $"glyph_{glyph}")).Scaled(0.85f).At(-206, 0),
                Ui.Words("caption", caption, Theme.Heading).Pin(Anchor.Left, 112),
                Ui.Tab(name + "on", "开", 112, on: true).At(66, 0),
                Ui.Tab(name + "off", "关", 112).At(186, 0)
            );
}
