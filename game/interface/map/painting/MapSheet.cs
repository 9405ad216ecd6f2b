using SkiaSharp;

namespace Ondrel.Cartography;

/// <summary>A part of the map being painted at some scale: a canvas set to map pixels, and a pen that skips what lies outside.</summary>
public sealed class MapSheet(SKCanvas canvas, SKRect area, float scale) : IDisposable
{
    private readonly SKPaint _paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round };

    public SKCanvas Canvas => canvas;

    public SKRect Area => area;

    /// <summary>Desktop points to a map pixel.</summary>
    public float Scale => scale;

    /// <summary>Lines swell more slowly than the map, so that they neither vanish from afar nor turn coarse close up.</summary>
    public float Nib(float width) => width * MathF.Pow(scale, -0.42f);

    /// <summary>From 0 at one scale to 1 at another: for detail that appears as the map comes nearer.</summary>
    public float Ramp(float from, float to) => Math.Clamp((scale - from) / (to - from), 0, 1);

    public void Fill(Shape shape, SKColor colour)
    {
        if (shape.Touches(area))
            canvas.DrawPath(shape.Path, Brush(colour));
    }

    public void Stroke(IEnumerable<Shape> lines, SKColor colour, float width, SKPathEffect? dashes = null)
    {
        var reach = SKRect.Inflate(area, width + 1 / scale, width + 1 / scale);
        var pen = Pen(colour, width);
        pen.PathEffect = dashes;
        foreach (var line in lines.Where(line => line.Touches(reach)))
            canvas.DrawPath(line.Path, pen);
        pen.PathEffect = null;
    }

    /// <summary>The sheet's one paint, valid until the next call.</summary>
    public SKPaint Brush(SKColor colour)
    {
        (_paint.Style, _paint.Color) = (SKPaintStyle.Fill, colour);
        return _paint;
    }

    /// <inheritdoc cref="Brush"/>
    public SKPaint Pen(SKColor colour, float width)
    {
        (_paint.Style, _paint.Color, _paint.StrokeWidth) = (SKPaintStyle.Stroke, colour, width);
        return _paint;
    }

    public void Dispose() => _paint.Dispose();
}
