/*
 * Runs the achievements screen: Init wires the tabs and buttons, and Show draws the stage bar and
 * the full list through SetInfo. GetTypeAchieve puts the rows of one type in order in
 * showAchieveEntities and refreshes the loop list, which has SetIcon fill its cells by index into
 * that list. OpenType remembers the type listed, so that Reset can redraw the same tab when a
 * claim is signalled. Claims are read from Account each time a cell is drawn, not kept here.
 */
namespace Brisvane.Game;

/// <summary>The achievements with their progress, and the bar of points that their claims fill.</summary>
public sealed partial class AchieveView : FeatureView
{
    const int AllTypes = 0;
    /// <summary>
    /// Must match the alltoggle nodes of the layout, which Init looks up by the numbers 1 to 4.
    /// </summary>
    const int Tabs = 4;
    const string SpecialQuality = "4";

    List<AchieveEntity> showAchieveEntities = [];
    int OpenType;
    UILoopScroll list = null!;

    public override void Show(string uiName, string[] args)
    {
        base.Show(uiName, args);
        SetInfo();
    }

    public void SetInfo()
    {
        SetActiverect(0);
        GetTypeAchieve(AllTypes, isTop: true);
    }

    /// <summary>Draws everything again after a claim, or when the bag has closed.</summary>
    public void Reset(bool isTop)
    {
        MarkGoodsTab(false);
        SetActiverect(0);
        GetTypeAchieve(OpenType, isTop);
    }

    /// <summary>
    /// Tabs count from 1 and types from 0, so tab 1 asks for AllTypes and tab 3 for type 2.
    /// </summary>
    public void SelectToggle(int tab) => GetTypeAchieve(tab - 1, isTop: true);

    /// <summary>Lists what can be claimed, then what is open, each latest in the table first; then what is claimed.</summary>
    public void GetTypeAchieve(int type, bool isTop)
    {
        OpenType = type;
        var rows = Tables.achieve_table.Entities.FindAll(row => type == AllTypes || row.type == type);
        var unclaimed = rows.Where(row => !IsClaimed(row.ID)).Reverse();
        // The sort is stable, so the reversed order survives within each group. Of rows 1 to 5
        // with 2 claimed and 1 and 4 achieved, the unclaimed come reversed as 5, 4, 3, 1, the sort
        // makes that 4, 1, 5, 3, and 2 goes last.
        showAchieveEntities =
        [
            .. unclaimed.OrderByDescending(row => Account.achieveOverTime.ContainsKey(row.ID)),
            .. rows.Where(row => IsClaimed(row.ID)),
        ];
        Node["content/empty"].Shown = rows is [];
        list.Refresh(rows.Count, isTop);
    }

    public void ShowGoodView()
    {
        // The bag is opened without replacing this screen, so the mark set here stays until Reset
        // takes it back.
        MarkGoodsTab(true);
        Views.ShowView(Screens.BattleBagView, null, BattleBagView.FromAchievements);
    }

    protected override void Init()
    {
        list = BindList("content/Scroll View", SetIcon);
        // The loop variable is new in each pass, so each handler keeps its own tab number.
        foreach (int tab in Enumerable.Range(1, Tabs))
            Node.OnTurnedOn($"content/horToggles/alltoggle{tab}", () => SelectToggle(tab));
        RuleSignals.Instance.AchievementClaimed.Add(() => Reset(false));
        Node.OnTap("mask", Node["mask"].Hide);
        Node.OnTap("Button", testCLick);
        Node.OnClick("bottom/back", () => Replace(Screens.AchieveView, Screens.MainView));
        Node.OnClick("bottom/raffleBtn", () => Replace(Screens.AchieveView, Screens.RaffleView));
        Node.OnClick("bottom/goodBtn", ShowGoodView);
    }

    /// <summary>
    /// SetInfo lists all types without touching the toggles, so the first tab is turned on again
    /// here; otherwise the next opening could show one tab lit over another's list.
    /// </summary>
    protected override void HideView() => Node.Get<Toggle>("content/horToggles/alltoggle1").IsOn = true;

    /// <summary>
    /// The same collection holds the ids of claimed achievements and of claimed stages, so an id
    /// may not occur in both tables.
    /// </summary>
    static bool IsClaimed(string id) => Account.getachieveawards.Contains(id);

    /// <summary>What follows the description, and how full the bar is.</summary>
    static (string Text, float Fill) Progress(AchieveEntity row)
    {
        // For these types target_value1 is the key to look for, and its mere presence completes
        // the goal. For the others target_type is the key and target_value1 the goal: a count of 3
        // towards 10 gives (3/10) and a fill of 0.3.
        if (AchieveType.IsReportedById(row.target_type))
            return Account.achieveValue.ContainsKey(row.target_value1 ?? "") ? ("", 1) : ("(0/1)", 0);
        int count = Account.achieveValue.GetValueOrDefault(row.target_type ?? "");
        return ($"({count}/{row.target_value1})", count / row.target_value1.AsFloat());
    }

    void MarkGoodsTab(bool selected)
    {
        MarkTab(Node["bottom/goodBtn"], selected);
        MarkTab(Node["bottom/achieveBtn"], !selected);
    }

    /// <summary>
    /// Cells are reused for other rows as the list moves, so whatever depends on the row has to be
    /// set again here, including what is hidden.
    /// </summary>
    void SetIcon(Node cell, int index)
    {
        cell.Shown = index < showAchieveEntities.Count;
        if (!cell.Shown)
            return;
        var row = showAchieveEntities[index];
        cell.SetText("name_text", TextOf(row.name));
        cell.Get<Picture>("icon").LoadFromAtlas(Atlases.Badges, row.icon);
        cell.Get<Picture>("raritynormal").LoadFromAtlas(Atlases.Badges, Atlases.BadgeFramePrefix + row.quality);
        cell.Get<Picture>("rarityspecial").LoadFromAtlas(Atlases.Badges, Atlases.BadgeFramePrefix + row.quality);
        cell["rarityspecial"].Shown = row.quality == SpecialQuality;

        var (progress, fill) = Progress(row);
        cell.SetText("desc", TextOf(row.des) + progress);
        cell.Get<Picture>("expline/exp").Fill = fill;
        cell.SetText("valueNum", "成就值  " + row.exp);

        bool isDone = Account.achieveOverTime.TryGetValue(row.ID, out string? date);
        cell.SetText("gettime", date);
        cell["open"].Shown = !isDone;
        cell["mask"].Shown = isDone && IsClaimed(row.ID);
        cell["get"].Shown = isDone && !IsClaimed(row.ID);
        // Without this a reused cell would keep the handlers of its earlier rows, and one tap
        // would claim those as well.
        cell.Get<Button>("get").Clicked.Clear();
        cell.OnClick(
            "get",
            () =>
            {
                // Hidden before the claim, so that a second tap cannot ask for the same reward.
                cell["get"].Hide();
                DataProcess.GetAchieveReward(row.ID);
            }
        );
    }
}
