/*
 * Takes the payment for one or ten draws, shows on each button how it would be paid, and switches
 * between the two tabs. A tap enters Buy, which sets IsChouKa and chooses a free draw, tokens or a
 * video; PayAndDraw then charges the price, prepares the refund and starts Choujiang. The batch
 * hands ResultShowUI to the scene's animation, and that method opens the results and clears the
 * flag. While the flag is set, purchases, tab changes and leaving are ignored. Init restores the
 * saved counters, and Show reloads the odds and the token balance.
 */
namespace Brisvane.Game;

/// <summary>The gacha: weapon parts under the sun, treasure parts under the moon. This file takes the payment.</summary>
public sealed partial class RaffleGoodView : UI
{
    public const string guangchengID = Goods.DrawToken;
    public const string SetChouKaNumber = SaveKeys.DrawCounters;

    const int One = 1;
    const int Ten = 10;
    const int VideoRequest = 200;
    const float BusyOpacity = 0.2f;
    const string TreasureDot = "bottomdi/vfx_ckilcktip_sart";

    /// <summary>
    /// These fade to BusyOpacity during a draw and back to 1 in Rest. The two scenes are left out,
    /// so the animation keeps its full brightness.
    /// </summary>
    static readonly string[] Controls = ["title", "good2", "one", "ten", "bottomdi"];

    /// <summary>The current tab, a <see cref="WeaponKind"/>.</summary>
    public int ChoukaType;

    /// <summary>The draw tokens (GuangCheng) held.</summary>
    public int GuangChengNumber;

    /// <summary>The size of the batch that the requested video pays for.</summary>
    public int CurrentChouKaNumber;

    /// <summary>A draw is under way: from the accepted tap until its results are shown.</summary>
    public bool IsChouKa;

    readonly VideoOffer video = new();
    lotteryDayAnim day = null!;
    lotterynightAnim night = null!;
    Node moon = null!;

    public int AdIndex => video.AdIndex;

    bool OnTreasureTab => ChoukaType == WeaponKind.Treasure;
    /// <summary>
    /// Follows the current tab. ChooseTab refuses to change it during a draw, so a batch starts and
    /// resets the same scene.
    /// </summary>
    DrawAnimation Animation => OnTreasureTab ? night : day;

    public override void Show(string uiName, string[] args)
    {
        base.Show(uiName, args);
        // Has to be read before UpdateChouKaNumber below, which compares it with the price of each
        // button.
        GuangChengNumber = DataProcess.GetGoodsNum(guangchengID);
        ZhengZhuangBaoDi = Config.WeaponGuarantee;
        WeaponModeWeight = Config.PartDrawWeight;
        WeaponWeight = Config.WeaponDrawWeight;
        video.Listen();
        Node[TreasureDot].Shown = !App.Saves.Settings.Has(SaveKeys.TreasureTabSeen);
        UpdateChouKaNumber();
    }

    public void SetInfo() => moon.At(-61, -50);

    public void resetView() { }

    public void OnClickEquipBtn() => ChooseTab(WeaponKind.Weapon);

    public void OnClickGoodBtn() => ChooseTab(WeaponKind.Treasure);

    /// <summary>Shows the tokens held, and on each draw button how it would be paid.</summary>
    public void UpdateChouKaNumber()
    {
        Node.SetText("good2/TxtGuangCheng", GuangChengNumber.ToString());
        OneChouKaCtr();
        TenChouKaCtr();
    }

    public void OneChouKaCtr()
    {
        // Free draws are counted once for both tabs, unlike videos, and apply to the single draw
        // only.
        bool free = Account.FreeChouKaNumber > 0;
        Node["one/Free"].Shown = free;
        ShowPrice(Node["one/ImgOneXiaoHao"], Node["one/ImgOneAd"], One, free);
    }

    public void TenChouKaCtr() => ShowPrice(Node["ten/ImgTenXiaoHao"], Node["ten/ImgTenAd"], Ten, free: false);

    public void ResultShowUI()
    {
        // Clearing the flag also ends the hold on achievements set up in Init. The result view is
        // then given the WeaponResult list itself, which the next batch clears and refills.
        IsChouKa = false;
        Views.ShowView(Screens.ChouKaResultview, null, WeaponResult);
        Rest();
    }

    protected override void Init()
    {
        Views.HoldAchievementsWhile(() => Node.Visible && IsChouKa);
        Guaranteed = Config.TopQualityGuarantee;
        day = Node.Get<lotteryDayAnim>("lottery_daytime");
        night = Node.Get<lotterynightAnim>("lottery_night");
        moon = night.Moon;
        Node.OnTap("ten", () => Buy(Ten));
        Node.OnTap("one", () => Buy(One));
        Node.OnClick("bottomdi/back", Leave);
        Node.OnTap("bottomdi/equipBtn", OnClickEquipBtn);
        Node.OnTap("bottomdi/goodBtn", OnClickGoodBtn);
        ChouKaNumber = DataProcess.GetJson<ChouKaInfo>(SetChouKaNumber) ?? new ChouKaInfo();
    }

