/*
 * Gives a computer country's land its two decisions of the turn: whether to hand a region back to
 * its dead native country as a vassal, and which cities to build up. VassalsMaking gives away at
 * most one region per call, and CityBuilding then works through a priority list, where BuildCity
 * picks the upgrades by distance from the front. Both read SearchEnemyDistance, so a region search
 * for enemies has to run before them.
 */
namespace Ondrel.Gameplay.AI;

/// <summary>Looks after a computer country's land: revives vassals behind the front, and spends the remaining gold on building.</summary>
internal sealed class Governor(Country country)
{
    private readonly GameSession _session = country.Session;

    /// <summary>
    /// The first arm that matches is final. With 5 regions, no allies and 1 enemy the third arm is
    /// reached, and the answer is yes once the armies are at the limit.
    /// </summary>
    private bool WantsVassal => country switch
    {
        { IsVassal: true } => false,
        { Army.Troops.Count: >= 3, Diplomacy: { Allies.Count: <= 1, Enemies.Count: >= 2 }, Regions.Count: > 7 } => true,
        { Diplomacy: { Allies.Count: 0, Enemies.Count: >= 1 }, Regions.Count: >= 5 } =>
            country.Army.Troops.Count >= _session.Balance.ArmiesCountLimit,
        _ => false,
    };

    public void VassalsMaking()
    {
        if (WantsVassal && country.Regions.FirstOrDefault(SuitsVassal) is { } region)
            _session.Diplomacy.TurnRegionToVassal(region, country);
    }

    /// <summary>Each region is raised as far as the gold goes before the next is looked at.</summary>
    public void CityBuilding()
    {
        var regions = country.Regions;
        // The groups overlap on purpose of order: a border region heads the list and comes up
        // again in the last group, where its upgrades are simply tried once more.
        Region[] order =
        [
            .. regions.Where(region => region.SearchEnemyDistance == 1),
            .. regions.Where(region => region.SearchEnemyDistance == 2),
            .. regions.Where(region => region.NativeOwner == country).Take(1),
            .. regions.Where(region => region.HasNativeOwner),
            .. regions,
        ];
        foreach (var region in order)
            BuildCity(region);
    }

    private static void Repeat(Func<bool> upgrade)
    {
        // Ends when the upgrade reports false, so an upgrade passed here must fail at some point
        // or the turn hangs.
        while (upgrade())
        {
        }
    }

    /// <summary>
    /// The native country must be dead, since reviving it is the point, and must not be a player's.
    /// </summary>
    private bool SuitsVassal(Region region) =>
        region is { NativeOwner: { IsAlive: false } native, SearchEnemyDistance: >= 3 }
        && region.FirstOwner != country
        && !_session.IsPlayerCountry(native)
        && new Standing(country, native).SameFaith;

    private void BuildCity(Region region)
    {
        switch (region.SearchEnemyDistance)
        {
            case 1:
                TryUpgradeWalls(region);
                if (!region.HasArmy)
                    TryUpgradeGarrison(region);
                // The garrison level is read after the step above, so a garrison just raised to 2
                // already opens the city upgrade.
                if (region.HasArmy || region.City.GarrisonLevel >= 2)
                    TryUpgradeCity(region);
                break;
            case 2:
                if (!region.HasArmy)
                    TryUpgradeGarrison(region);
                TryUpgradeCity(region);
                break;
            default:
                TryUpgradeCity(region);
                TryUpgradeGarrison(region);
                TryUpgradeWalls(region);
                break;
        }
    }

    private void TryUpgradeWalls(Region region) => Repeat(() => _session.Diplomacy.UpgradeWalls(country, region));

    private void TryUpgradeGarrison(Region region) => Repeat(() => _session.Diplomacy.UpgradeGarrison(country, region));

    private void TryUpgradeCity(Region region) => Repeat(() => _session.Diplomacy.UpgradeCity(country, region, updateMap: true));
}
