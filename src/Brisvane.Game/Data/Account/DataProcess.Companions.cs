namespace Brisvane.Game;

public static partial class DataProcess
{
    /// <summary>In place of a favour: the one that the companion has now.</summary>
    public const int StoredFavour = -1;

    public const int TopCompanionLevel = 10;

    const long LongerThanAnyTravel = 9999999;
    const float TalkRewardDelay = 0.5f;

    public static readonly IReadOnlyList<string> Moods = ["sun", "cloudy", "rain", "snow"];

    public static int GetParnterExp(string companion) => Account.parnterExp.GetValueOrDefault(companion);

    /// <summary>The level that a favour has reached; null for a companion without levels.</summary>
    public static PartnerLevelEntity? GetParnterLevel(string companion, int favour = StoredFavour) =>
        LevelsAround(companion, favour).Reached;

    /// <summary>The level to reach next, or the top level once all are reached.</summary>
    public static PartnerLevelEntity? GetNextParnterLevel(string companion, int favour = StoredFavour) =>
        LevelsAround(companion, favour).Next;

    /// <summary>Whether a companion takes another gift today. Until its first gift of the day, a day's worth are left.</summary>
    public static bool TakesGiftsToday(string companion) => GiftsLeftToday(companion) > 0;

    static int GiftsLeftToday(string companion) =>
        Account.parntergiftTime.GetValueOrDefault(companion, Config.DailyGifts);

    /// <summary>Gives a companion one gift. The result is its new favour, or 0 when it takes no more today.</summary>
    public static int UseParnterGood(string companion, string goods)
    {
        int giftsLeft = Account.parntergiftTime[companion] = GiftsLeftToday(companion);
        if (giftsLeft <= 0)
        {
            ViewManager.Instance.ShowTips("今日改灵伴送礼已达上限");
            return 0;
        }
        Account.parntergiftTime[companion] = giftsLeft - 1;

        int favour = Account.parnterExp[companion] = Counts.Add(GetParnterExp(companion), FavourOf(companion, goods));
        SendGrade(Boards.Spiritual, Account.parnterExp.Values.Sum(exp => (long)exp));
        int level = LevelRows(companion).LastOrDefault(row => row.total_favorability <= favour)?.level ?? 0;
        if (level > Account.parnterMaxLv)
        {
            Account.parnterMaxLv = level;
            SetAchieveTime(AchieveType.CompanionLevel, level);
        }

        AddGoos(goods, -1);
        SetAchieveTime(AchieveType.GiftsGiven, Counts.Raise(ref Account.signGiftTime));
        SaveGameData();
        return favour;
    }

    /// <summary>The favour that a gift would bring today, with the bonuses of the weather and of a favourite.</summary>
    public static int FavourOf(string companion, string goods)
    {
        int favour = Tables.goodsTables.Expect(goods)?.Favorability_EXP.AsInt() ?? 0;
        if (Config.WeatherGift(Account.parnterMood.Row(companion)) is { } weather && weather.Goods == goods)
            favour += weather.Bonus;
        if (
            Tables.roleTables.Row(companion)?.partner_item.Items() is [var favourite, var bonus, ..]
            && favourite == goods
        )
            favour += bonus.AsInt();
        return favour;
    }

    /// <param name="number">An index into <see cref="Moods"/>.</param>
    public static void SetParnterMood(string companion, int number)
    {
        if (Moods.ElementAtOrDefault(number) is { } mood)
            Account.parnterMood[companion] = mood;
        SaveGameData();
    }

    /// <summary>Draws today's greeting from those of a level row, unless its companion has been greeted.</summary>
    public static void SetParnterEvent(string levelID)
    {
        if (
            Tables.partnerLevelTables.Expect(levelID) is not { } level
            || Account.parnterTalkTime.Contains(level.partnerID)
        )
            return;
        var greetings = level
            .partner_event.Items()
            .Where(Cells.IsSet)
            .Select(Tables.partnerEventTables.Expect)
            .OfType<PartnerEventEntity>()
            .ToList();
        if (greetings.PickByWeight(row => row.weight, App.Current.Random) is { } greeting)
            Account.parnterTalkEvent[level.partnerID] = greeting.ID;
        SaveGameData();
    }

