/*
 * Checks how a label breaks, counts and shrinks text that mixes Chinese, Latin letters and colour
 * tags. The layout tests share one small box, so their expected values rest on its size.
 */
namespace Brisvane.Engine.Tests;

public class LabelTests
{
    /// <summary>
    /// A closing mark may not begin a line and takes the character before it along: in the second
    /// case 四 would fit on the first line, but moves down with its comma.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六", "一二三四|五六")]
    [InlineData("一二三四，五", "一二三|四，五")]
    [InlineData("一二三四。”五", "一二三|四。”五")]
    [InlineData("一二三《四五》", "一二三|《四五》")]
    [InlineData("一二三12345", "一二三|12345")]
    [InlineData("一\r\n\n二", "一||二")]
    [InlineData("一<color=#1E6E15>二三四五六</color>", "一二三四|五六")]
    [InlineData("一二三四五。\n六", "一二三|四五。|六")]
    [InlineData("一二三，四", "一二三，|四")]
    [InlineData("一二体质+5", "一二|体质+5")]
    [InlineData("一二三四\u2060五六", "一二三|四五六")]
    public void Lines_break_the_Chinese_way(string text, string lines) =>
        Assert.Equal(lines, string.Join('|', Label(text).Lines));

    [Fact]
    public void Latin_letters_among_Chinese_stand_upright_in_a_face_of_their_own()
    {
        var (latin, chinese) = (Fonts.FaceOf('e'), Fonts.FaceOf('渡'));
        Assert.NotEqual(chinese.FamilyName, latin.FamilyName);
        Assert.Equal(SkiaSharp.SKFontStyleSlant.Upright, latin.FontStyle.Slant);
        Assert.Equal(Fonts.FaceOf('E', bold: true).FamilyName, latin.FamilyName);
    }

    /// <summary>
    /// As #zz is no colour, that tag counts as plain text, all 11 characters of it.
    /// </summary>
    [Theory]
    [InlineData("<color=#8E1E33>十二</color>分", 3)]
    [InlineData("<color=#zz>", 11)]
    [InlineData("</color>", 8)]
    public void Only_well_formed_tags_are_left_out_of_the_count(string text, int count) =>
        Assert.Equal(count, Label(text).CharacterCount);

    [Fact]
    public void A_long_text_shrinks_as_far_as_it_may_and_then_reports_its_overflow()
    {
        var label = Label("一二三四五");
        Assert.True(label.Overflows);
        // Five characters at 16 fill the width of 80 exactly, while a sixth needs 96.
        label.SmallestSize = 16;
        Assert.False(label.Overflows);
        label.Text += "六";
        Assert.True(label.Overflows);
    }

    /// <summary>
    /// At size 20 a line holds 80 / 20 = 4 full-width characters, and the height of 26 leaves no
    /// room for a second line.
    /// </summary>
    static Label Label(string text) => Stage.Box("text", 80, 26).Add(new Label { Text = text, FontSize = 20 });
}
