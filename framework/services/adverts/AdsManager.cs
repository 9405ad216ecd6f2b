using System.Collections;
using System.Numerics;
using Ondrel.Services;
using QOR.ADS;
using QOR.ADS.Core;
using QOR.Utility;

namespace QOR;

/// <summary>The one door to advertising. Nothing here throws: a refusal is logged, and the closed event follows it.</summary>
public class AdsManager
{
    private const float CreationDelay = 5;

    protected AdsManager()
    {
    }

    public static event Action OnBannerShown
    {
        add => Mediation.bannerShownEvent += value;
        remove => Mediation.bannerShownEvent -= value;
    }

    public static event Action OnBannerHidden
    {
        add => Mediation.bannerHiddenEvent += value;
        remove => Mediation.bannerHiddenEvent -= value;
    }

    public static event Action OnInterstitialShown
    {
        add => Fullscreen.interstitialShowEvent += value;
        remove => Fullscreen.interstitialShowEvent -= value;
    }

    public static event Action OnInterstitialClosed
    {
        add => Fullscreen.interstitialClosedEvent += value;
        remove => Fullscreen.interstitialClosedEvent -= value;
    }

    public static event Action OnRewardedShown
    {
        add => Fullscreen.rewardedShowEvent += value;
        remove => Fullscreen.rewardedShowEvent -= value;
    }

    public static event Action OnRewardedComplete
    {
        add => Fullscreen.rewardedCompletedEvent += value;
        remove => Fullscreen.rewardedCompletedEvent -= value;
    }

    public static event Action OnRewardedClosed
    {
        add => Fullscreen.rewardedClosedEvent += value;
        remove => Fullscreen.rewardedClosedEvent -= value;
    }

    /// <summary>A listener who comes after the initialisation is told too.</summary>
    public static event Action onMedraManagerInitialized
    {
        add => Mediation.AddInitializationListener(value);
        remove => Mediation.medraInitializationEvent -= value;
    }

    /// <summary>Null until <see cref="CreateManager"/> has succeeded.</summary>
    public static IMediationManager? current => Mediation.current;

    public static BaseBannerLifecycle smallBannerLifecycle => Mediation.bannerLifecycle;

    internal static Mediation Mediation => Application.Current.Service<Mediation>();

    internal static FullscreenAds Fullscreen => Mediation.Fullscreen;

    /// <summary>The start-up hook. The service is set up a few seconds later, so that it does not slow the start.</summary>
    public static void AwakeManager()
    {
        AwakeStatic.Done(typeof(AdsManager));
        QORDebug.ADS.SetEnabled(Mediation.Service.Settings.DebugMode);
        DelayedCallHandler.DelayedCallScaled(CreateManager, CreationDelay, undestroyable: true);
    }

    public static void CreateManager() => Mediation.Create();

    public static void ShowInterstitial() => Fullscreen.Request(AdType.Interstitial);

    /// <summary>At most one of the two callbacks runs: <paramref name="success"/> when the reward is earned.</summary>
    public static void ShowRewardedAd(Action? success, Action? fail = null) => Fullscreen.RequestRewarded(success, fail);

    public static bool ShowRewardedVideoAd() => Fullscreen.Request(AdType.Rewarded);

    /// <summary>True when the request is taken; a refusal raises no closed event.</summary>
    public static bool ShowInternal(AdType type) => Fullscreen.Show(type);

    public static bool IsAdReady(AdType type) => (type == AdType.Banner ? Mediation.bannerView?.IsReady : current?.IsLoaded(type)) == true;

    public static bool IsAdsProcessing(AdType type) => current?.IsEnabled(type) == true;

    /// <summary>True during any full-screen advert.</summary>
    public static bool IsDisplayedInterstitial() => AdsInterop.isFullscreenAdVisible;

    /// <inheritdoc cref="IsDisplayedInterstitial"/>
    public static bool IsDisplayedRewardedVideo() => AdsInterop.isFullscreenAdVisible;

    public static void ResetLastInterstitialTime() => Mediation.Service.Settings.RestartInterstitialInterval();

    /// <summary>Forces the banner visible until the end of the scene.</summary>
    public static void ShowSmallBanner() => smallBannerLifecycle.Show();

    public static void ShowSmallBanner(BannerPosition position) => smallBannerLifecycle.OverrideSettings(true, position);

    public static void HideSmallBanner() => smallBannerLifecycle.Hide();

    public static void SetBannerPosition(BannerPosition position) => smallBannerLifecycle.SetPositionInternal(position);

    /// <summary>Forgets what was forced, and goes by the scene's rules again.</summary>
    public static void RefreshSmallBannerForCurrentScene() => smallBannerLifecycle.RefreshForCurrentScene();

    public static bool GetBannerVisible() => smallBannerLifecycle.IsVisible();

    public static BannerSize GetAdSize() => Mediation.bannerView?.Size ?? BannerSize.Banner;

    public static BannerPosition GetAdPos() => Mediation.bannerView?.Position ?? BannerPosition.BottomCenter;

    public static Vector2 GetBannerSizeInPX() => Mediation.bannerView?.SizeInPixels ?? Vector2.Zero;

    /// <summary>The network that served the last advert of a format; empty when there was none.</summary>
    public static string GetInfoLastActiveAd(AdType type) => Application.Current.Preferences.GetString(Mediation.lastNetworkPrefs + type);

    public static void CallMuteSoundsChanged(bool mute)
    {
        QORDebug.ADS.Log($"Call Mute Sounds Changed to {mute}");
        Mediation.Service.Settings.MutedSounds = mute;
    }

    internal static void SetBannerActiveInternal(bool active) => Mediation.SetBannerActive(active);

    /// <summary>Holds a scene transition until the user has answered a consent dialogue, and then starts the adverts.</summary>
    public sealed class PauseSceneLoadingToConsent : ILoadable
    {
        public string identifier => "UserConsentDialog";
        public bool isDone { get; set; }
        public bool keepWaiting => !isDone;
        public float progress => 0.2f;

        public void OnConsent()
        {
            isDone = true;
            CatchedException.Guard("Init Ads Manager", CreateManager);
        }

        public string GetProgressBytesString() => "";

        public IEnumerator GetEnumerator()
        {
            while (keepWaiting)
                yield return null;
        }

        public void Dispose()
        {
        }
    }
}
