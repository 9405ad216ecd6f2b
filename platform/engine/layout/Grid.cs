/*
 * Splits the width into equal cells and takes the items in chunks of Columns, which must be at
 * least 1 or Chunk throws. Measuring and arranging share Cell and HeightOf, so equal widths give
 * equal row heights.
 */
using System.Numerics;
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>Columns of equal width, filled row by row. Each row is as high as its highest child.</summary>
public class Grid(int columns, float gap = Theme.SmallGap) : Widget
{
    public int Columns { get; set => ChangeLayout(ref field, value); } = columns;
    public float Gap { get; set => ChangeLayout(ref field, value); } = gap;

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var items = Items;
        if (items.Count == 0)
            return Vector2.Zero;

        var cell = Cell(room.X);
        // The widest item sets the width of all columns, filled or not: one item 50 wide, with 3
        // columns and gap 10, asks for 170.
        var width = (items.Max(item => item.Measure(cell).X) + Gap) * Columns;
        return new Vector2(width - Gap, items.Chunk(Columns).Sum(row => HeightOf(row, cell) + Gap) - Gap);
    }

    protected override void ArrangeContent(SKRect area)
    {
        var (cell, top) = (Cell(area.Width), area.Top);
        foreach (var row in Items.Chunk(Columns))
        {
            var height = HeightOf(row, cell);
            for (var i = 0; i < row.Length; i++)
                row[i].Arrange(SKRect.Create(area.Left + (i * (cell.X + Gap)), top, cell.X, height));
            top += height + Gap;
        }
    }

    private static float HeightOf(Widget[] row, Vector2 cell) => row.Max(item => item.Measure(cell).Y);

    /// <summary>
    /// Width 320 with 3 columns and gap 10 gives 330 / 3 - 10 = 100.
    /// </summary>
    private Vector2 Cell(float width) => new(MathF.Max(0, ((width + Gap) / Columns) - Gap), float.PositiveInfinity);
}
