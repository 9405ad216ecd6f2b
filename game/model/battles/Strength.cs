namespace Ondrel.Gameplay;

/// <summary>The three numbers that battles are decided on.</summary>
public record struct Strength(int Infantry, int Cavalry, int Artillery)
{
    public static Strength Of(IEnumerable<ArmyUnit> units)
    {
        var total = default(Strength);
        foreach (var unit in units)
            total.Add(unit.Data.Type, unit.Strength);
        return total;
    }

    /// <summary>Returns what the kind now stands at.</summary>
    internal int Add(Data.ArmyUnit.ArmyType kind, int amount) => kind switch
    {
        Data.ArmyUnit.ArmyType.INFANTRY => Infantry += amount,
        Data.ArmyUnit.ArmyType.CAVALRY => Cavalry += amount,
        Data.ArmyUnit.ArmyType.ARTILLERY => Artillery += amount,
        _ => 0,
    };
}
