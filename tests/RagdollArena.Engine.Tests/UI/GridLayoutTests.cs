/*
 * Checks where a grid puts its cells and how it resizes itself around them. Make pins a 400-wide
 * grid to the top left of the canvas, lets the test configure it, adds the children and runs one
 * frame to lay them out. Because the grid's corner is the screen's corner, expected screen
 * positions are simply padding plus whole steps of cell size and spacing. Later changes to the
 * children need another frame before they show.
 */
using Microsoft.Xna.Framework;
using RagdollArena.Engine.UI;

namespace RagdollArena.Engine.Tests.UI;

public class GridLayoutTests
{
    /// <summary>A 400-wide grid at the top left of a 1280x720 canvas with <paramref name="count"/> children; returns it laid out.</summary>
    private static (UIGridLayout grid, UIRect[] cells) Make(UIFixture f, int count, Action<UIGridLayout> setup)
    {
        var canvas = f.MakeCanvas();
        var rect = f.MakeRect(canvas, "grid", new Vector4(0, 1, 0, 1), new Vector2(0, 1), Vector2.Zero, new Vector2(400, 50));
        var grid = rect.gameObject.AddComponent<UIGridLayout>();
        setup(grid);
        var cells = new UIRect[count];
        // The centred anchors and 10x10 size are deliberately unlike a grid cell, as the layout
        // has to override both.
        for (int i = 0; i < count; i++) cells[i] = f.MakeRect(rect, $"cell{i}", new Vector4(0.5f, 0.5f, 0.5f, 0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(10, 10));
        f.host.RunFrames(1);
        return (grid, cells);
    }

    [Theory]
    // columns, spacing, padding left/top, cell index -> its screen top-left
    [InlineData(3, 10, 0, 0, 0, 0, 0)]
    [InlineData(3, 10, 0, 0, 2, 220, 0)]
    [InlineData(3, 10, 0, 0, 3, 0, 60)]          // second row
    [InlineData(3, 10, 0, 0, 7, 110, 120)]
    [InlineData(2, 0, 15, 5, 3, 115, 55)]
    [InlineData(0, 0, 0, 0, 3, 300, 0)]          // as many as fit the 400 width: 4
    public void Cells_fill_rows_from_the_top_left(int columns, float space, float padLeft, float padTop, int index, float x, float y)
    {
        using var f = new UIFixture();
        var (grid, cells) = Make(f, 8, g =>
        {
            g.cellSize = new Vector2(100, 50);
            g.spacing = new Vector2(space, space);
            g.padding = new Vector4(padLeft, padTop, 0, 0);
            g.constraintCount = columns;
        });
        var r = cells[index].GetScreenRect();
        RectLayoutTests.AssertRect(new RectF(x, y, 100, 50), r);
        Assert.Equal(columns == 0 ? 4 : columns, grid.lineLength);
    }

    [Fact]
    public void Fitting_the_content_grows_it_downwards_to_hold_every_row_and_follows_changes()
    {
        using var f = new UIFixture();
        var (grid, cells) = Make(f, 7, g =>
        {
            g.cellSize = new Vector2(100, 50);
            g.spacing = new Vector2(10, 20);
            g.padding = new Vector4(0, 5, 0, 15);
            g.constraintCount = 3;
        });
        // Seven cells in threes need three rows, with spacing between rows but not after the last:
        // 5 + 150 + 40 + 15 = 210. The width stays at 400.
        RectLayoutTests.AssertRect(new RectF(0, 0, 400, 5 + 3 * 50 + 2 * 20 + 15), grid.rectTransform.GetScreenRect());

        cells[6].gameObject.SetActive(false);   // six cells: two rows
        cells[0].gameObject.SetActive(false);   // and the rest move up one cell
        f.host.RunFrames(1);
        Assert.Equal(5 + 2 * 50 + 20 + 15, grid.rectTransform.size.Y, 3);
        RectLayoutTests.AssertRect(new RectF(0, 5, 100, 50), cells[1].GetScreenRect());
        // Inactive cells take no slot, so cell 4 is now the fourth and starts the second row: 5 +
        // 50 + 20 = 75.
        RectLayoutTests.AssertRect(new RectF(0, 75, 100, 50), cells[4].GetScreenRect());
    }

    [Fact]
    public void Column_order_fills_down_then_right_and_grows_the_width()
    {
        using var f = new UIFixture();
        var (grid, cells) = Make(f, 5, g =>
        {
            g.cellSize = new Vector2(100, 50);
            g.startAxis = UIGridAxis.Columns;
            // In column order this counts the cells in a column, so five cells make three columns
            // and the width is set to 300, down from 400.
            g.constraintCount = 2;
        });
        RectLayoutTests.AssertRect(new RectF(0, 50, 100, 50), cells[1].GetScreenRect());
        RectLayoutTests.AssertRect(new RectF(200, 0, 100, 50), cells[4].GetScreenRect());
        Assert.Equal(300f, grid.rectTransform.size.X, 3);
    }

    [Fact]
    public void A_cell_size_that_is_not_positive_is_reported_and_replaced()
    {
        using var f = new UIFixture();
        var (grid, cells) = Make(f, 2, g => g.cellSize = new Vector2(0, 50));
        f.host.RunFrames(1);
        // A zero width replaces the whole size, including the valid height of 50.
        Assert.Equal(new Vector2(100, 100), grid.cellSize);
        RectLayoutTests.AssertRect(new RectF(100, 0, 100, 100), cells[1].GetScreenRect());
    }
}
