using Ondrel.Gameplay;

namespace Ondrel.Tools.Simulate;

/// <summary>
/// A plain way to play for conquest, with nothing but what the panels offer a player: raise all the armies allowed, fill
/// them with infantry, attack weaker neighbours, and pick a new war when no enemy is within reach.
/// </summary>
public sealed class Conqueror(GameSession session)
{
    private const float WinningOdds = 1.3f;
    private const int WarChest = 2500;

    private readonly Country _own = session.CurrentCountryTurn;
    private readonly Data.ArmyUnit[] _infantry = [.. session.World.Map.ArmyUnits.Where(unit => unit.IsInfantry)];

    private DiplomacyController Rules => session.Diplomacy;

    public void PlayTurn()
    {
        PickWar();
        RaiseArmies();
        foreach (var army in _own.Army.Troops.ToArray())
        {
            Recruit(army);
            if (army.HasMove && !Attack(army))
                March(army);
        }

        foreach (var region in _own.Regions.TakeWhile(_ => _own.Gold > WarChest))
            Rules.UpgradeCity(_own, region, updateMap: true);
    }

    private void PickWar()
    {
        var beyond = _own.Regions.SelectMany(region => region.Neighbours).Where(region => region.Owner != _own).ToList();
        if (beyond.Count == 0 || beyond.Any(IsHostile) || !_own.Army.Troops.Any(army => !army.CanHireUnit))
            return;

        var victim = beyond.Select(region => region.Owner).MinBy(c => c.Regions.Count + c.Diplomacy.Allies.Sum(ally => ally.Regions.Count));
        session.Offers.CountryDeclaresWar(_own, victim!);
    }

    private void RaiseArmies()
    {
        // One full army is worth more than several thin ones.
        foreach (var region in _own.Regions.OrderByDescending(region => region.Neighbours.Count(IsHostile)).ToArray())
        {
            if (_own.Gold > WarChest || _own.Army.Troops.All(army => !army.CanHireUnit))
                Rules.MakeArmy(_own, region);
        }
    }

    private void Recruit(Troops army)
    {
        var region = army.Dislocation;
        if (region.Owner != _own)
            return;

        if (_own.Gold > WarChest)
            Rules.UpgradeCity(_own, region, updateMap: true);

        while (_infantry.LastOrDefault(type => type.CityLevelRequired <= region.City.GeneralLevel && type.Price <= _own.Gold) is { } best)
        {
            if (!army.CanHireUnit)
            {
                var weakest = army.Units.MinBy(unit => unit.Strength)!;
                if (weakest.Strength >= best.BattleMultiplier)
                    return;

                army.TryDisbandUnit(weakest);
            }

            Rules.HireTroopsUnit(_own, army, best);
        }
    }

    private bool Attack(Troops army)
    {
        var target = army.Dislocation.Neighbours.Where(IsHostile).MinBy(Defence);
        if (target is null)
            return false;

        if (!army.CanHireUnit || Power(army) > WinningOdds * Defence(target))
            session.Battle.Battle(army.Dislocation, target);
        return true;
    }

    /// <summary>One step on the shortest way to a free place at the front, through the country's own land.</summary>
    private void March(Troops army)
    {
        HashSet<Region> seen = [army.Dislocation];
        var ways = new Queue<(Region Reached, Region? FirstStep)>([(army.Dislocation, null)]);
        while (ways.TryDequeue(out var way))
        {
            if (way is { FirstStep: { } step, Reached.HasArmy: false } && way.Reached.Neighbours.Any(IsHostile))
            {
                Rules.MoveTroops(_own, army, step);
                return;
            }

            foreach (var next in way.Reached.Neighbours.Where(next => next.Owner == _own && seen.Add(next)))
            {
                if (way.FirstStep is not null || !next.HasArmy)
                    ways.Enqueue((next, way.FirstStep ?? next));
            }
        }

        // Cut off, or at peace: a fresh army at the front is quicker than this one.
        if (_own.Gold > WarChest && _own.Regions.Any(region => !region.HasArmy && region.Neighbours.Any(IsHostile)))
            Rules.DisbandArmy(_own, army);
    }

    private bool IsHostile(Region region) => _own.Diplomacy.IsInWar(region.Owner) && region.Troops?.OwnerArmy != _own.Army;

    private static int Defence(Region region) => Power(region.Defenders);

    private static int Power(Troops troops) => troops.Units.Sum(unit => unit.Strength);
}
