/*
 * Holds the state that the tabs share and the path that fills the screen. Show without arguments
 * leads to SetInfo, which fills the slots, selects the first unlocked companion and starts the
 * one-second timer. SelectImgTravel is the centre: it sets selectparnter, the key by which the
 * tabs read the account, and then redraws figures, favour, mood, open tab and red dots. Tab
 * handlers pass through SwitchTab. HideView closes the tabs and stops the timer and the video
 * offer.
 */
namespace Brisvane.Game;

/// <summary>The companion screen: the three slots, the selected companion with its favour, and four tabs.</summary>
public sealed partial class TravelUI : FeatureView
{
    /// <summary>The argument with which the bag returns from the pick of a travel item.</summary>
    public const string ItemPicked = "3";

    /// <summary>
    /// The layout builds this many slots, Init looks up as many, and SetInfo takes no more
    /// companions than that.
    /// </summary>
    const int Slots = 3;

    static readonly Vector2 MainFigurePlace = new(0, -373);
    static readonly Vector2 SmallFigurePlace = new(-76, -189);

    readonly VideoOffer video = new();

    List<string> _roleEntityID = [];
    string selectparnter = "";
    /// <summary>
    /// The position of selectparnter in _roleEntityID; SelectImgTravel sets both together.
    /// </summary>
    int nowSelectParnter;
    /// <summary>
    /// The level that the meter drew last, kept so that SetExp redraws the grants only when it
    /// changes.
    /// </summary>
    PartnerLevelEntity? nowPartnerlevel;
    Node[] ImgTravels = [];
    Node? parnter;
    Node? parnternormal;
    Figure? role;
    Node heart = null!;
    Toggle TogGift = null!;
    Toggle TogReplacement = null!;
    Toggle TogSayHello = null!;
    Toggle TogTravel = null!;
    /// <summary>
    /// This flag and the three after it record that a tab has been opened, which keeps
    /// ShowRedPoints from showing its dot again.
    /// </summary>
    bool IsClickeplacement;
    bool IsClickTravel;
    bool IsClickSayHello;
    bool IsClickGift;

    RoleEntity Companion => Tables.roleTables[selectparnter];

    /// <summary>The level that the rules go by; <see cref="nowPartnerlevel"/> lags behind it while the bar moves.</summary>
    PartnerLevelEntity? StoredLevel => DataProcess.GetParnterLevel(selectparnter);

    public override void Show(string uiName, string[] args)
    {
        base.Show(uiName, args);
        video.Listen();
        // The return from the bag must not go through SetInfo, which would select the first
        // unlocked companion and end on the gift tab, losing the pick and the place. Other
        // arguments fill nothing.
        if (args is [ItemPicked, ..])
            TogTravelFunc(true);
        else if (args is [])
            SetInfo();
    }

    public void SelectImgTravel(int index)
    {
        string id = _roleEntityID[index];
        if (!IsUnlocked(id))
        {
            Views.ShowTips("该灵伴未解锁");
            return;
        }
        // A picked item belongs to the companion it was picked for; selecting the same slot again
        // keeps it.
        if (index != nowSelectParnter)
            useGood = "";
        (nowSelectParnter, selectparnter) = (index, id);
        ShowFigures();
        foreach (var (place, slot) in ImgTravels.Index())
            slot["ImgTravelBg/select"].Shown = place == index;
        // A bar still moving for the previous companion would otherwise go on over the new one's
        // meter.
        expTweener?.Pause();
        TweenExp = nowExp = NotMoving;
        GetParnterExpValue(id, DataProcess.GetParnterExp(id));
        ShowMood();
        RedrawOpenTab();
        // The dots come last, because redrawing the open tab has just marked it as opened.
        ShowRedPoints();
    }

    /// <summary>
    /// Turns total favour into progress inside the level. With 130 favour, a level that starts at
    /// 100 and a next level that asks for 80, the meter shows 30/80. If either level is missing,
    /// the meter keeps what it showed.
    /// </summary>
    public void GetParnterExpValue(string parnterID, int favour)
    {
        selectparnter = parnterID;
        if (
            DataProcess.GetParnterLevel(parnterID, favour) is { } level
            && DataProcess.GetNextParnterLevel(parnterID, favour) is { } next
        )
            SetExp(level, next, favour - level.total_favorability);
    }

