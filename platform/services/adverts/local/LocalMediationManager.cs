/*
 * Owns the three advert slots and decides whether each may show. The slots call back into this
 * object for obstacles, wording and impression counts, while the service and the application drive
 * it through Show and GetBannerView. Obstacle is the single source of that decision: it tests
 * first whether the format is enabled, then whether a full-screen advert is up, then the
 * interstitial interval. Banners skip the last two tests.
 */
using Ondrel.Engine;

namespace Ondrel.Services;

internal sealed class LocalMediationManager : IMediationManager
{
    private const string Network = "House";
    private const string DepthPreference = "AdImpressionDepth";

    private readonly ManagerBuilder _wishes;
    private readonly LocalBanner _banner;
    private readonly LocalFullscreenAd _interstitial;
    private readonly LocalFullscreenAd _rewarded;

    public LocalMediationManager(Application app, AdPreset preset, AdSettings settings, ManagerBuilder wishes)
    {
        (App, Preset, Settings, _wishes) = (app, preset, settings, wishes);
        // App must be set before the slots are made, since their constructors already post their
        // first load through it.
        HouseAd = preset.HouseAd;
        _banner = new LocalBanner(this);
        _interstitial = new LocalFullscreenAd(this, AdType.Interstitial);
        _rewarded = new LocalFullscreenAd(this, AdType.Rewarded);
        // The interval counts from the closing of an interstitial, not its opening. Subscribed
        // first, so it has restarted before the application's own handlers for Closed run.
        _interstitial.Closed += settings.RestartInterstitialInterval;
        app.PauseChanged += paused =>
        {
            if (!paused && ShowsAdsOnReturn && preset.AdsOnReturn && IsLoaded(AdType.Interstitial))
                Show(AdType.Interstitial);
        };
    }

    public Application App { get; }
    public AdPreset Preset { get; }
    public AdSettings Settings { get; }
    public HouseAd HouseAd { get; set; }
    public bool ShowsAdsOnReturn { get; set; }
    public bool IsTestMode => Preset.TestMode;
    public IFullscreenAd Interstitial => _interstitial;
    public IFullscreenAd Rewarded => _rewarded;

    /// <summary>
    /// Reads the builder itself and not a copy, so formats assigned to it after initialisation
    /// count too.
    /// </summary>
    public bool IsEnabled(AdType type) => _wishes.Formats.Contains(type);

    public bool IsLoaded(AdType type) => Obstacle(type) is null;

    public void Show(AdType type) => (type == AdType.Rewarded ? _rewarded : _interstitial).Show();

    /// <summary>
    /// There is one banner, whatever size is asked for.
    /// </summary>
    public IBannerView GetBannerView(BannerSize size) => _banner;

    public void OpenDebugger() => ReportPage.Open("Mediation debugger",
    [
        .. Enum.GetValues<AdType>().Select(type => ($"{type}", Obstacle(type) ?? "Ready")),
        ("Network", Network),
        ("House advert", HouseAd.headline),
        ("Impressions", $"{App.Preferences.GetInt(DepthPreference)}"),
        ("Test mode", $"{IsTestMode}"),
        ("Sounds muted", $"{Settings.MutedSounds}"),
        ("Extras", string.Join(", ", _wishes.Extras.Values)),
    ]);

    /// <summary>Why an advert of this format cannot be shown now; null when it can.</summary>
    public string? Obstacle(AdType type) => type switch
    {
        _ when !IsEnabled(type) => "The format is not enabled",
        AdType.Banner => null,
        _ when _interstitial.IsShowing || _rewarded.IsShowing => "Another advert is on screen",
        AdType.Interstitial when Settings.SecondsToNextInterstitial > 0 => $"Ready in {Settings.SecondsToNextInterstitial:0} s",
        _ => null,
    };

    /// <summary>
    /// Made anew for each showing, so a changed house advert appears from the next showing on.
    /// </summary>
    public AdWording Wording() => new(HouseAd, Preset.HouseAd, IsTestMode, Settings.Translate);

    public AdImpression CountImpression(AdType type)
    {
        // The depth lives in the preferences and so goes on counting across runs. Revenue is
        // worked out from it at the present rate: after 3 earlier showings at 0.01 each, this one
        // reports depth 4 and 0.04.
        var depth = App.Preferences.GetInt(DepthPreference) + 1;
        App.Preferences.SetInt(DepthPreference, depth);
        return new AdImpression(type, Network, HouseAd.headline, depth, depth * Preset.RevenuePerImpression);
    }
}
