/*
 * Gives one army its order for the turn, using the distance and purpose that the region search
 * left in each region. MoveTroops first advances towards a smaller distance; at distance 1 it
 * attacks or falls back in an enemy search, and makes for a neighbouring region in a search for
 * home. When that way is full, StepAside and TryFreeUp call MoveTroops again for the army in the
 * way, sharing one set of asked regions. SwapTroops is a separate order that trades places with an
 * army nearer the front. The distances must be searched again after an order, as the armies have
 * moved.
 */
using static Ondrel.Gameplay.Region;

namespace Ondrel.Gameplay.AI;

/// <summary>Decides where a computer country's armies go and whom they attack, by the distances of the last region search.</summary>
internal sealed class Tactician(Country country)
{
    private readonly GameSession _session = country.Session;

    /// <summary>
    /// The army's own region counts as asked from the start, so no request can come back to it.
    /// </summary>
    public void MoveTroops(Troops troops) => MoveTroops(troops, asked: [troops.Dislocation]);

    /// <summary>Lets a stronger army, or an army that has a war to fight, take the place of one nearer the front.</summary>
    public void SwapTroops(Troops troops)
    {
        var distance = troops.Dislocation.SearchEnemyDistance;
        foreach (var neighbour in troops.Dislocation.Neighbours)
        {
            // Strictly nearer, so two armies at the same distance do not trade places.
            if (neighbour.Troops is { } other && neighbour.SearchEnemyDistance < distance && Relieves(troops, other))
            {
                _session.Diplomacy.SwapTroops(country, troops, other);
                return;
            }
        }
    }

    /// <summary>Walls do not enter into it.</summary>
    private static bool DaresAttack(Troops attackers, Troops defenders)
    {
        // Against an infantry strength of 10, an attacker with 12 fails the 1.35 test (13.5). It
        // still attacks if its cavalry is no weaker, if it has the full number of units, or if
        // both sides have equally many units, since 12 exceeds 11.5.
        var mine = Strength.Of(attackers.Units);
        var theirs = Strength.Of(defenders.Units);
        var units = attackers.Units.Count;
        return (mine == theirs && units > 7)
            || mine.Infantry > 1.35f * theirs.Infantry
            || (mine.Infantry > theirs.Infantry && mine.Cavalry >= theirs.Cavalry)
            || units >= Troops.MAX_UNITS
            || (mine.Infantry > 1.15f * theirs.Infantry && units == defenders.Units.Count);
    }

    /// <param name="asked">The regions already asked to make room: two full neighbours would otherwise ask each other for ever.</param>
    private void MoveTroops(Troops troops, HashSet<Region> asked)
    {
        // Kept from before any move, because the branches below judge the region where the army
        // began.
        var start = troops.Dislocation;
        // This purpose is set by TryFreeUp alone, just before it calls back here; neither branch
        // after Advance matches it, so an army asked to make room does not attack.
        if (start.SearchPurpose == SearchPurposeType.FREE_UP_PLACE)
            StepAside(troops, start, asked, maxRequests: int.MaxValue);

        Advance(troops, start);
        if (start is { SearchPurpose: SearchPurposeType.ENEMY, SearchEnemyDistance: 1 })
        {
            Attack(troops, start);
            Retreat(troops, start);
        }
        else if (start is { SearchPurpose: SearchPurposeType.HOME, SearchEnemyDistance: 1 })
        {
            StepAside(troops, start, asked, maxRequests: 1);
        }
    }

    /// <summary>Moves to a neighbour with the same owner, asking the army there to make room if none is empty.</summary>
    private void StepAside(Troops troops, Region start, HashSet<Region> asked, int maxRequests)
    {
        if (!troops.HasMove)
            return;

        var sameOwner = start.Neighbours.Where(neighbour => neighbour.Owner == start.Owner).ToList();
        // The query is lazy, and TryFreeUp really moves armies: neighbours are asked one by one,
        // and the asking stops at the first that makes room or after maxRequests.
        var place = sameOwner.Find(neighbour => !neighbour.HasArmy)
            ?? sameOwner
                .Where(neighbour => neighbour.Troops is { HasMove: true } && !asked.Contains(neighbour))
                .Take(maxRequests)
                .FirstOrDefault(neighbour => TryFreeUp(neighbour, asked));
        MoveTo(troops, place);
    }

