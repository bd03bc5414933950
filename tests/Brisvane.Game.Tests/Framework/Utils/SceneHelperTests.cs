/*
 * Runs the framework's scene helpers against a live scene: placement, tweens, buttons, skeletons
 * and screen points. The tests put nodes under the scene with InScene, call a helper, then let
 * time pass through game.Do, game.Wait or game.Frames before they look at the node. That order
 * matters, because tweens, story steps and destruction take effect only as frames run. Skeleton
 * tests share the Archer drawing, which NewArcher writes to the test folder and loads as a rig,
 * and they read logged text back from error.txt.
 */
using Brisvane.Game.Framework.Scene;
using Brisvane.Game.Framework.Utils;

namespace Brisvane.Game.Tests.Framework;

public class SceneHelperTests : FrameworkTest
{
    /// <summary>
    /// The expected numbers below come from this drawing. The draw motion shifts fire by 20 along x
    /// at an even pace over 2 seconds, while rest has no track and lasts 1 second. Fire hangs on
    /// arm, and the winter skin is declared on arm alone.
    /// </summary>
    const string Archer = """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100">
          <motion name="draw" seconds="2"><track part="fire" x="0 20" ease="linear"/></motion>
          <motion name="rest" seconds="1"/>
          <g data-part="fire" data-parent="arm" data-pivot="60 20"/>
          <g data-part="arm" data-skin="winter"/>
        </svg>
        """;

    [Fact]
    public void A_child_keeps_its_place_in_the_world_unless_told_otherwise()
    {
        var parent = InScene(new Node("parent").At(10, 0).Scaled(2).Turned(90));
        parent.SetZ(1);
        var child = InScene(new Node("child"));
        child.SetPosition(new Vector3(10, 4, 3));

        parent.AddChild(child);
        // The child stays at (10, 4, 3) in the world. Its offset (0, 4) from the parent, turned
        // back by 90 degrees, is (4, 0), and halved for the parent's scale it is (2, 0). Depth is
        // a plain difference, 3 - 1 = 2.
        Near(new(2, 0, 2), child.Placement().LocalPosition);
        Assert.Equal((0.5f, -90, parent), (child.Scale.X, child.Rotation, child.Parent()));

        child.SetLocalX(1);
        // Local (1, 0) is doubled and turned by 90 degrees to (0, 2), then added to the parent's
        // (10, 0). The depth stays 3.
        Near(new(10, 2, 3), child.Placement().Position);
        // Unlike SetLocalX, this also clears the other two axes: the local depth of 2 becomes 0.
        child.SetLocalPositionX(5);
        Near(new(5, 0, 0), child.Placement().LocalPosition);

        child.RemoveFromParent();
        // This way of adding does not keep the world rotation. The child ends at 0 relative to its
        // parent, where AddChild gave -90.
        ScriptUtil.AddChild(parent, child, Vector3.One, Vector3.One);
        Assert.Equal(0, child.Rotation);
    }

    [Fact]
    public void A_copy_takes_its_rotation_and_what_is_destroyed_lasts_until_the_frame_ends()
    {
        var copy = MethodsExtensions.CopyToSceneObject(
            new Node("a").With(new Node("b")),
            Vector3.One,
            Util.GetQuaternionByEuler(new(10, 20, 30))
        );
        Near(new(10, 20, 30), copy.Placement().Angles);

        var child = copy[0];
        Util.ClearChild(copy);
        // Destruction is put off to the end of the frame, so code later in the same frame may
        // still use the child.
        Assert.False(Util.IsNull(child));
        game.Frames();
        Assert.True(Util.IsNull(child));
    }

