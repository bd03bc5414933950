/*
 * Builds the node tree of the companion screen, with one small builder for each part of it. Node
 * names and nesting are a contract: the rest of the class finds its nodes by paths such as
 * "GiftList/travel", so a renamed or moved node must be changed there too. Pages, badges and locks
 * start hidden, and the tab and travel code shows them as the account requires. Repeated nodes are
 * numbered from 1, while the code that handles them counts from 0.
 */
namespace Brisvane.Game;

public sealed partial class TravelUI
{
    /// <summary>
    /// The gift row fills this width exactly: four cards of 150 with three gaps of 10 make 630.
    /// </summary>
    const float PanelWidth = 630;
    /// <summary>
    /// The talk page is the tight one: a card of 200 above two buttons of 70 that are 4 apart takes
    /// 344, which leaves 8.
    /// </summary>
    const float PanelHeight = 352;

    static readonly TextStyle Small = Theme.Light with { Size = 24 };

    /// <summary>
    /// Two things here are tied to Init. It takes the first child of "goj1pos" as the hearts, so
    /// nothing may be built before them, and BindTab finds the tabs by the names of their fields,
    /// hence nameof. The gift tab starts on, which matches SetInfo opening that tab and HideView
    /// setting it on again.
    /// </summary>
    [Template(ViewManager.TemplateFolder + "travelui")]
    static Node Layout() =>
        Ui.Screen(
            "travelui",
            Ui.Art("backdrop", "companion_garden"),
            // The figures hang from these two, at the distances that the screen gives them.
            Ui.Box("rolepos").Scaled(1.2f).FromTop(196, -8),
            Ui.Box("goj1pos").Scaled(0.27f).FromTop(480, 232).With(Hearts("heart").Scaled(3.7f).At(-76, -260)),
            // While the companion is away, a note stands on the empty pedestal.
            Ui.Paper("away", 400, 150).FromTop(600, -8).With(Ui.Paragraph("Label", "", Theme.Body, 340)).Hidden(),
            CompanionWeather.Sun(),
            CompanionWeather.Clouds(),
            CompanionWeather.Rain(),
            CompanionWeather.Snow(),
            Ui.ScreenTitle("灵伴"),
            Ui.Column("RoleTravelList", 40, Enumerable.Range(1, Slots).Select(Slot)).Pin(Anchor.TopLeft, 28, -140),
            Grants().Pin(Anchor.TopRight, -20, -128),
            Ui.Panel("GiftList", 702, 552)
                .Pin(Anchor.Bottom, 0, Space.L)
                .With(
                    FavourMeter().FromTop(52, 36),
                    Ui.Row(
                            "GiftType",
                            Space.S,
                            TabToggle(nameof(TogGift), "赠礼", on: true),
                            TabToggle(nameof(TogSayHello), "问候"),
                            TabToggle(nameof(TogTravel), "旅行"),
                            TabToggle(nameof(TogReplacement), "换装")
                        )
                        .OneOf()
                        .FromTop(128),
                    GiftPanel(),
                    TalkPanel(),
                    TravelPanel(),
                    RewardPanel(),
                    OutfitPanel()
                ),
            Ui.Box("pos").At(-8, 130),
            GiftStars(),
            Ui.Group("bottom", Ui.BackButton())
        );

    /// <summary>
    /// FillSlot fills the empty portrait box and sets the name and the lock, SelectImgTravel moves
    /// the halo, and MarkTravellers chooses between the countdown and the bundle. Those two badges
    /// exclude each other, and a companion at home shows neither.
    /// </summary>
    static Node Slot(int number) =>
        Ui.Box($"ImgTravel{number}", 128, 128)
            .Tappable()
            .With(
                Ui.Art("ImgTravelBg", "companion_seat")
                    .With(
                        Ui.Art("select", "companion_halo").Hidden(),
                        Ui.Box("portrait").Scaled(0.36f).At(0, -40),
                        Ui.Ground("lock", Theme.Dimmer, 58).Stretch(6).With(Ui.Art("icon", "glyph_lock")).Hidden()
                    ),
                Ui.Chip("ImgBg", "", 112, 36, "TxtName").At(0, -66),
                Ui.Ground("Traveling", Theme.Dimmer, 18)
                    .Stretch(new Insets(8, 32))
                    .With(
                        Ui.Text("caption", "旅行中", Theme.Caption, 104).At(0, 14),
                        Ui.Text("TravelTime", "", Small with { Size = 22 }, 108).At(0, -14)
                    )
                    .Hidden(),
                Ui.Art("Travelover", "travel_bundle", 88, 73)
                    .At(46, 36)
                    .With(Ui.RedDot("dot"))
                    .Has(new Sway { Reach = new Vector2(0, 4), Seconds = 1.4f })
                    .Hidden()
            );

