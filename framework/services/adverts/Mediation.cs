/*
 * Makes the mediation manager and connects its events to the classes that act on them. Create
 * prepares the service's settings, asks Initialize for a manager, then wires the banner, the
 * fullscreen adverts and the analytics. Fullscreen follows interstitial and rewarded adverts to
 * their close, while bannerLifecycle decides when the banner shows and switches it through
 * AdsManager. Impressions of the three formats are saved in the preferences and passed to
 * RevenueLevelAnalytics.
 */
using Ondrel.Services;
using QOR.ADS.Core;
using QOR.Utility;

namespace QOR.ADS;

/// <summary>An application's connection to the advert service: it makes the manager and listens to it.</summary>
internal sealed class Mediation
{
    public const string lastNetworkPrefs = "LastActiveNetwork";

    private const string DataProcessingExtra = "audience_network_data_processing";
    private const string AdvertiserTrackingExtra = "audience_network_advertiser_tracking";

    private bool _attempted;

    public static IAdService Service => OutsideServices.Current.Adverts;

    public IMediationManager? current { get; private set; }
    public IBannerView? bannerView { get; private set; }
    /// <summary>
    /// The parameterless constructor would ask AdsManager for a predecessor, and the first
    /// lifecycle has none, so null is passed openly.
    /// </summary>
    public BaseBannerLifecycle bannerLifecycle { get; set; } = new SmallBannerAdLifecycle(predecessor: null);
    public FullscreenAds Fullscreen { get; } = new();
    public Action? medraInitializationEvent { get; set; }
    public SafeEvent<Action> bannerShownEvent { get; set; } = new();
    public SafeEvent<Action> bannerHiddenEvent { get; set; } = new();

    public void Create()
    {
        if (_attempted)
            return;

        // This is set before the attempt, so a failed initialization is not repeated by later
        // calls; current then stays null.
        _attempted = true;
        Service.Settings.RestartInterstitialInterval();
        Service.Settings.EventsOnMainThread = true;
        Service.Settings.InterstitialForCheaperVideo = true;
        Service.Settings.Translate = english => LocalizationManager.GetString(english, english);
        if (Initialize(medraInitializationEvent, out var bannerSize) is not { } manager)
            return;

        current = manager;
        // The listeners have gone to the builder by now. Later ones take the other branch of
        // AddInitializationListener.
        medraInitializationEvent = null;
        AdsInterop.OnMuteSoundsChanged += AdsManager.CallMuteSoundsChanged;
        // The event tells only of later changes, so the present setting is passed on by hand.
        AdsManager.CallMuteSoundsChanged(AdsInterop.muteSounds);
        bannerView = manager.GetBannerView(bannerSize);
        bannerView.Impression += CallbackBannerImpression;
        bannerView.FailedToLoad += error => QORDebug.ADS.Log("Callback Banner Ad Failed to Show with error: " + error);
        manager.Interstitial.Impression += CallbackSaveImpression;
        manager.Rewarded.Impression += CallbackSaveImpression;
        Fullscreen.ListenTo(manager);
        manager.ShowsAdsOnReturn = true;

        RevenueLevelAnalytics.Init();
        if (!manager.IsTestMode)
            QORDebug.ADS.Guard("Last Page Ad", LastPageAd.Init);
        // This has to follow the creation of the banner view, because IsAllowedToShow refuses
        // every lifecycle until there is one.
        bannerLifecycle.RestoreImpression();
    }

    public void AddInitializationListener(Action listener)
    {
        // Once there is a manager, a late listener goes to the service with a builder of its own.
        // The manager and size that come back are dropped, and current stays as it is.
        if (current is null)
            medraInitializationEvent += listener;
        else
            Initialize(listener, out _);
    }

    /// <summary>
    /// Without a view even a request to show raises the hidden event. Listeners are called before
    /// the view itself is switched.
    /// </summary>
    public void SetBannerActive(bool active)
    {
        (active && bannerView is not null ? bannerShownEvent : bannerHiddenEvent).Invoke();
        bannerView?.Active = active;
    }

    /// <summary>Asks the service for its manager; null, with the reason logged, when it has none to give.</summary>
    private static IMediationManager? Initialize(Action? completed, out BannerSize bannerSize)
    {
        var builder = Service.CreateBuilder();
        // The size must be read before the builder's own is overwritten below. Where none was
        // chosen, the caller gets the standard banner.
        bannerSize = builder.BannerSize == BannerSize.NotChosen ? BannerSize.Banner : builder.BannerSize;

        // The lifecycle decides when the banner shows, so the service must not bring one of its own.
        builder.BannerSize = BannerSize.NotChosen;
        builder.Formats = Service.DefaultFormats;
        builder.Extras[DataProcessingExtra] = "LDU";
        builder.Extras[AdvertiserTrackingExtra] = Service.Settings.UserConsent == ConsentStatus.Denied ? "0" : "1";
        builder.Completed = completed;
        try
        {
            return builder.Initialize();
        }
        catch (NotSupportedException error)
        {
            // An unsupported service is an expected outcome, so its message is enough; other
            // failures are logged with the whole exception. Both end in null.
            QORDebug.ADS.Error(error.Message);
        }
        catch (Exception error)
        {
            QORDebug.ADS.Exception("Initialization", error);
        }

        return null;
    }

    private static void CallbackBannerImpression(AdImpression impression)
    {
        QORDebug.ADS.Log("Callback Banner Ad Shown");
        CallbackSaveImpression(impression);
    }

    private static void CallbackSaveImpression(AdImpression impression)
    {
        // The impression's type is part of the key, so each type remembers its own latest network.
        Application.Current.Preferences.SetString(lastNetworkPrefs + impression.Type, impression.Source);
        RevenueLevelAnalytics.Collect(impression);
    }
}
