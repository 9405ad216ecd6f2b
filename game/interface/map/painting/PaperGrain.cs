using SkiaSharp;

namespace Ondrel.Cartography;

/// <summary>The tooth of the paper: faint specks at the size of the screen's pixels, whatever the zoom.</summary>
internal static class PaperGrain
{
    private const int Darkest = 15;

    public static SKImage Tile { get; } = Make();

    private static SKImage Make()
    {
        var random = new Random(1550);
        using var bitmap = new SKBitmap(TileLevel.Side, TileLevel.Side);
        bitmap.Pixels = [.. bitmap.Pixels.Select(_ => MapInks.Sepia.WithAlpha((byte)(Darkest * random.NextSingle() * random.NextSingle())))];
        return SKImage.FromBitmap(bitmap);
    }
}
