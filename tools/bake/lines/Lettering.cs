using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Ondrel.Tools.Bake;

/// <summary>Engraves words: shapes them with a typeface and gives back the outlines of their letters.</summary>
public sealed class Lettering(string fontPath) : IDisposable
{
    // Shaping at a large size keeps hinting and rounding out of the spacing.
    private const float ShapingSize = 200;

    private readonly SKTypeface _typeface = SKTypeface.FromFile(fontPath) ?? throw new FileNotFoundException($"No font at {fontPath}.");

    /// <summary>The outlines of a text, centred on x = 0 and standing on y = 0.</summary>
    /// <param name="spacing">Extra room after each letter, as a share of the size.</param>
    public List<SKPoint[]> Engrave(string text, float size, float spacing = 0)
    {
        using var font = new SKFont(_typeface, ShapingSize) { Hinting = SKFontHinting.None };
        using var shaper = new SKShaper(_typeface);

        // Spaced letters must not join into ligatures. Each non-joiner is a glyph too, and takes half of the gap.
        var run = shaper.Shape(spacing > 0 ? string.Join('\u200C', text.ToCharArray()) : text, font);
        var gap = spacing * ShapingSize / 2;
        var middle = (run.Width + gap * (run.Points.Length - 1)) / 2;
        var outlines = new List<SKPoint[]>();
        for (var i = 0; i < run.Points.Length; i++)
        {
            using var glyph = font.GetGlyphPath((ushort)run.Codepoints[i]);
            var place = SKMatrix.CreateTranslation(run.Points[i].X + gap * i - middle, run.Points[i].Y)
                .PostConcat(SKMatrix.CreateScale(size / ShapingSize, size / ShapingSize));
            outlines.AddRange(Flatten(glyph).Select(contour => Polyline.Simplify(place.MapPoints(contour), tolerance: 0.06f)));
        }

        return outlines;
    }

    public void Dispose() => _typeface.Dispose();

    private static IEnumerable<SKPoint[]> Flatten(SKPath glyph)
    {
        using var measure = new SKPathMeasure(glyph, forceClosed: true);
        for (var more = measure.Length > 0; more; more = measure.NextContour())
            yield return [.. Enumerable.Range(0, (int)measure.Length).Select(along => measure.GetPosition(along)), measure.GetPosition(0)];
    }
}
