/*
 * Spends a computer country's gold on the units of its armies. Both public methods choose armies
 * by where they stand and pass them to TryHireTroops, which first swaps old units for better ones,
 * then fills each kind up to the army's style limits, and finally adds infantry if there is room.
 * Gold is shared by all armies, so the order of the calls is the order of priority. Distances come
 * from the last region search.
 */
using static Ondrel.Data.ArmyUnit;

namespace Ondrel.Gameplay.AI;

/// <summary>Fills and modernises a computer country's armies, those at the front first and most.</summary>
internal sealed class Recruiter(Country country)
{
    private readonly GameSession _session = country.Session;
    /// <summary>
    /// A lookup keeps the map's order within each kind, which BestAffordable depends on, and yields
    /// an empty sequence for a kind that is missing.
    /// </summary>
    private readonly ILookup<ArmyType, Data.ArmyUnit> _catalogue = country.Session.World.Map.ArmyUnits.ToLookup(type => type.Type);

    /// <summary>Before the armies move.</summary>
    public void TroopsHiring()
    {
        TryHireTroops(place => IsFriendly(place) && place.SearchEnemyDistance == 1);
        TryHireTroops(place => IsFriendly(place) && place.SearchEnemyDistance == 2);
        if (country.Diplomacy.Enemies.Count > 0)
            return;

        // Reached only in peace; an army already served above may be served again here.
        TryHireTroops(place => place.Owner == country && place.NativeOwner == country);
        TryHireTroops(IsFriendly);
    }

    /// <summary>After the armies have moved.</summary>
    public void TroopsHiring2() => TryHireTroops(place =>
        (place.Owner == country && place.SearchEnemyDistance == 2) || (IsAllied(place) && place.SearchEnemyDistance == 1));

    private bool IsAllied(Region region) => country.Diplomacy.IsInAllianceWith(region.Owner);

    private bool IsFriendly(Region region) => region.Owner == country || IsAllied(region);

    private void TryHireTroops(Func<Region, bool> standsIn)
    {
        foreach (var troops in country.Army.Troops.Where(troops => standsIn(troops.Dislocation)))
        {
            Upgrade(troops, DrawQuota(troops));

            var (infantry, cavalry, artillery) = troops.GetStyleLimits();
            // A surplus gives a negative count, and Hire then does nothing: a limit of 4 with 6
            // units in place asks for -2.
            Hire(troops, ArmyType.INFANTRY, infantry - troops.CountUnits(ArmyType.INFANTRY));
            Hire(troops, ArmyType.CAVALRY, cavalry - troops.CountUnits(ArmyType.CAVALRY));
            Hire(troops, ArmyType.ARTILLERY, artillery - troops.CountUnits(ArmyType.ARTILLERY));

            if (troops.CanHireUnit)
                Hire(troops, ArmyType.INFANTRY, DrawQuota(troops));
        }
    }

    private int DrawQuota(Troops troops) => troops.Dislocation.SearchEnemyDistance switch
    {
        1 => Troops.MAX_UNITS,
        2 => _session.Random.Range(2, 4),
        _ => _session.Random.Range(1, 3),
    };

    private void Upgrade(Troops troops, int quota)
    {
        // Copied first, because the loop disbands units of the same army.
        foreach (var unit in troops.Units.Where(unit => !unit.Data.IsArtillery).ToArray())
        {
            // The catalogue lists each kind by level from 1, so the better types start at the unit's own level.
            if (quota > 0 && BestAffordable(troops, unit.Data.Type, from: unit.Data.Level) is { } better)
            {
                // The old unit goes first to free its place; the price was checked against the
                // gold before this.
                troops.TryDisbandUnit(unit);
                _session.Diplomacy.HireTroopsUnit(country, troops, better);
                quota--;
            }
        }
    }

    private void Hire(Troops troops, ArmyType kind, int count)
    {
        // The type is chosen anew for each unit, since the gold falls and a cheaper type may be
        // all that is left.
        for (; count > 0 && troops.CanHireUnit && BestAffordable(troops, kind) is { } type; count--)
            _session.Diplomacy.HireTroopsUnit(country, troops, type);
    }

    /// <summary>
    /// Takes the last entry that the city's level and the gold allow, or null when there is none.
    /// Skipping 1 entry for a level 1 unit makes level 2 the first candidate.
    /// </summary>
    private Data.ArmyUnit? BestAffordable(Troops troops, ArmyType kind, int from = 0) => _catalogue[kind].Skip(from)
        .LastOrDefault(type => troops.Dislocation.City.GeneralLevel >= type.CityLevelRequired && country.Gold >= type.Price);
}
