/*
 * Shapes words with HarfBuzz in the font's own units and divides by the units per em, so that one
 * ShapedWord serves every type size. Paragraph gets its words from Shape, which answers from a
 * cache where it can. TextBlock then multiplies the positions by its size and draws the glyphs
 * with the SKFont from AtSize.
 */
using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Ondrel.Engine;

/// <summary>The glyphs of a word and where they stand, for a type size of 1.</summary>
internal sealed record ShapedWord(ushort[] Glyphs, SKPoint[] Positions, float Width);

/// <summary>One typeface. It kerns words and remembers them, since the same few are set again and again.</summary>
internal sealed class Font : IDisposable
{
    private const int MostWordsKept = 8192;

    private static readonly Feature[] Figures = [Feature.Parse("lnum")];
    private static readonly Feature[] FiguresAndSmallCaps = [Feature.Parse("lnum"), Feature.Parse("smcp")];

    private readonly Dictionary<(string Word, bool SmallCaps), ShapedWord> _words = [];
    private readonly SKTypeface _typeface;
    private readonly HarfBuzzSharp.Font _shaper;
    private readonly float _unit;

    public Font(SKTypeface typeface)
    {
        _typeface = typeface;
        using var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob();
        using var face = new Face(blob, index);
        _shaper = new HarfBuzzSharp.Font(face);
        _shaper.SetScale(typeface.UnitsPerEm, typeface.UnitsPerEm);
        _shaper.SetFunctionsOpenType();
        _unit = 1f / typeface.UnitsPerEm;
    }

    /// <summary>
    /// Without hinting and with linear metrics, glyphs grow in proportion to the size, as the
    /// positions shaped for size 1 do. The caller disposes of the result.
    /// </summary>
    public SKFont AtSize(float size) => new(_typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    public ShapedWord Shape(string word, bool smallCaps)
    {
        if (_words.TryGetValue((word, smallCaps), out var known))
            return known;
        // Emptying everything bounds the cache without tracking use; words that paragraphs already
        // hold stay valid.
        if (_words.Count >= MostWordsKept)
            _words.Clear();

        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(word);
        buffer.GuessSegmentProperties();
        _shaper.Shape(buffer, smallCaps ? FiguresAndSmallCaps : Figures);

        var glyphs = Array.ConvertAll(buffer.GlyphInfos, glyph => (ushort)glyph.Codepoint);
        var places = buffer.GlyphPositions;
        var positions = new SKPoint[glyphs.Length];
        var pen = 0;
        for (var i = 0; i < glyphs.Length; i++)
        {
            // HarfBuzz counts y upwards and Skia downwards, hence the minus. At 1000 units per em,
            // a pen of 500 and an XOffset of 20 give x = 0.52.
            positions[i] = new SKPoint((pen + places[i].XOffset) * _unit, -places[i].YOffset * _unit);
            pen += places[i].XAdvance;
        }

        return _words[(word, smallCaps)] = new ShapedWord(glyphs, positions, pen * _unit);
    }

    public void Dispose()
    {
        _shaper.Dispose();
        _typeface.Dispose();
    }
}
