namespace Ondrel.Data;

/// <summary>A price in one of the profile's two currencies.</summary>
public sealed record Cost(Cost.Currency CurrencyType, int Amount)
{
    public enum Currency
    {
        LIVES = 0,
        COINS = 1,
    }
}
