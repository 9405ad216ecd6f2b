namespace Ondrel.Data;

/// <summary>A country as the world defines it. Whether the player has unlocked it is the profile's business.</summary>
public sealed class Country
{
    public const int NoTeam = -1;

    /// <summary>Teams are numbered from 0, and each has a colour of its own.</summary>
    public const int TeamCount = 14;

    /// <summary>1 or more: saved games write 0 and -1 for "no country".</summary>
    public required int ID { get; init; }

    public required string NameKey { get; init; }

    /// <summary>A country without land or home, which the player places in a sandbox game.</summary>
    public bool IsCustom { get; init; }

    public int UnlockingPrice { get; init; }

    public string Flag { get; init; } = "";

    public Rgb Color { get; init; }

    public int InitialTeamId { get; init; } = NoTeam;

    /// <summary>Without one, the country draws a religion when a game starts.</summary>
    public Religion? Religion { get; init; }

    /// <summary>The share of its income that this country pays an overlord.</summary>
    public float TributePercent { get; init; } = 0.5f;

    public bool IsFree => UnlockingPrice <= 0;

    public override string ToString() => NameKey;
}
