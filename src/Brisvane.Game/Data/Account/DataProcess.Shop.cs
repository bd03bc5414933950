namespace Brisvane.Game;

/// <summary>The shelf that a shop row lies on: its <c>type</c>.</summary>
public static class ShopType
{
    public const int Fixed = 1;

    /// <summary>Drawn anew at set hours.</summary>
    public const int Random = 2;
}

/// <summary>How often a shop row's limit is renewed: its <c>exchange_type</c>.</summary>
public static class ShopPeriod
{
    public const int Daily = 1;
    public const int Weekly = 2;
    public const int Never = 3;
}

public static partial class DataProcess
{
    static List<ShopEntity> ShopRows => Tables.shopTable.Entities;

    /// <summary>Adds the fixed rows and a draw of the random ones to the offer.</summary>
    public static void setShops()
    {
        Account.shopids.AddRange(ShopRows.Where(row => !row.IsRandom).Select(row => row.ID));
        DrawRandomRows();
    }

    /// <summary>Replaces the random rows of the offer, which are the only type that can be redrawn.</summary>
    public static void refreshShop(int type = ShopType.Random)
    {
        if (type != ShopType.Random || ShopRows.Count == 0)
            return;
        WithdrawRandomRows();
        DrawRandomRows();
        SaveGameData();
    }

    /// <summary>Renews the limits of one <see cref="ShopPeriod"/>.</summary>
    public static void clearShop(int period)
    {
        foreach (var row in ShopRows.Where(row => row.exchange_type == period))
            ForgetPurchases(row.ID);
    }

    public static int getBuyNum(string id) => Account.shopBuy.GetValueOrDefault(id);

    /// <summary>Whether a video has opened the row's extra purchases.</summary>
    public static bool getBuyVideo(string id) => Account.shopvideo.Contains(id);

    public static void setVideoGood(string id)
    {
        Account.shopvideo.Add(id);
        SaveGameData();
    }

    public static int PurchasesLeft(ShopEntity row) =>
        row.exchange_num.AsInt() + (getBuyVideo(row.ID) ? row.exchange_Ad.AsInt() : 0) - getBuyNum(row.ID);

    /// <summary>What the next purchase costs. When the prices run out, the last repeats.</summary>
    public static int NextPrice(ShopEntity row) =>
        row.currency_num.Items().Take(getBuyNum(row.ID) + 1).LastOrDefault().AsInt();

    /// <summary>Makes one purchase. The caller has checked the limit and the purse.</summary>
    public static void BuyShop(string id)
    {
        if (Tables.shopEntities.Expect(id) is not { } row)
            return;
        AddGoos(row.currencyID, -NextPrice(row));
        Account.shopBuy[id] = Counts.Add(getBuyNum(id), 1);
        Reward([new GoodIcon(row.goodsID, row.number.AsInt())], GetView.OneByOne);
        SaveGameData();
        RuleSignals.Instance.ShopPurchased.Raise();
    }

    /// <summary>Claims (Lingqu) a gift pack (LiBao).</summary>
    public static void LingquLiBao(int id)
    {
        if (Account.libao.Contains(id))
        {
            ViewManager.Instance.ShowTips("当前礼包已领取");
            return;
        }
        var goods = Tables.giftEntities[id].Contents;
        Account.libao.Add(id);
        Reward(goods, GetView.OneByOne);
        SaveGameData();
    }

    /// <summary>Claims one day, counted from 0, of the seven-day activity.</summary>
    public static void GetDaySign(int day, checkEntity row)
    {
        Account.getDaySignReward.Add(day);
        Reward([new GoodIcon(row.itemID, row.itemNum)], GetView.AtOnce);
    }

    // From a generator of its own, so that the draws of the global one stay where they were.
    static void DrawRandomRows()
    {
        var undrawn = ShopRows.FindAll(row => row.IsRandom);
        var chance = App.Current.Host.NewRandom();
        for (int left = Math.Min(Config.RandomShopRows, undrawn.Count); left > 0; left--)
        {
            int index = chance.Next(undrawn.Count);
            Account.shopids.Add(undrawn[index].ID);
            undrawn.RemoveAt(index);
        }
    }

    // A row that the table has lost since the offer was made goes too.
    static void WithdrawRandomRows()
    {
        foreach (string id in Account.shopids.FindAll(id => Tables.shopEntities.Row(id) is null or { IsRandom: true }))
        {
            ForgetPurchases(id);
            Account.shopids.Remove(id);
        }
    }

    static void ForgetPurchases(string id)
    {
        Account.shopBuy.Remove(id);
        Account.shopvideo.RemoveAll(marked => marked == id);
    }
}
