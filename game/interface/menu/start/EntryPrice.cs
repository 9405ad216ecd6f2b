using Ondrel;

namespace Interface;

/// <summary>What a new game costs.</summary>
public sealed record EntryPrice(int Lives, int Coins)
{
    public bool IsAffordable(PlayerData player) => player.Lives >= Lives && player.Coins >= Coins;

    /// <summary>Takes all of the price, or nothing from a player who cannot afford it.</summary>
    public bool TryTake(PlayerData player)
    {
        if (!IsAffordable(player))
            return false;

        player.SpendLives(Lives, autoSave: false);
        player.SpendCoins(Coins, autoSave: true);
        return true;
    }

    public Row ToRow() =>
        new(Theme.SmallGap) { new Counter("life", Theme.SmallIcon).Showing(Lives), new Counter("coin", Theme.SmallIcon).Showing(Coins) };
}