    protected override void Init()
    {
        // Must be taken before any figure is added, since CopyFigure puts figures at index 0 of
        // this same box.
        heart = Node["goj1pos"][0];
        ImgTravels = [.. Enumerable.Range(1, Slots).Select(slot => Node[$"RoleTravelList/ImgTravel{slot}"])];
        // Each pass of foreach has its own index for the handler to capture; the variable of a for
        // loop would be shared by all three.
        foreach (int index in Enumerable.Range(0, Slots))
            Node.OnClick($"RoleTravelList/ImgTravel{index + 1}", () => TapSlot(index));
        TogGift = BindTab(nameof(TogGift), TogGiftFunc);
        TogReplacement = BindTab(nameof(TogReplacement), TogReplacementFunc);
        TogSayHello = BindTab(nameof(TogSayHello), TogSayHelloFunc);
        TogTravel = BindTab(nameof(TogTravel), TogTravelFunc);
        Node.OnClick("bottom/back", () => Replace(Screens.TravelUI, Screens.MainView));
        InitGifts();
        InitGreeting();
        InitOutfits();
        InitTravel();
    }

    protected override void HideView()
    {
        nowSelectParnter = 0;
        TogGiftFunc(false);
        TogReplacementFunc(false);
        TogSayHelloFunc(false);
        TogTravelFunc(false);
        // Leaves the gift tab as the chosen one for the next opening.
        TogGift.SetSilently(true);
        CancelCalls(Timego);
        video.StopListening();
    }

    static bool IsUnlocked(string id) => DataProcess.GetRoleLock(id);

    static string NameOf(RoleEntity companion) => TextOf(companion.name_text);

    /// <summary>
    /// Gives null when the companion has no such figure, which the callers allow for.
    /// </summary>
    static Node? CopyFigure(string? resource, Node parent, Vector2 place)
    {
        var figure = resource.IsSet() ? FigureTemplates.Put(resource, parent) : null;
        figure?.Scaled(1).At(place.X, place.Y).SiblingIndex = 0;
        return figure;
    }

    void SetInfo()
    {
        _roleEntityID = [.. DataProcess.GetHasBattle(RoleType.Companion).Take(Slots)];
        foreach (var (index, slot) in ImgTravels.Index())
            FillSlot(slot, _roleEntityID.ElementAtOrDefault(index));

        // The result is -1 when none is unlocked; the lower panel and the grants are then hidden
        // and nothing is selected.
        int first = _roleEntityID.FindIndex(IsUnlocked);
        Node["GiftList"].Shown = Node["RoleDesBg"].Shown = first >= 0;
        if (first < 0)
        {
            Views.ShowTips("该灵伴未解锁");
            return;
        }
        SelectImgTravel(first);
        // The old timer is cancelled first, so that showing the screen again does not leave two
        // running. The direct call fills the countdowns without a second's wait.
        CancelCalls(Timego);
        Timego();
        Every(1, Timego, firstAfter: 1);
        SetDress();
        TogGiftFunc(true);
    }

    static void FillSlot(Node slot, string? id)
    {
        slot.Shown = id is not null;
        if (id is null)
            return;
        var companion = Tables.roleTables[id];
        slot.SetText("ImgBg/TxtName", NameOf(companion));
        slot["ImgTravelBg/lock"].Shown = !IsUnlocked(id);
        // The portrait is copied only into an empty box, so filling the slot again does not stack
        // figures.
        if (slot["ImgTravelBg/portrait"] is { Children: [] } portrait)
            CopyFigure(companion.resource, portrait, Vector2.Zero);
    }

    void TapSlot(int index)
    {
        // A tap on the selected companion would only rebuild its figures and replay the tab.
        if (_roleEntityID[index] != selectparnter)
            SelectImgTravel(index);
    }

    void ShowFigures()
    {
        parnter?.Destroy();
        parnternormal?.Destroy();
        parnter = CopyFigure(Companion.resource, Node["rolepos"], MainFigurePlace);
        parnternormal = CopyFigure(Companion.partner_resource, Node["goj1pos"], SmallFigurePlace);
        // The old role went with the destroyed figure, so it is fetched again before the outfit is
        // put on. When there is no resource, parnter is null and the lookup is skipped.
        role = parnter?.Get<Figure>(Companion.resource!);
        ShowWornOutfit();
        MarkTravellers();
    }

