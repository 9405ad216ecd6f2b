/*
 * Draws shapes on an 8-bit alpha bitmap and copies the result to a grid. Draw creates the canvas,
 * hands the caller a Stencil and reads the pixels once the callback returns, so the Stencil is of
 * use only inside the callback. Shapes apply in call order, and Erasing sets whether the next ones
 * add coverage or take it away.
 */
using Ondrel.Cartography;
using SkiaSharp;

namespace Ondrel.Tools.Bake;

/// <summary>Turns shapes given in map pixels into a grid of coverage, from 0 to 1.</summary>
public sealed class Stencil
{
    private readonly SKCanvas _canvas;

    private Stencil(SKCanvas canvas) => _canvas = canvas;

    public bool Erasing { get; set; }

    public static Grid<float> Draw(int side, Action<Stencil> draw)
    {
        using var bitmap = new SKBitmap(side, side, SKColorType.Alpha8, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        // Shapes and stroke widths stay in map pixels at any side: at half the map's size, a width
        // of 30 covers 15 cells.
        canvas.Scale((float)side / ChartFile.Size);
        draw(new Stencil(canvas));
        var pixels = bitmap.Bytes;
        return Grid.Of(side, (x, y) => pixels[y * side + x] / 255f);
    }

    public void Fill(IEnumerable<SKPoint[]> rings) => Draw(rings, SKPaintStyle.Fill, 0);

    public void Fill(IEnumerable<SKRect> boxes)
    {
        using var paint = Paint(SKPaintStyle.Fill, 0);
        foreach (var box in boxes)
            _canvas.DrawRect(box, paint);
    }

    public void Stroke(IEnumerable<SKPoint[]> lines, float width) => Draw(lines, SKPaintStyle.Stroke, width);

    private void Draw(IEnumerable<SKPoint[]> lines, SKPaintStyle style, float width)
    {
        // Under the even-odd rule a ring inside another cuts a hole, so such rings must come in
        // one call.
        using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        foreach (var line in lines)
            builder.AddPoly(line, close: false);
        using var path = builder.Detach();
        using var paint = Paint(style, width);
        _canvas.DrawPath(path, paint);
    }

    private SKPaint Paint(SKPaintStyle style, float width) => new()
    {
        IsAntialias = true,
        Style = style,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        BlendMode = Erasing ? SKBlendMode.DstOut : SKBlendMode.SrcOver,
    };
}
