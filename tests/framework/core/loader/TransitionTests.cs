/*
 * Drives scene transitions on a test host and checks the order of events behind the fade cover,
 * the reported progress, and how a transition is held, stopped, refused or redirected. A test
 * first registers loadables, offers or listeners, then starts a switch, advances simulated time
 * with Run, Step or FinishTransition, and reads the scene name and the cover, where 1 is dark and
 * 0 is clear. The class is itself the fade receiver, and Note collects events in _steps. xUnit
 * creates a new instance for each case, so host and list start fresh.
 */
using QOR;
using QOR.ADS.Core;
using QOR.SceneManagement;

namespace Ondrel.Framework.Tests;

public sealed class TransitionTests : IDisposable, IFadeCallbackReceiver
{
    private readonly CoreHost _host = new CoreHost().Start();
    private readonly List<string> _steps = [];

    public void Dispose() => _host.Dispose();

    void IFadeCallbackReceiver.OnScreenBeganToGetDark() => Note("darkening");

    void IFadeCallbackReceiver.OnScreenBecameFullyVisible() => Note("clear");

    /// <summary>
    /// Each note carries the scene current at that moment. A direct switch still reports MainMenu
    /// while offers and loadables run, whereas the switch via empty has already left it and reports
    /// None. The cover must read 1 from "obscured" to "built", so the exchange of scenes stays out
    /// of sight.
    /// </summary>
    [Theory]
    [InlineData(false, "MainMenu")]
    [InlineData(true, "None")]
    public void Everything_between_darkening_and_clearing_happens_in_order_behind_the_cover(bool viaEmpty, string between)
    {
        ServiceFade.AddReceiver(this);
        SceneLoaderBase.OnScreenObscured += () => Note("obscured");
        SceneLoaderBase.AddOffer(new FakeOffer(1, () => Note("offer")));
        new FakeLoadable("texts") { OnStart = () => Note("loadable") }.LoadForNextScene();
        _host.Furnish = _ => Note("built");

        _ = viaEmpty ? SceneLoaderBase.SwitchViaEmpty("Game") : SceneLoaderBase.SwitchToScene("Game");
        _host.FinishTransition();

        Assert.Equal(
            ["darkening MainMenu 0", "obscured MainMenu 1", $"offer {between} 1", $"loadable {between} 1", "built Game 1", "clear Game 0"],
            _steps);
        _host.AssertErrors();
    }

    [Fact]
    public void Each_loadable_fills_its_share_of_the_progress_even_when_a_listener_throws()
    {
        var (progress, atSecond) = (new List<float>(), 0f);
        // The throwing listener is subscribed first on purpose: if its exception ended the
        // notification, progress.Add behind it would receive nothing.
        SceneLoaderBase.OnLoadProgressChange += _ => throw new InvalidOperationException();
        SceneLoaderBase.OnLoadProgressChange += progress.Add;
        new FakeLoadable("first", seconds: 1).LoadForNextScene();
        new FakeLoadable("second", seconds: 1) { OnStart = () => atSecond = progress[^1] }.LoadForNextScene();

        SceneLoaderBase.SwitchToScene("Game");
        _host.FinishTransition();

        // Read from the end, the loadables bring the value to about 1, then it drops to 0.05
        // before the final 1. Progress therefore does not simply rise over a whole transition.
        Assert.Equal((0.01f, 0.05f, 1), (progress[0], progress[^2], progress[^1]));
        // Two loadables of equal length take half of the range each, so the second starts near
        // 0.5.
        Assert.Equal(0.5, atSecond, tolerance: 0.02);
        Assert.Equal(1, progress[^3], tolerance: 0.02);
    }

    [Fact]
    public void A_held_scene_waits_behind_the_cover_and_other_transitions_are_refused()
    {
        var transition = SceneLoaderBase.SwitchToScene("Game")!.AllowSceneActivation(false);
        _host.Run(10);
        Assert.Equal(("MainMenu", 1), (_host.SceneName, _host.Cover));
        // A request made during a transition returns the running one, not null. Null is the answer
        // further down, for a transition that was already used and for the scene None.
        Assert.Same(transition, SceneLoaderBase.SwitchToScene("Promo"));

        transition.AllowSceneActivation();
        _host.FinishTransition();

        Assert.Equal("Game", _host.SceneName);
        Assert.Null(SceneLoaderBase.ApplyTransition(transition));
        Assert.Null(SceneLoaderBase.SwitchToScene("None"));
        _host.AssertErrors("There is still a transition", "cannot be reused", "Switch to Null scene is impossible!");
    }

