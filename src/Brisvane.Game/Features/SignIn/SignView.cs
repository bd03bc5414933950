namespace Brisvane.Game;

/// <summary>The monthly sign-in: one reward a day, in a row that advances by claims and not by dates.</summary>
public sealed partial class SignView : FeatureView
{
    SignRewardItem[] rewardIcons = [];
    List<checkEntity> _checkEntities = [];
    Countdown countdown = null!;

    public override void Show(string uiName, string[] args)
    {
        base.Show(uiName, args);
        // The game clock, as for the monthly reset: a device clock in another month would lay out a calendar whose days
        // the claims made this month do not match.
        var today = GameClock.Now;
        int days = DateTime.DaysInMonth(today.Year, today.Month);
        Node.Get<DayCommon>("bg/day").SetSprite(today.Month - 1);

        _checkEntities =
        [
            .. Tables.check_tables.Entities.Where(row => row.type == SignInCalendar.TypeFor(days)).Take(days),
        ];
        SetInfo();
        ScrollToToday();
    }

    public void StartTime() => countdown.StartToMidnight();

    protected override void Init()
    {
        countdown = Node.Get<Countdown>("time");
        rewardIcons = [.. Node.All<SignRewardItem>()];
        foreach (var cell in rewardIcons)
            cell.SetItem(claimed: SetInfo);
        Node.OnClick("bottomdi/back", () => Replace(Screens.SignView, Screens.MainView));
    }

    protected override void HideView() => countdown.Stop();

    void SetInfo()
    {
        foreach (var (index, cell) in rewardIcons.Index())
        {
            cell.Node.Shown = index < _checkEntities.Count;
            if (cell.Node.Shown)
                cell.Init(_checkEntities[index], index + 1, Account.SignDay);
        }
        countdown.Node.Shown = Account.isSign;
        Node["due"].Shown = !Account.isSign;
        if (Account.isSign)
            StartTime();
    }

    void ScrollToToday()
    {
        var area = Node.Get<ScrollArea>("Scroll View");
        area.ScrollToTop();
        int today = Account.isSign ? Account.SignDay - 1 : Account.SignDay;
        if (_checkEntities.Count > 0 && rewardIcons[Math.Clamp(today, 0, _checkEntities.Count - 1)] is var cell)
            area.Offset = new Vector2(0, -cell.Node.Y - area.Viewport.Height / 2);
    }
}
