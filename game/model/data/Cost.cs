namespace Ondrel.Data;

/// <summary>A price in one of the profile's two currencies.</summary>
public sealed record Cost(Cost.CurrencyType Currency, int Amount)
{
    public enum CurrencyType
    {
        LIVES = 0,
        COINS = 1,
    }
}
