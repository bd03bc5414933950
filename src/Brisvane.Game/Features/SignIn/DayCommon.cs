namespace Brisvane.Game;

/// <summary>The picture of the month, and its name.</summary>
public sealed class DayCommon : Component
{
    static readonly string[] Numerals = ["一", "二", "三", "四", "五", "六", "七", "八", "九", "十", "十一", "十二"];

    /// <summary>From January on.</summary>
    public required Sprite[] sprites;
    public required Label caption;

    public void SetSprite(int index) =>
        (Node.Get<Picture>().Sprite, caption.Text) = (sprites[index], Numerals[index] + "月");
}
