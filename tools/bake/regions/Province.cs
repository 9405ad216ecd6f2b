using SkiaSharp;

namespace Ondrel.Tools.Bake;

/// <summary>A finished region: its city where it was placed, its outline and what it touches.</summary>
public sealed class Province
{
    /// <summary>Regions that share less border than this only touch at a corner.</summary>
    private const float ShortestBorder = 8;

    public Province(City city, IReadOnlyList<Edge> edges, IEnumerable<(int From, int To)> crossings)
    {
        var own = edges.Where(edge => edge.Left == city.Id || edge.Right == city.Id).ToList();
        var touched = own.GroupBy(edge => edge.Left == city.Id ? edge.Right : edge.Left)
            .Where(border => border.Sum(edge => Polyline.Length(edge.Points)) >= ShortestBorder)
            .Select(border => border.Key)
            .ToList();
        var overseas = crossings.Where(pair => pair.From == city.Id || pair.To == city.Id).Select(pair => pair.From + pair.To - city.Id);

        City = city;
        Outline = Edge.RingsAround(own, label => label == city.Id);
        Neighbours = [.. touched.Where(label => label > 0).Union(overseas).Order()];
        BordersCaspianSea = touched.Contains(Partition.Caspian);
        BordersOtherSea = touched.Contains(Partition.OpenSea);
    }

    public City City { get; }

    public IReadOnlyList<SKPoint[]> Outline { get; }

    public IReadOnlyList<int> Neighbours { get; }

    public bool BordersCaspianSea { get; }

    public bool BordersOtherSea { get; }
}
