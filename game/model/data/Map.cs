using System.Numerics;

namespace Ondrel.Data;

public sealed record Map
{
    /// <summary>The canvas that the regions are laid out on, in map pixels.</summary>
    public static Vector2 Size { get; } = new(5000, 5000);

    public static Vector2 Center { get; } = Size / 2;

    /// <summary>The country that a new profile has selected.</summary>
    public required Country DefaultCountry { get; init; }

    /// <summary>In turn order.</summary>
    public required IReadOnlyList<Country> Countries { get; init; }

    public required IReadOnlyList<Region> Regions { get; init; }

    public required IReadOnlyList<ArmyUnit> ArmyUnits { get; init; }

    public required IReadOnlyList<Religion> Religions { get; init; }

    /// <summary>The region whose army the tutorial has the player select.</summary>
    public Region? TutorialRegion { get; init; }

    public Region? TutorialAttackRegion { get; init; }

    public Religion GetRandomReligion(IRandomSource random) => Religions[random.Range(0, Religions.Count)];
}
