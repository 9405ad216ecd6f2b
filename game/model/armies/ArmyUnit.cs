namespace Ondrel.Gameplay;

/// <summary>One unit of an army or a garrison: a type and the rank that it has earned.</summary>
public sealed class ArmyUnit(Data.ArmyUnit data, int rang)
{
    public Data.ArmyUnit Data { get; } = data;

    public int Rang { get; private set; } = rang;

    public bool IsMaxRang => Rang >= Data.MaxRang;

    public int Strength => Data.BattleMultiplier + Data.RangMultiplier * Rang;

    public void RangLevelUp() => Rang = Math.Clamp(Rang + 1, 0, Data.MaxRang);

    /// <summary>A star for every two ranks, up to three.</summary>
    public int GetRangStarsCount() => Math.Clamp(Rang / 2, 0, 3);

    /// <summary>One star up for a positive step, otherwise one star down.</summary>
    public void AddRangStep(int step)
    {
        var stars = Math.Clamp(GetRangStarsCount() + (step >= 1 ? 1 : -1), 0, 3);
        Rang = Math.Min(stars * 2, Data.MaxRang);
    }
}
