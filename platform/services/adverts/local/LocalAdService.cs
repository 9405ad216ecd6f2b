/*
 * Serves adverts from the preset alone, through one manager that is made on demand. A builder from
 * CreateBuilder carries the caller's wishes back into Initialize, which makes the manager on the
 * first successful call and returns that same one afterwards; until then FindManager gives null.
 * The settings are filled from the preset once and shared with the manager, so a change to them
 * takes effect in adverts already set up.
 */
using Ondrel.Engine;

namespace Ondrel.Services;

/// <summary>An advert service with no network behind it: every format shows the house advert.</summary>
public sealed class LocalAdService(Application app, AdPreset preset) : IAdService
{
    private LocalMediationManager? _manager;

    public string Version => "1.0 local";

    public AdSettings Settings { get; } = new(app.Clock)
    {
        InterstitialInterval = preset.InterstitialInterval,
        BannerRefreshInterval = preset.BannerRefreshInterval,
        DebugMode = preset.DebugMode,
        UserConsent = preset.Consent,
        TaggedAudience = preset.Audience,
    };

    public IReadOnlyList<AdType> DefaultFormats => preset.Formats;

    public int ManagerCount => 1;

    public ManagerBuilder CreateBuilder() => new(Initialize) { BannerSize = BannerSize.Banner, Formats = preset.Formats };

    public IMediationManager? FindManager(int index) => index == 0 ? _manager : null;

    public void ValidateIntegration()
    {
        var advert = _manager?.HouseAd ?? preset.HouseAd;
        (string Name, bool Holds)[] checks =
        [
            ("The platform has adverts", app.Device.IsMobile),
            ("The preset allows a format", preset.Formats.Count > 0),
            ("The manager is initialised", _manager is not null),
            ("The house advert has a headline", advert.headline.Length > 0),
            ("Its pictures can be found", AdPicture.CanBeFound(advert.imageURL) && AdPicture.CanBeFound(advert.iconURL)),
            ("Test mode is off", !preset.TestMode),
        ];
        ReportPage.Open("Integration check", [.. checks.Select(check => (check.Name, check.Holds ? "Yes" : "NO"))]);
    }

    private LocalMediationManager Initialize(ManagerBuilder builder)
    {
        if (!app.Device.IsMobile)
            throw new NotSupportedException($"There are no adverts on the platform {app.Device.Platform}.");

        // Only the first builder shapes the manager. The formats, extras and banner size of a
        // later one are ignored, though its completion is still reported.
        if (_manager is null)
        {
            _manager = new LocalMediationManager(app, preset, Settings, builder);
            // A builder starts with a banner size, so the banner comes on unless the caller set
            // NotChosen; if the banner format is not enabled, it stays off.
            if (builder.BannerSize != BannerSize.NotChosen)
                _manager.GetBannerView(builder.BannerSize).Active = true;
        }

        // Posted instead of called, so that the caller already holds the returned manager when the
        // completion runs.
        if (builder.Completed is { } completed)
            app.MainThread.Post(() => Log.GuardEach(completed));
        return _manager;
    }
}
