/*
 * Follows the application from its first scene: the way to the menu, the switch that disables
 * start-up hooks, the splash, the lifetime of service components and the debug log switches. The
 * host is left unstarted in the field because settings and hooks have to be in place before Start.
 * Results are read from the scene name, the cover and the log.
 */
using QOR;
using QOR.SceneManagement;
using QOR.Utility;

namespace Ondrel.Framework.Tests;

public sealed class StartupTests : IDisposable
{
    private readonly CoreHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_shipped_settings_lead_from_the_init_scene_to_a_clear_menu_within_a_second()
    {
        QORSettings.Init();
        _host.Start("InitScene").Run(1);

        Assert.Equal(("MainMenu", 0), (_host.SceneName, _host.Cover));
        Assert.DoesNotContain(_host.Logged, entry => entry.Level > LogLevel.Info);
    }

    [Fact]
    public void With_the_gate_off_the_gated_hooks_stop_and_the_others_run()
    {
        var ungatedRan = false;
        _host.App.AfterFirstScene.Add(() => ungatedRan = true);
        QORSettings.Use(new QORSettingsData { static_awake_initialization = false });

        _host.Start("InitScene").Run(3);
        // With the gated hooks stopped nothing reacts to the window, so the time scale stays 1.
        _host.App.ReportPause(true);

        Assert.Equal(("InitScene", 1, true), (_host.SceneName, Time.Scale, ungatedRan));
        // Needed before Assert.All, which passes on an empty collection.
        Assert.NotEmpty(_host.Errors);
        Assert.All(_host.Errors, entry => Assert.Equal(("by QOR Settings.", ""), (entry.Message, entry.Exception?.StackTrace)));
    }

    [Fact]
    public void A_splash_is_handed_to_the_engine_and_any_other_first_scene_stays()
    {
        _host.Settings.splash_video_path = "intro.mp4";
        _host.Start("Game").Run(2);

        Assert.Contains(_host.Logged, entry => entry.Message.Contains("intro.mp4"));
        // Start-up leads on to the menu from InitScene; starting in Game must begin no transition.
        Assert.Equal(("Game", false), (_host.SceneName, SceneLoaderBase.IsLoadingLevel()));
    }

    [Fact]
    public void A_service_exists_once_outlives_scenes_and_comes_back_when_destroyed()
    {
        var first = _host.Start().App.Scenes.Persistent.FindAll<ApplicationEventAgent>().Single();
        // Adding a service that already exists gives back a destroyed duplicate and leaves the
        // first in charge.
        Assert.True(ServiceContainer.AddComponent<ApplicationEventAgent>().IsDestroyed);

        _host.App.Scenes.Load("Game");
        ApplicationEventAgent.Destroy(ServiceContainer.gameObject);
        // Destroying the container is refused with an error, so the same agent is still found.
        // Destroying the agent itself works, and CheckAgent then creates a new one.
        Assert.Same(first, ApplicationEventAgent.CheckAgent());

        ApplicationEventAgent.Destroy(first);
        Assert.Null(ApplicationEventAgent.Instance);
        Assert.True(ApplicationEventAgent.CheckAgent().IsLive);
        _host.AssertErrors("It is impossible to destroy a service container!");
    }

    [Fact]
    public void Plain_lines_follow_the_switch_of_their_area_and_warnings_do_not()
    {
        QORDebug.SceneLoader.Log("off by default");
        _host.Settings.scene_loader_debug = true;
        QORDebug.SceneLoader.Log("on by setting");
        // The explicit switch overrides the setting, which is still true here. Warnings pass
        // regardless.
        QORDebug.SceneLoader.SetEnabled(false);
        QORDebug.SceneLoader.Log("forced off");
        QORDebug.SceneLoader.Warning("always");

        Assert.Equal(["QOR SceneLoader ► on by setting", "QOR SceneLoader ► always"], _host.Logged.Select(entry => entry.Message));
    }
}
