/*
 * Plays back a finished batch: Show clears the slots and starts ShowItem, which fills and uncovers
 * one slot at a time. Init gathers the slots into three parallel lists, where one index stands for
 * one slot in all of them. Two signals open the detail panels; Show subscribes to them and
 * HideView lets them go.
 */
using System.Collections;

namespace Brisvane.Game;

/// <summary>Reveals a batch of draws one by one. The results are saved already: this screen changes nothing.</summary>
public sealed partial class ChouKaResultview : UI
{
    const float GrowSeconds = 0.3f;
    const float SecondsPerSlot = 0.2f;

    /// <summary>
    /// The App.Time at which the last result's turn is over; achievements are held back until then
    /// while the screen is visible. Ten results take 10 * 0.2 = 2 seconds.
    /// </summary>
    double revealEnds;
    const string WeaponPanel = "WuPingDetailView";
    const string PartPanel = "WuPingModeDetailView";

    public readonly List<Node> WeaponParent = [];
    public readonly List<NewChouKaItem> ChouKaItemList = [];
    public readonly List<Node> ShowEffect = [];

    static ActionCallBack Signals => ActionCallBack.GetInstance;

    public override void Show(string uiName, ArrayList lists, string[] args)
    {
        // Ends a reveal still running from an earlier batch, which would otherwise go on putting
        // its old results into the cells.
        StopSequences();
        AdManager.Instance.ShowBanner();
        SoundControll.PlayEffect(Sounds.Reward);
        // Removing first leaves one subscription each, even if Show is called again without
        // HideView in between.
        Unsubscribe();
        Signals.ShowWeaponDetail.Add(ShowWeaponDetail);
        Signals.ShowWeaponModeDetail.Add(ShowWeaponModeDetail);
        base.Show(uiName, lists, args);
        foreach (var (index, slot) in WeaponParent.Index())
        {
            var cell = ChouKaItemList[index].Node;
            ShowEffect[index].Hide();
            // A growth tween left from the batch before would pull the cell up again from the 0
            // set next.
            cell.KillTweens();
            cell.SetScale(0);
            slot.Shown = cell.Shown = index < lists.Count;
        }
        Node["afterglow"].Faded(1).FadeTo(0, 0.5f);
        revealEnds = App.Time + lists.Count * SecondsPerSlot;
        Run(ShowItem(lists));
    }

    /// <summary>
    /// Slots past the results are walked too, but only have their effect hidden. A turn is shorter
    /// than the growth (0.2 against 0.3 seconds), so neighbouring cells overlap while they grow.
    /// </summary>
    public IEnumerator<Wait> ShowItem(ArrayList results)
    {
        foreach (var (index, cell) in ChouKaItemList.Index())
        {
            if (index < results.Count)
                Reveal(cell, ShowEffect[index], results[index]);
            else
                ShowEffect[index].Hide();
            yield return Wait.Seconds(SecondsPerSlot);
        }
    }

    public void ShowWeaponDetail(WeaponInfo weapon, bool flag)
    {
        var panel = Node[WeaponPanel];
        var (head, tail) = EquipmentDisplay.RecordsOf(weapon);
        panel.Show();
        panel.SetText("TxtName", EquipmentDisplay.WeaponName(head, tail));
        int score = EquipmentDisplay.FillWeaponDetail(panel, weapon);
        panel.SetText("ArticleScoreBg/TxtScore", EquipmentDisplay.ScoreText(score));
        panel.UpdateLayout();
    }

    public void ShowWeaponModeDetail(WeaponModeInfo part)
    {
        Node[PartPanel].Show();
        EquipmentDisplay.FillPartDetail(Node[PartPanel], part);
    }

    public void SetGetGoods(List<GoodIcon> goods, bool add)
    {
        if (add)
            DataProcess.AddGoos(goods);
    }

    protected override void Init()
    {
        Views.HoldAchievementsWhile(() => Node.Visible && App.Time < revealEnds);
        foreach (var slot in Node["Bg/GridLayout"].Children)
        {
            WeaponParent.Add(slot);
            ChouKaItemList.Add(slot[0].Get<NewChouKaItem>());
            ShowEffect.Add(slot[1]);
        }
        Node.Get<Button>().Clicked.Add(BackToGacha);
        BindPanel(Node[WeaponPanel], "Bg/BtnList");
        BindPanel(Node[PartPanel], "Bg/SelectBg");
    }

    /// <summary>
    /// Undoes what Show began. The part signal is also raised by bag cells elsewhere, so a
    /// subscription left behind would open this screen's panel on their taps.
    /// </summary>
    protected override void HideView()
    {
        AdManager.Instance.removeBannerAd();
        Unsubscribe();
    }

    static void Reveal(NewChouKaItem cell, Node effect, object? result)
    {
        cell.Node.ScaleTo(1, GrowSeconds);
        if (result is WeaponInfo weapon)
            cell.Init(weapon);
        else if (result is WeaponModeInfo part)
            cell.Init(part);
        // The colour is read back from the cell, so this has to follow its Init. A weapon's
        // quality goes before a part's, and a cell with neither counts as quality 1.
        effect.Tinted(Theme.Quality(cell.mInfo?.WeaponQuality ?? cell.mModeInfo?.Quality ?? 1)).Show();
    }

    static void BackToGacha() => Views.CloseView(Screens.ChouKaResultview);

    static void GoToWorkshop()
    {
        BackToGacha();
        Views.CloseView(Screens.RaffleGoodView);
        Views.ShowView(Screens.WeaponView);
    }

    /// <summary>
    /// Both panels have the same buttons under different parents, hence the path. Each button hides
    /// the panel before any screen is closed, so that it does not stay open over the next batch.
    /// </summary>
    static void BindPanel(Node panel, string buttons)
    {
        panel.OnTap("BtnCloseDetail", panel.Hide);
        panel.OnTap($"{buttons}/ImgSelect/BtnSelect", panel.Hide).Clicked.Add(BackToGacha);
        panel.OnTap($"{buttons}/ImgDecompose/BtnDecompose", panel.Hide).Clicked.Add(GoToWorkshop);
    }

    void Unsubscribe()
    {
        Signals.ShowWeaponDetail.Remove(ShowWeaponDetail);
        Signals.ShowWeaponModeDetail.Remove(ShowWeaponModeDetail);
    }
}