    /// <summary>
    /// ShowGrants fills this column. The four lines match the four bonuses it can list, and it
    /// walks the lines, so a fifth bonus would need a fifth line here. Of the skill text and
    /// "noSkill", one is in use at a time.
    /// </summary>
    static Node Grants() =>
        Ui.Column(
                "RoleDesBg",
                6,
                Ui.Text("FirstSlot", "随行加成", Theme.Title with { Size = 26 }, 164)
                    .With(Ui.Text("AttributeNumber", "", Small)),
                Ui.Column("AttributeList", 0, Enumerable.Range(1, 4).Select(BonusLine)),
                Ui.Rule("rule", 164),
                Ui.Paragraph("SkillDes", "", Theme.Caption, 164),
                Ui.Paragraph("noSkill", "情谊再深些，\n便肯露一手", Theme.Quiet, 164)
            )
            .Has(new Picture { Sprite = Ui.Sprite("kit_panel") })
            .Tune<StackLayout>(column => column.Padding = new Insets(Space.M, Space.L));

    /// <summary>
    /// The name is the node's own label, aligned left, and the number is stretched over the same
    /// box and aligned right, so both share one line of 144 without a row to lay them out.
    /// </summary>
    static Node BonusLine(int number) =>
        Ui.Text($"Attribute{number}", "", Small.Left, 144, 34)
            .With(Ui.Text("AttributeNumber", "", Small.Right with { Color = Theme.Quality(2) }).Stretch());

    /// <summary>
    /// SetExp drives this bar: the fill and "valuenum" show the progress inside the current level,
    /// and the label on the heart carries the level itself. At the top level the bar is full and
    /// "valuenum" is empty.
    /// </summary>
    static Node FavourMeter() =>
        Ui.Bar("valuedi", "value", 550, 34, BarKind.Red)
            .With(
                Ui.Words("caption", "好感", Theme.Outlined with { Size = 22 }).Pin(Anchor.Left, 32),
                Ui.Text("valuenum", "", Theme.Outlined with { Size = 22 }, 300),
                Ui.Art("icon", "favour_heart", 76, 76)
                    .Anchored(Anchor.Left, -24)
                    .With(Ui.Text("Label", "", Theme.Action, 56).At(0, 4)),
                Ui.Sparkles("vfx_heart_up", 70, 10, rate: 2).Anchored(Anchor.Left, -24, 30)
            );

    /// <summary>
    /// The tab's "on" face is renamed because SwitchTab shows and hides it as "Black". The red dot
    /// starts hidden and is found again through Ui.DotName by RedPoint.
    /// </summary>
    static Node TabToggle(string name, string text, bool on = false) =>
        Ui.Tab(name, text, 152, 64, on).Also(tab => tab["on"].Name = "Black").With(Ui.RedDot(Ui.DotName).Hidden());

    /// <summary>
    /// Pages lie on top of each other in the same place and start hidden. SwitchTab shows a page by
    /// its name when its tab goes on and hides it when the tab goes off.
    /// </summary>
    static Node Page(string name, params IEnumerable<Node?> children) =>
        Ui.Box(name, PanelWidth, PanelHeight).Pin(Anchor.Bottom, 0, Space.L).With(children).Hidden();

