/*
 * Tests the rotating card view on a bare session, with a ring of cards and a row of dots built in
 * the constructor. Fill sets the view up with numbered items and records its callbacks: which item
 * each card was given, and which items were switched on or off. The tests then step, drag, press
 * or wait, and AssertCentred checks that the view has come to rest with cards, index and dots in
 * agreement.
 */
using System.Numerics;

namespace Brisvane.Game.Tests;

public sealed class CarouselTests : IDisposable
{
    const float Spacing = 190;

    readonly Session game = Session.Bare();
    readonly Dictionary<Node, int> drawn = [];
    readonly List<string> told = [];
    readonly RotationView carousel;

    public CarouselTests()
    {
        var node = Ui.Carousel("ring", 750, 400, name => Ui.Box(name, 160, 300).Tappable(), Ui.Row("dots", 8));
        game.Do(() => node.SetParent(FirstScene.Canvas));
        carousel = node.Get<RotationView>();
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true, "on 1", "off 0")]
    [InlineData(false, "on 2", "off 0")]
    public void A_step_selects_the_neighbour_and_a_second_meanwhile_is_ignored(bool left, string on, string off)
    {
        Fill(3);
        // Four cards share three items, so item 1 is drawn twice. The card at place p shows (p -
        // 2) mod 3, which puts the selected item 0 at place 2.
        Assert.Equal([1, 2, 0, 1], carousel.showgoj.Select(content => drawn[content]));

        // The second step comes before the first has run its course. Had it counted, more than one
        // pair of callbacks would have been told.
        game.Do(left ? carousel.LeftNext : carousel.RightNext).Do(carousel.LeftNext).Wait(0.5);

        Assert.Equal([on, off], told);
        AssertCentred();
    }

    /// <summary>
    /// The distance is divided by the spacing of 190 and rounded: -100 is 0.53 slots and goes on to
    /// item 1, while 30 is 0.16 and falls back to 0. Dragging right goes down, so 100 wraps round
    /// to item 4 of 5. Eight slots on from 0 is 8 mod 5 = 3.
    /// </summary>
    [Theory]
    [InlineData(-100, "1")]
    [InlineData(-400, "2")]
    [InlineData(100, "4")]
    [InlineData(30, "0")]
    [InlineData(-3000, "3")] // Eight moves, each held to one slot.
    [InlineData(-570, "3")] // Ends exactly three slots on.
    public void A_drag_that_starts_on_a_card_snaps_to_an_item(float distance, string expected)
    {
        Fill(5);
        game.Drag("ring", distance, 0).Wait(0.5);
        Assert.Equal(expected, carousel.GetNowSelect());
        AssertCentred();
    }

    [Fact]
    public void A_step_during_a_snap_and_new_items_during_a_step_both_end_centred()
    {
        Fill(7);
        // The drag alone would snap to 1. The step counts from that target, not from where the
        // cards happen to be, and so ends at 2.
        game.Drag("ring", -100, 0).Do(carousel.LeftNext).Wait(0.5);
        Assert.Equal("2", carousel.GetNowSelect());
        AssertCentred();

        game.Do(carousel.LeftNext).Wait(0.1);
        Fill(5);
        game.Wait(0.5);
        Assert.Equal("0", carousel.GetNowSelect());
        AssertCentred();
        Assert.Equal(5, game["ring/dots"].Children.Count(dot => dot.Shown));
    }

    [Fact]
    public void A_press_halts_a_step_and_its_release_centres_what_was_reached()
    {
        Fill(5);
        game.Do(carousel.LeftNext).Wait(0.1).Drag("ring", 0, 0).Wait(0.5);
        AssertCentred();
        // Where the press catches the step depends on timing, so the index is read instead of
        // being fixed here.
        int reached = carousel.nowSelectInt;

        game.Do(carousel.LeftNext).Wait(0.5);
        Assert.Equal($"{reached + 1}", carousel.GetNowSelect());

        carousel.nowSelectInt = -1;
        Assert.Equal(("0", 0), (carousel.GetNowSelect(), carousel.nowSelectInt));
    }

    [Fact]
    public void It_advances_every_five_seconds_however_often_it_was_set_up()
    {
        Fill(5, advances: true);
        Fill(5, advances: true);
        // Advances fall at 5 and 10 seconds. A timer left over from the first Fill would double
        // them and end at 4.
        game.Wait(10.5);
        Assert.Equal("2", carousel.GetNowSelect());

        // The tap comes at about 14.5 seconds, just before the next advance, and starts the five
        // seconds afresh. Without that, item 3 would be reached at 15.
        game.Wait(4).TapAt(new Vector2(350, 0)).Wait(5);
        Assert.Equal("2", carousel.GetNowSelect());
        game.Wait(1);
        Assert.Equal("3", carousel.GetNowSelect());
    }

    void Fill(int count, bool advances = false)
    {
        game.Do(() =>
            carousel.Init(
                (_, item) => told.Add($"on {item}"),
                (_, item) => told.Add($"off {item}"),
                (content, item) => drawn[content] = item,
                Spacing,
                0.68f,
                [.. Enumerable.Range(0, count).Select(item => $"{item}")],
                select: 0,
                isInvoke: advances
            )
        );
        // Init may already have called back for the first selection, and the tests want only what
        // follows.
        told.Clear();
    }

    void AssertCentred()
    {
        // The card drawn last lies on top, so the highest sibling index marks the front one.
        var front = carousel.showgoj.MaxBy(content => content.SiblingIndex)!;
        Assert.Equal((0, 1), (MathF.Round(front.X), MathF.Round(front.Scale.X, 2)));
        Assert.Equal(carousel.nowSelectInt, drawn[front]);
        Assert.True(game[$"ring/dots/dot#{carousel.nowSelectInt}"].Get<Toggle>().IsOn);
    }
}
