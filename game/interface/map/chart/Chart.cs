using SkiaSharp;
using Svg.Skia;

namespace Ondrel.Cartography;

/// <summary>The baked map, ready to draw. It never changes once loaded, so any thread may paint from it.</summary>
public sealed class Chart
{
    private readonly Dictionary<int, Territory> _byRegion;

    /// <param name="open">Opens an asset by its name.</param>
    public Chart(Func<string, Stream> open)
    {
        T Read<T>(string asset, Func<Stream, T> read)
        {
            using var stream = open(asset);
            return read(stream);
        }

        var land = Task.Run(() => Read(ChartFile.LandAsset, Decode));
        var sea = Task.Run(() => Read(ChartFile.SeaAsset, Decode));
        var file = Read(ChartFile.Asset, ChartFile.Read);

        Territories = [.. file.Territories.Select((it, index) =>
            new Territory(index, it.Region, new SKPoint(it.CityX, it.CityY), new Shape(it.Outline), Letters(it.Name)))];
        _byRegion = Territories.ToDictionary(territory => territory.RegionId);
        Borders = [.. file.Borders.Select(it => new Border(
            _byRegion.GetValueOrDefault(it.Region), _byRegion.GetValueOrDefault(it.Other), it.Other == ChartFile.Sea, new Shape(it.Line)))];
        Water = new Shape(file.Water);
        Ripples = file.Ripples.ToLookup(it => it.Ring, it => new Shape(it.Line));
        Rhumbs = [.. file.Rhumbs.Select(line => new Shape(line))];
        Rivers = [.. file.Rivers.Select(line => new Shape(line))];
        Crossings = [.. file.Crossings.Select(line => new Shape(line))];
        SeaNames = [.. file.SeaNames.Select(Letters)];
        Stamps = file.Stamps;
        Ornaments = [.. file.Ornaments.Select(it => Place(Read(it.Picture, Drawing), it))];
        (Land, Sea) = (land.GetAwaiter().GetResult(), sea.GetAwaiter().GetResult());
    }

    public static SKRect Bounds { get; } = SKRect.Create(ChartFile.Size, ChartFile.Size);

    public IReadOnlyList<Territory> Territories { get; }

    public IReadOnlyList<Border> Borders { get; }

    public Shape Water { get; }

    public ILookup<int, Shape> Ripples { get; }

    public IReadOnlyList<Shape> Rhumbs { get; }

    public IReadOnlyList<Shape> Rivers { get; }

    public IReadOnlyList<Shape> Crossings { get; }

    public IReadOnlyList<Shape> SeaNames { get; }

    public IReadOnlyList<Stamp> Stamps { get; }

    public IReadOnlyList<(SKPicture Drawing, SKRect Box)> Ornaments { get; }

    public SKImage Land { get; }

    public SKImage Sea { get; }

    public Territory TerritoryOf(int regionId) => _byRegion[regionId];

    public Territory? TerritoryAt(SKPoint point) => Territories.FirstOrDefault(territory => territory.Contains(point));

    private static Shape Letters(string outlines) => new(outlines, SKPathFillType.Winding);

    private static SKImage Decode(Stream picture)
    {
        using var bitmap = SKBitmap.Decode(picture) ?? throw new InvalidDataException("A picture of the map cannot be read.");
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static SKPicture Drawing(Stream svg) =>
        new SKSvg().Load(svg) ?? throw new InvalidDataException("An ornament of the map cannot be read.");

    private static (SKPicture, SKRect) Place(SKPicture drawing, ChartFile.Ornament at)
    {
        var height = at.Width * drawing.CullRect.Height / drawing.CullRect.Width;
        return (drawing, SKRect.Create(at.X - at.Width / 2f, at.Y - height / 2, at.Width, height));
    }
}
