using SkiaSharp;

namespace Ondrel.Cartography;

/// <summary>What the map view takes for granted: one territory to a region, around its city and apart from the rest.</summary>
public static class ChartCheck
{
    /// <exception cref="AssetException">The first mistake found, by file and region.</exception>
    public static void Verify(Chart chart, IReadOnlyList<Data.Region> regions)
    {
        var unclaimed = chart.Territories.ToDictionary(territory => territory.RegionId);
        using var land = new SKRegion();
        foreach (var region in regions)
        {
            if (!unclaimed.Remove(region.ID, out var territory))
                throw Mistake(region, "has no territory");
            if (!territory.Contains(territory.City))
                throw Mistake(region, "its city lies outside its territory");

            using var pixels = new SKRegion(territory.Outline.Path);
            if (Overlap(pixels, land))
                throw Mistake(region, "overlaps the territory of an earlier region");
            land.Op(pixels, SKRegionOperation.Union);
        }

        if (unclaimed.Count > 0)
            throw Mistake($"region {unclaimed.Keys.First()}", "is not among the world's regions");
    }

    /// <summary>Pixels whose centres lie on a shared border may round to both sides, so an overlap is two by two at least.</summary>
    public static bool Overlap(SKRegion one, SKRegion other)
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

    private static AssetException Mistake(object entry, string mistake) => new($"{ChartFile.Asset}, {entry}: {mistake}");
}
