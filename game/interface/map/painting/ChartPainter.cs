/*
 * Paint composes the map from back to front: land, stamps, washes, rivers, sea, border lines,
 * ornaments, names and frame. Later layers cover the rough edges of earlier ones, so their order
 * matters. Borders are first sorted into kinds by the realms on their two sides, and both the
 * washes and the ink lines use that one lookup. MapSheet carries the canvas, the area and the nib
 * widths from step to step.
 */
using SkiaSharp;

namespace Ondrel.Cartography;

/// <summary>Paints any part of the map at any scale, layer by layer, with a wash for each territory.</summary>
public sealed class ChartPainter(Chart chart, Colouring colouring)
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>Paints the given area of the map onto a canvas whose origin is the area's top left corner.</summary>
    public void Paint(SKCanvas canvas, SKRect area, float scale)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        // Nib widths follow the scale without the screen's density, while the canvas itself uses
        // the full scale.
        using var sheet = new MapSheet(canvas, area, scale / colouring.Density);
        canvas.Scale(scale);
        // Drawing code can now use map pixels throughout: with the area's left at 1000 and a scale
        // of 2, x = 1100 lands at 200.
        canvas.Translate(-area.Left, -area.Top);

        // A border just outside the area can still throw its wash into it, so the search goes
        // further by that reach.
        var nearby = SKRect.Inflate(area, WashPainter.Reach, WashPainter.Reach);
        var lines = chart.Borders.Where(border => border.Line.Touches(nearby)).ToLookup(KindOf, border => border.Line);

        canvas.DrawImage(chart.Pictures.Land, Chart.Bounds, Smooth);
        // Waves are held back for PaintSea, since the sea picture would cover them.
        StampPainter.Paint(sheet, chart.Stamps.Where(stamp => stamp.Kind != StampKind.Wave));
        WashPainter.Paint(sheet, chart.Territories, colouring.Washes, lines);
        sheet.Stroke(chart.Rivers, MapInks.River, sheet.Nib(1.5f));
        // Comes after the washes and rivers, to cover whatever of them runs over the coast, and
        // before the lines, whose ink hides the clip's edge.
        PaintSea(sheet);
        PaintLines(sheet, lines);
        PaintOrnaments(sheet);
        if (colouring.HasNames)
            NamePainter.Paint(sheet, chart.Territories);
        FramePainter.Paint(sheet);
    }

    private static void PaintLines(MapSheet sheet, ILookup<LineKind, Shape> lines)
    {
        sheet.Stroke(lines[LineKind.Inner], MapInks.Sepia, sheet.Nib(1.45f));
        sheet.Stroke(lines[LineKind.Fringe], MapInks.Sepia, sheet.Nib(1.5f));
        sheet.Stroke(lines[LineKind.Coast], MapInks.Frontier, sheet.Nib(1.7f));
        // Last, so that the bold frontier lies over the thinner lines it meets.
        sheet.Stroke(lines[LineKind.Frontier], MapInks.Frontier, sheet.Nib(2.7f));
    }

    /// <summary>
    /// The coast is tested first because its water side is null too and would otherwise count as a
    /// fringe. Two territories of realm 3 share an inner line; realms 3 and 4 meet at a frontier.
    /// </summary>
    private LineKind KindOf(Border border) => border switch
    {
        { IsCoast: true } => LineKind.Coast,
        { One: { } one, Other: { } other } => RealmOf(one) == RealmOf(other) ? LineKind.Inner : LineKind.Frontier,
        _ => LineKind.Fringe,
    };

    /// <summary>
    /// Washes must be in the order of the chart's territories.
    /// </summary>
    private int RealmOf(Territory territory) => colouring.Washes[territory.Index].Realm;

    private void PaintSea(MapSheet sheet)
    {
        using var restore = new SKAutoCanvasRestore(sheet.Canvas);

        // The coast's ink hides the hard edge, and a soft clip would cost several times as much.
        sheet.Canvas.ClipPath(chart.Water.Path, antialias: false);
        // No water in view, so the sea's layers are skipped.
        if (sheet.Canvas.IsClipEmpty)
            return;
        sheet.Canvas.DrawImage(chart.Pictures.Sea, Chart.Bounds, Smooth);
        sheet.Stroke(chart.Rhumbs, MapInks.Sepia.Thinned(0.22f), sheet.Nib(0.9f));
        // Ripples fade away from the coast: 0.46 for ring 0, 0.35 for ring 1, and down to 0.02 for
        // ring 4.
        foreach (var ring in chart.Ripples)
            sheet.Stroke(ring, MapInks.Deep.Thinned(0.46f - 0.11f * ring.Key), sheet.Nib(0.9f));
        StampPainter.Paint(sheet, chart.Stamps.Where(stamp => stamp.Kind == StampKind.Wave));
    }

    private void PaintOrnaments(MapSheet sheet)
    {
        // Dashes of almost no length, set 8 nib units apart, leave a row of separate marks.
        using var dots = SKPathEffect.CreateDash([0.01f, sheet.Nib(8)], 0);
        // The wider paper stroke goes under the red one with the same dashes, which leaves a pale
        // rim of 1.1 units around each mark.
        sheet.Stroke(chart.Crossings, MapInks.Paper.Thinned(0.85f), sheet.Nib(6.2f), dots);
        sheet.Stroke(chart.Crossings, MapInks.Red, sheet.Nib(4), dots);
        foreach (var (drawing, box) in chart.Pictures.Ornaments.Where(ornament => ornament.Box.IntersectsWith(sheet.Area)))
        {
            // One factor serves both axes, as the box already has the drawing's proportions.
            var size = box.Width / drawing.CullRect.Width;
            sheet.Canvas.DrawPicture(drawing, SKMatrix.CreateScaleTranslation(size, size, box.Left, box.Top));
        }

        foreach (var name in chart.SeaNames)
            sheet.Fill(name, MapInks.Deep.Thinned(0.9f));
    }
}
