namespace Brisvane.Game;

/// <summary>The account service: the one account, and every rule that changes it.</summary>
public static partial class DataProcess
{
    const int GuestNameLength = 8;

    public static AccountInfo BaseAccountInfo => Held._BaseaccountInfo;

    /// <summary>The game clock in seconds; see <see cref="GameClock"/>.</summary>
    public static ref long webTime => ref Held.Clock;

    static State Held => App.Shared<State>();
    static AccountInfo Account => Held._BaseaccountInfo;
    static EventManager Tables => EventManager.Instance;
    static SettingsTable Stored => App.Current.Saves.Settings;
    static string Today => Util.TimeDateFormat(webTime.ToString());

    /// <summary>Loads the account, or begins one. It needs the tables, the weapon store and the game clock.</summary>
    public static void SetInfo(string key)
    {
        if (GetJson<AccountInfo>(key) is { } stored)
            Held._BaseaccountInfo = stored;
        else
            WelcomeNewPlayer();
        if (Account.name == "")
            Account.name = string.Concat($"游客{webTime}".Take(GuestNameLength));
        BuildAchievementLookups();
        ReplayCardsOnce();
        IsReset();
    }

    /// <summary>Saves the account.</summary>
    public static void SaveGameData() => SaveJson(SaveKeys.Account, Account);

    public static int GetGoodsNum(string? id) => id is null ? 0 : Account.hasGoods.GetValueOrDefault(id);

    public static void AddGoos(string id, int count) => AddGoos(new GoodIcon(id, count));

    /// <summary>The one way that account goods change, for rewards and for prices. It saves the account.</summary>
    public static void AddGoos(params IEnumerable<GoodIcon> goods)
    {
        int cardsBefore = Account.jikaTime.Count;
        foreach (var stack in goods)
            if (Tables.goodsTables.Expect(stack.goodID) is { } record)
                Add(record, stack.goodNum);
        if (Account.jikaTime.Count > cardsBefore)
            SendGrade(
                Boards.Card,
                Account.hasGoods.Count(held => held.Value > 0 && Tables.goodsTables.Row(held.Key) is { IsCard: true })
            );
        SaveGameData();
    }

    /// <summary>Clears the album's marks on new cards.</summary>
    public static void ClearNewJiKa()
    {
        Account.isNewjika.Clear();
        SaveGameData();
    }

    static void Add(GoodsEntity goods, int change)
    {
        int count = goods.Capped(Counts.Add(GetGoodsNum(goods.ID), change));
        if (count > 0)
            Account.hasGoods[goods.ID] = count;
        else
            Account.hasGoods.Remove(goods.ID);

        if (goods.IsCard && Account.jikaTime.TryAdd(goods.ID, Today))
        {
            Account.isNewjika.Add(goods.ID);
            SetAchieveTime(AchieveType.CardGained, goods.ID);
        }
    }

    static void WelcomeNewPlayer()
    {
        Account.isNewPlayer = Account.isNewBattle = Account.isNewEquip = true;
        var store = LocalDataMgr.GetInstance;
        foreach (string id in (string[])[FixedIds.StarterHead, FixedIds.StarterTail])
            if (Tables.equipTables.Expect(id) is not null)
                store.AddWeaponModeInfo(id);
        store.SaveParts();
    }

    // Grants the achievements of cards that were owned before those achievements existed.
    static void ReplayCardsOnce()
    {
        if (Stored.Has(SaveKeys.CardsReplayed))
            return;
        Stored.SetString(SaveKeys.CardsReplayed, "1");
        foreach (var (id, count) in Account.hasGoods)
            if (count >= 1)
                SetAchieveTime(AchieveType.CardGained, id);
    }

    /// <summary>One roll of drop groups, as stacks. An empty cell gives nothing.</summary>
    public static List<GoodIcon> Roll(params string?[] dropGroups) =>
        Tables.DropToAddGoodIcons(Tables.GetDropGoods(dropGroups));

    /// <summary>Opens the reward pop-up, which credits the goods and saves the account within the call.</summary>
    public static void Reward(List<GoodIcon> goods, string mode) =>
        ViewManager.Instance.ShowView(Screens.GetView, null, goods, mode);

    static void SendGrade(string board, double value) => StoreManager.Instance.SendGrade(new() { [board] = value });

    sealed partial class State
    {
        public AccountInfo _BaseaccountInfo = new();
        public long Clock;
    }
}
