/*
 * Runs the festival popup, whose banners lead to other screens. Init binds the buttons of each
 * carousel slot and hands the carousel SetTrans, which dresses a slot for the banner index it
 * receives. Show relies on the carousel that Init has found. The navigation handlers end in
 * GiveWayTo, which closes this popup, and LeaveHubFor closes the main view as well.
 */
namespace Brisvane.Game;

/// <summary>The Mid-Autumn (zhongqiu) festival's three banners (lunbo): draws and shop, the boxes, and the moon tale.</summary>
public sealed partial class Zhongqiuhuodong2 : FeatureView
{
    const float Spacing = 300;
    const float SideScale = 0.68f;

    /// <summary>
    /// A position in this list is the banner index that SetTrans receives, and the text there is
    /// the picture it loads.
    /// </summary>
    readonly List<string> _huodongs = ["lunbo1", "lunbo2", "lunbo3"];

    RotationView carousel = null!;

    public override void Show(string uiName, string[] args)
    {
        base.Show(uiName, args);
        // Set on each showing, as the reward count may have changed since the last one. All slots
        // are set because any of them may come to carry the box banner.
        foreach (var slot in carousel.showgoj)
            slot.Get<Button>("huodonggoto").Interactable = Account.zhongqiuhuodongrewardNum > 0;
    }

    protected override void Init()
    {
        carousel = Node.Get<RotationView>("huodongselect");
        foreach (var slot in carousel.showgoj)
        {
            slot.OnClick("zhaohuangoto", GotoZhaoHuan);
            slot.OnClick("shopgoto", GotoShop);
            slot.OnClick("huodonggoto", GotoHuoDong);
            slot.OnClick("battlegoto", GotoBattle);
        }
        carousel.Init(Onselect, Offselect, SetTrans, Spacing, SideScale, _huodongs, select: 0, isInvoke: true);

        var toggle = Node.Get<Toggle>("Toggle");
        // The account flag is the inverse of the tick. It is set before the handler is added, so
        // opening the popup does not save the game.
        toggle.SetSilently(!Account.isFirstZhongqiuLogin);
        toggle.Changed.Add(SetToggle);
        Node.OnClick("mask", () => GiveWayTo(Screens.MainView));
        Node.OnClick("back", () => GiveWayTo(Screens.MainView));
    }

    protected override void HideView() { }

    // A banner looks the same wherever it stands.
    static void Onselect(Node slot, int index) { }

    static void Offselect(Node slot, int index) { }

    static void SetToggle(bool on)
    {
        Account.isFirstZhongqiuLogin = !on;
        DataProcess.SaveGameData();
    }

    /// <summary>To the draws (zhaohuan: summoning).</summary>
    static void GotoZhaoHuan() => LeaveHubFor(Screens.RaffleGoodView);

    static void GotoShop() => LeaveHubFor(Screens.ShopView);

    /// <summary>To the boxes (huodong: the event).</summary>
    static void GotoHuoDong() => GiveWayTo(Screens.MidAutumn);

    static void GotoBattle()
    {
        // Any saved run is deleted before role selection opens.
        DataProcess.DeleteSavedRun();
        LeaveHubFor(Screens.RoleSelectView, RoleSelectView.FromScenes);
    }

    static void LeaveHubFor(string screen, params string[] args)
    {
        GiveWayTo(screen, args);
        Views.CloseView(Screens.MainView);
    }

    static void GiveWayTo(string screen, params string[] args)
    {
        Views.ShowView(screen, null, args);
        Views.CloseView(Screens.Zhongqiuhuodong2);
    }

    /// <summary>
    /// Index 0 shows the draw and shop buttons, the first caption and the picture "lunbo1"; index 1
    /// shows only the box button and index 2 only the battle button.
    /// </summary>
    void SetTrans(Node slot, int index)
    {
        slot["zhaohuangoto"].Shown = slot["shopgoto"].Shown = index == 0;
        slot["huodonggoto"].Shown = index == 1;
        slot["battlegoto"].Shown = index == 2;
        foreach (var (place, caption) in slot["captions"].Children.Index())
            caption.Shown = place == index;
        slot.Get<Picture>().Load(_huodongs[index]);
    }
}
