using Ondrel.Cartography;
using SkiaSharp;

namespace Ondrel.Tools.Bake;

/// <summary>The land, its heights and its rivers on the map's canvas, before anyone owns it.</summary>
public sealed class Terrain
{
    /// <summary>Map pixels to a cell of the coarse grids.</summary>
    public const int Cell = 2;

    public const int CoarseSide = ChartFile.Size / Cell;

    private const int SmallestIsland = 60, SmallestPond = 150;
    private const float StraitWidth = 8;

    public Terrain(string sources, ILookup<string, TableRow> waters)
    {
        var inland = new TopoJson(Path.Combine(sources, "world_50m.json"));
        Land = DrawLand(new TopoJson(Path.Combine(sources, "land-10m.json")), inland, waters);
        Masses = new Patches<bool>(Land);
        Rivers = [.. inland.Lines("rivers").Where(river => river.Any(IsOnMap)).Select(Meander)];
        Height = Elevation.Read(Path.Combine(sources, "etopo5.cdf"), CoarseSide).Map(metres => Math.Max(metres, 0)).Blur(1);
        Slope = Grid.Of(CoarseSide, (x, y) => Height.Gradient(x, y).Length).Blur(3);
        CoarseLand = Grid.Of(CoarseSide, (x, y) => Land[x * Cell, y * Cell]);
        Inland = DistanceField.To(CoarseLand.Map(land => !land)).Map(cells => cells * Cell);
        Offshore = DistanceField.To(CoarseLand).Map(cells => cells * Cell);
    }

    public Grid<bool> Land { get; }

    /// <summary>Each island, continent, sea and lake as one patch.</summary>
    public Patches<bool> Masses { get; }

    public IReadOnlyList<SKPoint[]> Rivers { get; }

    public Grid<bool> CoarseLand { get; }

    /// <summary>Metres above the sea. This grid and those below are coarse.</summary>
    public Grid<float> Height { get; }

    /// <summary>Metres of rise to a cell.</summary>
    public Grid<float> Slope { get; }

    /// <summary>Map pixels to the nearest water.</summary>
    public Grid<float> Inland { get; }

    /// <summary>Map pixels to the nearest land.</summary>
    public Grid<float> Offshore { get; }

    public int MassAt(SKPoint point) => Masses.Index.At(point);

    private static bool IsOnMap(SKPoint point) => SKRect.Create(ChartFile.Size, ChartFile.Size).Contains(point);

    private static Grid<bool> DrawLand(TopoJson coasts, TopoJson inland, ILookup<string, TableRow> waters)
    {
        var keptLakes = waters["lake"].SelectMany(Places).ToList();
        var lakes = inland.Lines("lakes").Where(lake => keptLakes.Any(Polyline.Bounds(lake).Contains));
        var coverage = Stencil.Draw(ChartFile.Size, stencil =>
        {
            stencil.Fill(coasts.Lines("land"));
            stencil.Erasing = true;
            stencil.Fill(lakes.Concat(waters["shore"].Select(Places)).Select(shore => Meander([.. shore, shore[0]])));
            stencil.Stroke(waters["strait"].Select(Places), StraitWidth);
        });

        // The blur closes fjords and drops skerries that would only clog with ink.
        var land = coverage.Blur(2).Map(share => share > 0.47f);
        var patches = new Patches<bool>(land);
        return Grid.Of(land.Side, (x, y) => land[x, y] ^ (patches.AreaAt(x, y) < (land[x, y] ? SmallestIsland : SmallestPond)));
    }

    private static SKPoint[] Places(TableRow row) =>
        [.. Enumerable.Range(1, row.Count / 2 - 1).Select(i => Projection.ToMap(row.Number(2 * i), row.Number(2 * i + 1)))];

    /// <summary>Turns the long straight strokes of the coarser source into a pen line.</summary>
    private static SKPoint[] Meander(SKPoint[] line) =>
        Polyline.Smooth([.. Polyline.Resample(line, 2).Select(point => Noise.Warp(point, wavelength: 26, amplitude: 5))], passes: 6);
}