    static Node GiftPanel() =>
        Page(
            "gift",
            Ui.Box("DiKuangBg", PanelWidth, 220)
                .Pin(Anchor.Top)
                .With(Ui.Group("Viewport", Ui.Row("Content", 10, Enumerable.Range(1, 4).Select(GiftCard)).OneOf())),
            MainAction("send", "赠送").With(Allowance()),
            Ui.VideoButton("send2", "补充", width: 184).Pin(Anchor.BottomRight, 0, 38).Hidden()
        );

    /// <summary>
    /// The toggle looks its mark up among the card's children, so Has must come after With. The
    /// negative stretch lets the outline reach 7 beyond the card on each side.
    /// </summary>
    static Node GiftCard(int number) =>
        Ui.Paper($"TogGift{number}", 150, 216)
            .With(
                Ui.Slot("ImgGiftIcon", 96, 96).Scaled(0.9f).FromTop(72),
                Ui.Chip("count", "", 56, 32).Pin(Anchor.TopRight, -8, -8),
                Ui.Text("TxtGiftNumber", "", Theme.Caption, 52, 32).Pin(Anchor.TopRight, -10, -8),
                Ui.Text("TxtGiftName", "", Theme.Body with { Size = 24 }, 134).FromTop(144),
                Ui.Art("heart", "favour_heart", 28, 28).FromTop(181, -32),
                Ui.Text("TxtGiftAddition", "", Theme.Body.Left with { Size = 26, Color = Theme.Vermilion }, 80)
                    .FromTop(180, 28),
                Ui.Art("Checkmark", "signin_outline").Stretch(-7)
            )
            .Has(card => new Toggle { OnMark = card["Checkmark"] });

    /// <summary>
    /// The button is raised by 38 to leave room below it for the line that Allowance hangs there.
    /// </summary>
    static Node MainAction(string name, string text) =>
        Ui.Button(name, text, ButtonKind.Main).Pin(Anchor.Bottom, 0, 38);

    /// <summary>
    /// Being a child of the button, the text is reached through it, as in "go/tip", and is shown
    /// and hidden along with it.
    /// </summary>
    static Node Allowance() => Ui.Text("tip", "", Small, 320).Anchored(Anchor.Bottom, 0, -20);

    /// <summary>
    /// The two answers and the "done" note share the lower part of the page. SetTalk shows either
    /// the buttons or the note.
    /// </summary>
    static Node TalkPanel() =>
        Page(
            "talk",
            Ui.Paper("card", PanelWidth, 200).Pin(Anchor.Top),
            Ui.Text("name_text", "", Theme.Heading.Left with { Size = 28, Color = Theme.Vermilion }, 566).FromTop(38),
            Ui.Text("talk_text", "", Theme.Prose with { LineHeight = 1.35f }, 566, 122).Pin(Anchor.Top, 0, -60),
            Ui.Button("slectbtn1", "", width: PanelWidth, height: 70).Pin(Anchor.Bottom, 0, 74),
            Ui.Button("slectbtn2", "", width: PanelWidth, height: 70).Pin(Anchor.Bottom),
            Ui.Text("done", "今天聊过了，明天再来坐坐。", Theme.Quiet with { Size = 26 }, PanelWidth)
                .Pin(Anchor.Bottom, 0, 56)
        );

    /// <summary>
    /// The page has two faces laid over the same spots, and Settravel picks one. Before a travel it
    /// shows "tip", "tipicon" and "go"; during one it shows "tip2" and "get". The plus sign lies
    /// over the goods cell and is made transparent, not hidden, once an item is picked.
    /// </summary>
    static Node TravelPanel() =>
        Page(
            "travel",
            Road(),
            Ui.Panel("shelf", 168, 194).FromTop(111, -214),
            Ui.GoodsCell("commongooditem").FromTop(96, -214),
            Ui.Art("tipicon", "travel_add", Ui.CellSize + 8, Ui.CellSize + 8).Tappable().FromTop(96, -214),
            Signpost("tip").With(Ui.Text("Label", "备一件行装再上路，\n兴许能捎回一张画片。", Small).Stretch(Space.S)),
            Signpost("tip2")
                .With(
                    Ui.Text("caption", "正在路上", Theme.Quiet with { Size = 24 }, 280).At(0, 20),
                    Ui.Text("time", "", Theme.Gold, 280).At(0, -18)
                ),
            MainAction("go", "出发").With(Allowance()),
            Ui.VideoButton("get", "立即归来").Pin(Anchor.Bottom, 0, 38),
            AlbumButton()
        );

