using Ondrel.Engine;

namespace Ondrel.Services;

/// <summary>What may be changed in the advert service while it runs.</summary>
public sealed class AdSettings(Clock clock)
{
    private double _intervalBegan = clock.UnscaledNow;

    /// <summary>The least seconds between two interstitials.</summary>
    public int InterstitialInterval { get; set; }

    /// <summary>The seconds after which a banner on screen counts as a new one; 0 for never.</summary>
    public int BannerRefreshInterval { get; set; }

    public bool DebugMode { get; set; }
    public bool MutedSounds { get; set; }
    public bool EventsOnMainThread { get; set; }

    /// <summary>Lets an interstitial stand in for a rewarded advert that would pay less.</summary>
    public bool InterstitialForCheaperVideo { get; set; }

    public ConsentStatus UserConsent { get; set; }
    public Audience TaggedAudience { get; set; }

    /// <summary>Turns the English words on and around an advert into the player's language.</summary>
    public Func<string, string> Translate { get; set; } = english => english;

    public double SecondsToNextInterstitial => Math.Max(_intervalBegan + InterstitialInterval - clock.UnscaledNow, 0);

    public void RestartInterstitialInterval() => _intervalBegan = clock.UnscaledNow;
}
