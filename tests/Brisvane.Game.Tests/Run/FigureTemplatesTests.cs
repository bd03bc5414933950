/*
 * Checks that the figure and effect templates hold what the game looks up by name: motions, skins,
 * lengths and particles. Copy puts a template on the canvas of the first scene, so a test opens a
 * bare Session before it calls it.
 */
namespace Brisvane.Game.Tests;

public class FigureTemplatesTests
{
    /// <summary>
    /// A missing template fails here with a null reference.
    /// </summary>
    static Node Copy(string name) =>
        App.Current.Resources.Template(FigureTemplates.Folder + name)!.Copy(FirstScene.Canvas);

    [Theory]
    [InlineData("1001")]
    [InlineData("1002")]
    [InlineData("1003")]
    [InlineData("1004")]
    public void A_role_has_all_that_a_battle_asks_of_it(string id)
    {
        using var game = Session.Bare();
        var role = Copy("role_" + id);
        var rig = role.Get<Figure>("role_" + id).Rig!;
        // Sorted, so the order inside the rig does not matter.
        Assert.Equal(["idle", "idle1", "skill"], rig.MotionNames.Order());
        Assert.Equal(1.8f, rig.SecondsOf("skill"));
        Assert.False(role.Get<GetGoj>().effect.Shown);

        Node[] effects = [Copy($"vfx_{id}_point"), Copy($"vfx_{id}_hit")];
        // Particles need a moment to appear before they can be counted.
        game.Wait(0.15f);
        Assert.All(effects.SelectMany(effect => effect.All<Particles>()), layer => Assert.True(layer.Count > 0));
    }

    [Theory]
    [InlineData("partner_2001", "1")]
    [InlineData("partner_2002", "default")]
    [InlineData("partner_2003", "default")]
    public void A_companion_has_its_outfits_and_a_human_form(string resource, string baseSkin)
    {
        using var game = Session.Bare();
        var rig = Copy(resource).Get<Figure>(resource).Rig!;
        Assert.Equal(baseSkin, rig.DefaultSkin);
        Assert.Equal([baseSkin, "spring", "winter"], rig.Skins.Order());
        // The human form is a separate template, named with the suffix _2.
        Assert.Contains("idle", Copy(resource + "_2").Get<Figure>(resource + "_2").Rig!.MotionNames);
    }

    [Fact]
    public void A_figure_that_was_never_drawn_has_no_template()
    {
        using var game = Session.Bare();
        Assert.Null(App.Current.Resources.Template(FigureTemplates.Folder + "role_0"));
    }
}
