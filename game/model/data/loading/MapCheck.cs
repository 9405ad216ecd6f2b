/*
 * Checks the map's ids, links, level tables, colours and teams. Verify tests ids first because the
 * lookup by id, which the neighbour and connection checks share, needs them unique. The neighbour
 * check in turn comes before the connection search, which looks up each neighbour's id without
 * testing it.
 */
using static Ondrel.Data.WorldException;
using static Ondrel.Data.WorldFiles;

namespace Ondrel.Data;

/// <summary>What the rules and the saved games take for granted about the map.</summary>
internal static class MapCheck
{
    private const int Levels = Gameplay.City.MaxLevel;
    private const int MaxUnits = Gameplay.Troops.MAX_UNITS;
    private const float LeastColorDistance = 20;

    public static void Verify(Map map)
    {
        VerifyIds(map.Countries, country => country.ID, Countries);
        VerifyIds(map.Regions, region => region.ID, Regions);
        Unless(map.Religions.Count > 0, Religions, "the list", "is empty");

        // A repeated id would make ToDictionary throw, so this must follow VerifyIds.
        var regions = map.Regions.ToDictionary(region => region.ID);
        foreach (var region in map.Regions)
        {
            VerifyNeighbours(region, regions);
            VerifyLevels(region);
        }

        VerifyConnected(map.Regions, regions);
        foreach (var country in map.Countries)
        {
            var hasHome = map.Regions.Any(region => region.Owner == country || region.NativeOwner == country);
            // The two values must be opposites: a custom country with a region fails, and so does
            // an ordinary one that neither owns a region nor is native to one.
            Unless(hasHome != country.IsCustom, Countries, country, "custom countries, and only they, have neither land nor a home");
            Unless(country.InitialTeamId is >= Country.NoTeam and < Country.TeamCount, Countries, country, "has an impossible team");
        }
    }

    private static void VerifyIds<T>(IEnumerable<T> entries, Func<T, int> id, string file) where T : notnull
    {
        HashSet<int> seen = [];
        foreach (var entry in entries)
            Unless(id(entry) > 0 && seen.Add(id(entry)), file, entry, "needs an id of its own, 1 or more");
    }

    private static void VerifyNeighbours(Region region, Dictionary<int, Region> regions)
    {
        // Starting with the region's own id lets the one seen.Add test below catch both a link to
        // itself and a repeated neighbour.
        HashSet<int> seen = [region.ID];
        foreach (var id in region.Neighbours)
        {
            Unless(regions.ContainsKey(id) && seen.Add(id), Regions, region, $"neighbour {id} is unknown, repeated or the region itself");
            // Links must run both ways: if region 3 lists 7, then 7 must list 3. The lookup relies
            // on the line above having found the id.
            Unless(regions[id].Neighbours.Contains(region.ID), Regions, region, $"{regions[id]} does not have it as a neighbour");

            var (own, other) = (region.Owner, regions[id].Owner);
            // Only the first owners are compared, and regions of one owner are exempt, since their
            // colour distance is 0.
            Unless(own == other || own.Color.DistanceTo(other.Color) >= LeastColorDistance, Countries, own, $"looks too like {other}");
        }
    }

    private static void VerifyLevels(Region region)
    {
        IReadOnlyList<int>[] prices =
            [region.PassiveProfits, region.CityLevelupCosts, region.WallsLevelupCosts, region.GarrisonLevelupCosts];
        // The count is tested before Min, which would throw on an empty table.
        Unless(prices.All(table => table.Count == Levels && table.Min() >= 0), Cities, region, $"needs {Levels} of each profit and cost");
        Unless(region.CityLevels.Count == Levels, Cities, region, $"needs {Levels} pictures");
        foreach (var table in new[] { region.InitialArmyUnits, region.InitialGarrisonUnits })
        {
            var complete = table.Count == Levels && table.All(units => units.Count is >= 1 and <= MaxUnits);
            Unless(complete, Cities, region, $"needs {Levels} armies and {Levels} garrisons, each of 1 to {MaxUnits} units");
        }
    }

    /// <summary>
    /// Searches breadth-first from the first region, so the list must not be empty. Because links
    /// run both ways, reaching every region from one start proves that each can reach the others.
    /// </summary>
    private static void VerifyConnected(IReadOnlyList<Region> all, Dictionary<int, Region> regions)
    {
        HashSet<int> reached = [all[0].ID];
        var frontier = new Queue<int>(reached);
        while (frontier.TryDequeue(out var id))
        {
            // Add returns true only for an id not yet reached, so each region is queued once and
            // the search ends even though the links form loops.
            foreach (var next in regions[id].Neighbours.Where(reached.Add))
                frontier.Enqueue(next);
        }

        foreach (var region in all)
            Unless(reached.Contains(region.ID), Regions, region, $"cannot be reached from {all[0]}");
    }
}
