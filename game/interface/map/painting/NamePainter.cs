namespace Ondrel.Cartography;

/// <summary>Letters the cities' names, each on a halo of clean paper.</summary>
internal static class NamePainter
{
    /// <summary>Below this scale the names would be too small to read, and are left out.</summary>
    public const float FarthestScale = 0.48f;

    public static void Paint(MapSheet sheet, IReadOnlyList<Territory> territories)
    {
        if (sheet.Scale < FarthestScale)
            return;
        var names = territories.Select(territory => territory.Name).ToList();
        sheet.Stroke(names, MapInks.Paper.Thinned(0.72f), sheet.Nib(4));
        foreach (var name in names)
            sheet.Fill(name, MapInks.Black);

        // Small letters need more weight than their outlines give.
        if (sheet.Scale < 1)
            sheet.Stroke(names, MapInks.Black.Thinned(0.6f * (1 - sheet.Ramp(FarthestScale, 1))), 0.7f);
    }
}
