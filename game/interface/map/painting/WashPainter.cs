/*
 * Paints the territories' colours into a separate layer, cuts that layer's alpha with a blurred
 * strength mask, then multiplies the result onto the canvas when the layer is restored. The mask
 * has a quarter of the map's resolution: a faint base plus soft strokes along coasts, fringes and
 * frontiers. Both colours and mask must be drawn between SaveLayer and Restore.
 */
using SkiaSharp;

namespace Ondrel.Cartography;

/// <summary>Lays the territories' colours as watercolour: thin inside a realm, pooling toward its frontiers and shores.</summary>
internal static class WashPainter
{
    /// <summary>How far from a frontier, in map pixels, the wash still deepens.</summary>
    public const float Reach = 68;

    // The strength of the wash is worked out on a coarse lattice fixed to the map, so that neighbouring tiles agree.
    private const int Cell = 4;

    public static void Paint(MapSheet sheet, IEnumerable<Territory> territories, IReadOnlyList<Wash> washes, ILookup<LineKind, Shape> lines)
    {
        var shown = territories.Where(territory => territory.Outline.Touches(sheet.Area)).ToList();
        if (shown.Count == 0)
            return;

        using var multiply = new SKPaint { BlendMode = SKBlendMode.Multiply };
        using var keepShare = new SKPaint { BlendMode = SKBlendMode.DstIn };
        // Without anti-aliasing, neighbours leave no half-covered seam along the edge they share.
        using var hardEdged = new SKPaint();
        sheet.Canvas.SaveLayer(multiply);
        foreach (var territory in shown)
        {
            hardEdged.Color = washes[territory.Index].Colour;
            sheet.Canvas.DrawPath(territory.Outline.Path, hardEdged);
        }

        // Rounding outward to whole cells counted from the map's origin keeps the lattice the same
        // for every sheet: a left edge at 250 becomes 182 after Reach, or 45.5 cells, so the mask
        // starts at cell 45, pixel 180.
        var cells = SKRectI.Ceiling(SKMatrix.CreateScale(1f / Cell, 1f / Cell).MapRect(SKRect.Inflate(sheet.Area, Reach, Reach)), true);
        using var strength = Strength(cells, lines, least: float.Lerp(0.34f, 0.25f, sheet.Ramp(0.3f, 1.2f)));
        var covered = SKMatrix.CreateScale(Cell, Cell).MapRect(cells);
        sheet.Canvas.DrawImage(strength, covered, new SKSamplingOptions(SKFilterMode.Linear), keepShare);
        sheet.Canvas.Restore();
    }

    private static SKImage Strength(SKRectI cells, ILookup<LineKind, Shape> lines, float least)
    {
        using var surface = SKSurface.Create(new SKImageInfo(cells.Width, cells.Height));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Black.Thinned(least));
        canvas.Translate(-cells.Left, -cells.Top);
        canvas.Scale(1f / Cell);
        Pool(canvas, [.. lines[LineKind.Coast], .. lines[LineKind.Fringe]], width: 12, blur: 9, depth: 0.55f);
        // The widest pool governs Reach: half of 44 plus three times the blur of 14 makes 64, just
        // under 68. A wider one needs a larger Reach, or sheets would miss lines beyond their
        // edge.
        Pool(canvas, lines[LineKind.Frontier], width: 44, blur: 14, depth: 0.42f);
        Pool(canvas, lines[LineKind.Frontier], width: 14, blur: 3, depth: 0.45f);
        return surface.Snapshot();
    }

    private static void Pool(SKCanvas canvas, IEnumerable<Shape> lines, float width, float blur, float depth)
    {
        using var builder = new SKPathBuilder();
        // One joined path is stroked once, so lines that meet or overlap do not darken twice.
        foreach (var line in lines)
            builder.AddPath(line.Path);
        using var path = builder.Detach();
        using var softness = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        using var brush = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeJoin = SKStrokeJoin.Bevel,
            Color = SKColors.Black.Thinned(depth),
            MaskFilter = softness,
        };
        canvas.DrawPath(path, brush);
    }
}