    protected override void HideView() => video.StopListening();

    protected override void OnFrame()
    {
        if (App.Input.WasPressed(Key.W) && !IsChouKa)
            night.Reset();
    }

    void ChooseTab(int kind)
    {
        SoundControll.PlayEffect(Sounds.Click);
        if (IsChouKa)
            return;
        // Set before the calls below, because OnTreasureTab, and through it the video counts on
        // the buttons, depends on it.
        ChoukaType = kind;
        ShowTab(Node["bottomdi/equipBtn"], day, selected: !OnTreasureTab);
        ShowTab(Node["bottomdi/goodBtn"], night, selected: OnTreasureTab);
        if (OnTreasureTab && !App.Saves.Settings.Has(SaveKeys.TreasureTabSeen))
        {
            App.Saves.Settings.SetInt(SaveKeys.TreasureTabSeen, 1);
            Node[TreasureDot].Hide();
        }
        UpdateChouKaNumber();

        static void ShowTab(Node tab, DrawAnimation scene, bool selected) =>
            (tab[0].Shown, tab[1].Shown, scene.Node.Shown) = (selected, !selected, selected);
    }

    /// <summary>
    /// Follows the order in which Buy picks a payment. With 7 tokens, ten draws and 2 videos left,
    /// the video tag shows "X2"; with no videos left the token price shows, although Buy will then
    /// answer with a tip.
    /// </summary>
    void ShowPrice(Node cost, Node videos, int draws, bool free)
    {
        videos.Shown = !free && GuangChengNumber < draws && VideosLeft(draws) > 0;
        cost.Shown = !free && !videos.Shown;
        videos[0].Get<Label>().Text = "X" + VideosLeft(draws);
    }

    /// <summary>
    /// Returns a reference, so the same choice of counter serves for reading the rest and for
    /// charging it.
    /// </summary>
    ref int VideosLeft(int draws)
    {
        if (OnTreasureTab)
            return ref draws == One ? ref Account.OneBaoWuGuangGaoChouKaNumber : ref Account.BaoWuGuangGaoChouKaNumber;
        return ref draws == One ? ref Account.OneGuangGaoChouKaNumber : ref Account.GuangGaoChouKaNumber;
    }

    void Buy(int draws)
    {
        if (IsChouKa)
            return;
        // Set before the payment is known, so a second tap is ignored while a video is pending. A
        // refused video or a lack of tokens must clear it again, or the screen would stay locked.
        IsChouKa = true;
        if (draws == One && Account.FreeChouKaNumber > 0)
            PayAndDraw(draws, change => Counts.Raise(ref Account.FreeChouKaNumber, change));
        else if (GuangChengNumber >= draws)
            PayAndDraw(draws, change => AddTokens(change * draws));
        else if (VideosLeft(draws) > 0)
        {
            CurrentChouKaNumber = draws;
            // The video counter is charged in the reward callback, so a refusal costs nothing.
            video.Request(
                VideoRequest,
                reward: () => PayAndDraw(draws, change => Counts.Raise(ref VideosLeft(draws), change)),
                refused: () => IsChouKa = false
            );
        }
        else
        {
            IsChouKa = false;
            Views.ShowTips("光辰不足!");
        }
    }

    /// <param name="purse">Adds so many times the batch's price to whatever pays for it.</param>
    void PayAndDraw(int draws, Action<int> purse)
    {
        Settle(() => purse(-1));
        // A batch that drew nothing is returned in the form it was paid; a partial one is returned
        // as one token per missing draw. Ten draws paid by video that stop after 6 give back 4
        // tokens, not the video. This must be set before Choujiang, whose batch uses it and then
        // clears it.
        giveBack = undrawn => Settle(undrawn == draws ? () => purse(1) : () => AddTokens(undrawn));
        Choujiang(draws);
    }

    /// <summary>
    /// Serves charges and refunds alike: the balance changes first, so that the save and the
    /// buttons both see the new value.
    /// </summary>
    void Settle(Action payment)
    {
        payment();
        DataProcess.SaveGameData();
        UpdateChouKaNumber();
    }

    /// <summary>
    /// The screen's own count and the stored goods must move together. A negative count pays: ten
    /// draws pass -10.
    /// </summary>
    void AddTokens(int count)
    {
        Counts.Raise(ref GuangChengNumber, count);
        DataProcess.AddGoos(guangchengID, count);
    }

    void FadeControls(float opacity)
    {
        foreach (string path in Controls)
            Node[path].FadeTo(opacity, 0.3f);
    }

    /// <summary>
    /// Also reached from StopShort when a batch yields nothing, where no result screen follows.
    /// </summary>
    void Rest()
    {
        Animation.Reset();
        FadeControls(1);
    }

    void Leave()
    {
        if (IsChouKa)
            return;
        Views.CloseView(Screens.RaffleGoodView);
        Views.ShowView(Screens.MainView);
    }
}
