/*
 * Covers the ways a game gets paused: by the player, by the window losing the foreground, and
 * through the pause panel, along with the quit box opened by Escape. Tests report window changes
 * with ReportPause and watch Time.Scale, sound and the OnPause event. The advert flag and a
 * running transition are the conditions under which some of these reactions are suppressed.
 */
using System.Numerics;
using QOR;
using QOR.ADS.Core;
using QOR.SceneManagement;

namespace Ondrel.Framework.Tests;

public sealed class PauseTests : IDisposable
{
    private const string Question = "Do you want to quit ?";

    private readonly CoreHost _host = new CoreHost().Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Minimising_stops_awaited_delays_and_sound_until_the_window_is_back()
    {
        var turn = Time.Delay(1);
        _host.App.ReportPause(true);
        // Raising the scale while minimised must not set the delay going again.
        Time.Scale = 2;
        _host.Run(5);
        Assert.Equal((false, true), (turn.IsCompleted, _host.App.Audio.Paused));

        _host.App.ReportPause(false);
        _host.Run(1);
        Assert.Equal((true, false), (turn.IsCompleted, _host.App.Audio.Paused));
    }

    [Fact]
    public void The_window_neither_lifts_the_players_pause_nor_pauses_during_an_advert()
    {
        var changes = new List<bool>();
        PauseManager.OnPause += changes.Add;

        PauseManager.SetPause(true);
        _host.App.ReportPause(true);
        _host.App.ReportPause(false);
        // The window's pause and return raise no event on top of the player's pause, so the list
        // still holds a single entry.
        Assert.Equal([true], changes);

        PauseManager.SetPause(false);
        AdsInterop.isFullscreenAdVisible = true;
        _host.App.ReportPause(true);
        Assert.Equal([true, false], changes);
    }

    /// <summary>
    /// The advert flag keeps a window pause from starting but not from ending; otherwise a game
    /// minimised before the advert would stay frozen.
    /// </summary>
    [Fact]
    public void Coming_back_while_an_advert_shows_still_lifts_the_windows_own_pause()
    {
        _host.App.ReportPause(true);
        AdsInterop.isFullscreenAdVisible = true;
        _host.App.ReportPause(false);

        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void Escape_opens_and_closes_the_quit_box_however_fast_and_accepting_quits()
    {
        _host.App.Scenes.Active.Attach(new QuitMenu());

        // No time runs between the presses, so the second hits a box still opening and the third
        // one still closing. Finding a single question a second later proves that no earlier box
        // was left behind.
        Assert.Equal([true, false, true], [Escape(), Escape(), Escape()]);
        _host.Run(1);
        Assert.Single(_host.FindAll(Question));
        Assert.False(_host.App.QuitRequested);

        _host.Click("OK");
        Assert.True(_host.App.QuitRequested);
    }

    [Fact]
    public void The_quit_box_ends_with_its_scene_and_does_not_open_during_an_advert_or_a_transition()
    {
        _host.App.Scenes.Active.Attach(new QuitMenu());
        // Scenes loaded from here on get their own menu, so the refusals below come from the
        // advert and the transition, not from a missing menu.
        _host.Furnish = scene => scene.Attach(new QuitMenu());
        Escape();
        _host.App.Scenes.Load("Game");
        _host.Run(1);
        Assert.False(_host.Shows(Question));

        AdsInterop.isFullscreenAdVisible = true;
        Assert.False(Escape());
        AdsInterop.isFullscreenAdVisible = false;
        SceneLoaderBase.SwitchToScene("MainMenu");
        Assert.False(Escape());
    }

    [Fact]
    public void The_pause_panel_follows_the_pause_and_keeps_the_screen_awake()
    {
        _host.Device.SleepTimeout = 30;
        var (blocker, body) = (new Widget(), new Label("Paused").At(Anchor.Center));
        _host.Place(new Widget { blocker, body }).Attach(new PausePanel(body, blocker));

        _host.Press(Key.Escape);
        _host.Run(0.5);
        Assert.Equal((true, 0, Device.NeverSleep), (_host.Shows("Paused"), Time.Scale, _host.Device.SleepTimeout));

        _host.Click(new Vector2(5, 5));
        _host.Run(0.5);
        // Closing by the blocker restores the sleep timeout from before the pause, here 30, and
        // not some fixed default.
        Assert.Equal((false, 1, 30), (_host.Shows("Paused"), Time.Scale, _host.Device.SleepTimeout));

        _host.Press(Key.Escape);
        // Loading a scene while paused must restore scale and timeout at once, as no time is run
        // before the check.
        _host.App.Scenes.Load("Game");
        Assert.Equal((1, 30), (Time.Scale, _host.Device.SleepTimeout));
    }

    /// <summary>
    /// Returns the state directly after the key press, without running time, so the result is the
    /// immediate reaction.
    /// </summary>
    private bool Escape()
    {
        _host.Press(Key.Escape);
        return WarningPanel.IsShown;
    }
}
