/*
 * Opens windows through the static PopUpManager and checks their sorting order, their masks and
 * their opening and closing animation. The constructor gives the manager a mask template and a
 * fresh container, both of which must be there before a window opens.
 */
using Brisvane.Game.Framework.Scene;
using Brisvane.Game.Framework.View;

namespace Brisvane.Game.Tests.Framework;

public class PopUpTests : FrameworkTest
{
    static readonly Vector2 Outside = new(300, 500);

    public PopUpTests()
    {
        PopUpManager.Initialize(new Template("mask", () => Ui.Group("", Ui.Dimmer("Mask")).Has(new PanelCanvas())));
        PopUpManager.Container = InScene(Ui.Group("container"));
    }

    static IEnumerable<int?> Orders => PopUpManager.Container!.Children.Select(node => node.SortingOrder);

    [Fact]
    public void Each_pop_up_lies_over_its_mask_and_over_all_earlier_ones()
    {
        var (a, b) = (Opened(), Opened());
        Assert.Equal([102, 101, 104, 103], Orders);
        game.Do(b.Close);
        var c = Opened();
        // Closing b gives back one number, not two, so the next mask gets 104 and its window 105.
        Assert.Equal([102, 101, 105, 104], Orders);

        var d = Opened();
        game.Do(a.Close).Do(c.RemovePopUpDirect);
        Opened();
        // With a and c gone, d keeps 107 and 106, and the new pair goes above it; only RemoveAll
        // starts again at 101.
        Assert.Equal([107, 106, 109, 108], Orders);

        game.Do(PopUpManager.RemoveAll);
        Opened();
        Assert.Equal([102, 101], Orders);
        Assert.True(d.IsDestroyed);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void Only_a_closing_mask_closes_on_a_tap(bool autoClose, bool hasModal, int expected)
    {
        int closes = 0;
        var panel = Window();
        panel.PopUpWithClose(() => closes++, autoClose, hasModal, alpha: 0.3f);
        Assert.Equal(hasModal ? 0.3f : null, PopUpManager.Container!.Find("mask/Mask")?.Get<Graphic>().Alpha);
        game.TapAt(Vector2.Zero);
        Assert.Same(panel, PopUpManager.GetPanel(""));

        // The second tap must not report another close, and RemoveAll must not report one at all,
        // so the count stays at 1 or 0.
        game.TapAt(Outside).TapAt(Outside).Do(PopUpManager.RemoveAll);
        Assert.Equal(expected, closes);
    }

    [Fact]
    public void A_window_with_a_fade_group_springs_open_and_fades_before_it_goes()
    {
        var panel = Window();
        panel.Node.Add<FadeGroup>();
        panel.PopUp();
        // The window's first child is scaled, from 0.7 to full size within 0.2; on closing, the
        // window node itself fades and is destroyed once that is over.
        Assert.Equal(0.7f, panel.Node[0].Scale.X);
        game.Wait(0.2);
        Assert.Equal(Vector2.One, panel.Node[0].Scale);

        game.Do(panel.Close).Wait(0.08);
        Assert.Equal(0.75f, panel.Node.Opacity, 0.01f);
        game.Wait(0.1);
        Assert.True(panel.Node.IsDestroyed);
        Assert.Equal(
            "弹出窗口未配置Canvas",
            Assert.ThrowsAny<Exception>(() => PopUpManager.AddPopUp(new Node("bare"))).Message
        );
    }

    static PopUpPanel Window() =>
        new Node("window").Has(new PanelCanvas()).With(Ui.Box("body", 200, 200).Blocking()).Hidden().Add<PopUpPanel>();

    static PopUpPanel Opened()
    {
        var panel = Window();
        panel.PopUp();
        // The second call must change nothing: Orders shows one window and one mask for each
        // Opened.
        panel.PopUp();
        return panel;
    }
}
