/*
 * Opens one session, puts a single weapon window on its canvas, then pairs heads with tails type
 * by type. Each pair is a deferred call that dresses that shared window anew and snapshots it, so
 * drawing must finish before the session is disposed.
 */
using SkiaSharp;

namespace Brisvane.Playtest;

/// <summary>Every head with every tail of its type, drawn by the game's own code: one sheet for each type.</summary>
static class WeaponGallery
{
    public const string Folder = ResourceManager.SpritePath + "parts";

    public static void Write(string outputFolder, int cellSize)
    {
        using var game = Session.WithTables();
        var window = WeaponPicture.Layout("window", Ui.CellSize, Ui.CellSize);
        var ground = Ui.Ground("ground", Theme.NightPanel).Scaled(4);
        Ui.Screen("stage", ground, window.Enlarged(Theme.ScreenSize.X / Ui.CellSize)).SetParent(FirstScene.Canvas);
        game.App.ScreenSize = new Vector2(cellSize);

        foreach (var type in EventManager.Instance.equipTables.Values.GroupBy(part => part.Type))
        {
            var sides = type.ToLookup(part => part.IsTail);
            // Tails vary fastest, so a row holds one head: 2 heads and 3 tails give 6 pictures in
            // 2 rows of 3.
            ContactSheet.Write(
                Path.Combine(outputFolder, $"weapons-{type.Key}"),
                from head in sides[false]
                from tail in sides[true]
                select ($"{head.ID} {tail.ID}", (Func<SKImage>)(() => Assemble(head, tail))),
                new Vector2(cellSize),
                columns: sides[true].Count(),
                rows: sides[false].Count()
            );
        }

        SKImage Assemble(EquipEntity head, EquipEntity tail)
        {
            var weapon = new WeaponInfo { HeadWeapon = head.ID, TailWeapon = tail.ID };
            // The window keeps the previous pair until this runs, so it must come before the
            // snapshot.
            game.Do(() => EventManager.Instance.SetWeaponTrans(window, weapon)).Frames();
            return Renderer.Snapshot(game.App);
        }
    }
}
