/*
 * Strokes the map's border as nested rectangles measured inward from the chart's bounds, each
 * later one lying over the earlier: a two-toned band, a dark margin, then thin rules.
 */
using SkiaSharp;

namespace Ondrel.Cartography;

/// <summary>Rules the graduated border around the sheet.</summary>
internal static class FramePainter
{
    private const float Margin = 14, Band = 14, Degree = 99.44f;

    public static void Paint(MapSheet sheet)
    {
        SKRect Inset(float by) => SKRect.Inflate(Chart.Bounds, -by, -by);

        if (Inset(2 * (Margin + Band)).Contains(sheet.Area))
            return;
        using var degrees = SKPathEffect.CreateDash([Degree, Degree], 0);
        using var band = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Band, Color = MapInks.Paper };
        sheet.Canvas.DrawRect(Inset(Margin + Band / 2), band);
        (band.Color, band.PathEffect) = (MapInks.Sepia, degrees);
        sheet.Canvas.DrawRect(Inset(Margin + Band / 2), band);
        // A stroke straddles its rectangle, so half of these 28 pixels falls outside the chart and
        // the margin fills 0 to 14, where the band begins.
        sheet.Canvas.DrawRect(Chart.Bounds, sheet.Pen(MapInks.Frontier, 2 * Margin));
        sheet.Canvas.DrawRect(Inset(Margin / 2), sheet.Pen(MapInks.Brass, 2));
        sheet.Canvas.DrawRect(Inset(Margin + Band), sheet.Pen(MapInks.Frontier, sheet.Nib(2)));
    }
}