    /// <summary>Answers today's greeting with option 1 or 2. The reward is that of the companion's reply.</summary>
    public static void SelectEvent(string companion, int option)
    {
        if (Tables.partnerEventTables.Expect(Account.parnterTalkEvent.Row(companion)) is not { } greeting)
            return;
        string? answer = option == 1 ? greeting.Result_result1 : greeting.Result_result2;
        var reply = Tables.partnerEventTables.Expect(answer.AsResult().Next);
        if (reply is not null)
            Account.parnterTalkEvent[companion] = reply.ID;
        var goods = Roll((reply?.Result_result1).AsResult().DropGroups);
        Account.parnterTalkTime.Add(companion);

        // The spent greeting must not reach the disk ahead of its reward.
        var hold = App.Current.Saves.Hold();
        ViewManager.Instance.After(
            TalkRewardDelay,
            () =>
            {
                using (hold)
                    Reward(goods, GetView.AtOnce);
            }
        );
    }

    /// <param name="outfit">Empty to take the outfit off.</param>
    public static void DressFashion(string companion, string outfit)
    {
        if (outfit == "")
            Account.parnterfashion.Remove(companion);
        else
            Account.parnterfashion[companion] = outfit;
        SaveGameData();
    }

    public static void GoTravel(string companion, string goods)
    {
        if (Account.travelTime <= 0)
        {
            ViewManager.Instance.ShowTips("今日旅行次数已经用完");
            return;
        }
        Account.parnterTravel[companion] = webTime;
        Account.parnterTraveluse[companion] = goods;
        Account.travelTime--;
        AddGoos(goods, -1);
    }

    /// <summary>Ends a travel at once.</summary>
    public static void QucikOverTravel(string companion)
    {
        if (Account.parnterTravel.ContainsKey(companion))
            Account.parnterTravel[companion] -= LongerThanAnyTravel;
        SaveGameData();
    }

    /// <summary>What a travel brought: the drops, and the first missing card that fits. It is rolled only once.</summary>
    public static List<GoodIcon> GetTravleReward(string companion, string? dropGroup)
    {
        if (Account.parnterTravelget.Row(companion) is { } rolled)
            return rolled;
        var goods = Roll(dropGroup);
        var card = Tables.JiKa_table.Entities.Find(card =>
            Accepts(card.partner_require, companion)
            && Accepts(card.item_require, Account.parnterTraveluse.Row(companion))
            && !goods.Exists(stack => stack.goodID == card.ID)
            && GetGoodsNum(card.ID) <= 0
        );
        if (card is not null)
            goods.Add(new GoodIcon(card.ID, 1));
        Account.parnterTravelget[companion] = goods;
        SaveGameData();
        return goods;

        static bool Accepts(string? wanted, string? id) => !wanted.IsSet() || wanted.Items().Contains(id);
    }

    /// <summary>Collects a travel's reward.</summary>
    public static void TravelOver(string companion)
    {
        if (Account.parnterTravelget.Row(companion) is not { } goods)
        {
            ViewManager.Instance.ShowTips("还没有旅行奖励哦");
            return;
        }
        Reward(goods, GetView.AtOnce);
        Account.parnterTravel.Remove(companion);
        Account.parnterTraveluse.Remove(companion);
        Account.parnterTravelget.Remove(companion);
        SetAchieveTime(AchieveType.TravelsCollected, Counts.Raise(ref Account.signTravelTime));
        SaveGameData();
    }

    static IEnumerable<PartnerLevelEntity> LevelRows(string companion) =>
        Tables.partnerLevel_table.Entities.Where(row => row.partnerID == companion);

    static (PartnerLevelEntity? Reached, PartnerLevelEntity? Next) LevelsAround(string companion, int favour)
    {
        int left = favour == StoredFavour ? GetParnterExp(companion) : favour;
        PartnerLevelEntity? reached = null;
        foreach (var row in LevelRows(companion))
        {
            if (left < row.favorability)
                return (reached ?? row, row);
            reached = row;
            if (row.level == TopCompanionLevel)
                break;
            left -= row.favorability;
        }
        return (reached, reached);
    }
}
