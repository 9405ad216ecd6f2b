using SkiaSharp;

namespace Ondrel.Cartography;

/// <summary>The map at one scale, as square tiles that worker threads paint on demand.</summary>
internal sealed class TileLevel(Chart chart, float scale) : IDisposable
{
    public const int Side = 256;

    // Each painter holds a tile and grows a heap of its own, so a painter for every core would add tens of megabytes to a zoom
    // and fill the screen little sooner.
    private const int MostPainters = 4;

    private static readonly TaskScheduler Painters =
        new ConcurrentExclusiveSchedulerPair(TaskScheduler.Default, Math.Min(MostPainters, Environment.ProcessorCount)).ConcurrentScheduler;

    private readonly Dictionary<SKPointI, Tile> _tiles = [];

    /// <summary>Screen pixels to a map pixel.</summary>
    public float Scale => scale;

    public bool IsBusy => _tiles.Values.Any(tile => tile.Painting is not null);

    private float MapSide => Side / scale;

    /// <summary>Has the missing and outdated tiles of an area painted. True when all of them are ready.</summary>
    public bool Prepare(SKRect area, Colouring colouring, bool wait = false)
    {
        foreach (var place in Places(area))
        {
            if (!_tiles.TryGetValue(place, out var tile))
                _tiles[place] = tile = new Tile();
            if (tile is { IsOutdated: true, Painting: null })
                (tile.IsOutdated, tile.Painting) = (false, StartPainting(place, colouring));
        }

        Collect(wait);
        return Places(area).All(place => _tiles[place] is { IsOutdated: false, Painting: null });
    }

    /// <summary>Takes over the tiles that the workers have finished.</summary>
    public void Collect(bool wait = false)
    {
        foreach (var tile in _tiles.Values)
        {
            if (tile.Painting is not { } painting || !(wait || painting.IsCompleted))
                continue;
            tile.Painting = null;
            var image = painting.GetAwaiter().GetResult();
            tile.Image?.Dispose();
            tile.Image = image;
        }
    }

    /// <summary>Whether every part of the area has a picture, be it outdated.</summary>
    public bool Covers(SKRect area) => Places(area).All(place => _tiles.GetValueOrDefault(place)?.Image is not null);

    /// <summary>The tiles keep showing what they have until they are painted anew.</summary>
    public void Outdate(SKRect area)
    {
        foreach (var (place, tile) in _tiles)
            tile.IsOutdated |= AreaOf(place).IntersectsWith(area);
    }

    public void DropOutside(SKRect area)
    {
        foreach (var (place, tile) in _tiles)
        {
            if (tile.Painting is null && !AreaOf(place).IntersectsWith(area) && _tiles.Remove(place))
                tile.Image?.Dispose();
        }
    }

    public void Draw(MapFrame frame)
    {
        var side = Side * (frame.Scale / scale);
        var sampling = new SKSamplingOptions(frame.Scale == scale ? SKFilterMode.Nearest : SKFilterMode.Linear);
        foreach (var place in Places(frame.Visible))
        {
            var box = SKRect.Create(frame.Origin.X + place.X * side, frame.Origin.Y + place.Y * side, side, side);
            if (_tiles.GetValueOrDefault(place)?.ImageFor(frame.Canvas) is { } image)
                frame.Canvas.DrawImage(image, SKRectI.Round(box), sampling, frame.Flat(SKColors.White));
        }
    }

    public void Dispose()
    {
        foreach (var tile in _tiles.Values)
        {
            tile.Image?.Dispose();

            // The garbage collector does not see the pixels, and would be in no hurry.
            tile.Painting?.ContinueWith(painted => painted.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        }

        _tiles.Clear();
    }

    private IEnumerable<SKPointI> Places(SKRect area)
    {
        area.Intersect(Chart.Bounds);
        for (var y = (int)(area.Top / MapSide); y * MapSide < area.Bottom; y++)
        {
            for (var x = (int)(area.Left / MapSide); x * MapSide < area.Right; x++)
                yield return new SKPointI(x, y);
        }
    }

    private SKRect AreaOf(SKPointI place) => SKRect.Create(place.X * MapSide, place.Y * MapSide, MapSide, MapSide);

    private Task<SKImage> StartPainting(SKPointI place, Colouring colouring)
    {
        // Taken here and not by the worker: each thread has a heap of its own, and every one would grow to hold a screenful.
        var pixels = new SKBitmap(Side, Side, isOpaque: true);
        return Task.Factory.StartNew(() =>
        {
            using (pixels)
            {
                using var canvas = new SKCanvas(pixels);
                canvas.Clear(MapInks.Frontier);
                new ChartPainter(chart, colouring).Paint(canvas, AreaOf(place), scale);
                canvas.DrawImage(PaperGrain.Tile, 0, 0, SKSamplingOptions.Default);
                pixels.SetImmutable();
                return SKImage.FromBitmap(pixels);
            }
        }, CancellationToken.None, TaskCreationOptions.DenyChildAttach, Painters);
    }

    private sealed class Tile
    {
        public SKImage? Image { get; set; }

        public Task<SKImage>? Painting { get; set; }

        public bool IsOutdated { get; set; } = true;

        /// <summary>Where the canvas draws from textures, the tile becomes one, or its pixels would be held twice.</summary>
        public SKImage? ImageFor(SKCanvas canvas)
        {
            if (Image is { IsTextureBacked: false } && canvas.Context is GRContext gpu && Image.ToTextureImage(gpu) is { } texture)
            {
                Image.Dispose();
                Image = texture;
            }

            return Image;
        }
    }
}
