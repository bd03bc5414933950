/*
 * Builds the node tree of the run screen in code: backdrop, skill chips, foot with figures and
 * buttons, event log, energy prompt and test controls. Layout assembles the pieces, and each
 * helper returns one named subtree. The names form the paths by which the rest of the class finds
 * nodes, such as "bottom/lunBg/equip", so renaming one means changing its lookups as well. Child
 * order matters too, since later children are drawn over earlier ones and some code inserts nodes
 * by sibling index.
 */
namespace Brisvane.Game;

public sealed partial class WorldEventView
{
    /// <summary>The panel's title until the first round.</summary>
    const string StandOff = "对峙";

    /// <summary>
    /// The log hangs 124 below the top edge, which is the height of the "top" box, so the two meet
    /// without overlapping. The test controls are added last and lie over everything else.
    /// </summary>
    [Template(ViewManager.TemplateFolder + "worldeventview")]
    static Node Layout() =>
        Ui.Screen(
                "worldeventview",
                Ui.Art("bg", "scene_3002", 750, 1334),
                Ui.Box("top", 750, 124).Pin(Anchor.Top).With(SkillChips().Pin(Anchor.Top, 0, -20)),
                Foot(),
                EventLog().Pin(Anchor.Top, 0, -124),
                EnergyPrompt().At(50, -330).Hidden()
            )
            .With(TestPanel());

    /// <summary>
    /// Serves both as padding of the card column and as softness of the viewport, so that a card at
    /// rest is not caught in the fade. Change both through this value.
    /// </summary>
    const float LogFade = 40;

    /// <summary>
    /// Shared by the chips as built and by ChangeSkill, which dims a book slot that holds nothing.
    /// </summary>
    static Color SlotInk(bool filled) => filled ? Theme.Cream : Theme.Mist.WithAlpha(0.75f);

    /// <summary>Enlarges the drawing inside a figure on the battle panel to the height of the opponents.</summary>
    static void MatchOpponents(Node fighter)
    {
        // Scaling the position with the part keeps the parts in proportion around the figure's
        // origin: a part at (10, -20) with scale 1 moves to (18, -36) with scale 1.8. The factors
        // multiply, so a second call on the same figure would give 3.24.
        foreach (var part in fighter.Children)
            (part.Scale, part.Position) = (part.Scale * 1.8f, part.Position * 1.8f);
    }

    /// <summary>
    /// Eight cells in four columns: the job and its three skills fill the first row, the four book
    /// slots the second. Numbering starts at 1, while ChangeSkill counts places from 0 and adds
    /// one.
    /// </summary>
    static Node SkillChips() =>
        Ui.Grid(
            "topgrid",
            4,
            new Vector2(170, 44),
            new Vector2(Space.S),
            [
                Ui.Art("job", "kit_tab_on")
                    .With(Ui.Text("Label", "", Theme.Heading with { Size = 26 }).Stretch(new Insets(Space.S, 0))),
                .. Enumerable.Range(1, 3).Select(place => SkillChip($"jobskill{place}")),
                .. Enumerable.Range(1, 4).Select(place => SkillChip($"roleskill{place}")),
            ]
        );

    static Node SkillChip(string name) =>
        Ui.Chip(name, "", 170).Also(chip => chip["Label"].Tinted(SlotInk(filled: true)));

    /// <summary>
    /// The hidden "normal" card is the template that NextCard hands to the pool for new cards. The
    /// brow, the tap hint and the battle panel are attached outside "Content", so they stay in
    /// place while the cards scroll.
    /// </summary>
    static Node EventLog() =>
        Ui.Scroll(
                "Scroll View",
                750,
                848,
                Ui.Column("Content", Space.M, EventCard.Layout("normal").Hidden())
                    .Tune<StackLayout>(cards => cards.Padding = new Insets(0, LogFade, 0, 48)),
                new ClickScroll()
            )
            // Cards fade where the log cuts them, under the skill slots.
            .Also(log =>
                (log.Get<RectClip>("Viewport").Softness, log.Get<RectClip>("Viewport").FadesBottom) = (
                    new Vector2(0, LogFade),
                    false
                )
            )
            .With(
                Ui.Rule("brow", 720).Anchored(Anchor.Top),
                Ui.TapHint("轻触继续", 150, 34).Pin(Anchor.Bottom, 0, 6),
                BattlePanel().Pin(Anchor.Top, 0, -6).Hidden()
            );

