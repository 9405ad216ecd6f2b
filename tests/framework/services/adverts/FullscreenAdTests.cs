/*
 * Follows rewarded and interstitial adverts from request to closing, and checks the order in which
 * listeners and callers are told. Events and callbacks alike append a word to _heard, so one list
 * shows their sequence and also reveals a call too many. Tests that need an interstitial soon
 * after the start set its interval to zero with UsePreset, before the host starts. Time is moved
 * on by hand with Host.Run, and the adverts are closed through their buttons or Escape.
 */
using Ondrel.Services;
using QOR;
using QOR.ADS.Core;

namespace Ondrel.Framework.Tests;

public sealed class FullscreenAdTests : AdvertStory
{
    private readonly List<string> _heard = [];

    public FullscreenAdTests()
    {
        // The base class has already built the host here, but no test has started it yet, so
        // events from the first frame on are heard.
        AdsManager.OnInterstitialShown += Hear("interstitial");
        AdsManager.OnInterstitialClosed += Hear("interstitial closed");
        AdsManager.OnRewardedShown += Hear("rewarded");
        AdsManager.OnRewardedComplete += Hear("complete");
        AdsManager.OnRewardedClosed += Hear("rewarded closed");
    }

    [Fact]
    public void A_rewarded_advert_pays_everyone_who_waits_once_its_countdown_ends_even_in_a_paused_game()
    {
        StartAdverts();
        // Game time stands still from here on, so the countdown must run on a clock that ignores
        // the scale.
        Time.Scale = 0;
        AdsManager.ShowRewardedAd(Hear("paid"), Hear("failed"));
        // This request joins the advert on the screen: there is one "rewarded" in the list but
        // both callers are paid. The interstitial asked for next leaves no entry at all.
        AdsManager.ShowRewardedAd(Hear("paid too"));
        AdsManager.ShowInterstitial();
        Host.Run(2.5);
        Assert.True(Host.Shows("Reward in 3 s"));
        Assert.Equal(["rewarded"], _heard);
        Inspect("advert-rewarded");

        // Far beyond the countdown, to show that payment happens once and that the advert stays
        // until Continue is clicked.
        Host.Run(20);
        Host.Click("Continue");

        Assert.Equal(["rewarded", "paid", "paid too", "complete", "rewarded closed"], _heard);
        Assert.False(AdsInterop.isFullscreenAdVisible);
        Assert.Equal("House(Ondrel)", AdsManager.GetInfoLastActiveAd(AdType.Rewarded));
    }

    [Fact]
    public void A_reward_asked_for_during_an_interstitial_fails_at_once_and_is_not_paid_by_a_later_advert()
    {
        UsePreset(preset => preset with { InterstitialInterval = 0 });
        StartAdverts();
        AdsManager.ShowInterstitial();
        AdsManager.ShowRewardedAd(Hear("paid"), Hear("failed"));
        Host.Step();
        // The refused request gets its own "failed" and "rewarded closed" while the interstitial
        // is still up, so a closed event does not prove that the screen is free.
        Assert.Equal(["interstitial", "failed", "rewarded closed"], _heard);
        Assert.True(AdsInterop.isFullscreenAdVisible);

        Host.Click("Continue");
        // A new caller with a callback of its own: if the refused one were still waiting, "paid"
        // would turn up beside "paid later".
        AdsManager.ShowRewardedAd(Hear("paid later"));
        Host.Run(6);
        Host.Click("Continue");

        Assert.Equal(["interstitial", "failed", "rewarded closed", "interstitial closed", "rewarded", "paid later", "complete", "rewarded closed"], _heard);
        Assert.Contains(Host.Errors, entry => entry.Message == "QOR ADS ► Show Rewarded failed: Interstitial Ad already visible");
    }

    [Fact]
    public void Closed_early_it_pays_nothing_neither_then_nor_with_the_next_one()
    {
        StartAdverts();
        AdsManager.ShowRewardedAd(Hear("paid"), Hear("failed"));
        // 4.5 seconds fall just short of the countdown, which is over within the six seconds given
        // to the second advert.
        Host.Run(4.5);
        Host.Press(Key.Escape);
        Host.Run(2);
        // With no callback here, a "paid" in the list could only come from the first request. The
        // second advert is left open, so the list ends with "complete".
        AdsManager.ShowRewardedAd(null);
        Host.Run(6);

        Assert.Equal(["rewarded", "failed", "rewarded closed", "rewarded", "complete"], _heard);
    }

