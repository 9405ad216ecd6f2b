using System.Collections;
using System.Numerics;
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>Which pixels of a picture are solid, a bit for each, so that a click can be tested without reading the screen back.</summary>
public sealed class AlphaMask
{
    /// <summary>A pixel counts as solid when its alpha is above a fifth.</summary>
    private const byte Threshold = 51;

    private readonly BitArray _solid;

    /// <param name="alpha">One byte a pixel, row by row from the top.</param>
    public AlphaMask(int width, int height, ReadOnlySpan<byte> alpha)
    {
        Width = width;
        Height = height;
        _solid = new BitArray(width * height);
        for (var i = 0; i < _solid.Length; i++)
            _solid[i] = alpha[i] > Threshold;
    }

    public int Width { get; }
    public int Height { get; }

    public bool this[int x, int y] => x >= 0 && y >= 0 && x < Width && y < Height && _solid[(y * Width) + x];

    public static AlphaMask Of(SKImage image)
    {
        using var alpha = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Alpha8));
        image.ReadPixels(alpha.Info, alpha.GetPixels());
        return new AlphaMask(image.Width, image.Height, alpha.GetPixelSpan());
    }

    /// <summary>Whether the picture, drawn in the rectangle, is solid at the point.</summary>
    public bool Covers(SKRect drawnIn, Vector2 point) => this[
        (int)MathF.Floor((point.X - drawnIn.Left) / drawnIn.Width * Width),
        (int)MathF.Floor((point.Y - drawnIn.Top) / drawnIn.Height * Height)];
}