    [Fact]
    public void Screen_and_canvas_points_mirror_each_other()
    {
        var point = new Vector3(100, -50, 0);
        Near(point, Util.WorldToScreenPoint(Camera.Main, point));
        Near(-point, new Vector3(FirstScene.Canvas.WorldToCanvas(point), 0));
        // Half the canvas less the viewport's share of it, in single precision: a point 300 to the right lands on
        // -300 exactly, where the width times the difference of the shares would give -299.99997.
        Assert.Equal(-300, FirstScene.Canvas.WorldToCanvas(new Vector3(300, 0, 0)).X);

        var box = InScene(Ui.Box("box", 20, 20).At(100, 0));
        // Both hits fit a screen middle of x = 375. Unzoomed, the box lies at 375 + 100 = 475, and
        // at zoom 2 it lies at 375 + 2 * 100 = 575, so 475 then misses it.
        Assert.True(Util.RectangleContainsScreenPoint(box, new(475, 667)));
        Camera.Main.Scale(2, 667);
        Assert.True(Util.RectangleContainsScreenPoint(box, new(575, 667), Camera.Main));
        Assert.False(Util.RectangleContainsScreenPoint(box, new(475, 667), Camera.Main));

        Assert.Equal(270, (-Vector3.UnitY).GetTwoPointAnle(Vector3.Zero), 0.001f);
        // The point lies on the line to the target, 2 short of it: 5 - 2 = 3. The depth is the
        // target's.
        Near(new(0, 3, 7), Vector3.Zero.GetCirclePoint(new Vector3(0, 5, 7), 2));
    }

    /// <summary>
    /// From 20 towards 350, mode 0 takes the short way, 30 back to -10. Mode 1 runs up to 350
    /// itself, mode 3 adds to the start, 20 + 350 = 370, and mode 4 ends at 20 again.
    /// </summary>
    [Theory]
    [InlineData(0, -10)]
    [InlineData(1, 350)]
    [InlineData(3, 370)]
    [InlineData(4, 20)]
    public void A_rotation_goes_by_its_mode_even_in_a_pause(int mode, float end)
    {
        var node = InScene(new Node("wheel").Turned(20));
        Util.DoRotate(node, new(0, 0, 350), 0.5f, mode);
        // Paused before any time passes, so the whole half second of turning has to run during the
        // pause.
        game.App.Paused = true;
        game.Wait(0.5);
        Assert.Equal(end, node.Rotation, 0.01f);
    }

    [Fact]
    public void Killing_a_sprites_tint_leaves_its_shake_which_ends_where_it_began()
    {
        var node = InScene(Ui.Slot("sprite", 10, 10).At(5, 5));
        Util.SpriteDoColor(node, Color.Black, 1);
        Util.ShakeObj(node, 1, 30, 10);
        // The tint is killed halfway, and the shake must go on, so the node is still off its place
        // here.
        game.Wait(0.5).Do(() => Util.DoKillSpriteRenderer(node));
        Assert.NotEqual(new Vector2(5, 5), node.Position);

        game.Wait(0.5);
        Assert.Equal(new Vector2(5, 5), node.Position);
        // A quarter of the red is left at half time, which fits an easing that slows down, (1 -
        // 0.5)² = 0.25, where an even one would give 0.5. The value still holds half a second
        // later, so the tint did stop.
        Assert.Equal(0.25f, node.Get<Picture>().Color.R, 0.01f);
    }

    [Fact]
    public void A_button_shows_its_other_picture_only_while_disabled_or_pressed()
    {
        var node = InScene(Ui.Art("button", "kit_chip").Tappable());
        Util.SetBtnTransition(node, Ui.Sprite("kit_well"));
        // The change is made inside a frame, so the button has reacted by the time the picture is
        // read.
        game.Do(() => node.Get<Button>().Interactable = false);
        Assert.Equal("kit_well", node.Get<Picture>().Sprite!.Name);
        game.Do(() => node.Get<Button>().Interactable = true);
        Assert.Equal("kit_chip", node.Get<Picture>().Sprite!.Name);

        game.App.Input.MovePointer(Vector2.Zero);
        game.Do(game.App.Input.PressPointer);
        Assert.Equal(("kit_well", true), (node.Get<Picture>().Sprite!.Name, Util.IsTouchedUI()));
    }

