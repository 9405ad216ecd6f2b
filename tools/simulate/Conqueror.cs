using Ondrel.Gameplay;
using static Ondrel.Data.ArmyUnit;

namespace Ondrel.Tools.Simulate;

/// <summary>
/// One turn of a plain way to play for conquest, with nothing but what the panels offer a player: fight one neighbour
/// at a time, keep every army full of infantry and guns, and attack where the odds are good, armies before garrisons.
/// </summary>
public sealed class Conqueror(GameSession session)
{
    private const int Guns = 2;
    private const int LongMarch = 2;
    private const int WarChest = 2500;
    private const double WinningOdds = 1.1;

    private readonly Country _own = session.CurrentCountryTurn;
    private readonly Envoy _envoy = new(session);

    private DiplomacyController Rules => session.Diplomacy;

    public void PlayTurn()
    {
        _envoy.Negotiate();
        foreach (var army in _own.Army.Troops.ToArray())
        {
            Recruit(army);
            if (!Attack(army))
                March(army);
            Recruit(army);
        }

        RaiseArmies();
        _envoy.SendGifts(keeping: WarChest);
        Build();
    }

    private void Build()
    {
        foreach (var region in _own.Regions.Where(region => region.Neighbours.Any(IsHostile)).TakeWhile(_ => _own.Gold > WarChest))
        {
            Rules.UpgradeGarrison(_own, region);
            Rules.UpgradeWalls(_own, region);
        }

        foreach (var region in _own.Regions.TakeWhile(_ => _own.Gold > WarChest))
            Rules.UpgradeCity(_own, region, updateMap: true);
    }

    private void RaiseArmies()
    {
        var steps = StepsToFront();
        foreach (var region in _own.Regions.OrderBy(region => (steps.GetValueOrDefault(region, int.MaxValue), -region.City.GeneralLevel)))
        {
            // One full army is worth more than several thin ones.
            if (_own.Army.Troops.Any(army => army.CanHireUnit) || !Rules.CanMakeArmy(_own, region))
                continue;

            Rules.MakeArmy(_own, region);
            Recruit(region.Troops!);
        }
    }

    private void Recruit(Troops army)
    {
        if (!army.IsDeployed || army.Dislocation.Owner != _own)
            return;

        if (_own.Gold > WarChest)
            Rules.UpgradeCity(_own, army.Dislocation, updateMap: true);
        Hire(army, ArmyType.INFANTRY, Troops.MAX_UNITS - Guns);
        Hire(army, ArmyType.ARTILLERY, Guns);
    }

    /// <summary>Hires the best to be had up to the wanted number, then replaces those that are weaker.</summary>
    private void Hire(Troops army, ArmyType kind, int wanted)
    {
        bool OnSale(Data.ArmyUnit type) =>
            type.Type == kind && type.CityLevelRequired <= army.Dislocation.City.GeneralLevel && type.Price <= _own.Gold;

        while (session.World.Map.ArmyUnits.LastOrDefault(OnSale) is { } best)
        {
            if (army.CountUnits(kind) >= wanted || !army.CanHireUnit)
            {
                if (army.Units.FirstOrDefault(unit => unit.Data.Type == kind && unit.Strength < best.BattleMultiplier) is not { } weak)
                    return;

                army.TryDisbandUnit(weak);
            }

            Rules.HireTroopsUnit(_own, army, best);
        }
    }

    private bool Attack(Troops army)
    {
        var target = army.Dislocation.Neighbours
            .Where(region => IsHostile(region) && Odds(army, region) >= WinningOdds)
            .MaxBy(region => (region.HasArmy, Odds(army, region)));
        if (target is null || !army.HasMove)
            return false;

        session.Battle.Battle(army.Dislocation, target);
        return true;
    }

    private void March(Troops army)
    {
        var steps = StepsToFront();
        int Steps(Region region) => steps.GetValueOrDefault(region, int.MaxValue);
        var here = Steps(army.Dislocation);

        // From far away, a new army at the front is quicker than this one.
        if (here > LongMarch && _own.Gold > WarChest && steps.Any(at => !at.Key.HasArmy && at.Value < LongMarch))
            Rules.DisbandArmy(_own, army);
        else if (army.Dislocation.Neighbours.Where(next => !next.HasArmy && Steps(next) <= here).MinBy(Steps) is { } step)
            Rules.MoveTroops(_own, army, step);
    }

    /// <summary>How far each of the country's regions is from an enemy's, through the country's own land.</summary>
    private Dictionary<Region, int> StepsToFront()
    {
        var steps = _own.Regions.Where(region => region.Neighbours.Any(IsHostile)).ToDictionary(region => region, _ => 1);
        var frontier = new Queue<Region>(steps.Keys);
        while (frontier.TryDequeue(out var region))
        {
            foreach (var next in region.Neighbours.Where(next => next.Owner == _own && steps.TryAdd(next, steps[region] + 1)))
                frontier.Enqueue(next);
        }

        return steps;
    }

    private bool IsHostile(Region region) => _own.Diplomacy.IsInWar(region.Owner) && region.Defenders.Owner != _own;

    /// <summary>A rule of thumb: every gun and every wall costs the other side's infantry about four in a hundred.</summary>
    private static double Odds(Troops army, Region target)
    {
        var (ours, theirs) = (Strength.Of(army.Units), Strength.Of(target.Defenders.Units));
        var fire = Math.Pow(0.96, theirs.Artillery + target.City.WallsLevel - ours.Artillery);
        return fire * ours.Infantry / Math.Max(1, theirs.Infantry + theirs.Cavalry);
    }
}