    void ShowMood()
    {
        // A random mood is drawn only when none is stored, so it stays the same on later
        // selections.
        if (!Account.parnterMood.ContainsKey(selectparnter))
            DataProcess.SetParnterMood(selectparnter, App.Random.Next(DataProcess.Moods.Count));
        foreach (string mood in DataProcess.Moods)
            Node["vfx_travelui_" + mood].Shown = mood == Account.parnterMood[selectparnter];
    }

    void SetExp(PartnerLevelEntity level, PartnerLevelEntity next, int progress)
    {
        bool isTop = level.level == DataProcess.TopCompanionLevel;
        var meter = Node["GiftList/valuedi"];
        // The cast keeps the fraction: 30 of 80 gives 0.375, where whole-number division would
        // give 0.
        meter.Get<Picture>("value").Fill = isTop ? 1 : (float)progress / next.favorability;
        meter.SetText("icon/Label", $"{level.level}");
        meter.SetText("valuenum", isTop ? "" : $"{progress}/{next.favorability}");
        if (level != nowPartnerlevel)
            ShowGrants(level);
        nowPartnerlevel = level;
    }

    void ShowGrants(PartnerLevelEntity level)
    {
        (string Name, string? Bonus)[] all =
        [
            ("力量", level.strength),
            ("智慧", level.wisdom),
            ("体质", level.physique),
            ("家境", level.family),
        ];
        // Bonuses that are not set are dropped first, so the lines close up: with only strength
        // and physique, lines one and two are used and the other two hidden.
        var granted = all.Where(line => line.Bonus.IsSet()).ToList();
        foreach (var (index, line) in Node["RoleDesBg/AttributeList"].Children.Index())
        {
            line.Shown = index < granted.Count;
            if (!line.Shown)
                continue;
            line.Get<Label>().Text = granted[index].Name;
            line.SetText("AttributeNumber", "+" + granted[index].Bonus);
        }
        var skill = Tables.skillTables.Row(level.partner_skill);
        Node.SetText("RoleDesBg/SkillDes", skill is null ? "" : TextOf(skill.skill_des));
        Node["RoleDesBg/noSkill"].Shown = skill is null;
    }

    /// <summary>
    /// The name serves as both the field's name and the node's, so the two must be renamed
    /// together.
    /// </summary>
    Toggle BindTab(string name, Action<bool> handler)
    {
        var tab = Node.Get<Toggle>("GiftList/GiftType/" + name);
        tab.Changed.Add(handler);
        return tab;
    }

    /// <summary>What every tab does when it is switched; gives back whether it is on.</summary>
    bool SwitchTab(Toggle tab, string panel, bool on, ref bool opened)
    {
        tab.Node["Black"].Shown = Node["GiftList/" + panel].Shown = on;
        if (!on)
            return false;
        SoundControll.PlayEffect(Sounds.Click);
        RedPoint(tab).Hide();
        opened = true;
        // Only the travel tab keeps the pick, since returning from the bag passes through here as
        // well.
        if (tab != TogTravel)
            useGood = "";
        return true;
    }

    /// <summary>
    /// Calls the open tab's handler as if it had just been switched on, so SwitchTab runs again
    /// too, with its sound.
    /// </summary>
    void RedrawOpenTab()
    {
        if (TogTravel.IsOn)
            TogTravelFunc(true);
        if (TogGift.IsOn)
            TogGiftFunc(true);
        if (TogReplacement.IsOn)
            TogReplacementFunc(true);
        if (TogSayHello.IsOn)
            TogSayHelloFunc(true);
    }

    static Node RedPoint(Toggle tab) => tab.Node[Ui.DotName];

    void ShowRedPoints()
    {
        Point(TogReplacement, IsClickeplacement, due: true);
        Point(TogTravel, IsClickTravel, Account.travelTime > 0);
        Point(TogSayHello, IsClickSayHello, !IsGreeted);
        Point(TogGift, IsClickGift, Account.parntergiftTime.GetValueOrDefault(selectparnter) > 0);

        // A dot already showing stays until its tab is opened, even when its reason has passed; an
        // opened tab gets none.
        static void Point(Toggle tab, bool opened, bool due) =>
            RedPoint(tab).Shown = !opened && (due || RedPoint(tab).Shown);
    }
}
