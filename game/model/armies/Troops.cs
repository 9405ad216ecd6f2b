using Ondrel.SaveSystem;

namespace Ondrel.Gameplay;

/// <summary>An army or a garrison: up to ten units standing in one region.</summary>
public sealed class Troops
{
    public const int MAX_UNITS = 10;
    private const int StyleCount = 5;

    private List<ArmyUnit> _units;

    public Troops(Army? ownerArmy, IEnumerable<Data.ArmyUnit> unitsData, Region dislocation)
    {
        OwnerArmy = ownerArmy;
        Dislocation = dislocation;
        _units = InOrder(unitsData.Select(data => new ArmyUnit(data, 0)));
        SetRandomStyle();
    }

    public Troops(GameSession session, Army? ownerArmy, GameData.Troops data)
    {
        var catalogue = session.World.Map.ArmyUnits;
        OwnerArmy = ownerArmy;
        Dislocation = session.RegionsById[data.Dislocation];
        _units = InOrder(data.Units.Select(unit => new ArmyUnit(catalogue.First(type => type.Id == unit.Id), unit.Rang)));
        TroopsStyle = (Style)data.Style;
        MovesAvailable = data.MovesAvailable;
    }

    /// <summary>The mix of units that the computer hires for an army.</summary>
    public enum Style
    {
        INF_6_CVL_2_ART_2 = 0,
        INF_7_CVL_2_ART_1 = 1,
        INF_8_CVL_1_ART_1 = 2,
        INF_9_ART_1 = 3,
        INF_10 = 4,
    }

    public Style TroopsStyle { get; private set; }

    /// <summary>Null for a garrison.</summary>
    public Army? OwnerArmy { get; }

    public Region Dislocation { get; private set; }

    /// <summary>Infantry, then cavalry, then artillery, each by rising level and then by rising rank.</summary>
    public IReadOnlyList<ArmyUnit> Units => _units;

    public int MovesAvailable { get; private set; }

    /// <summary>A garrison serves whoever owns its region.</summary>
    public Country Owner => OwnerArmy?.Owner ?? Dislocation.Owner;

    /// <summary>False for a garrison, and for an army that was disbanded or destroyed.</summary>
    public bool IsDeployed => Dislocation.Troops == this;

    public bool HasMove => MovesAvailable > 0;

    public bool CanHireUnit => _units.Count < MAX_UNITS;

    private IRandomSource Random => Owner.Session.Random;

    public int CountUnits(Data.ArmyUnit.ArmyType kind) => _units.Count(unit => unit.Data.Type == kind);

    public void AddUnit(Data.ArmyUnit unit)
    {
        _units.Add(new ArmyUnit(unit, 0));
        SortUnits();
    }

    public void RemoveUnit(ArmyUnit unit) => _units.Remove(unit);

    /// <summary>The last unit stays.</summary>
    public void TryDisbandUnit(ArmyUnit unit)
    {
        if (_units.Count > 1)
            RemoveUnit(unit);
    }

    public void Disband() => OwnerArmy?.DisbandArmy(this);

    public void SortUnits() => _units = InOrder(_units);

    public void SetDislocation(Region region) => Dislocation = region;

    public void OnNewTurn() => MovesAvailable = 1;

    public void SpendMove() => MovesAvailable = Math.Clamp(MovesAvailable - 1, 0, 1);

    public void RangLevelUp()
    {
        _units.ForEach(unit => unit.RangLevelUp());
        SortUnits();
    }

    /// <summary>Moves every unit one star up or down.</summary>
    public void AddRangStep(int step)
    {
        _units.ForEach(unit => unit.AddRangStep(step));
        SortUnits();
    }

    public void SetRandomStyle() => TroopsStyle = (Style)Random.Range(0, StyleCount);

    /// <summary>The units that a computer army aims for: all ten at the front, a small force further back.</summary>
    public (int Infantry, int Cavalry, int Artillery) GetStyleLimits() => (TroopsStyle, Dislocation.SearchEnemyDistance) switch
    {
        (Style.INF_6_CVL_2_ART_2, 1) => (6, 2, 2),
        (Style.INF_6_CVL_2_ART_2, 2) => (3, Random.Range(1, 3), 1),
        (Style.INF_6_CVL_2_ART_2, _) => (2, 1, 1),
        (Style.INF_7_CVL_2_ART_1, 1) => (7, 2, 1),
        (Style.INF_7_CVL_2_ART_1, 2) => (3, 1, 1),
        (Style.INF_7_CVL_2_ART_1, _) => (2, 1, 1),
        (Style.INF_8_CVL_1_ART_1, 1) => (8, 1, 1),
        (Style.INF_8_CVL_1_ART_1, 2) => (3, 1, 1),
        (Style.INF_8_CVL_1_ART_1, _) => (2, 1, 1),
        (Style.INF_9_ART_1, 1) => (9, 0, 1),
        (Style.INF_9_ART_1, 2) => (3, 0, 1),
        (Style.INF_9_ART_1, _) => (2, 0, 1),
        (Style.INF_10, 1) => (10, 0, 0),
        (Style.INF_10, 2) => (4, 0, 0),
        _ => (2, 0, 0),
    };

    public GameData.Troops GetSaveData() => new()
    {
        Style = (int)TroopsStyle,
        Owner = OwnerArmy?.Owner.Data.ID ?? GameData.NoCountry,
        Dislocation = Dislocation.Data.ID,
        MovesAvailable = MovesAvailable,
        Units = [.. _units.Select(unit => new GameData.Troops.Unit { Id = unit.Data.Id, Rang = unit.Rang })],
    };

    /// <summary>
    /// Where a unit stands: by kind, then level, then rank. A battle keeps units from the back of each kind, so veterans stand
    /// behind the recruits of their type and outlive them. The sort is stable: units of equal rank keep their places.
    /// </summary>
    internal static (int Kind, int Level, int Rank) PlaceOf(ArmyUnit unit) => ((int)unit.Data.Type, unit.Data.Level, unit.Rang);

    private static List<ArmyUnit> InOrder(IEnumerable<ArmyUnit> units) => [.. units.OrderBy(PlaceOf)];
}
