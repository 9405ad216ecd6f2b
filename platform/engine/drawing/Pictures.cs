/*
 * Reads each asset once and keeps its picture by name. Load answers from the dictionary or goes
 * through Read, which records .svg drawings, decodes everything else as a bitmap, and registers
 * what it creates through Own. Dispose frees the rasters and then those sources, so pictures
 * handed out earlier must not be drawn afterwards.
 */
using SkiaSharp;
using Svg.Skia;

namespace Ondrel.Engine;

/// <summary>The pictures that the application has read, and their rasters.</summary>
internal sealed class Pictures : IDisposable
{
    private const long RasterBudget = 12 << 20;

    private readonly Dictionary<string, Picture> _byAsset = [];
    private readonly List<IDisposable> _sources = [];

    public RasterCache Rasters { get; } = new(RasterBudget);

    /// <summary>
    /// The blank picture of a failed asset is stored as well, so the failure is logged once and not
    /// retried.
    /// </summary>
    public Picture Load(string asset) => _byAsset.TryGetValue(asset, out var known) ? known : _byAsset[asset] = Read(asset);

    public void Dispose()
    {
        Rasters.Dispose();
        _sources.ForEach(source => source.Dispose());
    }

    private Picture Read(string asset)
    {
        try
        {
            var assets = Application.Current.Assets;
            return asset.EndsWith(".svg", StringComparison.Ordinal)
                ? new Picture(Own(assets.Load(asset, Record)), asset)
                : new Picture(Own(assets.Load(asset, Decode)), asset);
        }
        catch (AssetException error)
        {
            Log.Exception(error);
            using var blank = SKSurface.Create(new SKImageInfo(1, 1));
            return new Picture(Own(blank.Snapshot()), asset);
        }
    }

    /// <summary>Only the drawing is kept: the parsed document behind it is many times its size.</summary>
    private static SKPicture? Record(Stream stream) => new SKSvg().Load(stream);

    private static SKImage? Decode(Stream stream)
    {
        using var encoded = SKImage.FromEncodedData(stream);
        // Decodes the pixels here, during loading, instead of at the first draw.
        return encoded?.ToRasterImage(ensurePixelData: true);
    }

    private T Own<T>(T source)
        where T : IDisposable
    {
        _sources.Add(source);
        return source;
    }
}
