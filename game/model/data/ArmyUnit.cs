namespace Ondrel.Data;

/// <summary>A type of unit that armies hire and garrisons are made of.</summary>
public sealed class ArmyUnit
{
    public enum ArmyType
    {
        INFANTRY = 0,
        CAVALRY = 1,
        ARTILLERY = 2,
    }

    public required string Id { get; init; }

    public required ArmyType Type { get; init; }

    public required int Level { get; init; }

    public required int Price { get; init; }

    /// <summary>The strength of a unit without rank.</summary>
    public required int BattleMultiplier { get; init; }

    /// <summary>The strength that each rank adds.</summary>
    public required int RangMultiplier { get; init; }

    public required int MaxRang { get; init; }

    public required int CityLevelRequired { get; init; }

    public string Logo { get; init; } = "";

    public string LogoPanel { get; init; } = "";

    /// <summary>"infantry_1" is named by "Infantry_1_Key".</summary>
    public string NameKey => $"{char.ToUpperInvariant(Id[0])}{Id[1..]}_Key";

    public bool IsInfantry => Type == ArmyType.INFANTRY;

    public bool IsCavalry => Type == ArmyType.CAVALRY;

    public bool IsArtillery => Type == ArmyType.ARTILLERY;

    public override string ToString() => Id;
}
