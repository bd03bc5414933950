/*
 * Draws the SVG pictures under an asset folder onto contact sheets. Write gathers them lazily
 * through Poses, and ContactSheet calls each drawing function in turn, so the session must stay
 * open until the sheets are written. A picture without motions is drawn directly, while one with
 * motions is staged in the running game and photographed.
 */
using SkiaSharp;

namespace Brisvane.Playtest;

/// <summary>Contact sheets of the pictures in a folder of assets/. A figure is shown in each skin and motion.</summary>
public static class Gallery
{
    /// <summary>
    /// Fractions of a motion's length, not seconds: for a motion of 2 seconds they fall at 0.6 and
    /// 1.3.
    /// </summary>
    static readonly float[] Moments = [0.3f, 0.65f];

    public static void Write(string assetFolder, string outputFolder, int cellSize)
    {
        using var game = Session.Bare();
        var pictures = FirstScene
            .Resources.Paths.Where(path =>
                path.StartsWith(assetFolder, StringComparison.OrdinalIgnoreCase)
                && path.EndsWith(".svg")
                && !path.StartsWith("motifs/")
            )
            .SelectMany(path => Poses(game, path[..^".svg".Length], cellSize));
        // Cells of 200 give 8 columns and 5 rows; Max keeps at least one of each for very large
        // cells.
        ContactSheet.Write(
            Path.Combine(outputFolder, "gallery"),
            pictures,
            new Vector2(cellSize),
            Math.Max(1, 1600 / cellSize),
            Math.Max(1, 1100 / cellSize)
        );
        // Matches the weapon folder itself and any leading part of its path, so a parent folder
        // brings the weapons in too.
        if (WeaponGallery.Folder.StartsWith(assetFolder.TrimEnd('/'), StringComparison.OrdinalIgnoreCase))
            WeaponGallery.Write(outputFolder, cellSize);
    }

    static IEnumerable<(string, Func<SKImage>)> Poses(Session game, string path, int cellSize)
    {
        var rig = FirstScene.Resources.Rig(path)!;
        float scale = cellSize / Math.Max(rig.Size.X, rig.Size.Y);
        if (!rig.MotionNames.Any())
            return [(rig.Name, () => FirstScene.Resources.Sprite(path)!.ToImage(scale))];
        // Gives one still per skin and two moments per motion in the default skin: 3 skins and 4
        // motions make 3 + 4 * 2 = 11 pictures.
        return
        [
            .. rig.Skins.Select(skin => ($"{rig.Name} {skin}", Pose(skin, "", 0))),
            .. from motion in rig.MotionNames
            from moment in Moments
            select ($"{rig.Name} {motion}", Pose(rig.DefaultSkin, motion, moment)),
        ];

        Func<SKImage> Pose(string skin, string motion, float moment) =>
            () =>
            {
                var stage = Ui.Screen(
                    "stage",
                    Ui.Ground("ground", Theme.NightPanel).Scaled(4),
                    Ui.Figure("figure", path).Scaled(750 / Math.Max(rig.Size.X, rig.Size.Y))
                );
                stage.SetParent(FirstScene.Canvas);
                stage.Get<Figure>("figure").Skin = skin;
                stage.Get<Figure>("figure").Play(motion);
                game.App.ScreenSize = new Vector2(750, 750);
                // A still has a moment of 0 and so adds no waiting time. The snapshot must be
                // taken before the stage is destroyed, and destroying it clears the canvas for the
                // next pose.
                game.Frames().Wait(moment * rig.SecondsOf(motion));
                var image = Renderer.Snapshot(game.App);
                stage.Destroy();
                return image;
            };
    }
}
