/*
 * Loads the chart and the world once for all tests and compares the two: territories with regions,
 * borders with neighbours, and cities with the places the world's data gives them. ChartCheck does
 * part of the work, and one test feeds it charts with a planted mistake to see that it complains.
 * Checks over many regions gather the offenders as texts and expect none, so a failure names them.
 */
using System.Text.Json.Nodes;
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
    /// <summary>
    /// Static fields are filled from top to bottom, so this one has to stay below Assets.
    /// </summary>
    private static readonly Chart Chart = Chart.Load(Assets);
    private static readonly IReadOnlyList<Region> Regions = ShippedWorld.World.Map.Regions;

    [Fact]
    public void Every_region_has_a_territory_with_its_city_inside()
    {
        // Compares order as well as content, so the territories have to be listed as the regions
        // are.
        Assert.Equal(Regions.Select(region => region.ID), Chart.Territories.Select(territory => territory.RegionId));
        Assert.All(Regions, region =>
        {
            var territory = Chart.TerritoryOf(region.ID);
            // Only the pivot is flipped, as it counts Y from the bottom and the chart from the
            // top. A pivot of (0.5, 0.25) lands at half the width and three quarters of the
            // height.
            var city = region.Position + region.Size * region.Pivot with { Y = 1 - region.Pivot.Y };
            Assert.InRange(SKPoint.Distance(city, territory.City), 0, 0.5f);
            Assert.Same(territory, Chart.TerritoryAt(city));
        });
    }

    [Fact]
    public void No_territory_overlaps_another_or_the_water()
    {
        using var water = Pixels(Chart.Water);

        // Verify throws when territories overlap each other; the water is compared separately on
        // the next line.
        ChartCheck.Verify(Chart, Regions);
        Assert.DoesNotContain(Chart.Territories, territory => ChartCheck.Overlap(Pixels(territory.Outline), water));
    }

    /// <summary>
    /// Each row spoils one member of the second territory, which belongs to Reims, and leaves the
    /// rest of the chart as shipped.
    /// </summary>
    [Theory]
    [InlineData("region", "999", "region 2 Reims: has no territory")]
    [InlineData("cityX", "10", "region 2 Reims: its city lies outside")]
    [InlineData("outline", "\"M900 2400H1400V2900H900Z\"", "region 2 Reims: overlaps")]
    [InlineData("outline", "\"scribble\"", "is broken")]
    public void A_mistake_in_the_chart_is_reported_with_its_file_and_region(string member, string value, string expected)
    {
        using var folder = new TemporaryFolder();
        var json = JsonNode.Parse(Assets.ReadText(ChartFile.Asset))!;
        json["territories"]![1]![member] = JsonNode.Parse(value);
        DurableFile.Write(folder[ChartFile.Asset], json.ToJsonString());

        // Loading happens inside the lambda, because the complaint may come from reading the chart
        // as well as from verifying it.
        var complaint = Assert.Throws<AssetException>(() => ChartCheck.Verify(Chart.Load(new AssetFolder(folder.Path)), Regions)).Message;

        Assert.Contains(ChartFile.Asset, complaint);
        Assert.Contains(expected, complaint);
    }

    [Fact]
    public void No_city_or_name_collides_with_another()
    {
        // Two boxes for each region, the marker shifted to its city and the name. A region's own
        // two boxes are not compared with each other.
        var boxes = Chart.Territories.Select(it => (
            $"region {it.RegionId}",
            new[] { SKRect.Create(it.City + CityLayout.Marker.Location, CityLayout.Marker.Size), it.Name.Bounds }));

        Assert.Empty(Pairs([.. boxes], (one, other) => one.Any(box => other.Any(box.IntersectsWith))));
    }

    [Fact]
    public void Neighbours_share_a_drawn_border_or_a_dotted_crossing()
    {
        // A crossing is known only by its path, so the territories at its first and last points
        // tell which regions it joins. An end outside every territory gives null, which matches no
        // neighbour.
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

    /// <summary>
    /// Skipping past the current item compares each pair once and nothing with itself: three things
    /// give 1-2, 1-3 and 2-3.
    /// </summary>
    private static IEnumerable<string> Pairs<T>(List<(string Name, T Value)> things, Func<T, T, bool> clash) =>
        things.SelectMany((one, i) => things.Skip(i + 1)
            .Where(other => clash(one.Value, other.Value))
            .Select(other => $"{one.Name}, {other.Name}"));
}
