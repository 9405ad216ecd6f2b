namespace Ondrel.Data.Balance;

/// <summary>An amount of lives or coins that the shop sells for the other currency.</summary>
public sealed record ShopGood(RewardType Reward, int Amount, Cost Price)
{
    /// <summary>The key of a text with "{AMOUNT}" in it.</summary>
    public string AmountKey => Reward == RewardType.LIVES ? "Amount_Lives_Key" : "Amount_Coins_Key";
}
