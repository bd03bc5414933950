namespace Brisvane.Game;

public static partial class DataProcess
{
    const long DaySeconds = 24 * 60 * 60;
    const long LongestMonthSeconds = 31 * DaySeconds;

    /// <summary>The shop's time window at this hour. The hour after midnight lies in none.</summary>
    static int? ShopWindow =>
        GameClock.Now.Hour switch
        {
            0 => null,
            < 9 => 0,
            < 12 => 9,
            < 21 => 12,
            _ => 21,
        };

    /// <summary>Renews whatever has run out since the last daily reset. It runs once, at the start.</summary>
    public static void IsReset()
    {
        var (last, now) = (GameClock.ToLocal(Account.resertTime), GameClock.Now);
        long away = webTime - Account.resertTime;
        // A clock behind the last reset, set back by hand or by a server, renews nothing: the day, week and month of
        // that reset are still running, and renewing them again would pay their claims twice.
        bool onward = away >= 0;

        if (onward && now >= SaturdayAfter(last))
            clearShop(ShopPeriod.Weekly);
        if (onward && (last.DayOfYear != now.DayOfYear || away > DaySeconds))
            BeginDay();
        if (Account.shopids.Count == 0)
        {
            clearShop(ShopPeriod.Daily);
            setShops();
        }
        if (onward)
            CheckShopWindow();

        var (festivalStart, festivalEnd) = Config.FestivalWindow;
        Account.iszhongqiuTime = festivalStart <= webTime && webTime <= festivalEnd;
        if (onward)
            FollowOpenActivity();
        if (onward && (last.Month != now.Month || away >= LongestMonthSeconds))
            Account.SignDay = 0;
        SaveGameData();
    }

    /// <summary>Redraws the shop's random rows if they are those of another time window.</summary>
    public static void CheckShopWindow()
    {
        if (ShopWindow is { } window && window != Account.shoprefreshtime)
            TimeRefreshShop();
    }

    /// <summary>Moves the shop to this hour's time window and redraws its random rows.</summary>
    public static void TimeRefreshShop()
    {
        Account.shoprefreshtime = ShopWindow ?? Account.shoprefreshtime;
        refreshShop();
    }

    static DateTime SaturdayAfter(DateTime time) =>
        time.Date.AddDays(time.DayOfWeek == DayOfWeek.Saturday ? 7 : DayOfWeek.Saturday - time.DayOfWeek);

    /// <summary>Leaves the shop's offer empty, to be built anew.</summary>
    static void BeginDay()
    {
        var account = Account;
        account.resertTime = webTime;
        account.isSign = account.isagainSign = false;
        account.travelTime = account.giftVideoTime = account.btnshoprefreshTime = AccountInfo.DailyAllowance;
        Counts.Raise(ref account.LoginTime);
        account.FreeChouKaNumber = Config.FreeDraws;
        account.GuangGaoChouKaNumber = account.OneGuangGaoChouKaNumber = Config.VideoDraws;
        account.BaoWuGuangGaoChouKaNumber = account.OneBaoWuGuangGaoChouKaNumber = Config.VideoDraws;
        account.parnterTalkTime.Clear();
        account.parnterTalkEvent.Clear();
        account.parntergiftTime.Clear();
        account.parnterMood.Clear();
        account.isFirstZhongqiuLogin = true;
        WithdrawRandomRows();
        account.shopids.Clear();
    }

    // An activity ends only by its row: a table that lacks the row, as one that could not be fetched, must not clear the
    // claims, which the player could then make again.
    static void FollowOpenActivity()
    {
        var rows = Tables.activity_table.Entities;
        string? open =
            rows.FindLast(row => Cells.Between<double>(row.activity_star, webTime, row.activity_end))?.activity_ID
            ?? (rows.Exists(row => row.activity_ID == Account.activityID) ? "" : null);
        if (open is null || open == Account.activityID)
            return;
        Account.activityID = open;
        Account.LoginTime = 1;
        Account.getDaySignReward.Clear();
    }
}