    [Theory]
    [InlineData(0)]
    [InlineData(0.2)]
    [InlineData(1)]
    public void A_stopped_transition_clears_the_screen_and_its_download_message_and_goes_nowhere(double stoppedAfter)
    {
        // The loadable needs 2 seconds, so stops after 0, 0.2 and 1 come before it can finish.
        new FakeLoadable("slow", seconds: 2) { Bytes = 3072 }.LoadForNextScene();
        SceneLoaderBase.SwitchToScene("Game");
        _host.Run(stoppedAfter);

        TransitionHandler.Stop();
        Assert.Equal((0, false), (_host.Cover, SceneLoaderBase.IsLoadingLevel()));
        Assert.Empty(_host.Texts());
        // Longer than the rest of the load, so a switch that was only delayed by the stop would
        // show here.
        _host.Run(5);
        Assert.Equal("MainMenu", _host.SceneName);

        SceneLoaderBase.SwitchToScene("Promo");
        _host.FinishTransition();
        Assert.Equal("Promo", _host.SceneName);
    }

    [Fact]
    public void A_missing_target_leads_to_the_first_scene_and_without_that_the_screen_stays_covered()
    {
        // Leaving MainMenu first makes the later arrival there proof of the fallback.
        _host.App.Scenes.Load("Game");
        SceneLoaderBase.SwitchToScene("Atlantis");
        _host.FinishTransition();
        Assert.Equal("MainMenu", _host.SceneName);

        _host.Settings.first_scene_name = "Lemuria";
        SceneLoaderBase.SwitchToScene("Atlantis");
        // Runs a fixed time because this transition is expected to stay behind the cover.
        _host.Run(5);
        Assert.Equal((1, true), (_host.Cover, WarningPanel.IsShown));
        _host.AssertErrors("First scene Lemuria are not found.");
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void An_advert_holds_the_transition_while_it_shows_but_not_when_it_never_does(bool simulated, bool shows)
    {
        SceneLoaderBase.AddOffer(new FakeOffer(1, ShowAdvert));
        _ = simulated ? SceneLoaderBase.SimulateTransition(() => { }, () => ShowAdvert()) : SceneLoaderBase.SwitchToScene("Game");

        // One second before the patience runs out both cases still wait. After 30 more seconds the
        // transition is held only if the advert became visible, and clearing the flag then
        // releases it.
        _host.Run(TransitionHandler.AdvertPatience - 1);
        Assert.True(SceneLoaderBase.IsLoadingLevel());
        _host.Run(30);
        Assert.Equal(shows, SceneLoaderBase.IsLoadingLevel());

        AdsInterop.isFullscreenAdVisible = false;
        _host.Run(1);
        Assert.Equal((simulated ? "MainMenu" : "Game", 0), (_host.SceneName, _host.Cover));

        OfferReply ShowAdvert()
        {
            // The reply announces an advert in both cases, but the visible flag rises a second
            // later or not at all.
            if (shows)
                this.Invoke(() => AdsInterop.isFullscreenAdVisible = true, 1);
            return OfferReply.ShowWithAds;
        }
    }

    [Fact]
    public void A_transition_runs_during_a_pause_and_without_a_fade_template()
    {
        ServiceTemplates.Remove("FadeScreen");
        ServiceFade.AddReceiver(this);
        PauseManager.SetPause(true);

        SceneLoaderBase.SwitchToScene("Game");
        _host.FinishTransition();

        // With no template the cover stays at 0, yet both callbacks arrive and the switch
        // completes, even though the game is paused.
        Assert.Equal(["darkening MainMenu 0", "clear Game 0"], _steps);
        Assert.Contains(_host.Logged, entry => entry.Message == "QOR.ServiceFade: Prefab not found to path FadeScreen");
    }

    [Fact]
    public void An_interrupted_fade_is_called_back_at_once_and_the_next_goes_on_from_there()
    {
        ServiceFade.FadeScreen(1, 1, () => Note("first"));
        _host.Step(15);
        ServiceFade.FadeScreen(0, 1, () => Note("second"));
        _host.Step(30);
        // Fifteen steps of a one-second fade reach 0.25, so 60 steps make a second. The second
        // fade spends its full second on the remaining way: after 30 steps half of 0.25 is left,
        // 0.125.
        Assert.Equal(0.125, _host.Cover, tolerance: 0.02);

        _host.Run(2);
        Assert.Equal(["first MainMenu 0.25", "second MainMenu 0"], _steps);
    }

    private OfferReply Note(string step)
    {
        // Rounding to quarters hides frame-level differences, for example 0.98 * 4 = 3.92 becomes
        // 4 and is written as 1. The invariant format keeps the decimal point under any culture.
        _steps.Add(FormattableString.Invariant($"{step} {_host.SceneName} {Math.Round(_host.Cover * 4) / 4}"));
        // The reply lets the same helper serve as the callback of a FakeOffer; other callers
        // ignore it.
        return OfferReply.Skipped;
    }
}
