/*
 * Turns the label grid, edges, sites, provinces and table rows into a ChartFile, with most line
 * work as SVG path strings. Engrave plots routes, sea names and ornaments first, since each is
 * needed twice: in the chart and in the stencil of occupied ground. That stencil must be complete
 * before StampScatter runs, because it decides where stamps may stand. The private helpers convert
 * single rows, edges or distances, and borders, rivers and ripples pass through Stretches to be
 * cut up.
 */
using Ondrel.Cartography;
using SkiaSharp;

namespace Ondrel.Tools.Bake;

/// <summary>Gathers all the line work and lettering of the map into the chart that the game draws.</summary>
public sealed class Engraver(Terrain terrain, Tables tables, Lettering italic)
{
    private static readonly float[] RippleDistances = [6, 13, 22, 34];

    public ChartFile Engrave(Grid<int> labels, IReadOnlyList<Edge> edges, IReadOnlyList<Site> sites, IReadOnlyList<Province> provinces)
    {
        // Every site needs a province with its city's id, or the lookup below throws.
        var byId = provinces.ToDictionary(province => province.City.Id);
        var plotter = new SeaRoutes(terrain, labels, sites);
        var routes = tables.Crossings.Select(pair => plotter.Between(pair.From, pair.To)).ToList();
        var seaNames = tables.Ornaments["name"].Select(SeaName).ToList();
        var ornaments = tables.Ornaments["picture"].Select(Ornament).ToList();
        // Any coverage above zero bars a stamp. Lines get a narrow strip, lettering a 30-pixel one
        // that also keeps the space beside its strokes free, and ornaments a square centred on
        // their position.
        var taken = Stencil.Draw(Terrain.CoarseSide, stencil =>
        {
            stencil.Stroke(edges.Select(edge => edge.Points).Concat(terrain.Rivers).Concat(routes), width: 3);
            stencil.Stroke(seaNames.SelectMany(name => name), width: 30);
            stencil.Fill(sites.SelectMany(site => new[] { SKRect.Inflate(site.MarkerBox, -14, -4), site.NameBox }));
            stencil.Fill(ornaments.Select(it => SKRect.Create(it.X - it.Width / 2, it.Y - it.Width / 2, it.Width, it.Width)));
        });

        return new ChartFile(
            Territories: [.. sites.Select(site => Territory(site, byId[site.City.Id]))],
            Borders: [.. edges.Where(edge => !edge.IsFrame).SelectMany(Borders)],
            Water: PathData.Of(Edge.RingsAround(edges, Partition.IsWater)),
            Ripples: [.. RippleDistances.SelectMany(Ripples)],
            Rhumbs: [.. tables.Ornaments["rhumbs"].SelectMany(Rhumbs)],
            Rivers: [.. terrain.Rivers.SelectMany(river => Stretches(Polyline.Simplify(river, tolerance: 0.15f)))],
            Crossings: [.. routes.Select(route => PathData.Of(route))],
            SeaNames: [.. seaNames.Select(name => PathData.Of(name))],
            Ornaments: ornaments,
            Stamps: new StampScatter(terrain, labels, taken).Scatter());
    }

    private static ChartFile.Ornament Ornament(TableRow row) =>
        new($"map/ornaments/{row[4]}.svg", (int)row.Number(1), (int)row.Number(2), (int)row.Number(3));

    private static ChartFile.Territory Territory(Site site, Province province) =>
        new(site.City.Id, (int)site.Position.X, (int)site.Position.Y, PathData.Of(province.Outline), PathData.Of(site.Name));

    /// <summary>
    /// A lesser label below ChartFile.Sea is raised to it, so the chart holds no lesser label under
    /// that value.
    /// </summary>
    private static IEnumerable<ChartFile.Border> Borders(Edge edge) =>
        Stretches(edge.Points).Select(line => new ChartFile.Border(edge.Greater, Math.Max(edge.Lesser, ChartFile.Sea), line));

    private static IEnumerable<string> Stretches(SKPoint[] line) => Polyline.Stretches(line).Select(stretch => PathData.Of(stretch));

    private static IEnumerable<string> Rhumbs(TableRow row)
    {
        // With 16 winds the rays stand 22.5 degrees apart, the first along positive x.
        var (centre, length, winds) = (new SKPoint(row.Number(1), row.Number(2)), row.Number(3), (int)row.Number(4));
        return Enumerable.Range(0, winds)
            .Select(wind => SKMatrix.CreateRotationDegrees(360f * wind / winds).MapPoint(length, 0))
            .Select(ray => PathData.Of([centre, centre + ray]));
    }

    /// <summary>
    /// Outlines the area farther offshore than the distance and drops outlines of 16 points or
    /// fewer. The ring is the index that SelectMany passes along, so distance 6 gives ring 0 and 34
    /// gives ring 3.
    /// </summary>
    private IEnumerable<ChartFile.Ripple> Ripples(float distance, int ring) =>
        EdgeTracer.Trace(terrain.Offshore.Map(offshore => offshore > distance ? 1 : 0))
            .Where(edge => !edge.IsFrame && edge.Points.Length > 16)
            .SelectMany(edge => Stretches(edge.Smoothed(passes: 14, tolerance: 0.2f).Points))
            .Select(line => new ChartFile.Ripple(ring, line));

    private List<SKPoint[]> SeaName(TableRow row)
    {
        var letters = italic.Engrave(row.TextFrom(6), size: row.Number(3), spacing: 0.12f);
        var (half, bend) = (letters.Max(letter => letter.Max(point => point.X)), row.Number(5));
        // The move comes after the turn, so the name turns about its own origin and not the corner
        // of the map.
        var place = SKMatrix.CreateRotationDegrees(row.Number(4)).PostConcat(SKMatrix.CreateTranslation(row.Number(1), row.Number(2)));

        // The baseline is an arc of a circle that rises by the bend in the middle.
        var radius = bend == 0 ? 1e5f : half * half / (2 * bend);
        // Wraps the flat lettering round the circle, with x becoming the angle. For half 100 and
        // bend 10 the radius is 500, and the baseline point (100, 0) lands near (99.3, 10), ten
        // below the middle.
        SKPoint Bent(SKPoint point) =>
            new((radius - point.Y) * MathF.Sin(point.X / radius), radius - (radius - point.Y) * MathF.Cos(point.X / radius));
        return letters.ConvertAll(letter => place.MapPoints(Array.ConvertAll(letter, Bent)));
    }
}