    private bool TryFreeUp(Region region, HashSet<Region> asked)
    {
        // Marked before the occupant is asked, as its own requests must already leave this region
        // out.
        asked.Add(region);
        region.SearchPurpose = SearchPurposeType.FREE_UP_PLACE;
        if (region.Troops is { } occupant)
            MoveTroops(occupant, asked);
        // Requests start only in a search for home, so this puts back the purpose the region had.
        region.SearchPurpose = SearchPurposeType.HOME;
        return !region.HasArmy;
    }

    private void Advance(Troops troops, Region start)
    {
        var distance = troops.Dislocation.SearchEnemyDistance;
        // From distance 1 no neighbour qualifies, since it would need a distance of at least 1 and
        // below 1; an army at the front therefore stays for the steps that follow.
        MoveTo(troops, start.Neighbours.FirstOrDefault(neighbour =>
            neighbour is { HasArmy: false, SearchEnemyDistance: >= 1 } && neighbour.SearchEnemyDistance < distance));
    }

    private void Attack(Troops troops, Region start)
    {
        // Ordered from most to least wanted; the last rule accepts whatever is left, so a beatable
        // target is never passed over.
        Func<Region, bool>[] priorities =
        [
            target => HoldsEnemyArmy(target) && IsEnemy(target.Owner) && target.Owner.Regions.Count == 1,
            HoldsEnemyArmy,
            target => !target.HasArmy && target.Owner.Regions.Count == 1,
            target => target.FirstOwner == country,
            target => target.Owner == start.FirstOwner,
            target => country.Diplomacy.IsInAllianceWith(target.FirstOwner),
            _ => true,
        ];

        var beatable = start.Neighbours.Where(target => IsEnemy(target.Defenders.Owner) && DaresAttack(troops, target.Defenders)).ToList();
        // Joins the matches of each rule in turn and takes the first, so an enemy army is
        // preferred to an empty region even if the latter is its owner's last.
        if (troops.HasMove && priorities.SelectMany(beatable.Where).FirstOrDefault() is { } chosen)
            _session.Battle.Battle(start, chosen);
    }

    /// <summary>An army that dared not attack falls back from an enemy that can, to the best city behind the front.</summary>
    private void Retreat(Troops troops, Region start)
    {
        if (_session.Balance.IsEasy || country.Regions.Count < 2 || !troops.HasMove)
            return;
        if (!start.Neighbours.Any(neighbour => HoldsEnemyArmy(neighbour) && neighbour.Defenders.HasMove))
            return;

        var refuges = start.Neighbours.Where(neighbour =>
            neighbour is { HasArmy: false, SearchEnemyDistance: >= 2 }
            && (neighbour.Owner == country || country.Diplomacy.IsInAllianceWith(neighbour.Owner)));
        // MaxBy gives null when there is no refuge, and MoveTo then leaves the army where it is.
        MoveTo(troops, refuges.MaxBy(refuge => refuge.City.GeneralLevel));
    }

    /// <summary>
    /// Strength here means infantry alone. Within the country the stronger army goes forward; a
    /// foreign army gives way only where pass pacts cover both its owner and the region's owner,
    /// and an owner without enemies yields even to a weaker army.
    /// </summary>
    private bool Relieves(Troops troops, Troops other)
    {
        var stronger = Strength.Of(troops.Units).Infantry > Strength.Of(other.Units).Infantry;
        var mayPass = country.Diplomacy.HasArmyPassPactWith(other.Dislocation.Owner) && country.Diplomacy.HasArmyPassPactWith(other.Owner);
        return (stronger && other.Owner == country)
            || (stronger && mayPass && !_session.IsPlayerCountry(other.Owner))
            || (mayPass && other.Owner.Diplomacy.Enemies.Count == 0);
    }

    private void MoveTo(Troops troops, Region? target)
    {
        if (target is not null)
            _session.Diplomacy.MoveTroops(country, troops, target);
    }

    private bool IsEnemy(Country other) => country.Diplomacy.IsInWar(other);

    private bool HoldsEnemyArmy(Region region) => region.HasArmy && IsEnemy(region.Troops.Owner);
}
