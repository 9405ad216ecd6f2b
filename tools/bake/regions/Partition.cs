/*
 * Labels the pixels in three steps whose order matters. Of first labels water by its mass, and
 * land by the grown region as far as its city's reach. UniteIslands then gives each small island
 * without a city a single label, and AbsorbSlivers numbers the patches of that result and merges
 * small ones without a city. Both later steps change the grid in place through Relabel and leave
 * water as it is.
 */
using Ondrel.Cartography;
using SkiaSharp;

namespace Ondrel.Tools.Bake;

/// <summary>Gives every map pixel its label: a region's id, waste, or one of the waters.</summary>
public static class Partition
{
    public const int OpenSea = ChartFile.Sea, Caspian = -2, Lake = -3;

    private const int SmallestSea = 15_000, LargestSliver = 9_000, LargestUndividedIsland = 12_000;

    public static bool IsWater(int label) => label is OpenSea or Caspian or Lake;

    public static Grid<int> Of(Terrain terrain, IReadOnlyList<City> cities)
    {
        var grown = RegionGrower.Grow(terrain, cities);
        var byId = cities.ToDictionary(city => city.Id);
        var caspian = terrain.MassAt(Projection.ToMap(42, 50.5));
        var labels = Grid.Of(ChartFile.Size, (x, y) =>
        {
            // The Caspian test comes first, so its size does not matter; any other water mass
            // under 15,000 becomes a lake.
            if (!terrain.Land[x, y])
                return terrain.Masses.Index[x, y] == caspian ? Caspian : terrain.Masses.AreaAt(x, y) < SmallestSea ? Lake : OpenSea;

            var point = new SKPoint(x, y);
            // Only this lookup uses the warped point, which makes borders wander; the distance
            // below uses the true one.
            var city = byId[grown.At(Noise.Warp(point, wavelength: 52, amplitude: 17))];
            // The noise lies between -1 and 1, so a reach of 400 varies between 200 and 600 and
            // the edge toward waste is uneven.
            var reach = city.Reach * (1 + 0.5f * Noise.At(point, wavelength: 170, seed: 2, octaves: 4));
            return SKPoint.Distance(point, city.Position) < reach ? city.Id : ChartFile.Waste;
        });
        UniteIslands(labels, terrain, cities);
        AbsorbSlivers(labels, cities);
        return labels;
    }

    /// <summary>A small island without a city goes whole to whoever holds most of it.</summary>
    private static void UniteIslands(Grid<int> labels, Terrain terrain, IReadOnlyList<City> cities)
    {
        var settled = cities.Select(city => terrain.MassAt(city.Position)).ToHashSet();
        var islands = Pixels(labels, (x, y) => terrain.Masses.AreaAt(x, y) < LargestUndividedIsland)
            .GroupBy(pixel => terrain.Masses.Index[pixel.X, pixel.Y])
            .Where(island => !settled.Contains(island.Key));
        foreach (var island in islands)
            Relabel(labels, island, island.Select(pixel => labels[pixel.X, pixel.Y]));
    }

    /// <summary>A scrap cut off from its city goes to the land around it.</summary>
    private static void AbsorbSlivers(Grid<int> labels, IReadOnlyList<City> cities)
    {
        var patches = new Patches<int>(labels);
        var settled = cities.Select(city => patches.Index.At(city.Position)).ToHashSet();
        // Waste scraps count too. The groups are fixed before the loop starts, smallest first, but
        // each vote reads the labels as earlier slivers left them.
        var slivers = Pixels(labels, (x, y) => patches.AreaAt(x, y) < LargestSliver && !settled.Contains(patches.Index[x, y]))
            .GroupBy(pixel => patches.Index[pixel.X, pixel.Y])
            .OrderBy(sliver => sliver.Count());
        foreach (var sliver in slivers)
        {
            var own = labels[sliver.First().X, sliver.First().Y];
            var around = sliver.SelectMany(p => new[]
            {
                labels.Clamped(p.X - 1, p.Y), labels.Clamped(p.X + 1, p.Y), labels.Clamped(p.X, p.Y - 1), labels.Clamped(p.X, p.Y + 1),
            });
            // Each touching pixel side is one vote, so the longest shared border wins. A scrap
            // with only water around it keeps its own label.
            Relabel(labels, sliver, around.Where(label => label != own && !IsWater(label)).DefaultIfEmpty(own));
        }
    }

    private static void Relabel(Grid<int> labels, IEnumerable<SKPointI> pixels, IEnumerable<int> votes)
    {
        // The votes read the labels lazily, so the winner must be settled before the first write.
        var winner = votes.CountBy(label => label).MaxBy(tally => tally.Value).Key;
        foreach (var pixel in pixels)
            labels[pixel.X, pixel.Y] = winner;
    }

    private static IEnumerable<SKPointI> Pixels(Grid<int> labels, Func<int, int, bool> isWanted) =>
        from y in Enumerable.Range(0, labels.Side)
        from x in Enumerable.Range(0, labels.Side)
        where !IsWater(labels[x, y]) && isWanted(x, y)
        select new SKPointI(x, y);
}
