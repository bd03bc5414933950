/*
 * Checks the sizes and positions that layout components give to nodes. Each test builds its tree
 * on a Stage of its own, has the layout run by UpdateLayout or by a frame, and compares the result
 * with sums worked out by hand.
 */
using static Brisvane.Engine.Tests.Stage;

namespace Brisvane.Engine.Tests;

public class LayoutTests
{
    [Fact]
    public void A_column_skips_hidden_children_and_grows_with_a_text_deep_inside_it()
    {
        using var stage = new Stage();
        var text = new Label
        {
            FontSize = 20,
            LineHeight = 1.5f,
            FitHeight = true,
        };
        var column = stage.Show(
            Box("column", 120, 0)
                .Has(
                    new StackLayout
                    {
                        Axis = Axis.Vertical,
                        Gap = 8,
                        Padding = 10,
                        FitHeight = true,
                        FillAcross = true,
                    }
                )
                .With(
                    Box("card")
                        .Has(
                            new StackLayout
                            {
                                Axis = Axis.Vertical,
                                FitHeight = true,
                                FillAcross = true,
                            }
                        )
                        .With(Box("text").Has(text)),
                    Box("hidden").Hidden(),
                    Box("last", 10, 30)
                )
        );

        // The text is set after the tree is built, so its new height has to travel up through the
        // card to the column within this one UpdateLayout call.
        text.Text = "一二三四五六";
        column.UpdateLayout();

        // The column's 120 less a padding of 10 on each side leaves 100 across.
        Assert.Equal(new Vector2(100, 54), column["card"].Size);
        // Only one gap is counted, since the hidden child takes up neither height nor a gap.
        Assert.Equal(10 + 54 + 8 + 30 + 10, column.Height);
        // Y points up, so Min.Y is the bottom edge and the last child sits one padding above it.
        Assert.Equal(column.WorldRect.Min.Y + 10, column["last"].WorldRect.Min.Y);
    }

    [Fact]
    public void A_grid_takes_as_many_columns_as_fit()
    {
        using var stage = new Stage();
        // Three columns need 3 * 100 + 2 * 20 = 340, exactly the width given. The fourth cell
        // starts a second row, which makes the height 2 * 50 + 10 = 110.
        var grid = stage.Show(
            Box("grid", 340, 0)
                .Has(
                    new GridLayout
                    {
                        Cell = new(100, 50),
                        Gap = new(20, 10),
                        FitHeight = true,
                    }
                )
                .With(Enumerable.Range(0, 4).Select(i => Box($"{i}")))
        );
        stage.Wait(0.02f);

        Assert.Equal(110, grid.Height);
        // Positions are cell centres measured from the grid's middle: the third cell is at 170 -
        // 50 = 120 across and 55 - 25 = 30 up.
        Assert.Equal([new(120, 30), new(-120, -30)], (Vector2[])[grid[2].LocalPosition, grid[3].LocalPosition]);
    }

    /// <summary>
    /// Match 0 fixes the width at 750 and scales the height by 750 / 1000 to 1500; match 1 fixes
    /// the height at 1334 and scales the width by 1334 / 2000 to 667.
    /// </summary>
    [Theory]
    [InlineData(0, 750, 1500)]
    [InlineData(1, 667, 1334)]
    public void The_canvas_matches_the_reference_width_or_height(float match, float width, float height)
    {
        using var stage = new Stage();
        stage.App.ScreenSize = new Vector2(1000, 2000);
        var canvas = stage.Show(new Node("canvas").Has(new CanvasScaler { Match = match }));

        Assert.Equal(width, canvas.Width, tolerance: 0.01);
        Assert.Equal(height, canvas.Height, tolerance: 0.01);
    }
}
