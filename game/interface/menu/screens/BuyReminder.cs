using Ondrel;

namespace Interface.Screens;

/// <summary>Decides when a player who is running low is reminded of the shop: at most once in a calendar day.</summary>
internal sealed class BuyReminder(Preferences preferences)
{
    private const string DatePreference = "LAST_BUY_OFFER_DATE";
    private const int FewCoins = 200;

    /// <summary>A reminder that is due counts as given from now on.</summary>
    public bool TakeIfDue(PlayerData player, DateTime now)
    {
        var isLow = player.Coins < FewCoins || player.Lives <= 0;
        if (!isLow || now.Date <= StoredDate.Read(preferences.GetString(DatePreference, "")).Date)
            return false;

        preferences.SetString(DatePreference, StoredDate.Write(now));
        return true;
    }
}
