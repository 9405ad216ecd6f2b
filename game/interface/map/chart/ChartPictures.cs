/*
 * Loads the pictures that ChartPainter draws, all within the constructor, which returns only once
 * they are ready. Chart delays that cost by creating the instance lazily.
 */
using SkiaSharp;
using Svg.Skia;

namespace Ondrel.Cartography;

/// <summary>The chart's painted ground and its ornaments.</summary>
public sealed class ChartPictures
{
    internal ChartPictures(AssetFolder assets, IEnumerable<ChartFile.Ornament> ornaments)
    {
        // Both grounds decode on workers while the calling thread parses the ornaments; the
        // constructor then waits for them.
        var land = Task.Run(() => assets.Load(ChartFile.LandAsset, Decode));
        var sea = Task.Run(() => assets.Load(ChartFile.SeaAsset, Decode));
        Ornaments = [.. ornaments.Select(it => Place(assets.Load(it.Picture, svg => new SKSvg().Load(svg)), it))];
        (Land, Sea) = (land.GetAwaiter().GetResult(), sea.GetAwaiter().GetResult());
    }

    public SKImage Land { get; }

    public SKImage Sea { get; }

    public IReadOnlyList<(SKPicture Drawing, SKRect Box)> Ornaments { get; }

    private static SKImage? Decode(Stream picture)
    {
        // Forces the pixels to be decoded here, so that the first paint does not pay for it.
        // Unreadable data gives null.
        using var encoded = SKImage.FromEncodedData(picture);
        return encoded?.ToRasterImage(ensurePixelData: true);
    }

    private static (SKPicture, SKRect) Place(SKPicture drawing, ChartFile.Ornament at)
    {
        // Keeps the drawing's proportions: a 100 by 50 drawing at width 200 becomes 100 high,
        // centred on its position.
        var height = at.Width * drawing.CullRect.Height / drawing.CullRect.Width;
        return (drawing, SKRect.Create(at.X - at.Width / 2f, at.Y - height / 2, at.Width, height));
    }
}
