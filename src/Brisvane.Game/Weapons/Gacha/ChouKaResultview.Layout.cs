/*
 * Builds the tree of the screen that reveals a batch of draws: ten slots over a backdrop, a light
 * that fades, and two detail panels in front. Init finds the slots under "Bg/GridLayout" and the
 * buttons by their paths, so names and child order can only change together with it. Show hides
 * the slots that have no result, and the constellation places the slots by what is left visible.
 */
namespace Brisvane.Game;

public sealed partial class ChouKaResultview
{
    /// <summary>
    /// Must equal the sum of Rows, since Arrange indexes one slot for each place there.
    /// </summary>
    const int Slots = 10;
    const float LoneScale = 2.2f;
    const string Backdrop = "gacha_result";

    [Template(ViewManager.TemplateFolder + "chouKaresultview")]
    static Node Layout() =>
        Ui.Screen(
                "chouKaresultview",
                Ui.Art("backdrop", Backdrop),
                Ui.Group(
                    "Bg",
                    Ui.Art("rays", "gacha_rays", 680, 680)
                        .Tinted(Theme.GoldText.WithAlpha(0.5f))
                        .At(0, 27)
                        .Has(new Sway { Spin = 5 }),
                    Ui.Title("title", "星辰所赠", 360).At(0, 470),
                    Ui.Sparkles("sparks", 680, 800).At(0, 27),
                    Ui.Box("GridLayout")
                        .At(0, 27)
                        .Has(new Constellation())
                        .With(Enumerable.Range(0, Slots).Select(Slot)),
                    Ui.Chip("hint", "点击图标查看详情 · 点击空白处返回", 440, 48).At(0, -400)
                ),
                Ui.Ground("afterglow", Theme.Cream.WithAlpha(0.7f)).Faded(0),
                EquipmentUi.WeaponDetail(WeaponPanel, PanelClose(), PanelButtons()),
                EquipmentUi.PartDetail(PartPanel, PanelClose(), PanelButtons())
            )
            .TapCatcher()
            .Eclipsing();

    /// <summary>
    /// Init takes child 0 as the cell and child 1 as its effect, so this order must stay. The
    /// effect is a sibling because Show scales the cell to 0, and a child would shrink with it.
    /// </summary>
    static Node Slot(int index) =>
        Ui.Box($"slot{index}")
            .With(
                Ui.Box("cell", Ui.CellSize, Ui.CellSize)
                    .With(
                        EquipmentUi.MountedFrame().With(Ui.Group("WeaponMode", EquipmentUi.LonePart("WeaponMode"))),
                        Ui.Text("TxtName", "", Theme.Outlined with { Size = 22, Bold = false }, 136).At(0, -84),
                        Ui.GoodEffect(),
                        Ui.HighEffect()
                    )
                    .Tappable()
                    .Has(new NewChouKaItem()),
                DrawEffects.Reveal("effect")
            )
            .Enlarged(index == 0 ? LoneScale : Constellation.CrowdScale);

    static Node PanelClose() => Ui.RoundButton("BtnCloseDetail", "close").Sized(72, 72);

    static Node[] PanelButtons() =>
        [
            Ui.Box("ImgSelect", 232, 80).With(Ui.Button("BtnSelect", "继续召唤")),
            Ui.Box("ImgDecompose", 232, 80).With(Ui.Button("BtnDecompose", "前往铸器", ButtonKind.Main)),
        ];

    /// <summary>Sets the slots in rows of three, four and three; a lone result stands large in the middle.</summary>
    sealed class Constellation : Component, ILayout
    {
        public const float CrowdScale = 1.2f;

        static readonly int[] Rows = [3, 4, 3];
        static readonly Vector2 Pitch = new(172, 228);

        /// <summary>
        /// Centres each row: slot 0 gets (-1, 1) * Pitch = (-172, 228), and slot 3, the first of
        /// four, (-1.5, 0) * Pitch = (-258, 0).
        /// </summary>
        public void Arrange()
        {
            int slot = 0;
            for (int row = 0; row < Rows.Length; row++)
            for (int column = 0; column < Rows[row]; column++)
                Node[slot++].Position = new Vector2(column - (Rows[row] - 1) / 2f, 1 - row) * Pitch;

            // A hidden second slot means one result at most. The scale is set either way, because
            // slot 0 may still be large from a single draw.
            bool alone = !Node[1].Shown;
            Node[0].SetScale(alone ? LoneScale : CrowdScale);
            if (alone)
                Node[0].Position = Vector2.Zero;
        }
    }
}
