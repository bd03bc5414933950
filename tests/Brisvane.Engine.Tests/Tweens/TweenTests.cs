/*
 * Checks tweens by starting them on nodes of a stage, letting stage time pass with Wait and
 * reading the nodes' values. Nothing moves between waits, so a test can pause, kill or add tweens
 * at an exact moment. Callbacks write to the stage's notes, which show both that they ran and in
 * what order.
 */
using static Brisvane.Engine.Tests.Stage;

namespace Brisvane.Engine.Tests;

public class TweenTests
{
    /// <summary>
    /// With t = 0.5, InQuad gives 0.25, while a tween with no ease chosen gives 1 - 0.25 = 0.75, so
    /// it slows towards its end. OutBack overshoots to about 1.0877 before it settles on 100.
    /// </summary>
    [Theory]
    [InlineData(null, 75)]
    [InlineData(Ease.Linear, 50)]
    [InlineData(Ease.InQuad, 25)]
    [InlineData(Ease.OutBack, 108.77)]
    public void Half_way_a_tween_stands_where_its_ease_says_and_it_ends_exactly(Ease? ease, double expected)
    {
        using var stage = new Stage();
        var node = stage.Show(Box("a"));
        var tween = node.MoveX(100, 1);
        if (ease is { } chosen)
            tween.Eased(chosen);

        stage.Wait(0.5f);
        Assert.Equal(expected, node.X, tolerance: 0.01);
        stage.Wait(0.5f);
        Assert.Equal((100, false), (node.X, tween.IsAlive));
    }

    /// <summary>
    /// After 1.2 seconds the second lap is 0.2 done: Yoyo has come back from 100 to 80, Restart has
    /// gone from 0 to 20.
    /// </summary>
    [Theory]
    [InlineData(LoopKind.Yoyo, 80)]
    [InlineData(LoopKind.Restart, 20)]
    public void The_second_lap_runs_back_or_starts_again(LoopKind kind, double expected)
    {
        using var stage = new Stage();
        var node = stage.Show(Box("a"));
        node.MoveX(100, 1).Eased(Ease.Linear).Loop(Tween.Forever, kind);
        stage.Wait(1.2f);
        Assert.Equal(expected, node.X, tolerance: 0.01);
    }

    /// <summary>
    /// A frame of 3 seconds covers the whole sequence in one step, yet must give the same notes as
    /// small frames: the callback has to see 100 before the jump moves the node on to 40.
    /// </summary>
    [Theory]
    [InlineData(0.02f)]
    [InlineData(3f)]
    public void A_sequence_plays_in_order_each_tween_from_where_the_last_left_off(float frame)
    {
        using var stage = new Stage();
        var node = stage.Show(Box("a"));
        // The move takes second 0 to 1, the interval 1 to 2 and the jump 2 to 3. The inserted fade
        // runs beside them from 0.5 to 1.5 and does not lengthen the whole.
        new Sequence()
            .Append(node.MoveX(100, 1))
            .AppendCallback(() => stage.Notes.Add($"at {node.X}"))
            .AppendInterval(1)
            .Append(node.JumpTo(new Vector2(40, 0), 50, 1, 1))
            .Insert(0.5f, node.FadeTo(0, 1))
            .OnComplete(() => stage.Notes.Add($"ended at {node.X}, {node.Y}, {node.Opacity}"));

        stage.Wait(3, frame);
        Assert.Equal(["at 100", "ended at 40, 0, 0"], stage.Notes);
    }

    [Fact]
    public void A_node_turns_to_its_angle_and_comes_to_rest_where_it_stood_after_a_shake()
    {
        using var stage = new Stage();
        var node = stage.Show(Box("a").At(30, 40));
        node.RotateTo(90, 1).Eased(Ease.Linear);
        stage.Wait(0.5f);
        Assert.Equal(45, node.Rotation, tolerance: 0.01);
        stage.Wait(0.5f);

        node.Shake(20, 1);
        node.ShakeRotation(5, 1);
        List<(float X, float Y, float Angle)> seen = [];
        for (int frame = 0; frame < 60; frame++)
        {
            stage.Wait(1 / 60f);
            seen.Add((node.X, node.Y, node.Rotation));
        }

        // Exact equality, without a tolerance: a shake must put back the very place and angle that
        // it began from, here 90 rather than 0.
        Assert.Equal((30f, 40f, 90f), seen[^1]);
        Assert.All(seen, place => Assert.Equal(40, place.Y));
        Assert.True(seen.Max(place => place.X) > 40 && seen.Min(place => place.X) < 20, "it swings both ways");
        Assert.InRange(seen.Max(place => Math.Abs(place.Angle - 90)), 2, 5);
    }

    [Fact]
    public void A_picture_changes_colour_and_fades_by_itself_and_loses_only_those_tweens_when_they_are_killed()
    {
        using var stage = new Stage();
        var node = stage.Show(Box("a"));
        var picture = node.Add(new Picture { Color = new Color(1, 0, 0) });
        picture.TintTo(new Color(0, 0, 1, 0.5f), 1).Eased(Ease.Linear);
        node.ScaleTo(2, 1).Eased(Ease.Linear);

        stage.Wait(0.5f);
        // Alpha is tinted too, half way from 1 to 0.5.
        Assert.Equal(new Color(0.5f, 0, 0.5f, 0.75f), picture.Color);
        picture.KillTweens();
        picture.FadeTo(0, 0.5f).Eased(Ease.Linear);
        stage.Wait(0.5f);

        // The scale reaches 2 because killing the picture's tweens spares those of its node, and
        // the node's opacity stays 1 because the picture fades through its own colour.
        Assert.Equal((new Color(0.5f, 0, 0.5f, 0), 2f, 1f), (picture.Color, node.Scale.X, node.Opacity));
    }

    [Fact]
    public void Paused_killed_and_orphaned_tweens_stand_still_and_never_complete()
    {
        using var stage = new Stage();
        Node[] nodes = [stage.Show(Box("paused")), stage.Show(Box("killed")), stage.Show(Box("destroyed"))];
        var tweens = nodes.Select(node => node.MoveX(100, 1).OnComplete(() => stage.Notes.Add(node.Name))).ToList();
        stage.Wait(0.5f);
        tweens[0].Pause();
        tweens[1].Kill();
        nodes[2].Destroy();

        stage.Wait(2);
        Assert.All(nodes, node => Assert.Equal(75, node.X, tolerance: 0.01));
        // Play revives only the paused tween, which has half a second left to run; the killed one
        // and the one whose node was destroyed stay dead.
        tweens.ForEach(tween => tween.Play());
        stage.Wait(2);
        Assert.Equal(["paused"], stage.Notes);
    }
}
