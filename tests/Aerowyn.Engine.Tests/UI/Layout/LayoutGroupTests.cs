/*
 * Checks where a vertical group and a grid put their children, and how tall they make themselves
 * when they fit their content. Each test pins an area to the canvas's top-left corner, adds
 * children, steps the fixture and only then reads rectangles, because the sizes asserted are those
 * the layout pass leaves behind. Canvas y grows upwards from the bottom of a 1920-high canvas, so
 * the first row has YMax near 1920 and later rows have smaller values.
 */
using System.Numerics;
using Aerowyn.Engine.UI.Layout;

namespace Aerowyn.Engine.Tests.UI.Layout;

public class LayoutGroupTests
{
    [Fact]
    public void A_fitted_column_stacks_from_the_top_and_grows_to_hold_its_children()
    {
        var ui = new UIFixture();
        var root = ui.Canvas().RectTransform;
        var column = RectTransform.Create("Column", root).Place(new Vector2(0, 1), new Vector2(300, 10), Vector2.Zero, new Vector2(0, 1));
        var group = column.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10;
        group.Padding = new UIPadding(5, 5, 20, 20);
        group.FitContent = true;
        group.ControlCrossSize = true;
        var items = Enumerable.Range(0, 3).Select(i => RectTransform.Create("Item " + i, column).Place(new Vector2(0.5f), new Vector2(50, 100))).ToList();
        var hidden = RectTransform.Create("Hidden", column);
        hidden.GameObject.SetActive(false);

        ui.Step();

        // Top padding, three heights of 100, two gaps of 10 and bottom padding give 360; the
        // inactive child must add neither height nor a gap.
        Assert.Equal(20 + 300 + 20 + 20, column.Size.Y, 3);
        for (int i = 0; i < 3; i++)
        {
            var bounds = items[i].CanvasBounds;
            Assert.Equal(5, bounds.X, 3);
            Assert.Equal(290, bounds.Width, 3);
            Assert.Equal(1920 - 20 - (i * 110), bounds.YMax, 3);
        }
    }

    [Theory]
    [InlineData(3, 7, 3)]
    [InlineData(0, 7, 4)]
    public void A_grid_fills_rows_left_to_right_with_fixed_or_fitting_columns(int columns, int count, int expectedColumns)
    {
        var ui = new UIFixture();
        var root = ui.Canvas().RectTransform;
        var area = RectTransform.Create("Grid", root).Place(new Vector2(0, 1), new Vector2(460, 600), Vector2.Zero, new Vector2(0, 1));
        var grid = area.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 80);
        grid.CellSpacing = new Vector2(20, 10);
        // With 0 the grid works out the count itself: four cells and three gaps need 4 * 100 + 3 *
        // 20 = 460, exactly the area's width.
        grid.Columns = columns;
        grid.FitContent = true;
        var cells = Enumerable.Range(0, count).Select(i => RectTransform.Create("Cell " + i, area)).ToList();

        ui.Step();

        // Rounds up: 7 cells in 3 columns give 9 / 3 = 3 rows, so a height of 260.
        int rows = (count + expectedColumns - 1) / expectedColumns;
        Assert.Equal((rows * 80) + ((rows - 1) * 10), area.Size.Y, 3);
        for (int i = 0; i < count; i++)
        {
            var b = cells[i].CanvasBounds;
            Assert.Equal(i % expectedColumns * 120, b.X, 3);
            Assert.Equal(1920 - (i / expectedColumns * 90), b.YMax, 3);
            Assert.Equal(new Vector2(100, 80), b.Size);
        }
    }
}
