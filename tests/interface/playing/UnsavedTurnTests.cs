using Interface;
using Localization;
using Ondrel.Engine;
using Ondrel.Engine.Tests;
using Ondrel.Tools;
using Saves = Ondrel.SaveSystem.Controller;

namespace Ondrel.Tests;

public sealed class UnsavedTurnTests : IDisposable
{
    private readonly RefusingDisk _disk = new(LocalDisk.Instance);
    private readonly GameDriver _game;

    public UnsavedTurnTests()
    {
        _game = new(prepare: fresh =>
        {
            fresh.App.Preferences.SetInt(Tutorial.TutorialContoller.DonePreference, 1);
            fresh.App.Provide<IDisk>(_disk);
        });
        _game.StartSandbox("France");
    }

    public void Dispose() => _game.Dispose();

    /// <summary>Told at the first turn that is not saved, with why, and not again while it lasts nor once saving works again.</summary>
    [Fact]
    public void A_turn_that_cannot_be_saved_is_told_once_with_why_and_the_game_plays_on()
    {
        _disk.Refuse(DiskCall.Create, JointWrite.DraftPath(Saves.SandboxGamePath), error: () => new UnauthorizedAccessException("Denied."));
        var why = $"{_game.Translate("Disk_Denied_Key").WithValue(DiskNotice.Shown(_game.App.Folders.Data))} {_game.Translate("Play_On_Unsaved_Key")}";

        Assert.Equal([_game.Translate("Game_Save_Failed_Key"), why], EndTurn());
        Assert.Empty(EndTurn());
        _disk.Forgive();
        Assert.Empty(EndTurn());

        Assert.True(_game.App.Require<Data.DataController>().Saves.LoadObject(Saves.SandboxGamePath, out SaveSystem.GameData saved));
        Assert.Equal((4, 4), (_game.Session.Round, saved.Round));
    }

    /// <summary>What the box about the save says as the next turn begins, if it is open; whatever else opened is closed after.</summary>
    private string[] EndTurn()
    {
        _game.Press("End_Turn_Key").Press("Yes_Key").WaitForTurn();
        var told = _game.Trouble();
        _game.CloseWindows();
        return told;
    }
}
