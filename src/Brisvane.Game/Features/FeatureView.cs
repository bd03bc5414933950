namespace Brisvane.Game;

/// <summary>What the screens of the account's features share.</summary>
public abstract class FeatureView : UI
{
    protected static string NameOfGoods(string goodsId) => TextOf(Tables.goodsTables.Expect(goodsId)?.name);

    /// <summary>How many are left of the three that a day, or the festival, allows.</summary>
    protected static string LeftOfThree(int left) => $"剩余次数：<color=#5DC862>{left}/3</color>";

    /// <summary>Closes one screen and opens another.</summary>
    protected static void Replace(string closed, string opened)
    {
        Views.CloseView(closed);
        Views.ShowView(opened);
    }

    /// <summary>Gives a <see cref="Ui.TabButton"/> its selected or its plain face.</summary>
    protected static void MarkTab(Node tab, bool selected) =>
        (tab["on"].Shown, tab["off"].Shown) = (selected, !selected);

    /// <summary>Starts the recycling list at a path, empty.</summary>
    protected UILoopScroll BindList(string path, Action<Node, int> fill)
    {
        var list = Node.Get<UILoopScroll>(path);
        list.Init(fill);
        list.initScroll(0);
        return list;
    }
}
