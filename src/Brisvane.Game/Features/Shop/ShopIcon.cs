/*
 * Shows one shop offer in a cell and takes the player through buying it. SetInfo can be called
 * again with another id, which replaces the offer that both button handlers act on. A purchase
 * goes from BuyShop through CanPay to a dialog, and then to Confirm, which checks the offer again
 * before DataProcess.BuyShop is called.
 */
namespace Brisvane.Game;

/// <summary>One offer of the shop: the goods, the next price, and what is left of its limit.</summary>
public sealed class ShopIcon : Component
{
    string shopid = "";
    bool isinit;

    static EventManager Tables => EventManager.Instance;

    public void SetInfo(string id)
    {
        // The handlers are bound once and read shopid when tapped. Binding on every call would
        // make one tap buy or ask several times.
        if (!isinit)
        {
            isinit = true;
            Node.OnClick("goldbtn", BuyShop);
            Node.OnClick("videobtn", VideoClick);
        }
        shopid = id;
        var row = Tables.shopEntities[id];
        Node.Get<CommonGoodItem>("commongooditem")
            .SetGoodInfo(new GoodIcon(row.goodsID, 1), showName: false, showNum: false);
        Node.SetText("num", "x" + row.number);
        Node.SetText("name", NameOf(row.goodsID));
        Node["discount"].Shown = row.discount.IsSet();
        Node.SetText("discount/Label", row.discount + "折");
        Node.Get<Picture>("goldbtn/icon").LoadGoodsIcon(row.currencyID);
        int price = DataProcess.NextPrice(row);
        Node.SetText("goldbtn/Label", $"{price}");
        // A price that the purse cannot meet greys, but still answers with what is short.
        Node.Get<Picture>("goldbtn").Material = DataProcess.GetGoodsNum(row.currencyID) >= price ? null : Tables.gray;
        ShowLimit(row);
    }

    public void BuyShop()
    {
        // The cell may show another offer by the time that the dialog is answered.
        var row = Tables.shopEntities[shopid];
        // The price is fixed here, so the dialog, and later Confirm, work with the figure that the
        // player was shown.
        int price = DataProcess.NextPrice(row);
        if (CanPay(row, price))
            ViewManager.Instance.ShowAlert(
                $"是否使用 {NameOf(row.currencyID)} {price} 购买？",
                () => Confirm(row, price),
                null
            );
    }

    /// <summary>
    /// Needs the shop view to exist, as the result is cast and used without a null check.
    /// </summary>
    public void VideoClick() => ((ShopView)ViewManager.Instance.GetView(Screens.ShopView)!).VideoGood(shopid);

    /// <summary>
    /// An id may name goods or equipment; the goods table is asked first.
    /// </summary>
    static string NameOf(string id) =>
        Tables.GetLanguageText(
            Tables.goodsTables.Row(id) is { } goods ? goods.name : Tables.equipTables.Expect(id)?.Name
        );

    static bool CanPay(ShopEntity row, int price)
    {
        if (DataProcess.GetGoodsNum(row.currencyID) >= price)
            return true;
        ViewManager.Instance.ShowTips($"你当前的{NameOf(row.currencyID)}不足{price}");
        return false;
    }

    static void Confirm(ShopEntity row, int quoted)
    {
        // The dialog may stay open while the offer leaves the shop, its limit is used up or its
        // next price moves. Any of these ends the purchase with a message, so the player pays only
        // the quoted price.
        if (
            !DataProcess.BaseAccountInfo.shopids.Contains(row.ID)
            || DataProcess.PurchasesLeft(row) <= 0
            || DataProcess.NextPrice(row) != quoted
        )
            ViewManager.Instance.ShowTips("商品已刷新，请重新选择");
        else if (CanPay(row, quoted))
            DataProcess.BuyShop(row.ID);
    }

    void ShowLimit(ShopEntity row)
    {
        int left = DataProcess.PurchasesLeft(row);
        string period = row.exchange_type switch
        {
            ShopPeriod.Daily => "每日",
            ShopPeriod.Weekly => "每周",
            _ => "",
        };
        // The colour tag opened here is closed after the total, so "/5" in "2/5" is coloured along
        // with the 2.
        string count = left > 0 ? $"<color=#399546>{left}" : "<color=#983333>0";
        Node.SetText("tip", $"{period}限购:{count}/{row.exchange_num}</color>");

        bool videoOpensMore = row.exchange_Ad.IsSet() && !DataProcess.getBuyVideo(row.ID);
        // Exactly one of the three buttons shows: the price while purchases are left, then the
        // video if it can still open more, otherwise the sold-out button.
        Node["goldbtn"].Shown = left > 0;
        Node["videobtn"].Shown = left <= 0 && videoOpensMore;
        Node["overbtn"].Shown = left <= 0 && !videoOpensMore;
    }
}
