/*
 * Finds a Position for each site by repeated bargaining. Choices lists the allowed places once;
 * then Place runs 36 rounds in which Settle moves each site in turn to its cheapest place, given
 * where the others stand. If two sites still collide at the end, Place throws. Trials write to
 * site.Position, because the boxes of the site follow it.
 */
using Ondrel.Cartography;
using SkiaSharp;

namespace Ondrel.Tools.Bake;

/// <summary>Moves each city as little as it can to stand on dry land, clear of the frame and of every other city and name.</summary>
public sealed class CityPlacer(Terrain terrain, IReadOnlyList<Site> sites)
{
    private const int Leash = 72, Stride = 3, Rounds = 36;
    private const float LeastInland = 5, WishedInland = 30, FrameMargin = 44, Earshot = 330;

    public void Place()
    {
        var choices = sites.Select(Choices).ToList();
        for (var round = 0; round < Rounds; round++)
        {
            // Collisions start cheap and grow dear, so that neighbours share the way instead of the first one moving all of it.
            var price = 0.2f * MathF.Pow(1.5f, round);
            foreach (var (site, places) in sites.Zip(choices))
                Settle(site, places, price);
        }

        // Comparing ids names each pair once instead of from both sides.
        var collisions = sites.SelectMany(site => Near(site).Where(other => site.City.Id < other.City.Id && site.Collision(other) > 0)
            .Select(other => $"{site.City.Name} and {other.City.Name}")).ToList();
        if (collisions.Count > 0)
            throw new InvalidDataException($"cities.txt: no room for both {string.Join("; ", collisions)}.");
    }

    private void Settle(Site site, List<SKPoint> places, float price)
    {
        var near = Near(site);
        // The trials leave Position at the last place tried, and this assignment then sets the
        // winner. On a tie the earlier place wins, and Choices lists places nearer home first.
        site.Position = places.MinBy(place =>
        {
            site.Position = place;
            var wet = Math.Max(0, WishedInland - terrain.Inland.At(place));
            // Closeness to the shore is weighed against distance: an Inland value of 20 costs 4 *
            // 10 * 10 = 400, as much as moving 20 pixels.
            var cost = SKPoint.DistanceSquared(place, site.City.Position) + 4 * wet * wet;
            foreach (var other in near)
                cost += price * MathF.Pow(MathF.Ceiling(site.Collision(other)), 2);
            return cost;
        });
    }

    /// <summary>
    /// Measures between the cities' given positions, not the moved ones, so the neighbours stay the
    /// same in every round.
    /// </summary>
    private List<Site> Near(Site site) =>
        [.. sites.Where(other => other != site && SKPoint.Distance(other.City.Position, site.City.Position) < Earshot)];

    private List<SKPoint> Choices(Site site)
    {
        var offsets = Enumerable.Range(-Leash / Stride, 2 * Leash / Stride + 1).Select(i => i * Stride).ToList();
        var home = SKPointI.Round(site.City.Position);
        var dry = offsets.SelectMany(_ => offsets, (x, y) => new SKPoint(home.X + x, home.Y + y))
            .Where(place => terrain.Inland.At(place) >= LeastInland)
            .OrderBy(place => SKPoint.DistanceSquared(place, home))
            .ToList();
        if (dry.Count == 0)
            throw new InvalidDataException($"cities.txt: {site.City.Name} is far out at sea.");

        var page = SKRect.Inflate(SKRect.Create(ChartFile.Size, ChartFile.Size), -FrameMargin, -FrameMargin);
        // The nearest dry place fixes the land mass, so a city cannot hop to another island.
        return dry.FindAll(place =>
        {
            site.Position = place;
            return terrain.MassAt(place) == terrain.MassAt(dry[0]) && page.Contains(SKRect.Union(site.MarkerBox, site.NameBox));
        });
    }
}
