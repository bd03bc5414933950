/*
 * Builds the three result pop-ups of advancing a weapon: success, a failure that leaves the item,
 * and breaking. Each public method passes its heading, colours, scenery, item layers and two texts
 * to the shared Layout, then attaches the component of its own outcome. Layout places these in one
 * common frame and returns it hidden. Texts created blank here hold no content until they are
 * filled in.
 */
namespace Brisvane.Game;

public abstract partial class AdvancePopUp
{
    /// <summary>
    /// Height of the item's centre. Scenery is offset from the same value, so moving the item takes
    /// its rays, crest and particles along.
    /// </summary>
    const float ItemY = 110;
    /// <summary>
    /// Enlarges everything inside the item box, so art placed there is sized before scaling: the
    /// 230 wide seal shows at about 402.
    /// </summary>
    const float ItemScale = 1.75f;

    static readonly TextStyle NameStyle = Theme.Title;
    static readonly TextStyle NoteStyle = Theme.Light with { Color = Theme.Mist };

    public static Node SuccessLayout(string name) =>
        Layout(
                name,
                "进阶成功",
                Theme.GoldText,
                Color.Hex(0x1C1206),
                scenery:
                [
                    Ui.Art("rays", "gacha_rays", 760, 760)
                        .Tinted(Theme.GoldLine)
                        .At(0, ItemY)
                        .Has(new Sway { Spin = 12 }),
                    Ui.Art("crest", "advance_wings").At(0, ItemY + 10).Has(new Sway { Swell = 0.02f, Seconds = 2 }),
                    Ui.Sparkles("sparkles", 620, 520, rate: 14).At(0, ItemY),
                    ForgeEffects.Stars(Theme.GoldText, 40).WhenShown().At(0, ItemY),
                ],
                item: [BurningSeal(), EquipmentUi.MountedFrame("Background"), Ui.GoodEffect(), Ui.HighEffect()],
                Ui.Text("Text", "", NameStyle, 480),
                Ui.Text("note", "炉火正好，又上一层。", NoteStyle, 480)
            )
            .Has(new JinjieChenggong());

    /// <summary>
    /// Both texts start blank here, whereas the other two outcomes have a fixed note.
    /// </summary>
    public static Node DowngradeLayout(string name) =>
        Layout(
                name,
                "进阶失败",
                Color.Hex(0xC3D2EE),
                Color.Hex(0x0A1226),
                scenery:
                [
                    ForgeEffects
                        .Weather("gacha_streak", Theme.Mist, (36, 60), (200, 280), direction: -94, rate: 30)
                        .At(0, ItemY + 90),
                    Ui.Art("crest", "advance_rain").At(0, ItemY + 30).Has(new Sway { Reach = new(8, 0) }),
                ],
                item:
                [
                    Ui.Art("puddle", "advance_puddle").At(0, -66),
                    Ui.GoodEffect(),
                    Ui.HighEffect(),
                    EquipmentUi.MountedFrame("Background"),
                ],
                Ui.Text("itemnametxt", "", NameStyle, 480),
                Ui.Text("zhuangbeiposui", "", Theme.Light, 480)
            )
            .Has(new JinJieShiBai());

    /// <summary>
    /// The fixed note tells the player that the weapon and both its parts are gone, so this layout
    /// suits only an advance that destroys all three. The shards are scaled by 1 / ItemScale, about
    /// 0.57, which cancels the item box's enlargement and keeps them at their own size.
    /// </summary>
    public static Node BreakLayout(string name) =>
        Layout(
                name,
                "装备破碎",
                Color.Hex(0xFF8F78),
                Color.Hex(0x1E060A),
                scenery:
                [
                    Ui.Art("crest", "advance_burst").At(0, ItemY),
                    ForgeEffects
                        .Weather("glow", Color.Hex(0xFF6A3C), (8, 20), (30, 90), direction: 90, rate: 14)
                        .At(0, ItemY - 120),
                ],
                item:
                [
                    Ui.Art("glare", "glow", 220, 220)
                        .Tinted(Theme.Quality(5))
                        .Has(new Sway { Swell = 0.1f, Seconds = 1.2f }),
                    ForgeEffects.Shards("shards", 18).WhenShown().Scaled(1 / ItemScale),
                    Ui.GoodEffect(),
                    Ui.HighEffect(),
                    EquipmentUi.MountedFrame("Background"),
                    Ui.Art("cracks", "advance_cracks"),
                ],
                Ui.Text("itemnametxt", "", NameStyle, 480),
                Ui.Text("note", "它和两个部件，都回不来了。", NoteStyle, 480)
            )
            .Has(new JinJiePoSui());

    /// <summary>
    /// The material has to be loaded for the seal to burn: weaponFade changes an amount on the
    /// picture's material and does nothing without one. It starts when the seal is enabled. The 3.5
    /// second wait begins together with the 1 second fade-in, so the seal is whole for about 2.5
    /// seconds and gone again after about 4.5.
    /// </summary>
    static Node BurningSeal() =>
        Ui.Art("seal", "forge_seal", 230, 230)
            .Tune<Picture>(seal => seal.LoadMaterial(weaponFade.MaterialName))
            .Has(new Sway { Spin = -14 })
            .Has(new weaponFade());

    /// <summary>
    /// Scenery and subBg share the Bg group, so PopIn acts on them together, while the dimmer and
    /// the prompt stay outside it. The dimmer's alpha of 0.86 lets a little of the screen behind
    /// show through. Callers leave both texts unplaced, because their positions are set here: the
    /// ground panel reaches from -310 to -154, and the name at -204 and the note at -262 both have
    /// to fit within it.
    /// </summary>
    static Node Layout(
        string name,
        string heading,
        Color headingColor,
        Color gloom,
        Node[] scenery,
        Node[] item,
        Node itemName,
        Node note
    ) =>
        Ui.Group(
                name,
                Ui.Ground("dimmer", gloom.WithAlpha(0.86f)),
                Ui.Group("Bg", scenery)
                    .Has(new PopIn())
                    .With(
                        Ui.Group(
                            "subBg",
                            Ui.Box("item", Ui.CellSize, Ui.CellSize).With(item).Enlarged(ItemScale).At(0, ItemY),
                            Ui.Art("banner", "forge_plaque", 520, 92).At(0, 432),
                            Ui.Text("heading", heading, Theme.Title with { Size = 48, Color = headingColor }, 400)
                                .At(0, 432),
                            Ui.Panel("ground", 560, 156).At(0, -232),
                            itemName.At(0, -204),
                            note.At(0, -262)
                        )
                    ),
                Ui.Text("prompt", "点击任意处继续", Theme.Quiet with { Size = 24 }, 400).At(0, -400)
            )
            .TapCatcher()
            .Eclipsing()
            .Hidden();
}
