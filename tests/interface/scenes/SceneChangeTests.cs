/*
 * Checks changes of scene at awkward moments: leaving while the computer plays, and loading a save
 * that cannot be read. The scene changes are started by direct calls, and the driver then runs
 * frames until the awaited scene is there.
 */
using Interface;
using Ondrel.Engine;
using Ondrel.Tools;
using Utils;
using Game = Ondrel.Gameplay.Controller;
using Saves = Ondrel.SaveSystem.Controller;

namespace Ondrel.Tests;

public sealed class SceneChangeTests : IDisposable
{
    private readonly GameDriver _game = new GameDriver().StartSandbox("France");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Leaving_in_the_middle_of_the_computers_turns_ends_the_game_once_and_it_continues_from_its_last_save()
    {
        var ended = 0;
        Game.OnSessionEnded += _ => ended++;
        var gold = _game.Player.Gold;
        // Not awaited, so that three frames later the computer's turns are still under way.
        _game.Session.EndPlayerTurn().Forget();
        _game.Run(3);

        TransitionController.Instance.OpenMenuScene();
        // Asked for twice, yet the session may end only once.
        TransitionController.Instance.OpenMenuScene();
        // The extra frames give anything left of the abandoned turn time to show itself as an
        // error.
        _game.WaitForScene(MenuScene.Name).Run(40);
        Game.LoadSessionAsync(Saves.SandboxGamePath).Forget();
        _game.WaitForScene(GameScene.Name);

        // Round 1 and the gold noted before show that the unfinished turn was not saved.
        Assert.Equal((1, 1, gold, false), (ended, _game.Session.Round, _game.Player.Gold, _game.Session.NewSession));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void An_unreadable_save_leaves_the_player_in_their_game_and_says_so()
    {
        var session = _game.Session;
        File.WriteAllText(Path.Combine(_game.App.Folders.Data, Saves.SandboxGamePath), "AAAA");

        Game.ReloadSession();
        _game.WaitForScene(GameScene.Name);

        Assert.True(_game.ShowsText("Save_Unreadable_Key"));
        _game.Press("Ok_Key");
        // The very same session object must go on, not a copy loaded anew.
        Assert.Same(session, _game.Session);
        Assert.False(session.IsAbandoned);
    }
}
