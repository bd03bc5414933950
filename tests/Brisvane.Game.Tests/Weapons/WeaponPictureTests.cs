/*
 * Checks how equipment pictures are drawn by calling the table helpers directly and reading
 * sprites, clips and material values back from the nodes. Every test opens its own session with
 * Start and disposes of it on leaving. The shine tests move game time on with Wait, so their waits
 * add up and each expected range depends on the waits before it.
 */
using static Brisvane.Game.Tests.Rules;

namespace Brisvane.Game.Tests;

public class WeaponPictureTests
{
    [Fact]
    public void One_node_shows_a_magic_treasure_and_then_a_bow()
    {
        using var game = Start(Part("20101001", 3), Part("20102002", 3), Part("10201001", 1), Part("10202002", 1));
        var root = WeaponPicture.Layout("WeaponBg", 128, 128);
        var (tail, fill) = (root["Weapon/ImgWeaponTail"], root["Weapon/ImgWeaponTail/MagicMaterial"]);

        Tables.SetWeaponTrans(root, new WeaponInfo { HeadWeapon = "20101001", TailWeapon = "20102002" });
        Assert.Equal(("Magic20101001", false, false, true), Look());
        Assert.Equal("20102002", fill.Get<Picture>().Material!.Name);

        // The node that just showed a treasure is used again, so clip, mask and fill must all be
        // switched back. A leftover from the first call would fail here.
        Tables.SetWeaponTrans(root, new WeaponInfo { HeadWeapon = "10201001", TailWeapon = "10202002" });
        Assert.Equal(("Weapon10202002", true, true, false), Look());
        Assert.Equal((true, -40f, 0.7f), (root["Weapon"].Shown, root["Weapon"].Rotation, root["Weapon"].Scale.X));

        (string, bool, bool, bool) Look() =>
            (
                tail.Get<Picture>().Sprite!.Name,
                root.Get<RectClip>().Enabled,
                tail.Get<PictureMask>().ShowsPicture,
                fill.Shown
            );

        static EquipEntity Part(string id, int type) => new() { ID = id, Type = type };
    }

    [Fact]
    public void Only_the_highest_quality_shines_and_its_sweep_starts_over()
    {
        using var game = Start();
        var picture = new Node("part").Also(node => node.SetParent(FirstScene.Canvas)).Add<Picture>();

        // The ranges fit a sweep of about two seconds: after 1.9 it is near 1, and 0.2 more
        // carries it over the end to near 0.
        game.Do(() => Tables.SetWeaponQuailtyEffect(picture, 5)).Wait(1.9);
        Assert.InRange(picture.Material!["_ShineLocation"], 0.9f, 1);
        game.Wait(0.2);
        Assert.InRange(picture.Material["_ShineLocation"], 0, 0.2f);

        Tables.SetWeaponQuailtyEffect(picture, 4);
        Assert.Equal((null, false), (picture.Material, picture.Node.Get<movelight>().Enabled));
    }

    [Fact]
    public void The_sparks_of_an_aura_shine_up_and_back()
    {
        using var game = Start();
        var sparks = PoolManager.Instance.GetObject(PartEffects.Aura + "10101005", FirstScene.Canvas)!["aura/sparks"];
        float sweep = sparks.Get<starMovelight>().Time;

        // The waits add up to 1, 1.2 and 2 sweeps, so the order of these lines matters: up to 1,
        // part of the way back, then down at 0.
        Assert.InRange(ShineAfter(sweep), 0.9f, 1);
        Assert.InRange(ShineAfter(sweep * 0.2), 0.6f, 0.99f);
        Assert.InRange(ShineAfter(sweep * 0.8), 0, 0.1f);

        float ShineAfter(double seconds)
        {
            game.Wait(seconds);
            return sparks.Get<Particles>().Material!["_ShineLocation"];
        }
    }
}
