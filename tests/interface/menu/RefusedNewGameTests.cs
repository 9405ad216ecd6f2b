/*
 * Drives a new campaign or sandbox game into a disk that refuses the draft of its first save, then
 * checks the scene, the purse and the texts of the trouble box. xUnit builds the class anew for
 * each case, so no case inherits another's disk or refusal. The refusal is planted only once the
 * driver is up, and the purse is read before the first press.
 */
using Interface;
using Interface.Popups;
using Localization;
using Ondrel.Engine;
using Ondrel.Engine.Tests;
using Ondrel.Tools;
using Utils;
using Saves = Ondrel.SaveSystem.Controller;

namespace Ondrel.Tests;

/// <summary>A new game whose first save the disk refuses: none of it would be kept, so it is neither played nor paid for.</summary>
public sealed class RefusedNewGameTests : IDisposable
{
    /// <summary>
    /// Wraps the real disk, so a call that no refusal matches can still reach it. The constructor's
    /// lambda uses this field, which is set first because field initializers run before the
    /// constructor's body.
    /// </summary>
    private readonly RefusingDisk _disk = new(LocalDisk.Instance);
    private readonly GameDriver _game;

    public RefusedNewGameTests() => _game = new(prepare: fresh =>
    {
        fresh.App.Preferences.SetInt(Tutorial.TutorialContoller.DonePreference, 1);
        fresh.App.Provide<IDisk>(_disk);
    });

    public enum Refusal
    {
        Full,
        Denied,
        InTheWay,
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(Saves.CampaignGamePath, Refusal.Full)]
    [InlineData(Saves.CampaignGamePath, Refusal.Denied)]
    [InlineData(Saves.CampaignGamePath, Refusal.InTheWay)]
    [InlineData(Saves.SandboxGamePath, Refusal.Full)]
    [InlineData(Saves.SandboxGamePath, Refusal.Denied)]
    [InlineData(Saves.SandboxGamePath, Refusal.InTheWay)]
    public void A_new_game_that_the_disk_will_not_save_goes_back_to_the_title_unpaid_and_says_why(string path, Refusal refusal)
    {
        var blocking = Path.Combine(_game.App.Folders.Data, path);
        var (reason, error) = Planted(refusal, blocking);
        // The draft is what gets refused, not the save itself. No folder is really put in the way:
        // for InTheWay too, the error is only thrown.
        _disk.Refuse(DiskCall.Create, JointWrite.DraftPath(path), error: error);
        var before = (_game.Purse(), _game.PurseOnDisk());

        if (path == Saves.CampaignGamePath)
            _game.PressCampaign();
        else
            _game.Press("Play sandbox").Press("Sandbox_Players_Key").Press("France_Key").Press("Start_Game_Key");
        // The box alone is not enough to wait for: the scene may still be changing under it, and
        // the checks below read the active scene.
        _game.RunUntil(() => _game.IsOpen<TroubleWindow>() && !TransitionController.Instance.IsLeavingScene);
        _game.Settle();

        Assert.Equal(MenuScene.Name, _game.App.Scenes.Active.Name);
        Assert.True(_game.Session.IsAbandoned);
        Assert.Equal(before, (_game.Purse(), _game.PurseOnDisk()));
        Assert.False(File.Exists(blocking));
        Assert.Equal([_game.Translate("New_Game_Not_Saved_Key"), $"{reason} {_game.Translate("Try_Again_Key")}"], _game.Trouble());
    }

    /// <summary>What the disk throws, and what the player is to be told of it: the game's folder for a refusal, or what blocks.</summary>
    private (string Reason, Func<Exception> Error) Planted(Refusal refusal, string blocking) => refusal switch
    {
        Refusal.Full => (_game.Translate("Disk_Full_Key"), () => new IOException("No space left on device", 28)),
        Refusal.Denied => (_game.Translate("Disk_Denied_Key").WithValue(DiskNotice.Shown(_game.App.Folders.Data)), () => new UnauthorizedAccessException("Denied.")),
        _ => (_game.Translate("Disk_In_The_Way_Key").WithValue(DiskNotice.Shown(blocking)), () => new InTheWayException(blocking, "A folder with files in it.")),
    };
}
