using SkiaSharp;

namespace Brisvane.Game.Tests;

public class RehearsalTests
{
    // A kind that the rehearsal drew otherwise would leave its screen to pay for it on a first start.
    [Fact]
    public void Every_listed_kind_of_picture_is_rehearsed_as_that_kind()
    {
        using var game = Session.Bare();
        var listed = DrawingRehearsal.ListedKinds(FirstScene.Resources).ToList();
        using var surface = SKSurface.Create(new SKImageInfo(256, 256));

        List<PictureKind> missed = [];
        foreach (var kind in listed)
        {
            using var renderer = new Renderer(game.App);
            new DrawingRehearsal([kind], FirstScene.Resources.Materials()).Perform(
                renderer,
                surface.Canvas,
                TimeSpan.Zero
            );
            if (!renderer.PictureKinds.SequenceEqual([kind]))
                missed.Add(kind);
        }

        Assert.NotEmpty(listed);
        Assert.Empty(missed);
    }
}
