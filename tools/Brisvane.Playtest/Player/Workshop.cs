/*
 * Plays the workshop by node paths and short chains of taps, written as extensions of Session that
 * hand the session back, so that a route reads as one chain. ToWorkshop comes first, from the hub,
 * because the steps that tap below Root need that screen open. Steps that open or switch something
 * then wait a few tenths of a virtual second before the next tap. FollowEquipmentGuide differs: it
 * lets the guide on screen lead and taps where that points.
 */
namespace Brisvane.Playtest;

/// <summary>The way round the workshop and its bags, for routes and tests.</summary>
public static class Workshop
{
    /// <summary>
    /// Paths that end in a slash are prefixes for building others; those without one name a whole
    /// node.
    /// </summary>
    public const string Root = "WeaponView/WeaponBg/";
    public const string Slots = Root + "Weapon/BagBg/";
    public const string Stage = Root + "Weapon/WeaponShow/";
    public const string Panels = Root + "Weapon/ShuXingBg/";
    public const string CombineButton = Panels + "BtnChaoKai";
    public const string Advance = Root + "Weapon/JinJieUI/";
    public const string OrdinaryAdvance = Advance + "JinJieInfo/Grid/BtnPuTongJinJie";
    public const string SafeAdvance = Advance + "JinJieInfo/Grid/BtnAnQuanJinJie";
    public const string Strengthening = Root + "Strengthen/ShuXingBg/";
    public const string StrengthenGrid = Strengthening + "StrengthenPanel/ScrollRectList/ScrollRect";
    public const string Decomposing = Root + "Decompose/ShuXingBg/";
    public const string DecomposeGrid = Decomposing + "DecomposePanel/ScrollRectList/ScrollRect";
    public const string BagGrid = "WeaponBagView/Bg/WeaponScrollRect";
    public const string BagDetail = "WeaponBagView/WuPingDetailView/";
    public const string EquipButton = BagDetail + "Bg/BtnList/ImgSelect/BtnSelect";
    public const string ScrapButton = BagDetail + "Bg/BtnList/ImgDecompose/BtnDecompose";
    /// <summary>
    /// Begins with a slash because Pick puts it after the name of a bag's screen, which differs for
    /// the two sides.
    /// </summary>
    public const string PickButton = "/WuPingDetailView/Bg/SelectBg/BtnSelect";

    public static readonly IReadOnlyList<string> PopUps =
    [
        Root + "Jinjiechengong",
        Root + "Jinjieshibai",
        Root + "Jinjieposui",
    ];

    /// <summary>From the hub.</summary>
    public static Session ToWorkshop(this Session game) =>
        game.Tap("MainView/rect/bg/subBg/foreground/equip").Until(Screens.WeaponView).Wait(0.1);

    public static Session WorkshopTab(this Session game, string tab) => game.Tap($"{Root}DiKuangBg/{tab}").Wait(0.3);

    /// <summary>
    /// Read from the grid at each call, so the index that TapCell takes counts among the cells as
    /// they are at that moment.
    /// </summary>
    public static IReadOnlyList<Node> Cells(this Session game, string grid) => game[grid].Get<RecycledGrid>().Cells;

    public static Session TapCell(this Session game, string grid, int index) =>
        game.Tap(game.Cells(grid)[index]).Wait(0.3);

    /// <summary>
    /// Any side other than PartSide.Head opens the right-hand panel.
    /// </summary>
    public static Session OpenPartBag(this Session game, int side) =>
        game.Tap($"{Panels}{(side == PartSide.Head ? "Left" : "Right")}Panel/DiKuangBg").Wait(0.3);

    /// <summary>
    /// Carries the same type number as the tab that Pick taps: type 2 has the tab TogType2 and the
    /// grid ScrollRect2.
    /// </summary>
    public static string PartGrid(int side, int type) =>
        $"{WeaponModeBagView.ScreenOf(side)}/Bg/ScrollRectList/ScrollRect{type}";

    /// <summary>Picks a part for combining, by its place in the bag.</summary>
    public static Session Pick(this Session game, int side, int type = 0, int index = 0)
    {
        string bag = WeaponModeBagView.ScreenOf(side);
        // The tabs stand in two groups, but their numbers run on: the first type of the second
        // group is TypesPerKind, not 0.
        string tab =
            $"{bag}/Bg/{(type < LocalDataMgr.TypesPerKind ? "BagTypeWeaponGroup" : "BagTypeGroup")}/TogType{type}";
        // The bag has to be open before the tab can be looked for. A tab that is not shown is
        // passed over, and the grid is tapped as it stands.
        if (game.OpenPartBag(side).IsShown(tab))
            game.Tap(tab);
        return game.TapCell(PartGrid(side, type), index).Tap(bag + PickButton);
    }

    /// <summary>Waits until a combine, a split or an advance lets go of the screen.</summary>
    public static Session UntilForged(this Session game) =>
        game.Until(
            () => !game.IsShown("WeaponView/BtnBg") && !game.IsShown("WeaponView/CantClick"),
            "the end of the forging"
        );

    public static Session OpenWeaponBag(this Session game) => game.Tap(Slots + "BtnWeaponBag").Wait(0.3);

    /// <summary>
    /// Waits before the tap and adds no wait after it, so a caller that needs the bag settled shut
    /// must wait itself.
    /// </summary>
    public static Session CloseWeaponBag(this Session game) => game.Wait(0.3).Tap("WeaponBagView/Bg/BtnClose");

    /// <summary>Plays the equipment guide to its end, tapping only what it frames.</summary>
    /// <param name="atStep">Called with each step's number before the tap.</param>
    public static Session FollowEquipmentGuide(this Session game, Action<int> atStep)
    {
        const string frame = Screens.XinShouYinDaoView + "/icon1";
        const string anywhere = Screens.XinShouYinDaoView + "/clickbtn";
        var guide = game.View<XinShouYinDaoView>(Screens.XinShouYinDaoView);
        while (guide.Node.Shown)
        {
            // Read before the tap, so that the wait below can tell that the guide has moved on.
            int step = guide._step;
            game.Wait(0.4);
            atStep(step);
            // TapAt goes by position, because the frame only marks the place of the thing to tap.
            // When the button that covers any place is shown, it is used instead.
            game.TapAt(game[game.IsShown(anywhere) ? anywhere : frame].WorldCentre);
            // At step 4 this waits for 5 or more, and throws after 3 virtual seconds without it.
            // The last step must raise the number too, even if the guide then hides.
            game.Until(() => guide._step > step, $"the guide's step after {step}", mostSeconds: 3);
        }
        return game;
    }
}
