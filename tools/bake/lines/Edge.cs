using SkiaSharp;

namespace Ondrel.Tools.Bake;

/// <summary>The line between two labels of a grid, from one junction to the next, or all the way round an island.</summary>
public sealed record Edge(int Left, int Right, SKPoint[] Points, bool IsFreeRing)
{
    /// <summary>The label of everything beyond the grid.</summary>
    public const int Outside = int.MinValue;

    public int Greater => Math.Max(Left, Right);

    public int Lesser => Math.Min(Left, Right);

    public bool IsFrame => Lesser == Outside;

    public Edge Smoothed(int passes, float tolerance) =>
        this with { Points = Polyline.Simplify(IsFrame ? Points : Polyline.Smooth(Points, passes, IsFreeRing), tolerance) };

    /// <summary>Chains the edges around the chosen labels into closed rings.</summary>
    public static List<SKPoint[]> RingsAround(IEnumerable<Edge> edges, Func<int, bool> isInside)
    {
        var loose = edges
            .Where(edge => isInside(edge.Left) != isInside(edge.Right))
            .Select(edge => isInside(edge.Left) ? edge.Points : [.. edge.Points.Reverse()])
            .ToList();
        var rings = new List<SKPoint[]>();
        while (loose.Count > 0)
        {
            List<SKPoint> ring = [loose[0][0]];
            do
            {
                var next = loose.FindIndex(line => line[0] == ring[^1]);
                ring.AddRange(loose[next].Skip(1));
                loose.RemoveAt(next);
            }
            while (ring[^1] != ring[0]);
            rings.Add([.. ring]);
        }

        return rings;
    }
}
