using SkiaSharp;

namespace Ondrel.Cartography;

/// <summary>A region's place on the chart, in map pixels.</summary>
/// <param name="Index">Its position in <see cref="Chart.Territories"/>.</param>
public sealed record Territory(int Index, int RegionId, SKPoint City, Shape Outline, Shape Name)
{
    public bool Contains(SKPoint point) => Outline.Bounds.Contains(point) && Outline.Path.Contains(point.X, point.Y);
}
