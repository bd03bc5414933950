/*
 * Drives pointer, wheel and key input into a staged app and checks which nodes respond. The Button
 * and List helpers build the scenes, and Gesture or MovePointer supplies the input. Button clicks
 * and hover changes are written to stage.Notes, which the tests then compare in order. Points are
 * measured from the middle of the canvas.
 */
using static Brisvane.Engine.Tests.Stage;

namespace Brisvane.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    readonly Stage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Movement is given in canvas units but the threshold is in screen pixels: at half a pixel per
    /// unit, 15 units are 7.5 pixels and still a click, while 25 units are 12.5 pixels and a
    /// scroll.
    /// </summary>
    [Theory]
    [InlineData(1, 6, 1, 0)]
    [InlineData(1, 40, 0, 40)]
    [InlineData(0.5f, 15, 1, 0)]
    [InlineData(0.5f, 25, 0, 25)]
    public void A_shaky_click_in_a_list_is_a_click_and_a_move_of_ten_pixels_only_scrolls(
        float pixelsPerUnit,
        float moved,
        int clicks,
        float scrolled
    )
    {
        stage.App.ScreenSize = new Vector2(750, 1334) * pixelsPerUnit;
        stage.Show(new Node("canvas").Has(new CanvasScaler()));
        var area = List(Button("row").Pin(Anchor.Top, 0, -50));
        // The pointer rests at its last point for the remaining frames, so the release adds no
        // glide and the offset equals the distance moved.
        stage.Gesture([(0, 0), .. Enumerable.Repeat((0f, moved), 30)]);

        Assert.Equal(clicks, stage.Notes.Count);
        Assert.Equal(scrolled, area.Offset.Y, tolerance: 0.01);
    }

    [Fact]
    public void A_flung_list_glides_on_stops_at_its_end_and_follows_the_wheel_back()
    {
        var area = List();
        float reported = -1;
        area.Changed.Add(position => reported = position.Y);

        // The drag covers 180 units, so an offset of 400 after the wait can only come from gliding
        // on. Content of 600 in a view of 200 leaves exactly 400 to scroll, where the reported
        // vertical position is 0; the top reports 1.
        stage.Gesture((0, -90), (0, -30), (0, 30), (0, 90));
        float released = area.Offset.Y;
        stage.Wait(3);
        Assert.InRange(released, 180, 260);
        Assert.Equal((400, 0), (area.Offset.Y, reported));

        stage.App.Input.TurnWheel(new Vector2(0, 10));
        stage.Wait(1);
        Assert.Equal(1, reported);
    }

    [Fact]
    public void A_sideways_list_follows_a_drag_and_the_ordinary_wheel()
    {
        var area = stage
            .Show(
                Box("list", 200, 200)
                    .With(Box("Viewport").Stretch().With(Box("Content", 600, 200).Pin(Anchor.Left)))
                    .Has(list => new ScrollArea
                    {
                        Content = list["Viewport/Content"],
                        Horizontal = true,
                        Vertical = false,
                    })
            )
            .Get<ScrollArea>();

        // The first move is purely vertical and must leave Y at 0; only the 100 units to the left
        // count.
        stage.Gesture((50, 0), (50, 30), (-50, -30));
        Assert.InRange(area.Offset.X, 100, 200);
        Assert.Equal(0, area.Offset.Y);

        // A vertical wheel turn moves the horizontal axis here. Unlike the vertical axis, X
        // reports 1 at its far end.
        stage.App.Input.TurnWheel(new Vector2(0, -10));
        stage.Wait(2);
        Assert.Equal((400, 1), (area.Offset.X, area.Normalized.X));
    }

    [Fact]
    public void The_pointer_enters_and_leaves_what_takes_input_and_what_lies_beneath()
    {
        stage.Show(
            Box("outer", 300, 300)
                .Has(new Hover("outer", stage.Notes))
                .With(Box("inner").Has(new Hover("inner", stage.Notes)))
        );
        // Inner reaches 50 units from the middle and outer 150, so 120 leaves inner alone and 400
        // leaves both, the inner one first.
        foreach (float x in (float[])[0, 120, 0, 400])
        {
            stage.App.Input.MovePointer(new Vector2(x, 0));
            stage.Wait(0.02f);
        }
        Assert.Equal(["inner in", "outer in", "inner out", "inner in", "inner out", "outer out"], stage.Notes);
    }

    [Fact]
    public void The_frontmost_taker_gets_the_tap()
    {
        stage.Show(Button("back"));
        var front = stage.Show(Button("front"));
        var layered = stage.Show(Box("holder").With(Button("layered").OnLayer(1)).Hidden());
        // Placed behind its siblings, the holder shows later that a layer outranks sibling order.
        layered.SiblingIndex = 0;

        Assert.Equal("front", Tapped());
        front.PassesInput = true;
        Assert.Equal("back", Tapped());
        var blocker = stage.Show(Box("blocker").Blocking());
        Assert.Null(Tapped());
        blocker.Scale = Vector2.Zero;
        Assert.Equal("back", Tapped());
        layered.Show();
        Assert.Equal("layered", Tapped());
        // A button that is not interactable still takes the tap, so nothing behind it is clicked.
        layered[0].Get<Button>().Interactable = false;
        Assert.Null(Tapped());
    }

    [Fact]
    public void Neither_a_clipped_part_of_a_button_nor_a_release_outside_it_clicks()
    {
        stage.Show(Box("window", 40, 40).Has(new RectClip()).With(Button("button")));
        // The window shows only 20 units to each side, so 30 hits the button's hidden part.
        stage.Gesture((30, 0));
        stage.Gesture((0, 0), (300, 0));
        Assert.Empty(stage.Notes);
    }

    [Fact]
    public void One_sweep_of_the_mouse_is_one_shake_and_so_is_Space()
    {
        int shakes = 0;
        // The pointer sweeps right and then back left, which makes two shakes however many frames
        // each sweep takes.
        foreach (float x in (float[])[-300, -290, -200, -100, 0, -100, -200, -205])
        {
            stage.App.Input.MovePointer(new Vector2(x, 0));
            stage.Wait(0.02f);
            shakes += stage.App.Input.Shaken ? 1 : 0;
        }
        Assert.Equal(2, shakes);

        stage.App.Input.PressKey(Key.Space);
        stage.Wait(0.02f);
        Assert.True(stage.App.Input.Acceleration.Y > 3);
    }

    /// <summary>
    /// Notes are cleared first, so the result belongs to this tap alone. Null means no button was
    /// clicked, and two clicks would make SingleOrDefault throw.
    /// </summary>
    string? Tapped()
    {
        stage.Notes.Clear();
        stage.Gesture((0, 0));
        return stage.Notes.SingleOrDefault();
    }

    Node Button(string name) =>
        Box(name).Has(new Button()).Tune<Button>(button => button.Clicked.Add(() => stage.Notes.Add(name)));

    /// <summary>
    /// With must come before Has, because the lambda looks up the content by its path.
    /// </summary>
    ScrollArea List(params Node[] rows) =>
        stage
            .Show(
                Box("list", 200, 200)
                    .With(Box("Viewport").Stretch().With(Box("Content", 200, 600).Pin(Anchor.Top).With(rows)))
                    .Has(list => new ScrollArea { Content = list["Viewport/Content"] })
            )
            .Get<ScrollArea>();

    sealed class Hover(string name, List<string> notes) : Component, IHoverHandler
    {
        public void OnEnter() => notes.Add($"{name} in");

        public void OnExit() => notes.Add($"{name} out");
    }
}
