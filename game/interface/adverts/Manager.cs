using QOR;

namespace Ondrel.Ads;

/// <summary>How the game asks for full-screen adverts.</summary>
public static class Manager
{
    public static void ShowInterstitial() => AdsManager.ShowInterstitial();

    /// <param name="callback">Runs only if the player earns the reward.</param>
    public static void ShowRewardedAd(Action callback) => AdsManager.ShowRewardedAd(callback);
}
