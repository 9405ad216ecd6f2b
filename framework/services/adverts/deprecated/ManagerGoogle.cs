/*
 * Forwards calls with older signatures to AdsManager and drops the network names and delay flags
 * they carry. The Obsolete attribute makes any use of the class a compile error that names its
 * replacement.
 */
using Ondrel.Services;

namespace QOR;

[Obsolete("Renamed to AdsManager", error: true)]
public sealed class ManagerGoogle : AdsManager
{
    public static bool Show(AdType type, string network) => AdsManager.Show(type);

    public static void HideSmallBanner(string ignored) => HideSmallBanner();

    public static void ShowSmallBanner(string ignored, BannerPosition position) => ShowSmallBanner(position);

    /// <summary>
    /// The flag only selects the overload, so false is passed whatever the caller gave.
    /// </summary>
    public static bool ShowInterstitial(string ignored, bool ignore_delay) => AdsManager.ShowInterstitial(false);

    public static void ShowFullscreenBanner(string ignored, bool ignore_delay) => ShowInterstitial();

    public static bool ShowRewardedVideoAd(string ignored, bool ignore_delay) => ShowRewardedVideoAd();
}
