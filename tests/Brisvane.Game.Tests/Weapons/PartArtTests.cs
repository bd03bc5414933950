/*
 * Checks the art of each part in the equipment tables against its kind and quality, so that a new
 * row without its files fails here and not on a player's screen.
 */
namespace Brisvane.Game.Tests;

public class PartArtTests
{
    [Fact]
    public void Every_part_of_the_tables_has_its_pictures_or_its_fill_and_the_best_have_an_aura()
    {
        using var game = Session.WithTables();
        var resources = game.App.Resources;
        // Assert.All passes on an empty table, so this must come first.
        Assert.NotEmpty(EventManager.Instance.equipTables);
        Assert.All(
            EventManager.Instance.equipTables.Values,
            part =>
            {
                // A magic tail needs no picture, because a material fills its shape. A magic head
                // needs one more than a plain part.
                string[] prefixes = (part.IsMagic, part.IsTail) switch
                {
                    (true, true) => [],
                    (true, false) => ["", ConfigData.WeaponPrefix, ConfigData.MagicPrefix],
                    _ => ["", ConfigData.WeaponPrefix],
                };
                foreach (string prefix in prefixes)
                    Ui.Sprite(prefix + part.ID).ToImage().Dispose();
                // Works both ways: a magic tail must have a material, and no other part may have
                // one.
                Assert.Equal(prefixes is [], resources.Material(ResourceManager.MaterilPath + part.ID) is not null);
                Assert.Equal(
                    part.Quality == 5,
                    resources.Template(PoolManager.PooledFolder + PartEffects.Aura + part.ID) is not null
                );
            }
        );
    }
}
