/*
 * Wires the taps of the hub. Init calls BindButtons once; a second call would add every handler
 * again. Each path goes through Bind, which ignores taps while the view is leaving, or through
 * BindDotted, which also takes the button's red dot away. The handlers here open a screen over the
 * hub or in its place, follow a link, or fold the side column.
 */
namespace Brisvane.Game;

public sealed partial class MainView
{
    void BindButtons()
    {
        Bind(Scenery + "forge/battle", BattleClick);
        Bind(Scenery + "forge/newbattle", NewBattleClick);
        Bind(Scenery + "forge/jixubattle", JiXubattle);
        Bind(Scenery + "forge/shop", OpenShop, sounds: false);
        Bind(Scenery + "mediumshot/paihangbang", OpenRankView);
        // The empty action still gives the tap its click sound.
        Bind(Scenery + "foreground/jinqingqidai", () => { });
        Bind("moreleft", () => Glide(-1));
        Bind("moreright", () => Glide(1));
        Bind("verlayout/set", SetClick);
        Bind("verlayout/back", BackClick);
        Bind("verlayoutright/gift", GiftClick);
        Bind("verlayoutright/zhongqiu", ZhongqiuClick);
        Bind("verlayoutright/zhongqiu2", Zhongqiu2Click);

        BindDotted(Scenery + "foreground/equip", EquipClick);
        BindDotted(Scenery + "forge/chouka", () => GiveWayTo(Screens.RaffleGoodView));
        BindDotted("rect/bg/partner", () => GiveWayTo(Screens.TravelUI));
        BindDotted("verlayout/collect", AchieveClick);
        BindDotted("verlayout/login", OpenSevenDays);
        BindDotted("verlayout/activity", () => GiveWayTo(Screens.SignView));
        BindDotted("verlayout/addgroup", JoinGroup);
        BindDotted("verlayout/aifadian", Sponsor);
        BindDotted("verlayout/community", OpenCommunity, sounds: false);
    }

    void Bind(string path, Action action, bool sounds = true) =>
        Node.OnTap(
            path,
            () =>
            {
                // Read at each tap, not at binding: once JiXubattle sets it, taps do nothing and
                // stay silent until Show clears it.
                if (isLeaving)
                    return;
                if (sounds)
                    SoundControll.PlayEffect(Sounds.Click);
                action();
            }
        );

    /// <summary>
    /// The dot is looked up at binding, so the layout must have given the button one. The joined
    /// delegate runs Hide before the action and behind Bind's guard, so an ignored tap keeps its
    /// dot.
    /// </summary>
    void BindDotted(string path, Action action, bool sounds = true) =>
        Bind(path, Node[path][Ui.DotName].Hide + action, sounds);

    /// <summary>
    /// The hub is closed only in the callback handed to ShowView. Handlers that call ShowView
    /// without one leave the hub open.
    /// </summary>
    static void GiveWayTo(string screen) => Views.ShowView(screen, () => Views.CloseView(Screens.MainView));

    static void EquipClick() => GiveWayTo(Screens.WeaponView);

    static void OpenShop() => GiveWayTo(Screens.ShopView);

    static void AchieveClick() => GiveWayTo(Screens.AchieveView);

    static void OpenRankView() => GiveWayTo(Screens.RankView);

    static void SetClick() => Views.ShowView(Screens.SettingView);

    static void GiftClick() => Views.ShowView(Screens.LibaoView);

    static void ZhongqiuClick() => Views.ShowView(Screens.MidAutumn);

    static void Zhongqiu2Click() => Views.ShowView(Screens.Zhongqiuhuodong2);

    static void OpenSevenDays()
    {
        if (!Account.activityID.IsSet())
            Views.ShowTips("没有时间内的活动");
        else
            Views.ShowView(Screens.DaySignView);
    }

    static void JoinGroup()
    {
        // DecideRedDots asks only whether the key exists, so storing it keeps the dot away when
        // Init next runs.
        if (!Stored.Has(SaveKeys.GroupLinkSeen))
            Stored.SetInt(SaveKeys.GroupLinkSeen, 1);
        Links.Open(LocalDataMgr.GetInstance.CurrentQQUrl);
    }

    static void Sponsor()
    {
        Stored.SetInt(SaveKeys.SponsorLinkSeen, 1);
        Links.Open(Config.SponsorLink);
    }

    static void OpenCommunity()
    {
        Stored.SetInt(SaveKeys.CommunitySeen, 1);
        StoreManager.Instance.OpenCommunityFeed();
    }

    void BackClick()
    {
        // Flips between 0 and 1. The field starts at 0, which agrees with the layout hiding these
        // buttons, so the first tap unfolds them and turns the arrow over.
        opentype = 1 - opentype;
        bool unfolded = opentype == 1;
        Node["verlayout/back"].Scale = new Vector2(1, unfolded ? -1 : 1);
        Node["verlayout/set"].Shown = unfolded;
        Node["verlayout/aifadian"].Shown = Node["verlayout/community"].Shown = unfolded && Tables.IsStoreChannel;
    }
}
