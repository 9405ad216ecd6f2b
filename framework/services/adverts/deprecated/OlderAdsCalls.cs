/*
 * Adds older static calls to AdsManager as extension members and forwards most of them to its
 * present methods or to Fullscreen. Members marked as errors cannot be called from newly compiled
 * code, while the others give a warning and still work. Parameters without effect remain so that
 * existing calls keep compiling.
 */
using Ondrel.Services;

namespace QOR;

/// <summary>What older callers of <see cref="AdsManager"/> still ask of it.</summary>
public static class OlderAdsCalls
{
    private const string NoReadinessCheck =
        "You do not need to check the readiness of your ad before displaying it. Use return flag from show method or listen ";

    private const string Unsupported = "Not supported for current version.";

    extension(AdsManager)
    {
        [Obsolete("Migrated to use ShowInterstitial() and ShowRewardedAd() instead.")]
        public static bool Show(AdType type)
        {
            // Fullscreen formats report whether the request was accepted. The banner has no such
            // answer, so its branch returns true in every case.
            if (type != AdType.Banner)
                return AdsManager.ShowInternal(type);

            AdsManager.ShowSmallBanner();
            return true;
        }

        [Obsolete(NoReadinessCheck + "OnInterstitialClosed event to handle errors of impression.")]
        public static bool IsInterstitialReady() => AdsManager.IsAdReady(AdType.Interstitial);

        [Obsolete(NoReadinessCheck + "OnRewardedClosed event to handle errors of impression.")]
        public static bool IsRewardedReady() => AdsManager.IsAdReady(AdType.Rewarded);

        // Both flags are ignored. The callbacks follow the rules of RequestRewarded, so after a
        // refusal the failure callback comes a frame later.
        [Obsolete("Use ShowRewardedAd(success, fail) instead.")]
        public static bool TryShowRewardedVideoAd(Action? success, Action? fail, bool successOnDisabled = false, bool not_used = false) =>
            AdsManager.Fullscreen.RequestRewarded(success, fail);

        // Only a rewarded advert is requested here; if it is refused, no interstitial is tried in
        // its place.
        [Obsolete("All rewarded impressions can use Interstitial Ad. So you can use default rewarded show methods instead.")]
        public static bool ShowRewardedElseInterAd(Action? success, Action? fail, bool successOnDisabled = false) =>
            AdsManager.Fullscreen.RequestRewarded(success, fail);

        // The size is ignored, and only the position is passed on.
        [Obsolete("Use new separated API SetBannerPosition() instead!")]
        public static void RefreshSmallBanner(BannerPosition position, BannerSize size) => AdsManager.SetBannerPosition(position);

        // This and the next two members have fixed behaviour: the delay counts as passed, no time
        // is left, and marking it done does nothing.
        [Obsolete(Unsupported, error: true)]
        public static bool IsInterDelayPassed() => true;

        [Obsolete(Unsupported, error: true)]
        public static float GetInterDelayLeft() => 0;

        [Obsolete(Unsupported, error: true)]
        public static void SetInterDelayDone()
        {
        }

        // The flag is ignored. Request raises the closed event a frame after a refusal, so callers
        // that wait for the close are still released.
        [Obsolete("Ignore delay between Interstitial Ads are not supported for current version. "
            + "Please use ShowInterstitial without ignore_delay instead")]
        public static bool ShowInterstitial(bool ignore_delay) => AdsManager.Fullscreen.Request(AdType.Interstitial);

        [Obsolete("Ignore delay between Rewarded Ads are not supported for current version. "
            + "Please use ShowRewarded without ignore_delay instead", error: true)]
        public static bool ShowRewardedVideoAd(bool ignore_delay) => AdsManager.ShowRewardedVideoAd();
    }
}
