/*
 * Runs the bake in an order where each step feeds the next: terrain, city positions, regions grown
 * from them, borders, then the drawn chart and the painted ground. Files are written along the
 * way, so a failure late in the run leaves the earlier ones already replaced.
 */
using Ondrel.Cartography;

namespace Ondrel.Tools.Bake;

/// <summary>The whole bake, step by step: from the tables and the geographic sources to the files under the assets folder.</summary>
public static class Bakery
{
    private const int CoastSmoothing = 7, BorderSmoothing = 20;

    public static void Bake(string tablesFolder, string sources, string assets, TextWriter progress)
    {
        string Asset(string name) => Path.Combine(assets, name);

        var tables = new Tables(tablesFolder);
        using var roman = new Lettering(Asset("fonts/Vollkorn-Regular.ttf"));
        using var italic = new Lettering(Asset("fonts/EBGaramond12-Italic.otf"));

        progress.WriteLine("Drawing the land");
        var terrain = new Terrain(sources, tables.Waters);

        progress.WriteLine($"Placing {tables.Cities.Count} cities");
        // Names are engraved before placing, so each site brings the outlines of its lettering to
        // the placer.
        var sites = tables.Cities.Select(city => new Site(city, roman.Engrave(city.Name, CityLayout.NameSize))).ToList();
        new CityPlacer(terrain, sites).Place();
        // Positions are read back from the sites, so this must follow Place.
        var cities = sites.ConvertAll(site => site.City with { Position = site.Position });

        progress.WriteLine("Growing the regions");
        var labels = Partition.Of(terrain, cities);
        // Each edge is smoothed once and then shared by the regions on both sides, so they still
        // fit together. Coasts get fewer passes and keep more of their detail.
        var edges = EdgeTracer.Trace(labels)
            .ConvertAll(edge => edge.Smoothed(Partition.IsWater(edge.Lesser) ? CoastSmoothing : BorderSmoothing, tolerance: 0.15f));
        var provinces = cities.ConvertAll(city => new Province(city, edges, tables.Crossings));
        RegionsFile.Write(Asset(RegionsFile.Asset), provinces, tables.Tutorial);

        progress.WriteLine("Engraving and painting");
        var chart = new Engraver(terrain, tables, italic).Engrave(labels, edges, sites, provinces);
        using (var file = File.Create(Asset(ChartFile.Asset)))
            chart.Write(file);
        var ground = new GroundPainter(terrain);
        ground.PaintLand(Asset(ChartFile.LandAsset));
        ground.PaintSea(Asset(ChartFile.SeaAsset));
    }
}
