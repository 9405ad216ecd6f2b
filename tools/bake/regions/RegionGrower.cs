using SkiaSharp;

namespace Ondrel.Tools.Bake;

/// <summary>Grows all regions at once from their cities, so that they meet on ridges and rivers as real ones do.</summary>
public sealed class RegionGrower
{
    private const float RiverToll = 14, SlopeToll = 0.035f, HomeGroundShare = 0.15f;

    private static readonly (int X, int Y)[] Steps = [(1, 0), (0, 1), (-1, 0), (0, -1), (1, 1), (-1, 1), (-1, -1), (1, -1)];

    private readonly Terrain _terrain;
    private readonly Dictionary<int, City> _cities;
    private readonly Grid<float> _toll;
    private readonly Grid<int> _owners = new(Terrain.CoarseSide);
    private readonly PriorityQueue<(int X, int Y, int Region), float> _front = new();
    private readonly Grid<float> _cheapest = Grid.Of(Terrain.CoarseSide, (_, _) => float.MaxValue);

    private RegionGrower(Terrain terrain, IEnumerable<City> cities)
    {
        (_terrain, _cities) = (terrain, cities.ToDictionary(city => city.Id));
        var rivers = Stencil.Draw(Terrain.CoarseSide, stencil => stencil.Stroke(terrain.Rivers, width: 4));
        _toll = Grid.Of(Terrain.CoarseSide, (x, y) =>
            MathF.Exp(1.3f * Noise.At(Centre(x, y), wavelength: 70, seed: 1)) * (1 + SlopeToll * terrain.Slope[x, y])
            + RiverToll * rivers[x, y]);
    }

    /// <summary>The region of every coarse cell. Water takes the nearest coast's, and so do islands without a city.</summary>
    public static Grid<int> Grow(Terrain terrain, IReadOnlyList<City> cities)
    {
        var grower = new RegionGrower(terrain, cities);
        foreach (var city in cities)
            grower._front.Enqueue(((int)city.Position.X / Terrain.Cell, (int)city.Position.Y / Terrain.Cell, city.Id), 0);

        // Land comes first: growing over water at the same time would leak regions across straits.
        var shores = grower.Spread(overWater: false);
        grower._front.EnqueueRange(shores, 0);
        grower.Spread(overWater: true);
        return grower._owners;
    }

    private static SKPoint Centre(int x, int y) => new((x + 0.5f) * Terrain.Cell, (y + 0.5f) * Terrain.Cell);

    private List<(int X, int Y, int Region)> Spread(bool overWater)
    {
        var shores = new List<(int, int, int)>();
        while (_front.TryDequeue(out var cell, out var cost))
        {
            if (_owners[cell.X, cell.Y] != 0)
                continue;
            _owners[cell.X, cell.Y] = cell.Region;
            foreach (var step in Steps)
            {
                var (x, y) = (cell.X + step.X, cell.Y + step.Y);
                if (!_owners.Contains(x, y) || _owners[x, y] != 0)
                    continue;
                if (!overWater && !_terrain.CoarseLand[x, y])
                {
                    shores.Add((x, y, cell.Region));
                    continue;
                }

                var total = cost + float.Hypot(step.X, step.Y) * (overWater ? 1 : Toll(x, y, _cities[cell.Region]));
                if (total < _cheapest[x, y])
                    _front.Enqueue((x, y, cell.Region), _cheapest[x, y] = total);
            }
        }

        return shores;
    }

    /// <summary>The ground under a city's own picture, flag and name is nearly free to it, so that they stand inside the region.</summary>
    private float Toll(int x, int y, City city)
    {
        var offset = Centre(x, y) - city.Position;
        return float.Hypot(offset.X / 54, (offset.Y + 8) / 66) < 1 ? HomeGroundShare : _toll[x, y];
    }
}
