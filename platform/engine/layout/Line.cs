using System.Numerics;
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>Children side by side, centred on the row's height.</summary>
public class Row(float gap = Theme.Gap) : Line(Axis.Horizontal, gap, Align.Center);

/// <summary>Children one under another, each as wide as the column.</summary>
public class Column(float gap = Theme.Gap) : Line(Axis.Vertical, gap, Align.Stretch);

/// <summary>
/// A row or a column. Spare room goes to the children that grow. When room is short, those that can give way do:
/// text wraps and lists scroll.
/// </summary>
public abstract class Line(Axis axis, float gap, Align itemAlign) : Widget
{
    private const float Slack = 0.01f;

    public float Gap { get; set => ChangeLayout(ref field, value); } = gap;

    /// <summary>Where the children stand along the line when none of them grows.</summary>
    public Align Justify { get; set => ChangeLayout(ref field, value); }

    /// <summary>Where the children stand across the line.</summary>
    public Align ItemAlign { get; set => ChangeLayout(ref field, value); } = itemAlign;

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var items = Items;
        var lengths = Share(items, room, fill: false);
        var thickness = items.Select((item, i) => axis.Across(item.Measure(axis.Vector(lengths[i], axis.Across(room)))));
        return axis.Vector(lengths.Sum() + Gaps(items), thickness.DefaultIfEmpty().Max());
    }

    protected override void ArrangeContent(SKRect area)
    {
        var items = Items;
        var lengths = Share(items, area.Extent(), fill: true);
        var pen = Justify.Offset(MathF.Max(0, axis.Along(area.Extent()) - lengths.Sum() - Gaps(items)));
        var (x, y) = axis == Axis.Horizontal ? (Align.Stretch, ItemAlign) : (ItemAlign, Align.Stretch);
        for (var i = 0; i < items.Count; i++)
        {
            items[i].Arrange(Geometry.Rect(area.Corner() + axis.Vector(pen, 0), axis.Vector(lengths[i], axis.Across(area.Extent()))), x, y);
            pen += lengths[i] + Gap;
        }
    }

    private float Gaps(List<Widget> items) => Gap * Math.Max(0, items.Count - 1);

    private float[] Share(List<Widget> items, Vector2 room, bool fill)
    {
        var length = axis.Along(room) - Gaps(items);
        float[] lengths = [.. items.Select(item => axis.Along(item.Measure(room)))];
        if (lengths.Sum() <= length + Slack)
            return fill ? Expand(items, lengths, length) : lengths;

        // Those that grow are the first to give way.
        float[] least = [.. items.Select(item => axis.Along(item.Measure(axis.Vector(0, axis.Across(room)))))];
        lengths = [.. items.Select((item, i) => item.Grow > 0 ? least[i] : lengths[i])];
        var lack = lengths.Sum() - length;
        if (lack <= 0)
            return Expand(items, lengths, length);

        var give = lengths.Sum() - least.Sum();
        var taken = give > lack ? lack / give : 1;
        return [.. lengths.Select((wanted, i) => float.Lerp(wanted, least[i], taken))];
    }

    // Growing children end up in proportion to their shares, except that none gets less than it already has.
    private static float[] Expand(List<Widget> items, float[] lengths, float length)
    {
        var growing = Enumerable.Range(0, items.Count)
            .Where(i => items[i].Grow > 0)
            .OrderByDescending(i => lengths[i] / items[i].Grow)
            .ToList();
        var pool = length - lengths.Sum() + growing.Sum(i => lengths[i]);
        var shares = growing.Sum(i => items[i].Grow);
        foreach (var i in growing)
        {
            lengths[i] = MathF.Max(lengths[i], pool * items[i].Grow / shares);
            pool -= lengths[i];
            shares -= items[i].Grow;
        }

        return lengths;
    }
}
