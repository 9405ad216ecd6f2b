namespace Ondrel.Ads;

#pragma warning disable CA1822 // SKELETON
public sealed class Manager
{
    public static void ShowInterstitial() { }

    public static void ShowRewardedAd(Action callback) { }
}
