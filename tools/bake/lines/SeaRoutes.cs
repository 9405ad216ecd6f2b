/*
 * Draws a route between two region ids by listing landing places for each, taking the closest pair
 * and bending a 25-point curve between them. Landings reads the label grid and the boxes of the
 * sites, so labels and positions must be final before Between is called.
 */
using SkiaSharp;

namespace Ondrel.Tools.Bake;

/// <summary>Plots the crossings: a gentle arc over the narrowest water between two regions.</summary>
public sealed class SeaRoutes(Terrain terrain, Grid<int> labels, IReadOnlyList<Site> sites)
{
    private const int Segments = 24, Search = 640, Stride = 3, Footing = 8;
    private const float Bow = 0.14f;

    public SKPoint[] Between(int from, int to)
    {
        var farShore = Landings(to);
        var (start, end) = Landings(from)
            .SelectMany(_ => farShore, (here, there) => (here, there))
            .MinBy(pair => SKPoint.DistanceSquared(pair.here, pair.there));
        var bow = Polyline.Between(start, end, 0.5f) + new SKPoint((end.Y - start.Y) * Bow, (start.X - end.X) * Bow);
        return
        [
            .. Enumerable.Range(0, Segments + 1)
                .Select(i => (float)i / Segments)
                .Select(t => Polyline.Between(Polyline.Between(start, bow, t), Polyline.Between(bow, end, t), t)),
        ];
    }

    /// <summary>Places a little inland and clear of the city, where the end of a route plainly belongs to the region.</summary>
    private List<SKPoint> Landings(int region)
    {
        var site = sites.First(site => site.City.Id == region);
        // The offsets run from -639 to 636 in steps of 3, and pairing them gives a square of
        // candidates around the site.
        var offsets = Enumerable.Range(-Search / Stride, 2 * Search / Stride).Select(i => i * Stride).ToList();
        // The place itself and four points 8 pixels off must all carry the region's label, which
        // keeps the end off its borders.
        SKPoint[] around = [default, new(Footing, 0), new(-Footing, 0), new(0, Footing), new(0, -Footing)];
        var town = SKRect.Inflate(site.MarkerBox, -14, -4);
        // The site's own position is used when no place qualifies, since MinBy throws on an empty
        // sequence of pairs.
        return
        [
            .. offsets.SelectMany(_ => offsets, (x, y) => site.Position + new SKPoint(x, y))
                .Where(place => terrain.Inland.At(place) < 3 * Footing && terrain.MassAt(place) == terrain.MassAt(site.Position))
                .Where(place => around.All(step => labels.At(place + step) == region))
                .Where(place => !town.Contains(place) && !site.NameBox.Contains(place))
                .DefaultIfEmpty(site.Position),
        ];
    }
}
