using System.Text;
using System.Text.RegularExpressions;
using Ondrel.Data;

namespace Interface;

/// <summary>
/// What the player is told of a refusal of the disk: what kind it was, where, and what to do about it. Only what may pass is
/// to be tried again "in a moment"; what lasts names the place where the player has something to set right.
/// </summary>
public static partial class DiskNotice
{
    // About as many letters as a line of a dialog holds. A text breaks only at spaces, and a path has none.
    private const int LongestLine = 52;

    /// <summary>How the player comes back to what was refused.</summary>
    public enum Retry
    {
        /// <summary>By starting the game again, since it read what it could at its start.</summary>
        StartAgain,

        /// <summary>By doing it again: the new game, the purchase, the continued game.</summary>
        TryAgain,

        /// <summary>By playing on, since the game saves again at the end of every turn.</summary>
        PlayOn,

        /// <summary>There is no coming back to it.</summary>
        None,
    }

    private static Application App => Application.Current;

    /// <summary>
    /// Why, and what to do. The place is the file or folder that was refused, named where the failure knows of nothing more
    /// exact; a refused save names the game's folder, since it writes several files.
    /// </summary>
    public static string Why(Exception? failure, string place, Retry retry)
    {
        var trouble = KindOf(failure);
        place = DiskTroubles.PlaceOf(failure) ?? place;
        var reason = trouble switch
        {
            DiskTrouble.InTheWay when DamagedDraftIn(failure) is { } draft => Texts.GetTranslate("Save_Draft_Damaged_Key").WithValue(Shown(draft)),
            DiskTrouble.Full => Texts.GetTranslate("Disk_Full_Key"),
            DiskTrouble.Denied => Texts.GetTranslate("Disk_Denied_Key").WithValue(Shown(place)),
            DiskTrouble.InTheWay => Texts.GetTranslate("Disk_In_The_Way_Key").WithValue(Shown(DiskTroubles.InTheWayAt(failure) ?? place)),
            DiskTrouble.MayPass => Texts.GetTranslate("Disk_May_Pass_Key").WithValue(Shown(place)),
            _ => Texts.GetTranslate("Disk_Fault_Key"),
        };
        var then = (retry, trouble) switch
        {
            (Retry.None, _) => null,
            (Retry.PlayOn, _) => "Play_On_Unsaved_Key",
            (Retry.StartAgain, DiskTrouble.MayPass) => "Start_Again_Soon_Key",
            (Retry.StartAgain, _) => "Start_Again_Key",
            (Retry.TryAgain, DiskTrouble.MayPass) => "Try_Again_Soon_Key",
            _ => "Try_Again_Key",
        };
        return then is null ? reason : $"{reason} {Texts.GetTranslate(then)}";
    }

    /// <summary>Tells the player that a save failed, what that cost, and why.</summary>
    /// <param name="whatKey">What the failure means for the player: what was not given, or not started.</param>
    /// <param name="failure">By default, the refusal of the last save that failed.</param>
    public static void TellNotSaved(string whatKey, Retry retry, Exception? failure = null)
    {
        failure ??= DataController.Instance.Saves.LastFailure;
        Windows.Instance.ShowTrouble(() => Texts.GetTranslate(whatKey), () => Why(failure, App.Folders.Data, retry));
    }

    /// <summary>
    /// Tells the player that the profile on the screen is not theirs, since the disk would not let the game read theirs, and
    /// which file it refused, why, and what to do.
    /// </summary>
    public static void TellOutOfReach()
    {
        var (place, refusal) = App.Preferences.CouldNotBeRead
            ? (Path.Combine(App.Folders.Data, Preferences.FileName), App.Preferences.Failure)
            : DataController.Instance.Saves.FirstRefused is var (path, why) ? (PlaceOf(path), why) : (App.Folders.Data, null);
        Windows.Instance.ShowTrouble(() => Texts.GetTranslate("Saves_Out_Of_Reach_Key"), () => Why(refusal, place, Retry.StartAgain));
    }

    /// <summary>Where a file of the save layer is, by its path in the game's folder.</summary>
    public static string PlaceOf(string savePath) => Path.GetFullPath(Path.Combine(App.Folders.Data, savePath));

    /// <summary>Where the copy of a file that could not be read is kept.</summary>
    public static string CopyPlaceOf(string savePath) =>
        DataController.Instance.Saves.CopyOf(savePath) ?? DurableFile.CopyPath(PlaceOf(savePath));

    /// <summary>
    /// A place as the player reads it: one in the home folder from "~", and a long one in lines that break after a folder's
    /// name, since a text breaks only at spaces and would otherwise stick out of its window.
    /// </summary>
    public static string Shown(string path)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (!OperatingSystem.IsWindows() && home.Length > 1 && path.StartsWith(home + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            path = "~" + path[home.Length..];

        var lines = new StringBuilder();
        var width = 0;
        foreach (var name in AfterEachSeparator().Split(path))
        {
            // A name longer than a line is cut, as nothing else could keep it in the window.
            for (var start = 0; start < name.Length; start += LongestLine)
            {
                var piece = name.Substring(start, Math.Min(LongestLine, name.Length - start));
                if (width > 0 && width + piece.Length > LongestLine)
                    (lines, width) = (lines.Append('\n'), 0);
                lines.Append(piece);
                width += piece.Length;
            }
        }

        return lines.ToString();
    }

    /// <summary>
    /// What stands at a file's place and is no file, such as a link or a folder, lasts as much as a folder with files in it:
    /// nothing passes by waiting.
    /// </summary>
    private static DiskTrouble KindOf(Exception? failure)
    {
        for (var error = failure; error is not null; error = error.InnerException)
        {
            if (error is UnusableFileException)
                return DiskTrouble.InTheWay;
        }

        return DiskTroubles.Of(failure);
    }

    /// <summary>The draft of a save that waits, damaged, on the player, where that is what the failure was.</summary>
    private static string? DamagedDraftIn(Exception? failure)
    {
        for (var error = failure; error is not null; error = error.InnerException)
        {
            if (error is InTheWayException { IsDamagedDraft: true, Path: { } draft })
                return draft;
        }

        return null;
    }

    [GeneratedRegex(@"(?<=[/\\])")]
    private static partial Regex AfterEachSeparator();
}