    /// <summary>
    /// The aura has to stay the first child, because AddFigure inserts at index 1 to put figures
    /// between it and the panel. The "verlayout" rows take their names from AttributeRows, which is
    /// also how their values and icons are found.
    /// </summary>
    static Node Foot() =>
        Ui.Box("bottom", 750, 834)
            .At(0, -250)
            .With(
                Ui.Art("aura", "glow", 380, 380).Tinted(Theme.GoldText.WithAlpha(0.3f)).At(-240, -240),
                // The four attributes stand on a night panel, not on the painting.
                Ui.Panel("attributes", 190, 232).At(6, -286),
                Ui.Column("verlayout", 2, AttributeRows.Select(AttributeRow)).At(18, -286),
                Ui.Box("lunBg", 280, 320)
                    .At(228, -244)
                    .With(
                        EnergyDial().At(0, -52),
                        EquipmentButton("equip", "hud_weapon", "武器").At(-90, 92),
                        EquipmentButton("good", "hud_treasure", "宝物").At(0, 124),
                        HudButton("bag", "hud_bag", "背包").At(90, 92)
                    ),
                HudButton("changerole", "hud_switch", null).Scaled(0.72f).At(-334, -372)
            );

    static Node AttributeRow(string name) =>
        Ui.Box(name, 188, 50)
            .With(
                Ui.Slot("icon", 44, 44).Pin(Anchor.Left),
                Ui.Text("value", "", Theme.Light.Left, 140).Pin(Anchor.Left, 48)
            );

    /// <summary>
    /// The round button is made with a "book" glyph, which is then replaced on its "icon" node by
    /// the one asked for.
    /// </summary>
    static Node HudButton(string name, string glyph, string? caption) =>
        Ui.RoundButton(name, "book", caption).Also(button => button.Get<Picture>("icon").Sprite = Ui.Sprite(glyph));

    /// <summary>
    /// Holds both an "icon" for the empty state and a "WeaponBg" for the worn piece; SetWeapon
    /// shows one and hides the other. The picture is added after the caption and would cover it,
    /// hence the move to the front.
    /// </summary>
    static Node EquipmentButton(string name, string glyph, string caption) =>
        HudButton(name, glyph, caption)
            .Also(button =>
                button
                    .With(WeaponPicture.Layout("WeaponBg", Ui.CellSize, Ui.CellSize).Scaled(0.5f).At(0, 6))["caption"]
                    .BringToFront()
            );

    /// <summary>
    /// A radial fill lets the ring show a share as an arc around the number. A tap on the dial goes
    /// to ClickAddEnergy.
    /// </summary>
    static Node EnergyDial() =>
        Ui.Art("energy", "hud_dial")
            .Tappable()
            .With(
                Ui.Art("valueImg", "hud_ring").Tune<Picture>(ring => ring.FillKind = FillKind.Radial),
                Ui.Box("valuerect", 112, 44)
                    .At(0, 12)
                    .With(Ui.Text("value", "", Theme.Title with { Size = 34, Bold = false }).Stretch()),
                Ui.Words("caption", "纪元能量", Theme.Quiet with { Size = 20 }).At(0, -22)
            );

    /// <summary>
    /// Its button asks for a video, with RefillEnergy as the action passed along.
    /// </summary>
    static Node EnergyPrompt() =>
        Ui.Box("ImgAdGirl", 200, 60)
            .Has(new PopIn())
            .With(
                Ui.Art("spirit", "hud_spirit", 105, 119)
                    .At(-140, -16)
                    .Has(new Sway { Reach = new Vector2(0, 6), Seconds = 2 }),
                Ui.VideoButton("AdBg", "回满能量", ButtonKind.Main, 208, 64)
            );

