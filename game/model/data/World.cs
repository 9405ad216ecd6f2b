using Ondrel.Data.Balance;

namespace Ondrel.Data;

/// <summary>Everything that is authored about the game. It never changes, so any number of games can share one.</summary>
public sealed record World
{
    public required Map Map { get; init; }

    public Logos Logos { get; init; } = new();

    public Economy Economy { get; init; } = new();

    public Arcade Arcade { get; init; } = new();

    public CampaignData Campaign { get; init; } = new([], []);

    public News News { get; init; } = new([]);
}
