using Interface;
using Ondrel.Engine;
using Ondrel.Storage;
using Ondrel.Tools;
using Ondrel.Tools.Simulate;
using Saves = Ondrel.SaveSystem.Controller;

namespace Ondrel.Tests;

public sealed class KilledWhileANewGameLoadsTests : IDisposable
{
    private const int FramesIntoTheGame = 30;

    private readonly GameDriver _game = new(prepare: fresh => fresh.App.Preferences.SetInt(Tutorial.TutorialContoller.DonePreference, 1));

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// After each frame from the click on the start to well into the new game, the disk is read as the next start would
    /// read it: what it holds must be the old game with its price unpaid, or the new game paid for.
    /// </summary>
    [Theory]
    [InlineData(Saves.CampaignGamePath)]
    [InlineData(Saves.SandboxGamePath)]
    public void A_kill_at_any_moment_of_a_new_game_loading_leaves_the_old_game_unpaid_or_the_new_one_paid_for(string path)
    {
        var campaign = path == Saves.CampaignGamePath;
        if (campaign)
            _game.StartCampaign();
        else
            _game.Press("Play sandbox").Press("Sandbox_Players_Key").Press("France_Key").Press("Start_Game_Key").WaitForScene(GameScene.Name);
        _game.CloseWindows().CloseWindows().Press("End_Turn_Key").Press("Yes_Key").WaitForTurn().ReturnToMenu();
        var old = OnDisk(path);
        Assert.Equal((2800, 9, 2), old);

        if (campaign)
            _game.PressCampaign();
        else
            _game.Press("Play sandbox").Press("New_Game_Key").Press("Sandbox_Players_Key").Press("France_Key");
        _game.Click(_game.Find(campaign ? "New_Game_Key" : "Start_Game_Key"));

        HashSet<(int Coins, int Lives, int Round)> seen = [OnDisk(path)];
        for (var framesLeft = FramesIntoTheGame; framesLeft > 0;)
        {
            _game.Step();
            seen.Add(OnDisk(path));
            if (_game.App.Scenes.Active.Name == GameScene.Name)
                framesLeft--;
        }

        Assert.Equal([old, (2600, 8, 1)], seen);
        Assert.Empty(_game.Errors);
    }

    /// <summary>What a fresh start would find: the profile's coins and lives, and the saved game's round (0 for none).</summary>
    private (int Coins, int Lives, int Round) OnDisk(string path)
    {
        var folder = _game.App.Folders.Data;
        var log = new ErrorLog();
        var files = new PlayerFiles(folder, new Preferences(folder), ShippedWorld.World, log);
        files.Player.LoadData(_game.Calendar.GetLocalNow().DateTime);
        var round = files.Saves.LoadObject(path, out SaveSystem.GameData saved) ? saved.Round : 0;
        Assert.Empty(log.Errors);
        return (files.Player.Coins, files.Player.Lives, round);
    }
}
