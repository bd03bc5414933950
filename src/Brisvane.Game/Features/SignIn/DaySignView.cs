/*
 * Draws the event's rewards from the table rows of the current activity and pays them out on a
 * tap. Days count from 0 in the code and in the list of claims, and from 1 only in node names.
 * Show picks the rows and SetInfo draws them; Claim books a reward and calls SetInfo again, so the
 * screen follows the account. The looping shines and the countdown run on by themselves until
 * HideView ends them.
 */
namespace Brisvane.Game;

/// <summary>The seven-day event: one reward for each day on which the game was started, claimed in any order.</summary>
public sealed partial class DaySignView : FeatureView
{
    const int Days = 7;
    const string ShineLocation = "_ShineLocation";

    /// <summary>
    /// One looping shine per day, kept so that Draw can replace it and HideView can end it.
    /// </summary>
    readonly Tween?[] iconTweeners = new Tween?[Days];

    List<checkEntity> _checkEntities = [];
    Countdown countdown = null!;

    public override void Show(string uiName, string[] args)
    {
        base.Show(uiName, args);
        _checkEntities = Tables.check_tables.Entities.FindAll(row => row.activity_ID == Account.activityID);
        if (Tables.activity_table.Entities.FindLast(row => row.activity_ID == Account.activityID) is { } activity)
        {
            string start = Util.TimeDateFormat(activity.activity_star!);
            string end = Util.TimeDateFormatNoYear(activity.activity_end!);
            Node.SetText("bg/daytime/Label", $"限时活动：<color=#35c549>{start}-{end}</color>");
        }
        SetInfo();
    }

    protected override void Init()
    {
        countdown = Node.Get<Countdown>("bg/time");
        foreach (int day in Enumerable.Range(0, Days))
            AddClick(day);
        Node.OnClick("bg/closeBtn", () => Views.CloseView(Screens.DaySignView));
    }

    protected override void HideView()
    {
        countdown.Stop();
        foreach (var shine in iconTweeners)
            shine?.Kill();
    }

    /// <summary>
    /// With LoginTime at 3, days 0, 1 and 2 are open, in any order, less those already claimed.
    /// </summary>
    static bool IsClaimable(int day) => day < Account.LoginTime && !Account.getDaySignReward.Contains(day);

    Node Slot(int day) => Node[$"bg/day{day + 1}"];

    void AddClick(int day) => Slot(day).OnTap("icon", () => Claim(day));

    void SetInfo()
    {
        for (int day = 0; day < Days; day++)
        {
            // A slot without a table row is hidden and not drawn, as Draw would index past the end
            // of the rows.
            Slot(day).Shown = day < _checkEntities.Count;
            if (Slot(day).Shown)
                Draw(day);
        }
        // Compares counts: three days reached and two claimed leave one due. The cap at seven
        // matters later, as on the ninth day seven claims would otherwise still count as too few.
        bool anyDue = Account.getDaySignReward.Count < Math.Min(Account.LoginTime, Days);
        Node["bg/due"].Shown = anyDue;
        countdown.Node.Shown = !anyDue;
        if (!anyDue)
            countdown.StartToMidnight();
    }

    void Draw(int day)
    {
        var (slot, row) = (Slot(day), _checkEntities[day]);
        slot.SetText("num", $"X{row.itemNum}");
        slot.SetText("name", NameOfGoods(row.itemID));
        slot["mask"].Shown = Account.getDaySignReward.Contains(day);
        slot["goodsoutline"].Shown = slot.Get<Button>("icon").ShowsHand = IsClaimable(day);

        var icon = slot.Get<Picture>("icon");
        icon.LoadGoodsIcon(row.itemID);
        icon.SetNativeSize();
        var shine = icon.Material!;
        // The old shine ends before the place is set to 0, or it would go on writing its own
        // value. A day that cannot be claimed gets no new one and rests at 0.
        iconTweeners[day]?.Kill();
        shine[ShineLocation] = 0;
        if (IsClaimable(day))
            iconTweeners[day] = Tween.Number(0, 1, seconds: 2, place => shine[ShineLocation] = place, slot).Loop();
    }

    void Claim(int day)
    {
        // The icons of all slots take taps, whatever their state, so days still ahead and days
        // already claimed are turned away here.
        if (!IsClaimable(day))
            return;
        SoundControll.PlayEffect(Sounds.Click);
        DataProcess.GetDaySign(day, _checkEntities[day]);
        SetInfo();
    }
}
