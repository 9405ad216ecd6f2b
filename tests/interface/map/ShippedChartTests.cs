using Ondrel.Cartography;
using Ondrel.Data;
using Ondrel.Engine;
using Ondrel.Tools;
using SkiaSharp;

namespace Ondrel.Tests;

/// <summary>Checks the baked chart against the world's data, down to the pixel.</summary>
public sealed class ShippedChartTests
{
    private static readonly AssetFolder Assets = AssetFolder.Find();
    private static readonly Chart Chart = new(Assets);
    private static readonly IReadOnlyList<Region> Regions = ShippedWorld.World.Map.Regions;

    [Fact]
    public void Every_region_has_a_territory_with_its_city_inside()
    {
        Assert.Equal(Regions.Select(region => region.ID), Chart.Territories.Select(territory => territory.RegionId));
        Assert.All(Regions, region =>
        {
            var territory = Chart.TerritoryOf(region.ID);
            var city = region.Position + region.Size * region.Pivot with { Y = 1 - region.Pivot.Y };
            Assert.InRange(SKPoint.Distance(city, territory.City), 0, 0.5f);
            Assert.Same(territory, Chart.TerritoryAt(city));
        });
    }

    [Fact]
    public void No_territory_overlaps_another_or_the_water()
    {
        var shapes = Chart.Territories.Select(it => ($"region {it.RegionId}", Pixels(it.Outline))).ToList();
        shapes.Add(("water", Pixels(Chart.Water)));

        Assert.Empty(Pairs(shapes, Overlap));
    }

    [Fact]
    public void No_city_or_name_collides_with_another()
    {
        var boxes = Chart.Territories.Select(it => (
            $"region {it.RegionId}",
            new[] { SKRect.Create(it.City + CityLayout.Marker.Location, CityLayout.Marker.Size), it.Name.Bounds }));

        Assert.Empty(Pairs([.. boxes], (one, other) => one.Any(box => other.Any(box.IntersectsWith))));
    }

    [Fact]
    public void Neighbours_share_a_drawn_border_or_a_dotted_crossing()
    {
        var drawn = Chart.Borders.Select(border => (border.One, border.Other))
            .Concat(Chart.Crossings.Select(route => (Chart.TerritoryAt(route.Path.Points[0]), Chart.TerritoryAt(route.Path.Points[^1]))))
            .Select(pair => (pair.Item1?.RegionId, pair.Item2?.RegionId))
            .ToHashSet();

        Assert.Empty(
            from region in Regions
            from neighbour in region.Neighbours
            where !drawn.Contains((region.ID, neighbour)) && !drawn.Contains((neighbour, region.ID))
            select $"{region} and {neighbour}");
    }

    private static SKRegion Pixels(Shape shape) => new(shape.Path);

    /// <summary>Pixels whose centres lie on a shared border may round to both sides, so an overlap is two by two at least.</summary>
    private static bool Overlap(SKRegion one, SKRegion other)
    {
        using var common = new SKRegion(one);
        common.Op(other, SKRegionOperation.Intersect);
        foreach (var (x, y) in new[] { (1, 0), (0, 1) })
        {
            using var shifted = new SKRegion(common);
            shifted.Translate(x, y);
            common.Op(shifted, SKRegionOperation.Intersect);
        }

        return !common.IsEmpty;
    }

    private static IEnumerable<string> Pairs<T>(List<(string Name, T Value)> things, Func<T, T, bool> clash) =>
        things.SelectMany((one, i) => things.Skip(i + 1)
            .Where(other => clash(one.Value, other.Value))
            .Select(other => $"{one.Name}, {other.Name}"));
}
