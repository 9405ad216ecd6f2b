namespace Ondrel.Tools.Bake;

public static class DistanceField
{
    /// <summary>Nothing on the map cares about distances beyond this many cells.</summary>
    private const int Horizon = 160;

    /// <summary>The straight-line distance, in cells, from each cell to the nearest marked one.</summary>
    public static Grid<float> To(Grid<bool> marked) =>
        SpreadAndFlip(SpreadAndFlip(marked.Map(mark => mark ? 0 : Horizon * Horizon))).Map(squared => MathF.Sqrt(squared));

    private static Grid<int> SpreadAndFlip(Grid<int> squared) => Grid.Of(squared.Side, (y, x) =>
    {
        var best = squared[x, y];
        for (var step = 1; step * step < best; step++)
            best = Math.Min(best, step * step + Math.Min(squared.Clamped(x - step, y), squared.Clamped(x + step, y)));
        return best;
    });
}