    /// <summary>
    /// The stage clips its children, so motes and banners end at its edge. The opponent is pivoted
    /// at the bottom, so its feet stay put at other scales, and the bubbles come after it to be
    /// drawn over it.
    /// </summary>
    static Node BattlePanel() =>
        Ui.Box("battlenormal", 700, 428)
            .With(
                Ui.Art("bg", "battle_stage")
                    .Has(new RectClip())
                    .With(
                        Ui.Sparkles("motes", 640, 300, rate: 3),
                        Ui.Slot("enemy", 240, 280)
                            .Pivoted(Anchor.Bottom)
                            .Scaled(0.94f)
                            .At(180, -162)
                            .With(Ui.Box("hitpoint")),
                        Ui.Art("titlebg", "kit_title", 184, 52)
                            .Pin(Anchor.Bottom, 0, 12)
                            .With(
                                Ui.Text("title", "", Theme.Gold with { Size = 26, Align = Anchor.Top }, 160, 72)
                                    .Pin(Anchor.Top, 0, -10)
                            ),
                        Bubble("roletalk", side: -1),
                        Bubble("enemytalk", side: 1),
                        Banner("start", "战斗开始", Theme.GoldText, Ui.Art("icon", "battle_swords")),
                        Ui.Box("end")
                            .At(0, -84)
                            .With(
                                Banner("vfx_win", "技高一筹", Theme.GoldText, Ui.Art("icon", "battle_swords"))
                                    .Has(new PopIn())
                                    .Over(Ui.Art("rays", "battle_rays").At(-130, 0).Spinning(24))
                                    .With(Ui.Sparkles("sparks", 520, 200, rate: 18)),
                                Banner("vfx_lose", "技不如人", Theme.Mist, Ui.Art("icon", "battle_broken_sword"))
                                    .Has(new PopIn())
                            )
                    )
            );

    /// <summary>
    /// The side is -1 for the left bubble and 1 for the right, which puts them at x -170 and 170.
    /// The tail moves 70 the other way, toward the middle, and is mirrored on the right. The height
    /// comes from the text, growing down from the top pivot, and the tail is kept out of that
    /// layout. The paragraph is 292 wide: 328 less 18 on either side.
    /// </summary>
    static Node Bubble(string name, int side) =>
        Ui.Art(name, "battle_bubble", 328, 0)
            .Pivoted(Anchor.Top)
            .At(side * 170, 200)
            .Has(new PopIn())
            .Stacking(new Insets(18, 14))
            .With(
                Ui.Paragraph("Label", "", Theme.Prose with { Size = 24, LineHeight = 1.3f }, 292),
                Ui.Art("tail", "battle_bubble_tail")
                    .OutsideLayout()
                    .Anchored(Anchor.Bottom, -side * 70, -7)
                    .Also(tail => tail.Scale = new Vector2(-side, 1))
            );

    /// <summary>
    /// The icon sits at x -130, the same spot where the winning banner puts its rays, so moving one
    /// means moving the other.
    /// </summary>
    static Node Banner(string name, string words, Color ink, Node icon) =>
        Ui.Art(name, "battle_banner")
            .With(icon.At(-130, 0), Ui.Words("Label", words, Theme.Title with { Size = 60, Color = ink }).At(76, 0));

    /// <summary>
    /// The controls form one line on the 750 wide screen with gaps of 8: the input runs from 25 to
    /// 305, and the buttons start at 313, 453 and 593, the last ending at 725. The tip has no
    /// height of its own and grows with its text.
    /// </summary>
    static Node[] TestPanel() =>
        [
            Ui.Panel("tip", 700, 0)
                .Pin(Anchor.Top, 0, -208)
                .Faded(0.9f)
                .Stacking(Space.L)
                .With(Ui.Paragraph("tipText", "", Theme.Quiet.Left, 652)),
            Ui.Input("InputField", "事件编号", 280)
                .Tune<Picture>(ground => ground.Sprite = Ui.Sprite("kit_paper"))
                .Pin(Anchor.TopLeft, 25, -128),
            Ui.Button("submit", "跳转", ButtonKind.Quiet, 132, 72).Pin(Anchor.TopLeft, 313, -128),
            Ui.Button("hide", "收放", ButtonKind.Quiet, 132, 72).Pin(Anchor.TopLeft, 453, -128),
            Ui.Button("win", "结束", ButtonKind.Quiet, 132, 72).Pin(Anchor.TopLeft, 593, -128),
        ];
}
