/*
 * Checks the warning panel, the short service message and the wait for a network as a player meets
 * them, by reading the visible texts and clicking labels. Each test shows something, runs
 * simulated time so that it can open, close or count down, and then compares what is left on
 * screen. Callbacks append to _calls, so one string proves both which of them ran and in what
 * order.
 */
using System.Numerics;
using QOR;

namespace Ondrel.Framework.Tests;

public sealed class OverlayTests : IDisposable
{
    private readonly CoreHost _host = new CoreHost().Start();
    private string _calls = "";

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_panel_takes_one_answer_and_then_goes_away_even_in_a_pause()
    {
        PauseManager.SetPause(true);
        // Handlers given to OnAccept add up and run in the order of registration, hence "yes!".
        // The later click on Cancel must add nothing, because the panel has already taken its
        // answer.
        WarningPanel.Show("Sure?", false).OnAccept(() => _calls += "yes").OnAccept(() => _calls += "!").OnCancel(() => _calls += "no");
        _host.Run(0.5);

        _host.Click("OK");
        _host.Click("Cancel");
        _host.Run(1);

        Assert.Equal(("yes!", false, false), (_calls, WarningPanel.IsShown, OrderedViewsManager.IsVisibilityAny()));
        Assert.Empty(_host.App.Scenes.Persistent.FindAll<WarningPanel>());
    }

    [Fact]
    public void A_covered_panel_waits_with_its_countdown_and_is_current_again_afterwards()
    {
        var timed = WarningPanel.Show("Timed", false).HideMessage(2);
        WarningPanel.ShowPleaseWait(layer_above_fade: false);
        // Five seconds exceed the countdown of 2, so a countdown that ran on under the cover would
        // have removed the first panel by now.
        _host.Run(5);
        Assert.Equal(["Please wait"], _host.Texts());

        _host.Click(new Vector2(5, 5));
        _host.Run(2);
        Assert.Equal(["Timed"], _host.Texts());
        // With the cover gone the timed panel is current again, and a further request reuses it
        // instead of creating another.
        Assert.Same(timed, WarningPanel.ShowWarningTryLater());

        _host.Run(1.5);
        Assert.Empty(_host.Texts());
    }

    /// <summary>
    /// On Android the click opens the store and the panel stays; on Windows it opens nothing and
    /// closes the panel.
    /// </summary>
    [Theory]
    [InlineData(Platform.Android, "store", true)]
    [InlineData(Platform.Windows, "", false)]
    public void The_update_panel_leads_to_the_store_only_where_there_is_one(Platform platform, string calls, bool stays)
    {
        _host.Device.Platform = platform;
        ServiceLinks.Current.OpenStorePage = () => _calls += "store";
        WarningPanel.ShowUpdateApplication();
        _host.Run(0.5);

        _host.Click("OK");

        Assert.Equal((calls, stays), (_calls, WarningPanel.IsShown));
    }

    [Fact]
    public void Without_their_templates_the_chains_run_and_show_nothing()
    {
        ServiceTemplates.Remove("WarningPanel");
        ServiceTemplates.Remove("ServiceMessage");

        // Callers chain these calls without checking for a template, so each must still return a
        // usable panel; a null handler is accepted too.
        var panel = WarningPanel.ShowPleaseWait().SetToggle("Again").SetProgress(0.5f).OnAccept(null);
        Assert.False(panel.TryGetToggleValue(out _));
        panel.HideMessage();
        ServiceMessage.Show("Loading", 1).SetPosition(Anchor.Center);
        _host.Run(2);

        // Hiding destroys the panel but must leave the service container alive.
        Assert.Equal((true, true), (panel.IsDestroyed, ServiceContainer.gameObject.IsLive));
        Assert.Empty(_host.Texts());
        _host.AssertErrors();
    }

    [Fact]
    public void A_message_hides_on_game_time_and_a_new_one_cancels_the_countdown()
    {
        ServiceMessage.Show("First", 1);
        ServiceMessage.Show("Second", 3);
        // The first message's countdown of 1 would have hidden the second by now. Of the second's
        // 3 seconds one is left, which the pause must not use up, so 1.1 seconds after it suffice.
        _host.Run(2);
        PauseManager.SetPause(true);
        _host.Run(5);
        Assert.Equal(["Second"], _host.Texts());

        PauseManager.SetPause(false);
        _host.Run(1.1);
        Assert.Empty(_host.Texts());
    }

    [Fact]
    public void The_wait_for_a_network_explains_itself_and_ends_when_the_player_allows_carrier_data()
    {
        (_host.Device.Network, WaitAllowInternet.isUseWiFiOnly) = (Reachability.None, true);
        var wait = CoroutineHandler.Start(new WaitAllowInternet());
        _host.Run(1);
        Assert.Equal(["Waiting for network connection"], _host.Texts());

        _host.Device.Network = Reachability.CarrierData;
        _host.Run(1);
        // Carrier data alone does not end the wait while the WiFi-only choice is set; the player
        // has to switch it off and confirm.
        Assert.True(wait.IsRunning);
        _host.Click("Using WiFi only");
        _host.Click("OK");
        _host.Run(1);

        Assert.False(wait.IsRunning);
        Assert.Empty(_host.Texts());
    }
}
