namespace Brisvane.Game;

/// <summary>A stack of goods: the unit of every reward, price and drop. A negative count takes away.</summary>
public sealed class GoodIcon
{
    public string goodID = null!;
    public int goodNum;

    public GoodIcon() { }

    public GoodIcon(string goodID, int goodNum) => (this.goodID, this.goodNum) = (goodID, goodNum);
}
