/*
 * Breaks the children into rows twice, once to measure and once to arrange, both times through
 * Break. No rows are kept between the passes, so the arranged width decides the final breaks.
 * Children keep their measured widths and, unless AlignY says otherwise, are centred in their
 * row's height.
 */
using System.Numerics;
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>Children side by side at their own sizes, going on in a new row where the width ends.</summary>
public class Flow(float gap = Theme.SmallGap) : Widget
{
    /// <summary>
    /// Absorbs float rounding, so that a row which just fits when measured does not break when
    /// arranged.
    /// </summary>
    private const float Slack = 0.01f;

    public float Gap { get; set => ChangeLayout(ref field, value); } = gap;
    public Align Justify { get; set => ChangeLayout(ref field, value); }

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var rows = Break(room.X);
        return rows.Count == 0 ? Vector2.Zero : new Vector2(rows.Max(WidthOf), rows.Sum(row => HeightOf(row) + Gap) - Gap);
    }

    protected override void ArrangeContent(SKRect area)
    {
        var top = area.Top;
        foreach (var row in Break(area.Width))
        {
            var (left, height) = (area.Left + Justify.Offset(area.Width - WidthOf(row)), HeightOf(row));
            foreach (var (item, size) in row)
            {
                item.Arrange(SKRect.Create(left, top, size.X, height), y: Align.Center);
                left += size.X + Gap;
            }

            top += height + Gap;
        }
    }

    private static float HeightOf(List<Cell> row) => row.Max(cell => cell.Size.Y);

    private float WidthOf(List<Cell> row) => row.Sum(cell => cell.Size.X + Gap) - Gap;

    private List<List<Cell>> Break(float width)
    {
        List<List<Cell>> rows = [];
        foreach (var item in Items)
        {
            var size = item.Measure(new Vector2(width, float.PositiveInfinity));
            // At width 100 and gap 10, items of 40 and 50 fill a row, and a following 30 opens the
            // next. The first item needs no fit, so no row is empty.
            if (rows.Count == 0 || WidthOf(rows[^1]) + Gap + size.X > width + Slack)
                rows.Add([]);
            rows[^1].Add(new Cell(item, size));
        }

        return rows;
    }

    private readonly record struct Cell(Widget Item, Vector2 Size);
}