    static Node Road() => Ui.Art("road", "travel_road").Pin(Anchor.Top);

    /// <summary>
    /// Both signposts stand in one place, so only one of them may be shown at a time.
    /// </summary>
    static Node Signpost(string name) => Ui.Panel(name, 296, 96).FromTop(160, 30);

    /// <summary>
    /// Both travel pages carry this button under the same name, which lets InitTravel bind the two
    /// in one loop.
    /// </summary>
    static Node AlbumButton() => Ui.RoundButton("jika", "book", "图鉴").Anchored(Anchor.BottomRight, -52, 78);

    /// <summary>
    /// Its "get" button collects the reward, while the button of the same name on the travel page
    /// asks for a video, so the page in the path matters. InitTravel gathers the six cells by their
    /// type, not by their numbered names.
    /// </summary>
    static Node RewardPanel() =>
        Page(
            "travelget",
            Road(),
            Ui.Chip("caption", "回来了，还给你捎了这些", 320).FromTop(42),
            Ui.Row("reward", Space.S, Enumerable.Range(1, 6).Select(cell => Ui.GoodsCell($"commongooditem ({cell})")))
                .Scaled(0.75f)
                .FromTop(136),
            MainAction("get", "收下"),
            AlbumButton()
        );

    /// <summary>
    /// The rack hangs from the "tips" text, so SetDress hides the text and the picture together as
    /// soon as the companion has an outfit in its list.
    /// </summary>
    static Node OutfitPanel() =>
        Page(
            "roleselect",
            Ui.Group(
                "DiKuangBg",
                Ui.Text("tips", "这位灵伴还没有可换的衣裳。", Theme.Quiet with { Size = 28 }, PanelWidth)
                    .At(0, -100)
                    .With(Ui.Art("rack", "outfit_rack").At(0, 140))
            ),
            Ui.Group(
                "Scroll View",
                Ui.Group("Viewport", Ui.Row("Content", Space.S, Enumerable.Range(1, 4).Select(OutfitCard)))
            )
        );

    /// <summary>
    /// Card number 1 belongs to outfit index 0. The row has four cards, and SetDress leaves out
    /// outfits past the last card.
    /// </summary>
    static Node OutfitCard(int number) =>
        Ui.Paper($"icon{number}", 152, 320)
            .With(
                Ui.Well("well", 124, 148).FromTop(94),
                Ui.Slot("icon", 116, 116)
                    .FromTop(94)
                    .With(Ui.Text("name", "", Theme.Body with { Size = 24, LineHeight = 1.1f }, 132, 56).At(0, -108)),
                Ui.Button("use", "", width: 128, height: 64).Pin(Anchor.Bottom, 0, 18)
            );

    static Node Hearts(string name) =>
        Ui.Sparkles(name, 70, 20, rate: 6)
            .Tune<Particles>(hearts =>
            {
                hearts.Sprite = Ui.Sprite("favour_heart");
                // White leaves the heart picture in its own colours, since the particle colour
                // tints the sprite.
                hearts.Color = Color.White;
                hearts.Size = (24, 44);
                hearts.Speed = (50, 90);
            })
            .Hidden();

    /// <summary>
    /// A single burst of 26 sparks that does not loop; the last of them is gone after at most 1.1
    /// seconds.
    /// </summary>
    static Node GiftStars() =>
        Ui.Box("vfx_gift_star")
            .Has(
                new Particles
                {
                    Sprite = Ui.Sprite("spark"),
                    Color = Theme.GoldText,
                    Loops = false,
                    Burst = 26,
                    Lifetime = (0.6f, 1.1f),
                    Size = (22, 52),
                    Speed = (160, 420),
                    Drag = 2.5f,
                }
            )
            .Has(new ParticleSystemStopHide())
            .Hidden();
}
