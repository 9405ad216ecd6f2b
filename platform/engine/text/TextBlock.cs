using System.Numerics;
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>Lines of text ready to draw.</summary>
public sealed class TextBlock
{
    // The baseline lies this far below the middle of a line, which centres the text to the eye.
    private const float BaselineDrop = 0.3f;
    private const float ExtraPixels = 0.22f;

    private readonly List<Line> _lines;
    private readonly TextStyle _style;
    private List<(SKTextBlob Blob, SKColor? Color)>? _runs;
    private Align _runsAlign;

    internal TextBlock(List<Line> lines, TextStyle style, float advance)
    {
        _lines = lines;
        _style = style;
        Advance = advance;
        Size = new Vector2(lines.Max(line => line.Width), lines.Sum(HeightOf));
    }

    public Vector2 Size { get; }
    public int LineCount => _lines.Count;
    public float FontSize => _style.Size;

    /// <summary>The width of the last line with its trailing spaces: where a caret would stand.</summary>
    internal float Advance { get; }

    /// <summary>Draws the block from its upper left corner; a halo keeps it readable over a picture.</summary>
    public void Draw(Painter painter, Vector2 corner, SKColor color, Align align = Align.Start, SKColor halo = default)
    {
        if (_runs is null || _runsAlign != align)
            (_runs, _runsAlign) = (BuildRuns(align), align);

        if (halo.Alpha > 0)
        {
            foreach (var run in _runs)
                painter.Canvas.DrawText(run.Blob, corner.X, corner.Y, painter.Pen(halo, FontSize * 0.16f));
        }

        foreach (var run in _runs)
            painter.Canvas.DrawText(run.Blob, corner.X, corner.Y, InkOf(painter, run.Color ?? color));
    }

    // Smoothing thins dark letters on a light ground, which small type cannot afford: a fraction of a pixel puts the weight back.
    private static SKPaint InkOf(Painter painter, SKColor color)
    {
        if (painter.RestScale == 0 || color.Green > 127)
            return painter.Brush(color);

        var pen = painter.Pen(color, ExtraPixels / painter.RestScale);
        pen.Style = SKPaintStyle.StrokeAndFill;
        return pen;
    }

    // An empty line only parts two paragraphs, so half its height is enough.
    private float HeightOf(Line line) => _style.LineHeight * (line.Pieces.Count == 0 && _lines.Count > 1 ? 0.5f : 1);

    private List<(SKTextBlob, SKColor?)> BuildRuns(Align align)
    {
        Dictionary<(Font Font, SKColor? Color), (List<ushort> Glyphs, List<SKPoint> Points)> groups = [];
        var baseline = (_style.LineHeight / 2) + (BaselineDrop * FontSize);
        foreach (var line in _lines)
        {
            var pen = align.Offset(Size.X - line.Width);
            foreach (var piece in line.Pieces)
            {
                if (!groups.TryGetValue((piece.Font, piece.Color), out var group))
                    groups[(piece.Font, piece.Color)] = group = ([], []);
                group.Glyphs.AddRange(piece.Word.Glyphs);
                group.Points.AddRange(piece.Word.Positions.Select((at, i) =>
                    new SKPoint(pen + ((at.X + (i * _style.Tracking)) * FontSize), baseline + (at.Y * FontSize))));
                pen += piece.Width * FontSize;
            }

            baseline += HeightOf(line);
        }

        List<(SKTextBlob, SKColor?)> runs = [];
        using var builder = new SKTextBlobBuilder();
        foreach (var (key, group) in groups)
        {
            using var font = key.Font.AtSize(FontSize);
            builder.AddPositionedRun([.. group.Glyphs], font, [.. group.Points]);
            if (builder.Build() is { } blob)
                runs.Add((blob, key.Color));
        }

        return runs;
    }

    internal readonly record struct Line(List<Paragraph.Piece> Pieces, float Width);
}
