using System.Numerics;
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>A canvas for the length of one frame, with the opacity and the inks in force where it is drawing.</summary>
public sealed class Painter(SKCanvas canvas) : IDisposable
{
    // A widget that pulses or grows keeps its one raster up to this much over its size at rest.
    private const float MostStretch = 1.25f;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Reduced = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    private readonly SKPaint _paint = new();

    public SKCanvas Canvas => canvas;
    public float Opacity { get; set; } = 1;
    public Inks Ink { get; set; } = Inks.OnParchment;

    /// <summary>Pixels to a unit where nothing is being scaled; 0 in the world, which has no such state.</summary>
    internal float RestScale { get; set; }

    /// <summary>The shared paint, set to fill. It holds until the next call of <see cref="Brush"/> or <see cref="Pen"/>.</summary>
    public SKPaint Brush(SKColor color)
    {
        _paint.Reset();
        _paint.IsAntialias = true;
        _paint.Color = color.WithAlpha((byte)MathF.Round(color.Alpha * Math.Clamp(Opacity, 0, 1)));
        return _paint;
    }

    public SKPaint Pen(SKColor color, float width)
    {
        var pen = Brush(color);
        pen.IsStroke = true;
        pen.StrokeWidth = width;
        pen.StrokeCap = SKStrokeCap.Round;
        pen.StrokeJoin = SKStrokeJoin.Round;
        return pen;
    }

    /// <summary>Moves the edges of a rectangle onto whole pixels, so that they are sharp.</summary>
    public SKRect Snap(SKRect rect)
    {
        var matrix = canvas.TotalMatrix;
        if (!IsAtRest(matrix))
            return rect;
        return new SKRect(X(rect.Left), Y(rect.Top), X(rect.Right), Y(rect.Bottom));

        float X(float x) => (MathF.Round((x * RestScale) + matrix.TransX) - matrix.TransX) / RestScale;
        float Y(float y) => (MathF.Round((y * RestScale) + matrix.TransY) - matrix.TransY) / RestScale;
    }

    /// <summary>Rounds the thickness of a line to whole pixels, at least one.</summary>
    public float Snap(float thickness) => RestScale > 0 ? MathF.Max(1, MathF.Round(thickness * RestScale)) / RestScale : thickness;

    /// <summary>Snaps the size and the place apart, so that equal things are equal in pixels wherever they stand.</summary>
    public SKRect SnapWhole(SKRect rect) =>
        IsAtRest(canvas.TotalMatrix) ? SKRect.Create(Snap(rect).Location, new SKSize(Snap(rect.Width), Snap(rect.Height))) : rect;

    /// <summary>Draws a surface, and takes up its inks for whatever is drawn on it.</summary>
    public void Draw(Surface surface, SKRect rect)
    {
        SurfacePainter.Draw(this, surface, Snap(rect));
        Ink = surface.Ink ?? Ink;
    }

    /// <summary>Draws a picture over the rectangle, multiplied by the tint; a stencil takes the tint as its only colour.</summary>
    public void Draw(Picture picture, SKRect rect, SKColor? tint = null, bool stencil = false, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        var matrix = canvas.TotalMatrix;
        var scale = new Vector2(matrix.ScaleX, matrix.SkewY).Length();
        if (picture.IsVector)
            rect = SnapWhole(rect);

        var image = picture.ImageFor(RasterSize(new Vector2(rect.Width, rect.Height), scale));
        var brush = ImageBrush(tint, stencil);
        brush.BlendMode = blend;
        canvas.DrawImage(image, rect, image.Width > rect.Width * scale * 2 ? Reduced : Smooth, brush);
    }

    /// <summary>Draws a picture in nine parts: the borders keep their size and the rest stretches.</summary>
    public void DrawSliced(Picture picture, SKRect rect, Edges borders, SKColor? tint = null)
    {
        foreach (var (left, right, fromX, toX) in Slices(rect.Left, rect.Right, borders.Left, borders.Right, picture.Size.X))
        {
            foreach (var (top, bottom, fromY, toY) in Slices(rect.Top, rect.Bottom, borders.Top, borders.Bottom, picture.Size.Y))
            {
                var image = picture.ImageFor(picture.Size * MathF.Max(RestScale, 1));
                var source = SKMatrix.CreateScale(image.Width / picture.Size.X, image.Height / picture.Size.Y)
                    .MapRect(new SKRect(fromX, fromY, toX, toY));
                canvas.DrawImage(image, source, Snap(new SKRect(left, top, right, bottom)), Smooth, ImageBrush(tint, stencil: false));
            }
        }
    }

    public void Dispose() => _paint.Dispose();

    /// <summary>The paint for a layer that fades as one.</summary>
    internal SKPaint Layer(float alpha)
    {
        _paint.Reset();
        _paint.ColorF = new SKColorF(1, 1, 1, alpha);
        return _paint;
    }

    private static (float Start, float End, float From, float To)[] Slices(float start, float end, float first, float last, float whole) =>
        [(start, start + first, 0, first), (start + first, end - last, first, whole - last), (end - last, end, whole - last, whole)];

    private SKPaint ImageBrush(SKColor? tint, bool stencil)
    {
        var color = tint ?? SKColors.White;
        var opaque = color.WithAlpha(255);
        using var filter = stencil ? SKColorFilter.CreateBlendMode(opaque, SKBlendMode.SrcIn)
            : opaque != SKColors.White ? SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate)
            : null;
        var brush = Brush(SKColors.White.WithAlpha(color.Alpha));
        brush.IsAntialias = false;
        brush.ColorFilter = filter;
        return brush;
    }

    private Vector2 RasterSize(Vector2 size, float scale)
    {
        if (scale <= RestScale * MostStretch)
            return size * RestScale;

        // Under a zoom, sizes go up in steps, or every frame would rasterise every picture anew.
        var width = MathF.Pow(2, MathF.Ceiling(MathF.Log2(MathF.Max(size.X * scale, 8)) * 2) / 2);
        return size * (width / size.X);
    }

    private bool IsAtRest(SKMatrix matrix) =>
        RestScale > 0 && matrix.SkewX == 0 && MathF.Abs(matrix.ScaleX - RestScale) + MathF.Abs(matrix.ScaleY - RestScale) < 1e-4f;
}