    [Fact]
    public void An_animation_is_fitted_into_its_time_and_effects_find_the_moving_bone()
    {
        var (node, effect) = (NewArcher(), InScene(new Node("effect")));
        // An unknown animation returns a length of 0 and logs a line instead of throwing. The
        // known one returns its playing time, 2 seconds / 4 = 0.5.
        Assert.Equal(
            (0, 0.5f),
            (Util.PlayAction(node, "fly", false), Util.AddAction(node, "draw", false, timeScale: 4))
        );
        Assert.Equal(["Figure Animation not find: animName = fly, go.name = hero"], FileLines("error.txt"));
        // A given time sets the speed instead: 2 seconds of motion are squeezed into 1.
        Assert.Equal(1, Util.AddAction(node, "draw", false, time: 1));
        var bone = Util.GetSkeletonBoneAsTransform(node.Get<Skeleton>(), "fire")!;

        // The pause comes at half of the one-second draw. The further second must not move the
        // bone.
        game.Wait(0.5).Do(() => Util.PauseCurrentAction(node)).Wait(1);
        Util.FindeSkeletonFire(node, effect, follow: true);
        // The effect is hung beside the figure, under hero, and not under the bone it follows.
        Assert.Equal(("hero", "arm"), (effect.Parent!.Name, bone.Parent!.Name));
        // The pivot at 60 lies 10 right of the middle of the 100 wide drawing, and half the track
        // adds 10: 200 + 10 + 10 = 220.
        Assert.InRange(effect.WorldPosition.X, 219.5f, 220.5f);
        Near(effect.Placement().Position, bone.Placement().Position);
        Assert.Equal((true, false), (Util.SetSkin(node, "winter"), Util.SetSkin(node, "summer")));
    }

    /// <summary>
    /// Facing the other way flips the sign of x, because the bone's position is counted inside the
    /// mirrored node. Without a target the bone returns to (0, 0). The same x and y are expected in
    /// the logged line and as the final position.
    /// </summary>
    [Theory]
    [InlineData(true, 1, -1800, 200)]
    [InlineData(true, -1, 1800, 200)]
    [InlineData(false, 1, 0, 0)]
    public void A_bone_swings_towards_its_target_and_back_to_rest_without_one(
        bool isAimed,
        float facing,
        float x,
        float y
    )
    {
        var node = NewArcher();
        node.Scale = new Vector2(facing, 1);
        var bone = Util.GetSkeletonBoneAsTransform(node.Get<Skeleton>(), "fire", BoneMode.Override)!;
        var target = isAimed ? InScene(new Node("target").At(190, 0)) : null;

        Util.FindeSkeletonAndMove(node, target, "fire");
        // The swing starts from (0, 100) in the very call, before any frame has run.
        Assert.Equal(new Vector2(0, 100), bone.Position);
        game.Wait(0.3);
        Assert.Equal($"{x}cutPos{y}", FileLines("error.txt").Single());
        Assert.True(Vector2.Distance(new Vector2(x, y), bone.Position) < 0.01f, $"The bone stands at {bone.Position}.");
    }

    [Fact]
    public void A_story_skips_its_first_name_and_plays_the_rest_in_turn()
    {
        var node = NewArcher().Has(new MeshDrawer());
        var skeleton = node.Get<Skeleton>();
        // The first rest is skipped, so draw plays from 0 to 2 seconds without looping and the
        // last rest then loops. The checks at 1.9 and 2.1 seconds lie on either side of that
        // change.
        var story = Run(Util.PlayAnimation_Story(["rest", "draw", "rest"], skeleton, skeleton.Mixes, node, dim: true));
        game.Wait(1.9);
        Assert.Equal(
            ("draw", false, 1),
            (skeleton.Current!.Animation, skeleton.Current.Loop, node.Get<MeshDrawer>().Inputs["_isDim"])
        );

        game.Wait(0.2);
        Assert.Equal(("rest", true, false), (skeleton.Current.Animation, skeleton.Current.Loop, story.IsRunning));
        Assert.Equal(0.2f, skeleton.Mixes[("draw", "rest")]);

        var alone = NewArcher().Get<Skeleton>();
        // With one name nothing is left after the skip, so the story ends without starting an
        // animation.
        story = Run(Util.PlayAnimation_Story(["draw"], alone, alone.Mixes, alone.Node, dim: false));
        game.Frames();
        Assert.Equal((null, false), (alone.Current?.Animation, story.IsRunning));
    }

    /// <summary>
    /// Returns the figure, the first child of hero, and not hero itself, so a test that needs hero
    /// goes through Parent. A second call in one test overwrites the same file and builds a
    /// separate rig and node.
    /// </summary>
    Node NewArcher()
    {
        Directory.CreateDirectory(Folder + "/rigs");
        File.WriteAllText(Folder + "/rigs/archer.svg", Archer);
        var figure = new Figure { Rig = new ResourceLibrary(Folder + "/rigs").Rig("archer") };
        return InScene(new Node("hero").At(200, 0).With(Ui.Box("figure", 100, 100).Has(new UiSkeleton()).Has(figure)))[
            0
        ];
    }
}
