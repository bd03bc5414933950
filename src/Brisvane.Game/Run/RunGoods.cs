namespace Brisvane.Game;

/// <summary>Goods that turn up during a life.</summary>
static class RunGoods
{
    public static bool BelongsInBag(GoodIcon goods) => Row(goods) is { IsRunGoods: true };

    /// <summary>Puts run goods into the run bag, and all others into the account.</summary>
    public static void Grant(IReadOnlyList<GoodIcon> goods)
    {
        GameData.AddGoods(goods.Where(BelongsInBag).ToDictionary(stack => stack.goodID, stack => stack.goodNum));
        DataProcess.AddGoos([.. goods.Where(stack => !BelongsInBag(stack))]);
    }

    public static string Name(GoodIcon goods) => EventManager.Instance.GetLanguageText(Row(goods)?.name);

    /// <summary>"力量+3", or "力量-2" for a cost.</summary>
    public static string Caption(GoodIcon goods) => Name(goods) + (goods.goodNum > 0 ? "+" : "") + goods.goodNum;

    static GoodsEntity? Row(GoodIcon goods) => EventManager.Instance.goodsTables.Row(goods.goodID);
}
