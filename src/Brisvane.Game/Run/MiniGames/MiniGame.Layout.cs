/*
 * Supplies the pieces from which the mini-games put together their boards: the board itself,
 * hearts, parcels to peek into and the two ways out. The helpers return nodes under fixed names,
 * which the games attach and look up.
 */
namespace Brisvane.Game;

public abstract partial class MiniGame
{
    /// <summary>The night board that every game is played on, with its name and how to play.</summary>
    protected static Node Board(string name, string title, string howTo) =>
        Ui.Art(name, "game_board")
            .With(
                Ui.Sparkles("stars", 660, 760, rate: 3).At(0, 180),
                Ui.Title("heading", title).Anchored(Anchor.Top, 0, -4),
                Ui.Text("howto", howTo, Theme.Light, 640).At(0, 512)
            );

    /// <summary>
    /// Hearts works by child order and takes its limit from the child count, so three hearts cap
    /// Refill at 3. Each needs an "off" child, which Spend shows from the right.
    /// </summary>
    protected static Node HeartRow() =>
        Ui.Row(
                "hor",
                Space.M,
                Enumerable
                    .Range(1, 3)
                    .Select(n =>
                        Ui.Art($"heart{n}", "game_heart").With(Ui.Art("off", "game_heart_spent").Has(new PopIn()))
                    )
            )
            .Has(new Hearts())
            .At(0, 448);

    protected static Node PeekRow() =>
        Ui.Row("hor2", Space.S, Enumerable.Range(1, 3).Select(n => Parcel($"value{n}", 208))).At(0, -384);

    /// <summary>
    /// The "info" paper has the parcel's full size and comes last, so when shown it covers the eye
    /// and the tip.
    /// </summary>
    protected static Node Parcel(string name, float width) =>
        Ui.Art(name, "game_parcel", width, 96)
            .Tappable()
            .Has(new PeekSlot())
            .With(
                Ui.Art("eye", "hud_eye", 36, 36).At(0, 18),
                Ui.Text("tip", "", Theme.Light with { Size = 24 }, width - 24).At(0, -16),
                Ui.Paper("info", width, 96)
                    .Has(new PopIn())
                    .With(Ui.Text("infotext", "", Theme.Body).Stretch(new Insets(Space.M, 12)))
            );

    protected static Node[] WaysOut(string giveUp) =>
        [
            Ui.Button("cancel", giveUp, ButtonKind.Quiet, 264).At(-150, -508),
            Ui.VideoButton("submit", "直接过关").At(150, -508),
        ];

    protected static void Rattle(Node node)
    {
        // A shake cut off midway would leave the node tilted, so the angle is put back to 0 before
        // the next one starts.
        node.KillTweens();
        node.Rotation = 0;
        node.ShakeRotation(3, 0.6f);
    }
}
