namespace Ondrel.Services;

/// <summary>Loads and shows the adverts of one application.</summary>
public interface IMediationManager
{
    bool IsTestMode { get; }
    IFullscreenAd Interstitial { get; }
    IFullscreenAd Rewarded { get; }
    HouseAd HouseAd { get; set; }

    /// <summary>Whether an interstitial may greet a player who comes back to the application.</summary>
    bool ShowsAdsOnReturn { get; set; }

    bool IsEnabled(AdType type);

    /// <summary>Whether an advert of this format could be shown now.</summary>
    bool IsLoaded(AdType type);

    /// <summary>Shows a full-screen advert. A failure is reported in a later frame, never during this call.</summary>
    void Show(AdType type);

    IBannerView GetBannerView(BannerSize size);

    void OpenDebugger();
}
