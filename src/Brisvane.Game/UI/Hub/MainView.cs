namespace Brisvane.Game;

/// <summary>The hub: where a life is begun or continued, and the way to every screen of the account.</summary>
public sealed partial class MainView : UI
{
    // How far the two moving layers travel across the whole scroll range.
    const float movePos1 = 60;
    const float movePos2 = -40;

    /// <summary>A tap on a side's arrow goes from the middle to that end, or from the other end to the middle.</summary>
    const float GlideShare = 0.5f;

    const float GlideSeconds = 0.45f;

    const float HalfScrolled = 0.5f;

    const string Scenery = "rect/bg/subBg/";

    Node mediumshot = null!;
    Node forge = null!;
    Vector2 startMediumshotVec;
    Vector2 startForgeVec;
    Node newbattle = null!;
    Node jixubattle = null!;

    /// <summary>1 while the side buttons are unfolded.</summary>
    int opentype;

    /// <summary>The festival pop-up has opened by itself since the game started.</summary>
    bool isShow;

    /// <summary>The curtain is closing on a continued life.</summary>
    bool isLeaving;

    public static T? Get<T>(Node? transform, string path)
        where T : class => transform?.Find(path)?.TryGet<T>();

    public override void Show(string uiName, string[] args)
    {
        base.Show(uiName, args);
        ActionCallBack.GetInstance.UpdateCoin.Add(UpdateCoin);
        isLeaving = newbattle.Shown = jixubattle.Shown = false;
        // The hub opens in the middle of its panorama, wherever it was left, so that the side columns cover no building.
        var panorama = Node.Get<ScrollArea>("rect");
        panorama.Halt();
        panorama.Normalized = panorama.Normalized with { X = HalfScrolled };
        SoundControll.KeepBgm(Music.Hub);
        Node.SetText("namerect/Text", Account.name);
        UpdateCoin();

        if (!Account.activityID.IsSet())
            Node["verlayout/login"].Hide();
        Node["verlayoutright/gift"].Shown = Account.libao.Count < Tables.giftTable.Entities.Count;
        Node["verlayoutright/zhongqiu"].Shown = Account.zhongqiuhuodongrewardNum > 0;
        Node["verlayoutright/zhongqiu2"].Shown = Account.iszhongqiuTime;
        if (Account.isFirstZhongqiuLogin && Account.iszhongqiuTime && !isShow)
        {
            isShow = true;
            Zhongqiu2Click();
        }
    }

    public void UpdateCoin()
    {
        Node.SetText("good1/Label", $"{DataProcess.GetGoodsNum(Goods.StrengthStone)}");
        Node.SetText("good2/Label", $"{DataProcess.GetGoodsNum(Goods.DrawToken)}");
    }

    protected override void Init()
    {
        if (Tables.IsTestAPK)
            Views.ShowTips("测试服弹窗");

        (mediumshot, forge) = (Node[Scenery + "mediumshot"], Node[Scenery + "forge"]);
        (startMediumshotVec, startForgeVec) = (mediumshot.Position, forge.Position);
        var panorama = Node.Get<ScrollArea>("rect");
        panorama.Changed.Add(Scrolled);
        Scrolled(panorama.Normalized);

        (newbattle, jixubattle) = (forge["newbattle"], forge["jixubattle"]);
        ShowCurrency("good1", Goods.StrengthStone);
        ShowCurrency("good2", Goods.DrawToken);
        BindButtons();
        DecideRedDots();
        if (!Tables.IsStoreChannel)
            Node["verlayout/addgroup"].Shown = mediumshot["paihangbang"].Shown = false;
    }

    protected override void HideView() => ActionCallBack.GetInstance.UpdateCoin.Remove(UpdateCoin);

    void Scrolled(Vector2 position)
    {
        mediumshot.X = startMediumshotVec.X + position.X * movePos1;
        forge.X = startForgeVec.X + position.X * movePos2;
        Node["moreleft"].Shown = position.X > 0.02f;
        Node["moreright"].Shown = position.X < 0.98f;
    }

    void Glide(int direction) =>
        GlideTo(Math.Clamp(Node.Get<ScrollArea>("rect").Normalized.X + direction * GlideShare, 0, 1));

    void GlideTo(float x)
    {
        var panorama = Node.Get<ScrollArea>("rect");
        panorama.Halt();
        float from = panorama.Normalized.X;
        Tween
            .Number(from, x, GlideSeconds, x => panorama.Normalized = panorama.Normalized with { X = x }, Node)
            .Eased(Ease.InOutSine);
    }

    void ShowCurrency(string purse, string goodsId) =>
        Node.Get<Picture>(purse + "/icon").LoadGoodsIcon(Tables.goodsTables.Row(goodsId));

    // Decided once: afterwards only a tap on its button takes a dot away.
    void DecideRedDots()
    {
        bool hasHeadPart = LocalDataMgr.GetInstance.Parts(PartSide.Head).Any(shelf => shelf.Count > 0);
        Mark(
            Scenery + "forge/chouka",
            Account.FreeChouKaNumber >= 1 || Account.GuangGaoChouKaNumber >= 1 || Holds(Goods.DrawToken)
        );
        Mark(Scenery + "foreground/equip", Holds(Goods.StrengthStone) && hasHeadPart);
        Mark("rect/bg/partner", true);
        Mark("verlayout/collect", Account.isNewjika.Count > 0);
        Mark("verlayout/login", Account.getDaySignReward.Count < Account.LoginTime);
        Mark("verlayout/activity", !Account.isSign);
        Mark("verlayout/addgroup", !Stored.Has(SaveKeys.GroupLinkSeen));
        Mark("verlayout/aifadian", !Stored.Has(SaveKeys.SponsorLinkSeen));
        Mark("verlayout/community", !Stored.Has(SaveKeys.CommunitySeen));

        void Mark(string button, bool shown) => Node[button][Ui.DotName].Shown = shown;
        static bool Holds(string goodsId) => DataProcess.GetGoodsNum(goodsId) >= 1;
    }

    void BattleClick()
    {
        newbattle.Shown = jixubattle.Shown = !newbattle.Shown;
        if (!newbattle.Shown)
            return;
        // Both run buttons in full view.
        GlideTo(HalfScrolled);
        RoleSelectView.PrepareArt();
        Views.PrepareArt(Screens.RoleSelectView);
        bool canContinue = DataProcess.GetSaveGameData() is not null;
        newbattle[Ui.DotName].Shown = !canContinue;
        jixubattle[Ui.DotName].Shown = jixubattle.Get<Button>().Interactable = canContinue;
    }

    void NewBattleClick()
    {
        DataProcess.DeleteSavedRun();
        GiveWayTo(Screens.RoleSelectView);
    }

    /// <summary>Continues (JiXu) the stored life.</summary>
    void JiXubattle()
    {
        if (!DataProcess.RestoreSavedRun())
            return;
        isLeaving = true;
        Run(Views.StartTransitionAni(() => GiveWayTo(Screens.WorldEventView)));
    }
}