    [Fact]
    public void An_interstitial_closes_at_once_and_keeps_ten_minutes_from_the_start_and_from_any_advert()
    {
        StartAdverts();
        // The limit is 600 seconds: 590 after the start are too few, and 610 are enough.
        Host.Run(590);
        Assert.False(AdsManager.IsAdReady(AdType.Interstitial));
        Host.Run(20);
        LocalizationManager.SetLanguage(Languages.Language.Russian);
        Host.Step(3);
        AdsManager.ShowInterstitial();
        Inspect("advert-interstitial-russian");
        Host.Click("Продолжить");

        // Asked for right after the first, it is refused by the interval and adds only a closed
        // event, which is why that word appears twice in a row.
        AdsManager.ShowInterstitial();
        Host.Run(590);
        Assert.Equal(["interstitial", "interstitial closed", "interstitial closed"], _heard);

        AdsManager.ShowRewardedAd(null);
        Host.Click("Close");
        // 590 and 20 make 610 seconds since the interstitial, which would do by itself; the
        // rewarded advert closed 20 seconds ago has started the interval anew.
        Host.Run(20);
        Assert.False(AdsManager.IsAdReady(AdType.Interstitial));
    }

    [Theory]
    [InlineData("too early", "Ads Manager bridge not created")]
    [InlineData("desktop", "There are no adverts on the platform Windows")]
    [InlineData("format off", null)]
    public void A_refused_request_fails_and_closes_in_the_next_frame(string reason, string? error)
    {
        Host.Device.Platform = reason == "desktop" ? Platform.Windows : Platform.Android;
        UsePreset(preset => reason == "format off" ? preset with { Formats = [AdType.Banner] } : preset);
        Host.Start();
        // The manager starts by itself about five seconds in, so 4.5 comes before it and 5.5
        // after.
        Host.Run(reason == "too early" ? 4.5 : 5.5);

        AdsManager.ShowRewardedAd(Hear("paid"), Hear("failed"));
        AdsManager.ShowInterstitial();
        // Callers are not told within their own call but in the next frame, so they can finish
        // their work before a callback runs.
        Assert.Empty(_heard);
        Host.Step();

        Assert.Equal(["failed", "rewarded closed", "interstitial closed"], _heard);
        // A format left out of the preset is a choice, not an error, so its refusal stays out of
        // the log.
        if (error is null)
            Assert.Empty(Host.Errors);
        else
            Assert.Contains(error, Host.Errors[0].Message);
    }

    [Theory]
    [InlineData(AdType.Rewarded, "rewarded,refused,rewarded closed,paid,complete")]
    [InlineData(AdType.Interstitial, "interstitial,refused,rewarded closed")]
    public void A_refusal_does_not_end_an_advert_that_began_in_the_same_frame_and_is_told_to_its_caller(AdType other, string heard)
    {
        UsePreset(preset => preset with { InterstitialInterval = 0 });
        Host.Start();
        // There is no manager yet, so this request is refused. Its answer is due in the next
        // frame, by which time the advert requested below is already on the screen.
        AdsManager.ShowRewardedAd(Hear("refused paid"), Hear("refused"));
        AdsManager.CreateManager();
        if (other == AdType.Rewarded)
            AdsManager.ShowRewardedAd(Hear("paid"));
        else
            AdsManager.ShowInterstitial();
        Host.Run(1);
        Assert.True(AdsInterop.isFullscreenAdVisible);

        Host.Run(5);
        // In the rewarded case "refused" and "rewarded closed" belong to the first request; "paid"
        // and "complete" still follow, so the running advert kept its caller.
        Assert.Equal(heard, string.Join(',', _heard));
    }

    [Fact]
    public void An_advert_that_the_service_fails_to_show_releases_the_screen()
    {
        UsePreset(preset => preset with { InterstitialInterval = 0 });
        StartAdverts();
        // The shown event comes before the service is asked to show. Raising the interval inside
        // it makes the service decline at the last moment, and the closed event must then follow
        // without a click.
        AdsManager.OnInterstitialShown += () => Settings.InterstitialInterval = 600;

        AdsManager.ShowInterstitial();
        Host.Step();

        Assert.Equal(["interstitial", "interstitial closed"], _heard);
        Assert.False(AdsInterop.isFullscreenAdVisible);
        Assert.Contains(Host.Complaints, line => line.Contains("Interstitial Ad Failed to Show"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Coming_back_to_the_window_brings_an_advert_only_if_the_preset_says_so(bool onReturn)
    {
        UsePreset(preset => preset with { InterstitialInterval = 0, AdsOnReturn = onReturn });
        StartAdverts();

        Host.App.ReportPause(true);
        Host.App.ReportPause(false);

        Assert.Equal(onReturn, Host.Shows("Continue"));
    }

    [Fact]
    public void Initialisation_is_reported_to_early_and_late_listeners_and_as_shipped_nothing_is_sent()
    {
        // A web request would add its address to _heard, so the exact comparison below also proves
        // that none was sent.
        Host.App.Web.Sent += request => _heard.Add(request.Url);
        AdsManager.onMedraManagerInitialized += Hear("early");
        Host.Start().Run(6);
        // Initialisation is over by now, so a late listener has to be called on its own, and the
        // early one not again.
        AdsManager.onMedraManagerInitialized += Hear("late");
        Host.Run(1);

        Assert.Equal(["early", "late"], _heard);
    }

    private Action Hear(string what) => () => _heard.Add(what);
}
