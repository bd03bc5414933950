/*
 * Acts on screens, cells, scroll areas and effects in a bare session by tapping, refilling, moving
 * or running frames, then reads back positions, opacities, sprites and material inputs. Copy puts
 * a fresh copy of a template on the canvas for the tests that need a whole screen or cell.
 */
using Brisvane.Game.Framework.Leftovers;

namespace Brisvane.Game.Tests.Framework;

public class LeftoverTests : FrameworkTest
{
    [Theory]
    [InlineData("job2", 1.2)]
    [InlineData("job3", 1.2)]
    [InlineData("job2", 0.2)]
    public void The_selected_job_goes_back_whichever_job_is_tapped_and_however_soon(string second, double pause)
    {
        var screen = Copy(RoleJobSelectView.TemplatePath);
        screen.Get<RoleJobSelectView>().Show("", []);
        var group = screen["jobgroup"];
        var jobs = group.Children.Where(node => node.Name.StartsWith("job")).ToList();
        // ToList takes the values now; a lazy query would read the nodes again after the taps and
        // compare them with themselves.
        var before = jobs.Select(job => (job.Position, job.Opacity)).ToList();

        game.Tap(group["job2"]).Wait(pause);
        // The end state is checked only after 1.2 seconds. In the 0.2 case the second tap comes
        // early, and the jobs must still return to where they started.
        if (pause > 1)
        {
            Assert.Equal(
                (group["pos"].Position, 0, 1),
                (group["job2"].Position, group["job3"].Opacity, group.Get<Picture>("line1").Alpha)
            );
        }

        game.Tap(group[second]).Wait(1.2);
        Assert.Equal(before, jobs.Select(job => (job.Position, job.Opacity)));
        Assert.Equal(0, group.Get<Picture>("branchjob5").Alpha);

        game.Tap(screen["scenceselct/leftarrow"]).Wait(0.4);
        Assert.Equal("2", screen.Get<RotationView>("scenceselct").GetNowSelect());
        Assert.Single(screen["scenceselct"].Children, slot => slot.Find("select") is { Shown: true });
    }

    [Fact]
    public void A_refilled_cell_returns_its_effect_and_shows_only_what_the_weapon_has()
    {
        // One cell serves the four fills, so whatever a former weapon left showing would turn up
        // in the next list, such as WeaponEffectHight after quality 5.
        var cell = Copy(WeaponBagItem.TemplatePath);
        Assert.Equal("5 ImgWeaponTail ImgWeaponHead ImgShowSlot WeaponEffectHight", Filled(5, slot: 1));
        // SoltIndex counts from zero: 1 is shown as the second slot.
        Assert.Equal(
            ("第二槽位", "10101001"),
            (cell.Get<Label>("ImgShowSlot/TxtSlotName").Text, cell.Get<Picture>("ImgWeaponHead").Sprite?.Name)
        );
        Assert.Equal("4 ImgWeaponTail ImgWeaponHead WeaponEffectGood", Filled(4));
        Assert.Equal("3 ImgWeaponTail ImgWeaponHead", Filled(3));
        Assert.Equal("1", Filled(null));

        string Filled(int? quality, int slot = WeaponInfo.NoSlot)
        {
            var weapon = new WeaponInfo
            {
                WeaponQuality = quality ?? 0,
                SoltIndex = slot,
                HeadWeapon = "10101001",
                TailWeapon = "10102001",
            };
            cell.Get<WeaponBagItem>().Init(quality is null ? null : weapon);
            return string.Join(
                ' ',
                cell.Children.Where(node => node.Shown)
                    .Select(node => node.Name)
                    .Prepend(cell.Get<Picture>().Sprite!.Name)
            );
        }
    }

    [Fact]
    public void The_trial_scroll_stops_at_365_to_either_side()
    {
        var area = new TestScroll { Horizontal = true, Vertical = false };
        InScene(Ui.Scroll("scroll", 100, 100, Ui.Box("wide", 2000, 100), area));
        // Content 2000 wide in a view of 100 has room to go further, but an offset of 400 stops at
        // -365. The limit is on x; y takes the 900 below as given.
        area.Offset = new Vector2(400, 0);
        Assert.Equal(-365, area.Content.X);
        area.SetContentPosition(new Vector2(500, 900));
        Assert.Equal(new Vector2(365, 900), area.Content.Position);
    }

    [Fact]
    public void Particles_learn_the_area_of_the_mask_above_them()
    {
        File.WriteAllText(Folder + "/clip.sksl", "half4 main(float2 p) { return half4(0); }");
        var material = new ResourceLibrary(Folder).Material("clip")!;
        var effect = new Node("effect")
            .Has(new @testone())
            .With(new Node("motes").Has(new Particles { Material = material }));
        FirstScene.Canvas.With(Ui.Box("mask", 100, 40).At(10, 20).Has(new RectClip()).With(effect));
        game.Frames();
        // The mask is centred on (10, 20) with half sizes 50 and 20, so x runs from -40 to 60 and
        // y from 0 to 40. The leading 1 is _IsClip.
        Assert.Equal([1, -40, 0, 60, 40], @testone.AreaInputs.Prepend("_IsClip").Select(input => material[input]));
    }

    Node Copy(string template) => game.App.Resources.Template(template)!.Copy(FirstScene.Canvas);
}
