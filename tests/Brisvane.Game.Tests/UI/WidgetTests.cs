/*
 * Tests single widgets without the screens that use them: the recycled grid, the radar chart, the
 * clickable scroll area and the long-press button. Put hangs a freshly built node on the canvas of
 * a bare session, after which the tests feed it data or pointer input and read back cells,
 * triangles or callback counts.
 */
using System.Numerics;

namespace Brisvane.Game.Tests;

public sealed class WidgetTests : IDisposable
{
    readonly Session game = Session.Bare();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(160, 1000, 100, 3)]
    [InlineData(160, 610, 10, 3)]
    [InlineData(800, 1000, 23, 1)]
    public void A_recycled_grid_draws_every_place_in_view_with_few_cells(
        int cellWidth,
        int height,
        int items,
        int columns
    )
    {
        var list = Put(Ui.LoopList("list", 700, height, Ui.Box("cell", cellWidth, 180), new Vector2(20), margin: 10));
        // Remembers for each cell node the index it was last drawn with, so the number of keys is
        // the number of cells ever used.
        var (grid, scroll, drawn) = (list.Get<UILoopScroll>(), list.Get<ScrollArea>(), new Dictionary<Node, int>());
        game.Do(() => grid.Init((cell, index) => drawn[cell] = index)).Do(() => grid.initScroll(items));
        Assert.Equal(columns, grid.constraintCount);

        // Small steps and jumps from end to end are mixed, as a jump leaves no cell in view that
        // could be kept. Position 1 is the top and 0 the bottom.
        foreach (float position in new[] { 0.97f, 0.9f, 0.5f, 0.55f, 0.6f, 0, 1, 0 })
        {
            game.Do(() => scroll.Normalized = new Vector2(0, position));
            AssertViewDrawn();
        }
        // The list loses four entries while it stands at the bottom: of 100 there remain 96, so
        // index 95 must now be drawn.
        game.Do(() => grid.Refresh(items - 4, isTop: false));
        AssertViewDrawn();
        Assert.Contains(items - 5, drawn.Values);
        Assert.Equal(grid.initLine * columns, drawn.Count);

        void AssertViewDrawn()
        {
            // A holder marks a place in the list and borrows a cell only while needed. One in view
            // must hold exactly one cell, drawn with the holder's own index.
            foreach (var (place, holder) in scroll.Content.Children.Index())
                if (holder.Shown && holder.WorldRect.Overlaps(list.WorldRect))
                    Assert.Equal(place, drawn[Assert.Single(holder.Children)]);
        }
    }

    [Fact]
    public void A_radar_starts_upwards_goes_anticlockwise_and_may_overshoot()
    {
        var chart = Put(Ui.Radar("radar", 200)).Get<UIRadarGraphManager>();
        // 999 reaches the rim at radius 100, so 1998 lands at 200, outside the chart. The zeros
        // collapse onto the centre and must not yield NaN.
        game.Do(() => chart.RefeshRadarGraph([new("", 999), new("", 1998), new("", 0), new("", 0)]));

        var mesh = chart._radarImage.BuildMesh().Triangles;
        Assert.Equal(
            [new(0, 100), new(-200, 0), new(0, 0)],
            mesh.Take(3).Select(triangle => Vector2.Round(triangle.B))
        );
        Assert.DoesNotContain(mesh, triangle => float.IsNaN(triangle.A.X));
        // A line takes two triangles. Four values give four lines, plus four more for each of
        // three rings: 16 lines, 32 triangles.
        Assert.Equal(2 * (4 + 3 * 4), chart.BuildMesh().Triangles.Count);
    }

    [Theory]
    [InlineData(4, 2 * (3 + 3 * 3))]
    [InlineData(1, 2 * 3)]
    public void Three_values_make_a_triangle_web_with_its_rings_inside(int rulingCount, int triangles)
    {
        var chart = Put(Ui.Radar("radar", 200)).Get<UIRadarGraphManager>();
        // The first ruling adds no ring: a count of 4 gives 3 + 3 * 3 lines, and a count of 1 only
        // the 3.
        chart._rulingCount = rulingCount;
        game.Do(() => chart.RefeshRadarGraph([new("", 999), new("", 999), new("", 999)]));

        Assert.Equal(
            [new(0, 100), new(-87, -50), new(87, -50)],
            chart._radarImage.BuildMesh().Triangles.Take(3).Select(triangle => Vector2.Round(triangle.B))
        );
        Assert.Equal(triangles, chart.BuildMesh().Triangles.Count);
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(80, 0, 1)]
    [InlineData(80, 0.05f, 1)]
    [InlineData(80, 1, 0)]
    public void A_scroll_area_reports_a_gesture_that_kept_its_height_once(float dx, float dy, int expected)
    {
        int taps = 0;
        Put(Ui.Scroll("log", 400, 400, Ui.Box("content", 400, 900), new ClickScroll { ClickAction = () => taps++ }));
        game.Drag("log", dx, dy);
        Assert.Equal(expected, taps);
    }

    [Theory]
    [InlineData(0.5, false, 1, 0)]
    [InlineData(1.05, false, 0, 3)]
    [InlineData(0.5, true, 0, 0)]
    public void A_held_button_repeats_instead_of_clicking(double seconds, bool slidesOff, int clicks, int repeats)
    {
        var button = Put(Ui.Box("button", 100, 100)).Add<ButtonLongPress>();
        var heard = (clicks: 0, repeats: 0);
        button.onClick.Add(() => heard.clicks++);
        button.onLongPress.Add(() => heard.repeats++);

        game.App.Input.MovePointer(Vector2.Zero);
        // A release after half a second is a click; by 1.05 seconds three repeats have fired and
        // the click is lost. The wait after the release would expose repeats that go on.
        game.Do(game.App.Input.PressPointer).Wait(seconds);
        if (slidesOff)
            game.Do(() => game.App.Input.MovePointer(new Vector2(200))).Wait(1);
        game.Do(game.App.Input.ReleasePointer).Wait(1);

        Assert.Equal((clicks, repeats), heard);
    }

    Node Put(Node node)
    {
        game.Do(() => node.SetParent(FirstScene.Canvas));
        return node;
    }
}
