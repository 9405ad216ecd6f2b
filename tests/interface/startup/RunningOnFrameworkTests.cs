/*
 * Runs the app on the headless host or the game driver to check what surrounds play: the way from
 * the first scene to the menu, pausing, the Escape key and clearing the stored data. Frames pass
 * only when a test asks for them, so each one decides how far the game gets before it looks.
 */
using Interface;
using Ondrel.Engine;
using Ondrel.Tools;
using QOR;
using QOR.SceneManagement;

namespace Ondrel.Tests;

public sealed class RunningOnFrameworkTests
{
    [Fact]
    public void The_loader_goes_from_the_init_scene_to_a_menu_that_takes_clicks()
    {
        using var host = new HeadlessHost();
        GameApp.Start(host.App);
        Assert.Equal("InitScene", SceneLoaderBase.GetCurrentSceneName());

        // The menu being active is not enough: the fade must also be over.
        host.RunUntil(() => host.App.Scenes.Active.Name == MenuScene.Name && ServiceFade.Instance is { IsLive: false });

        Assert.Equal(MenuScene.BuildIndex, host.App.Scenes.Active.BuildIndex);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Minimising_holds_the_computer_players_and_the_sound()
    {
        using var game = new GameDriver().StartSandbox("France");
        game.Session.EndPlayerTurn().Forget();
        game.Run(2);

        game.App.ReportPause(true);
        // One frame lets the pause take hold before the country to compare with is noted.
        game.Step();
        var moving = game.Session.CurrentCountryTurn;
        game.Run(10);
        // After ten more frames the same country is still to move, while the simulation counts as
        // running: it is held, not ended.
        Assert.Equal((moving, true, true), (game.Session.CurrentCountryTurn, game.Session.IsSimulating, game.App.Audio.Paused));

        game.App.ReportPause(false);
        game.WaitForTurn();
        Assert.Equal((game.Country("France"), false), (game.Player, game.App.Audio.Paused));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_opens_and_closes_the_quit_box(bool inGame)
    {
        // The box must work in the menu as well as over a running game.
        using var game = inGame ? new GameDriver().StartSandbox("France") : new GameDriver();

        game.Press(Key.Escape);
        Assert.True(game.Settle().Shows("WarningPanel"));
        game.Press(Key.Escape);
        Assert.False(game.Settle().Shows("WarningPanel"));
    }

    [Fact]
    public void A_game_saved_after_Clear_data_is_readable_at_the_next_start()
    {
        using var data = new TemporaryFolder();
        // The inner scope disposes of the first game before another opens the same folder.
        using (var game = new GameDriver(dataFolder: data.Path))
        {
            game.Profile.SetGold(111, autoSave: true);
            OpenHiddenMenu(game).Press("Clear data");
            Assert.False(game.App.Preferences.HasKey("ek"));

            game.Press("Close").WaitForScene(MenuScene.Name);
            // A different amount from the 111 before the clearing, so the restart shows which of
            // the two saves it read.
            game.Profile.SetGold(222, autoSave: true);
            Assert.True(game.StartSandbox("France").Session.SaveSessionData());
        }

        using var restarted = new GameDriver(dataFolder: data.Path);
        Assert.Equal(222, (int)restarted.Profile.Coins);
        var saves = Data.DataController.Instance.Saves;
        Assert.True(saves.LoadObject<SaveSystem.GameData>(SaveSystem.Controller.SandboxGamePath, out _));
    }

    private static GameDriver OpenHiddenMenu(GameDriver game)
    {
        // Six presses on the version label bring up the prompt into which the code is typed.
        for (var click = 0; click < 6; click++)
            game.Press(nameof(VersionLabel));

        game.Type(QORSettings.settings.hidden_menu_code);
        return game.Press("Enter");
    }
}
