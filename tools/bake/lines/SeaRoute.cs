/*
 * Finds the closest pair of mainland points of two provinces, pulls both ends toward their cities,
 * and samples a curve with one control point between them into 25 points.
 */
using SkiaSharp;

namespace Ondrel.Tools.Bake;

public static class SeaRoute
{
    private const float Landfall = 9, Bow = 0.14f;
    private const int Segments = 24;

    /// <summary>A gentle arc over the narrowest water between two provinces, reaching a little inland so that even a strait shows it.</summary>
    public static SKPoint[] Between(Province from, Province to)
    {
        var (start, end) = from.Mainland
            .SelectMany(_ => to.Mainland, (here, there) => (here, there))
            .MinBy(pair => SKPoint.DistanceSquared(pair.here, pair.there));
        start = Polyline.Between(start, from.City.Position, Landfall / SKPoint.Distance(start, from.City.Position));
        end = Polyline.Between(end, to.City.Position, Landfall / SKPoint.Distance(end, to.City.Position));
        // The control point lies off the middle by 0.14 of the length, and the curve reaches half
        // of that: from (0, 0) to (100, 0) it passes through (50, -7).
        var bow = Polyline.Between(start, end, 0.5f) + new SKPoint((end.Y - start.Y) * Bow, (start.X - end.X) * Bow);
        return
        [
            .. Enumerable.Range(0, Segments + 1)
                .Select(i => (float)i / Segments)
                .Select(t => Polyline.Between(Polyline.Between(start, bow, t), Polyline.Between(bow, end, t), t)),
        ];
    }
}
