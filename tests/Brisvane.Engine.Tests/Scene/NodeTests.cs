/*
 * Checks the node tree: component lifetimes, lookup by path, moving, copying and placement, and
 * also which addresses an app passes on to its host. Most tests attach nodes to the root of a
 * Stage, since components wake only in a shown tree, and read the order of hooks from its Notes.
 */
using static Brisvane.Engine.Tests.Stage;

namespace Brisvane.Engine.Tests;

public class NodeTests
{
    [Fact]
    public void A_component_wakes_inside_the_call_and_starts_before_its_first_frame()
    {
        using var stage = new Stage();
        var node = stage.Show(Box("a"));

        node.Add(new Witness(stage.Notes));
        Assert.Equal(["wake", "enable"], stage.Notes);

        // Each wait is a single frame. The start hook runs once, before the first frame, and is
        // not repeated when the node is shown again; no frame is noted while it is hidden.
        stage.Wait(0.02f);
        node.Hide();
        stage.Wait(0.02f);
        node.Show();
        stage.Wait(0.02f);
        node.Destroy();
        Assert.Equal(
            ["wake", "enable", "start", "frame", "disable", "enable", "frame", "disable", "destroy"],
            stage.Notes
        );
    }

    [Fact]
    public void A_component_under_a_hidden_node_sleeps_until_that_is_shown()
    {
        using var stage = new Stage();
        var parent = stage.Show(Box("parent").Hidden().With(Box("child").Has(new Witness(stage.Notes))));
        stage.Wait(0.1f);
        Assert.Empty(stage.Notes);

        parent.Show();
        Assert.Equal(["wake", "enable"], stage.Notes);
    }

    [Fact]
    public void Paths_reach_hidden_nodes_and_names_with_spaces_and_brackets()
    {
        var root = Box("root").With(Box("Scroll View").Hidden().With(Box("Item (1)")));

        Assert.Same(root[0][0], root.Find("Scroll View/Item (1)"));
        // A path part must match the whole name, so "Item" does not find "Item (1)". Find returns
        // null for a missing path, while the indexer throws and names it.
        Assert.Null(root.Find("Scroll View/Item/deeper"));
        Assert.Contains("Item", Assert.Throws<KeyNotFoundException>(() => root["Item"]).Message);
    }

    [Fact]
    public void A_moved_node_keeps_its_anchored_place_goes_last_and_cannot_go_inside_itself()
    {
        using var stage = new Stage();
        var (left, right) = (stage.Show(Box("left").At(-200, 0)), stage.Show(Box("right").At(200, 0)));
        var item = Box("item").At(10, 20).Scaled(2).Turned(30);
        left.With(item, Box("other"));

        item.SetParent(right);
        // The position relative to the parent is kept, so the world position jumps from (-190, 20)
        // to (210, 20).
        Assert.Equal(
            (new Vector2(10, 20), new Vector2(2), 30f, new Vector2(210, 20)),
            (item.Position, item.Scale, item.Rotation, item.WorldPosition)
        );
        right.With(Box("later"));
        // An index beyond the end is taken as the last place.
        item.SiblingIndex = 5;
        Assert.Equal(["later", "item"], right.Children.Select(child => child.Name));
        Assert.Throws<ArgumentException>(() => right.SetParent(item));

        // The parent loses the child at once, without a frame in between.
        item.Destroy();
        Assert.True(item.IsDestroyed);
        Assert.Equal(["later"], right.Children.Select(child => child.Name));
    }

    [Fact]
    public void A_copy_refers_to_its_own_nodes_and_has_no_handlers()
    {
        using var stage = new Stage();
        // OnMark points into the toggle's own subtree. The copy must point to its own mark, or
        // switching it on would show the source's.
        var source = stage.Show(Box("toggle").With(Box("mark")).Has(node => new Toggle { OnMark = node["mark"] }));
        source.Get<Toggle>().Changed.Add(_ => stage.Notes.Add("source"));

        var copy = source.Copy(stage.App.Root);
        copy.Get<Toggle>().IsOn = true;

        Assert.Equal((false, true), (source["mark"].Shown, copy["mark"].Shown));
        Assert.Empty(stage.Notes);
    }

    [Fact]
    public void Anchors_pivots_scale_and_rotation_place_a_node_with_y_up()
    {
        using var stage = new Stage();
        var parent = stage.Show(
            Box("parent", 200, 100)
                .Scaled(2)
                .Turned(90)
                .With(Box("corner", 20, 10).Pin(Anchor.TopRight, -10, -5), Box("inset").Stretch(10))
        );

        // The parent's corner is at (100, 50) from its middle, and the offset brings that to (90,
        // 45). Doubling gives (180, 90), and a quarter turn anticlockwise gives (-90, 180).
        Assert.Equal(new Vector2(90, 45), parent["corner"].LocalPosition);
        Assert.Equal(new Vector2(-90, 180), parent["corner"].WorldPosition);
        // An inset of 10 on every side takes 20 off each dimension of the unscaled parent.
        Assert.Equal(new Vector2(180, 80), parent["inset"].Size);
    }

    [Theory]
    [InlineData("https://example.org/a?b=c", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("calc.exe", false)]
    [InlineData("javascript:alert(1)", false)]
    public void Only_web_addresses_reach_the_link_opener(string address, bool opened)
    {
        // The app does the filtering; the stage's OpenLink records whatever gets through.
        using var stage = new Stage();
        stage.App.OpenLink(address);
        Assert.Equal(opened ? 1 : 0, stage.Links.Count);
    }
}
