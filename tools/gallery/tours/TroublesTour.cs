/*
 * Shows one trouble window after another, each made of a headline that names a kept copy and,
 * mostly, a reason. The exceptions are only constructed and handed to DiskNotice.Why, never
 * thrown, and the paths are only put together as text. The first notices stand over the title, the
 * last two over a sandbox game.
 */
using Interface;
using Localization;
using Ondrel.Engine;
using Retry = Interface.DiskNotice.Retry;

namespace Ondrel.Tools.Gallery;

/// <summary>
/// What the player is told where the disk refuses: at the title, in the shop and in a game. The refusals are made up, since a
/// real one is logged as an error, which the gallery counts as a fault.
/// </summary>
internal sealed class TroublesTour : ITour
{
    public void Walk(GameDriver game, Action<string> shoot)
    {
        var folder = game.App.Folders.Data;
        var profile = Path.Combine(folder, "data", "gen");
        Exception full = new IOException("No space left on device", 28), denied = new UnauthorizedAccessException();

        // Both texts are passed as functions, so they are made when the window asks for them.
        // Without a copy, the headline names the copy of the profile; without a reason, the window
        // gets null for it.
        void Visit(string name, string whatKey, Func<string>? why = null, string? copy = null)
        {
            game.App.MakeCurrent();
            game.Windows.ShowTrouble(() => game.Translate(whatKey).WithValue(DiskNotice.Shown(copy ?? DurableFile.CopyPath(profile))), why);
            game.Settle();
            shoot(name);
            game.CloseWindows();
        }

        // This and the next two keep the headline and the retry, and change only the exception, to
        // show how the reason follows from its type.
        Visit("trouble-out-of-reach", "Saves_Out_Of_Reach_Key", () => DiskNotice.Why(new IOException("Held."), profile, Retry.StartAgain));
        Visit("trouble-out-of-reach-denied", "Saves_Out_Of_Reach_Key", () => DiskNotice.Why(denied, profile, Retry.StartAgain));
        Visit("trouble-out-of-reach-in-the-way", "Saves_Out_Of_Reach_Key", () => DiskNotice.Why(new InTheWayException(profile, ""), profile, Retry.StartAgain));
        // Tries the layout with a long path. It goes into the reason only; the headline still
        // names the usual copy.
        var deep = Path.Combine(folder, "a-folder-with-a-rather-long-name", "and-another-one-inside-it", "data", "gen");
        Visit("trouble-long-place", "Saves_Out_Of_Reach_Key", () => DiskNotice.Why(new InTheWayException(deep, ""), deep, Retry.StartAgain));
        var draft = JointWrite.DraftPath(Path.Combine(folder, "data", "cmgm"));
        Visit(
            "trouble-damaged-draft",
            "Saves_Out_Of_Reach_Key",
            () => DiskNotice.Why(new InTheWayException(draft, "", isDamagedDraft: true), profile, Retry.StartAgain));
        Visit("trouble-new-game", "New_Game_Not_Saved_Key", () => DiskNotice.Why(full, folder, Retry.TryAgain));
        Visit("trouble-purchase", "Purchase_Not_Saved_Key", () => DiskNotice.Why(denied, folder, Retry.TryAgain));
        Visit("trouble-advert", "Advert_Reward_Not_Saved_Key", () => DiskNotice.Why(new IOException("Held."), folder, Retry.None));
        Visit("trouble-profile-afresh", "Profile_Started_Afresh_Key");
        // Two losses in one window: the headline names the copy of the settings, and the reason's
        // place is taken by the message about the profile.
        Visit(
            "trouble-settings-afresh",
            "Settings_Started_Afresh_Key",
            () => game.Translate("Profile_Started_Afresh_Key").WithValue(DiskNotice.Shown(DurableFile.CopyPath(profile))),
            DurableFile.CopyPath(Path.Combine(folder, Preferences.FileName)));

        // As Continue says of a saved campaign game that cannot be read.
        var campaignGame = DurableFile.CopyPath(Path.Combine(folder, "data", "cmgm"));
        Visit("trouble-save-unreadable", "Save_Unreadable_Key", () => game.Translate("Save_Copy_Kept_Key").WithValue(DiskNotice.Shown(campaignGame)));

        game.StartSandbox("France");
        Visit("trouble-in-play", "Game_Save_Failed_Key", () => DiskNotice.Why(full, folder, Retry.PlayOn));
        // An exception that is not about files, for the reason given when the cause is not a disk
        // error.
        Visit("trouble-reward", "Level_Reward_Not_Saved_Key", () => DiskNotice.Why(new InvalidOperationException(), folder, Retry.None));
    }
}
