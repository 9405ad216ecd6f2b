namespace Ondrel.Data.Balance;

/// <summary>The lives and coins of the player's profile: what it starts with, earns and pays.</summary>
public sealed record Economy(
    int InitLivesAmount = 999,
    int InitGoldAmount = 999999,
    int PlusViewsPerAd = 0,
    int NewSandboxGameLivesCost = 1,
    int NewSandboxGameCoinsCost = 200,
    int NewCampaignGameLivesCost = 1,
    int NewCampaignGameCoinsCost = 200)
{
    /// <summary>The coins for each advert watched in the shop; after the last entry the schedule starts again.</summary>
    public IReadOnlyList<int> CoinsForAdViews { get; init; } = [0];

    public IReadOnlyList<ShopGood> ShopGoods { get; init; } = [];

    public int GetCoinsForAd(int iteration) => CoinsForAdViews[iteration % CoinsForAdViews.Count];
}
