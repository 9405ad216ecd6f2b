/*
 * Proposes at most one stamp for each cell of a jittered lattice and keeps those that find free
 * ground. Wish chooses a kind from height, slope, noise and label, Scatter ranks the wishes, and
 * TryPlace accepts them one at a time and marks their cells in _covered. An accepted stamp blocks
 * later ones, so the ranking decides who wins. _covered is not cleared, so one instance serves one
 * Scatter.
 */
using Ondrel.Cartography;
using SkiaSharp;

namespace Ondrel.Tools.Bake;

/// <summary>Strews the engraver's signs over the map: mountains and hills where the ground rises, woods, dunes and waves.</summary>
public sealed class StampScatter(Terrain terrain, Grid<int> labels, Grid<float> taken)
{
    private const int Spacing = 7;

    private readonly Grid<bool> _covered = new(Terrain.CoarseSide);
    private readonly Grid<float> _plateau = terrain.Height.Blur(110);

    /// <summary>The stamps from back to front.</summary>
    public List<Stamp> Scatter()
    {
        var lattice = Enumerable.Range(0, ChartFile.Size / Spacing);
        // Kinds go in enum order, then wider stamps first. The hash adds at most 1, the worth of 8
        // pixels of width, so stamps of similar size mix.
        var wishes = lattice.SelectMany(_ => lattice, Wish).OfType<Stamp>()
            .OrderBy(stamp => stamp.Kind)
            .ThenByDescending(stamp => stamp.Width / 8 + Noise.Hash(stamp.X, stamp.Y, seed: 7));
        // Where calls TryPlace in ranked order, which its marking depends on; the sort by foot
        // starts only when all are placed.
        return [.. wishes.Where(TryPlace).OrderBy(stamp => stamp.Y).ThenBy(stamp => stamp.X)];
    }

    private Stamp? Wish(int column, int row)
    {
        var (x, y) = ((int)((column + Noise.Hash(column, row, 8)) * Spacing), (int)((row + Noise.Hash(column, row, 9)) * Spacing));
        var point = new SKPoint(x, y);
        var luck = Noise.Hash(column, row, seed: 10);
        Stamp Sign(StampKind kind, float width) => new(kind, x, y, (int)(width * (0.88f + 0.24f * Noise.Hash(column, row, seed: 11))));

        if (!terrain.Land.At(point))
            return terrain.Offshore.At(point) > 75 && luck < 0.003f ? Sign(StampKind.Wave, 36) : null;

        var (height, slope) = (terrain.Height.At(point), terrain.Slope.At(point));
        var ruggedness = MathF.Sqrt(height * slope);

        // On a high plateau only what stands above the plateau is a mountain.
        var crest = 205 + _plateau.At(point) / 9;
        var woods = Noise.At(point, wavelength: 130, seed: 12);
        // The first matching arm wins, so ground rugged enough for a mountain yields no other
        // sign. The limit on x slants: at y = 3000 trees stop at x = 3750.
        return (y, labels.At(point)) switch
        {
            _ when ruggedness > crest => Sign(StampKind.Mountain, Math.Min(22 + ruggedness / 18, 50)),
            _ when ruggedness > 105 && luck < 0.035f => Sign(StampKind.Hill, 24),
            ( < 1750, _) when woods > 0.3f && luck < 0.5f => Sign(StampKind.Fir, 11),
            ( < 3150, _) when woods > 0.38f && luck < 0.6f && x < 4750 - y / 3 => Sign(StampKind.Tree, 12),
            ( > 4000, ChartFile.Waste) when woods > 0 && luck < 0.03f => Sign(StampKind.Dune, 40),
            _ => null,
        };
    }

    /// <summary>A sign may hide the foot of the one behind it, but no line, no city and no shore.</summary>
    private bool TryPlace(Stamp stamp)
    {
        var (half, height) = (stamp.Width / 2f, stamp.Width * (stamp.Kind is StampKind.Tree or StampKind.Fir ? 1.3f : 0.5f));
        var foot = new SKPoint(stamp.X, stamp.Y);
        // Only the middle three quarters of the width, from the foot up, must be free, so
        // neighbours may overlap at their sides.
        var body = Cells(new SKRect(foot.X - half * 0.75f, foot.Y - height, foot.X + half * 0.75f, foot.Y)).ToList();
        var dry = terrain.Land.At(foot);
        // All cells are tested before any is marked, so a refused stamp leaves no trace. Contains
        // comes first because the indexers after it need a cell inside the grid.
        if (body.Any(cell => !taken.Contains(cell.X, cell.Y) || taken[cell.X, cell.Y] > 0 || _covered[cell.X, cell.Y]
            || terrain.CoarseLand[cell.X, cell.Y] != dry))
        {
            return false;
        }

        foreach (var (x, y) in body)
            _covered[x, y] = true;
        return true;
    }

    private static IEnumerable<(int X, int Y)> Cells(SKRect box) =>
        from y in Enumerable.Range((int)box.Top / Terrain.Cell, (int)box.Height / Terrain.Cell + 1)
        from x in Enumerable.Range((int)box.Left / Terrain.Cell, (int)box.Width / Terrain.Cell + 1)
        select (x, y);
}
