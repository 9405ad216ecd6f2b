/*
 * Turns the stored chart file into the territories, borders and shapes that the painters draw and
 * that clicks are tested against. Load reads the JSON and hands it to the private constructor,
 * which parses all path data at once, so a broken path fails there and not while painting. The
 * large pictures wait behind a lazy value until Pictures is read.
 */
using SkiaSharp;

namespace Ondrel.Cartography;

/// <summary>The baked map, ready to draw. It never changes once loaded, so any thread may paint from it.</summary>
public sealed class Chart
{
    private readonly Dictionary<int, Territory> _byRegion;
    private readonly Lazy<ChartPictures> _pictures;

    private Chart(ChartFile file, AssetFolder assets)
    {
        // The index handed to each territory is its place in this list, and ChartPainter looks up
        // washes by it.
        Territories = [.. file.Territories.Select((it, index) =>
            new Territory(index, it.Region, new SKPoint(it.CityX, it.CityY), new Shape(it.Outline), Letters(it.Name)))];
        // Has to be filled before the borders, which look up their sides here. Two territories
        // with the same region id throw.
        _byRegion = Territories.ToDictionary(territory => territory.RegionId);
        // Waste and sea ids match no territory and become null; only IsCoast tells them apart.
        // Other = -1 gives a coast, Other = 0 a border with waste land.
        Borders = [.. file.Borders.Select(it => new Border(
            _byRegion.GetValueOrDefault(it.Region), _byRegion.GetValueOrDefault(it.Other), it.Other == ChartFile.Sea, new Shape(it.Line)))];
        Water = new Shape(file.Water);
        Ripples = file.Ripples.ToLookup(it => it.Ring, it => new Shape(it.Line));
        Rhumbs = [.. file.Rhumbs.Select(line => new Shape(line))];
        Rivers = [.. file.Rivers.Select(line => new Shape(line))];
        Crossings = [.. file.Crossings.Select(line => new Shape(line))];
        SeaNames = [.. file.SeaNames.Select(Letters)];
        Stamps = file.Stamps;

        var ornaments = file.Ornaments;
        // Captures only the ornaments, so the lazy value does not keep the whole file with its
        // path strings in memory.
        _pictures = new Lazy<ChartPictures>(() => new ChartPictures(assets, ornaments));
    }

    /// <summary>The running application's chart, read on first use.</summary>
    public static Chart Current => Application.Current.Service<ChartLoader>().Chart;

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

    /// <summary>Read when they are first drawn.</summary>
    public ChartPictures Pictures => _pictures.Value;

    /// <exception cref="AssetException">The chart's file is missing or broken.</exception>
    public static Chart Load(AssetFolder assets) =>
        assets.Load(ChartFile.Asset, json => ChartFile.Read(json) is { } file ? new Chart(file, assets) : null);

    /// <summary>
    /// Throws for an id without a territory.
    /// </summary>
    public Territory TerritoryOf(int regionId) => _byRegion[regionId];

    /// <summary>
    /// Null over water and waste land. The search is linear, and the first match in list order
    /// wins.
    /// </summary>
    public Territory? TerritoryAt(SKPoint point) => Territories.FirstOrDefault(territory => territory.Contains(point));

    /// <summary>
    /// Winding keeps overlapping strokes of a letter filled, where even-odd would cut holes.
    /// </summary>
    private static Shape Letters(string outlines) => new(outlines, SKPathFillType.Winding);
}
