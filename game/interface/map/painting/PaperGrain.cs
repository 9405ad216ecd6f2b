using SkiaSharp;

namespace Ondrel.Cartography;

/// <summary>The tooth of the paper: faint specks at the size of the screen's pixels, whatever the zoom.</summary>
internal static class PaperGrain
{
    private const float Darkest = 0.06f;

    public static SKImage Tile { get; } = Make();

    private static SKImage Make()
    {
        var random = new Random(1550);
        using var bitmap = new SKBitmap(TileLevel.Side, TileLevel.Side);
        bitmap.Pixels = Array.ConvertAll(bitmap.Pixels, _ => MapInks.Sepia.Thinned(Darkest * random.NextSingle() * random.NextSingle()));
        return SKImage.FromBitmap(bitmap);
    }
}
