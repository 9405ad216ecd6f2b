using System.Numerics;
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>A vector drawing or a bitmap. An asset's name converts to its picture wherever one is asked for.</summary>
public sealed class Picture
{
    private const int LongestRaster = 4096;

    private readonly SKImage? _bitmap;
    private readonly SKPicture? _drawing;
    private AlphaMask? _mask;

    public Picture(SKImage bitmap, string name = "") => (_bitmap, Name, Size) = (bitmap, name, new Vector2(bitmap.Width, bitmap.Height));

    public Picture(SKPicture drawing, string name = "") =>
        (_drawing, Name, Size) = (drawing, name, new Vector2(drawing.CullRect.Width, drawing.CullRect.Height));

    public string Name { get; }

    /// <summary>The pixels of a bitmap, or the view box of a drawing.</summary>
    public Vector2 Size { get; }

    public AlphaMask Mask => _mask ??= AlphaMask.Of(ImageFor(Size));

    internal bool IsVector => _drawing is not null;

    public static implicit operator Picture?(string? asset) => string.IsNullOrEmpty(asset) ? null : Load(asset);

    /// <summary>The picture of an asset, read once. One that is missing or broken is logged and draws as nothing.</summary>
    public static Picture Load(string asset) => Application.Current.Service<Pictures>().Load(asset);

    /// <summary>The image to draw where the picture covers so many pixels. It stays the cache's: draw it, do not keep it.</summary>
    public SKImage ImageFor(Vector2 pixels) =>
        _bitmap ?? Application.Current.Service<Pictures>().Rasters.Get(_drawing!, new SKSizeI(Side(pixels.X), Side(pixels.Y)));

    private static int Side(float pixels) => (int)Math.Clamp(MathF.Round(pixels), 1, LongestRaster);
}
