using System.Globalization;
using Interface;
using Interface.Popups;
using Ondrel.Engine;
using Ondrel.Engine.Tests;
using Ondrel.Tests;
using Ondrel.Tools;
using Utils;
using Saves = Ondrel.SaveSystem.Controller;

namespace Ondrel.Desktop.Tests;

/// <summary>The game as a player starts it.</summary>
public sealed class ExecutableTests : IDisposable
{
    /// <summary>Windows' font engine draws other edges than the headless game's: over squares of this side, they look alike.</summary>
    private const int WindowsGlyphs = 14;

    /// <summary>The build beside the tests, unless a published one is named.</summary>
    private static readonly string Game = Environment.GetEnvironmentVariable("ONDREL_EXECUTABLE") ?? "Ondrel";

    /// <summary>The published Ondrel.exe, which Wine plays.</summary>
    private static readonly string? WindowsGame = Environment.GetEnvironmentVariable("ONDREL_WINDOWS_EXECUTABLE");

    private readonly TemporaryFolder _home = new();

    public enum Build
    {
        Linux,
        Windows,
    }

    public enum InTheLocksPlace
    {
        TheFirstCopysLock,
        AFolderOfThePlayers,
    }

    public enum FailedFlush
    {
        OfTheDraft,
        OfTheFolder,
    }

    /// <summary>What a careless restore, another program or a damaged disk may leave at a file of the game's.</summary>
    public enum Leftover
    {
        APipeAtTheProfile,
        APipeAtTheRecord,
        APipeAtThePreferences,
        APipeAtTheLog,
        AProfileOf4GB,
        ARecordOf1Point5GB,
    }

    public void Dispose() => _home.Dispose();

    [Theory]
    [InlineData(Build.Linux)]
    [InlineData(Build.Windows)]
    public void A_turn_is_played_from_the_title_screen_with_the_mouse_and_saved_without_a_word_on_the_console(Build build)
    {
        using var display = new VirtualDisplay();
        using var wine = build == Build.Windows ? new Wine(display, _home.Path, WindowsGame) : null;
        using var game = wine?.Start(display) ?? new RunningProgram(Game, _home.Path, display);
        var window = new WindowDriver(display, game);
        var save = Path.Combine(game.DataFolder, Saves.SandboxGamePath);

        // The folder is the game's from its start to its end. Wine keeps a Windows program's sharing lock in a server of its
        // own, which Linux's locks do not see.
        void AssertLock(string expected)
        {
            if (wine is null)
                Assert.Equal(expected, LockOn(game.DataFolder));
        }

        AssertLock("held");
        DateTime firstSaved;
        using (var player = new Understudy(window, cell: wine is null ? 1 : WindowsGlyphs))
        {
            player.Press("Play sandbox").Press("Sandbox_Players_Key").Press("Spain_Key").Press("Start_Game_Key");
            player.Game.WaitForScene(GameScene.Name);
            player.CloseWindow().Press("End_Turn_Key");
            firstSaved = File.GetLastWriteTimeUtc(save);
            player.CloseWindow("Yes_Key");

            // The computers' turns last long enough for a player to look into the pause menu and come back before they end.
            player.Press("pause").Press("Back_To_Game_Key").WaitFor("pause");
            Assert.Equal(firstSaved, File.GetLastWriteTimeUtc(save));
        }

        game.WaitUntil(() => File.GetLastWriteTimeUtc(save) != firstSaved, "the save after the computer's turns");
        AssertLock("held");
        Assert.Equal((0, "", ""), wine is null ? game.Terminate() : Close(window, game));
        AssertLock("free");
        Assert.DoesNotMatch("(Error|Exception): ", game.Log);

        using var next = new GameDriver(dataFolder: game.DataFolder);
        next.Press("Play sandbox").Press("Continue_Game_Key").WaitForScene(GameScene.Name);
        Assert.Equal((2, "Spain_Key", 9), (next.Session.Round, next.Player.Data.NameKey, (int)next.Profile.Lives));
    }

    [Fact]
    public void Without_a_display_it_says_so_in_one_line()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Other systems always have a display.");
        using var game = new RunningProgram(Game, _home.Path, display: null);

        Assert.Equal((1, "", "Ondrel: There is no display to open a window on.\n"), game.WaitForExit());
    }

    [Theory]
    [InlineData(InTheLocksPlace.TheFirstCopysLock, null)]
    [InlineData(InTheLocksPlace.AFolderOfThePlayers, "(?i:directory (is )?not empty)")]
    public void A_copy_that_cannot_lock_its_saves_says_why_in_a_box_and_leaves_every_file_as_it_was(InTheLocksPlace inTheLocksPlace, string? reason)
    {
        using var display = new VirtualDisplay();
        var folder = Path.Combine(_home.Path, "Ondrel");
        Directory.CreateDirectory(Path.Combine(folder, "data"));
        File.WriteAllText(Path.Combine(folder, "preferences.json"), "the first copy's");
        File.WriteAllText(Path.Combine(folder, Saves.GeneralPath), "the first copy's");
        File.WriteAllText(Path.Combine(folder, Saves.GeneralPath + ".joint"), "a draft of the first copy's save");

        // The lock that the first copy holds for its whole run, or a folder of the player's in its place, which is not the
        // game's to remove.
        using var first = inTheLocksPlace == InTheLocksPlace.TheFirstCopysLock ? FolderLock.Take(folder) : null;
        if (first is null)
        {
            Directory.CreateDirectory(Path.Combine(folder, FolderLock.FileName));
            File.WriteAllText(Path.Combine(folder, FolderLock.FileName, "notes.txt"), "the player's");
        }
        else
        {
            Assert.True(first.IsHeld);
        }

        // The C locale that the game is started in names no language, so it speaks English.
        var refusals = GameApp.Refusals(AssetFolder.Find(), CultureInfo.GetCultureInfo("en"));
        var message = first is null ? refusals.FolderInTheWay.Replace(Refusals.Folder, folder, StringComparison.Ordinal) : refusals.AlreadyRunning;
        var before = Files(folder);
        using (var second = new RunningProgram(Game, _home.Path, display))
        {
            // The box names itself in a way that a search by name does not read, so each window on the screen is asked.
            string? box = null;
            second.WaitUntil(
                () => (box = display.Xdotool("search", "--onlyvisible", "--class", "").Split('\n')
                    .FirstOrDefault(window => display.Xdotool("getwindowname", window) == "Ondrel")) is not null,
                "its message box");
            display.Xdotool("windowfocus", "--sync", box!);
            display.Xdotool("key", "Return");

            // What the system answered follows on the console, in the runtime's words, which are not the game's to fix.
            var (exitCode, output, errors) = second.WaitForExit();
            var lines = errors.Split('\n', 2);
            Assert.Equal((1, "", $"Ondrel: {message}"), (exitCode, output, lines[0]));
            Assert.Matches(reason is null ? @"^\z" : $@"^Ondrel: .*{reason}.*\n\z", lines.ElementAtOrDefault(1));
        }

        Assert.Equal(before, Files(folder));
    }

    [Fact]
    public void A_new_game_reaches_the_disk_a_step_at_a_time_each_file_flushed_before_its_rename_and_its_folder_after()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "strace traces Linux's calls.");
        using var display = new VirtualDisplay();
        using var strace = new Strace(Game, _home.Path, display);
        var game = strace.Program;
        var record = Path.Combine(game.DataFolder, JointWrite.RecordName);
        using (var player = new Understudy(new WindowDriver(display, game)))
        {
            player.Press("Play sandbox").Press("Sandbox_Players_Key").Press("Spain_Key").Press("Start_Game_Key");
            player.Game.WaitForScene(GameScene.Name);
        }

        game.WaitUntil(() => File.Exists(Path.Combine(game.DataFolder, Saves.SandboxGamePath)) && !File.Exists(record), "the new game's save");
        Assert.Equal((0, "", ""), strace.Terminate());

        // The preferences, with the key of the saves, and the new game's joint save with the profile.
        var saves = new TracedSaves(strace.Calls(), game.DataFolder);
        var moved = saves.Moves.Select(move => move.Paths[1]).ToList();
        Assert.Contains(Path.Combine(game.DataFolder, Preferences.FileName), moved);
        Assert.Contains(record, moved);
        Assert.Contains(Path.Combine(game.DataFolder, Saves.SandboxGamePath), moved);
        foreach (var move in saves.Moves)
            saves.AssertFlushedAround(move);
        foreach (var commit in saves.Moves.Where(move => move.Paths[1] == record))
            saves.AssertInSteps(commit);
    }

    [Theory]
    [InlineData(FailedFlush.OfTheDraft)]
    [InlineData(FailedFlush.OfTheFolder)]
    public void A_flush_that_the_disk_fails_is_logged_as_a_failed_save_of_the_preferences_while_the_game_plays_on(FailedFlush failing)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "strace traces Linux's calls.");
        using var display = new VirtualDisplay();
        var preferences = Path.Combine(_home.Path, "Ondrel", Preferences.FileName);
        var draft = preferences + DurableFile.DraftEnding;

        // Only the flushes of one path fail, so that the rest of the game runs as it does on a sound disk. strace knows a
        // descriptor by the path that it is open on, so the folder's own flushes fail, and not those of the files in it.
        var failed = failing == FailedFlush.OfTheDraft ? draft : Path.GetDirectoryName(preferences)!;
        using var strace = new Strace(Game, _home.Path, display, $"--trace-path={failed}", "--inject=fsync,fdatasync:error=EIO");
        var game = strace.Program;
        const string Failure = "The preferences could not be saved";
        game.WaitUntil(() => File.Exists(preferences) || game.Log.Contains(Failure, StringComparison.Ordinal), "the preferences' save");
        using (var player = new Understudy(new WindowDriver(display, game)))
            player.Press("Play sandbox").WaitFor("Sandbox_Players_Key");
        Assert.Equal((0, "", ""), strace.Terminate());

        Assert.Contains($"{Failure} to {preferences}", game.Log);
        var calls = strace.Calls();
        Assert.Contains(calls, call => call.IsFlush && call.IsOn(failed) && call.IsInjected);

        // A draft that did not reach the disk is never moved into place. One that did stays where it was moved, though its new
        // name may not have reached the disk, and the game saves it again; a trace of the folder alone holds no moves.
        string[] left = failing == FailedFlush.OfTheDraft ? [] : [preferences];
        Assert.Equal(left, Directory.GetFiles(game.DataFolder, Preferences.FileName + "*"));
        if (failing == FailedFlush.OfTheDraft)
            Assert.DoesNotContain(calls, call => call.IsRename && call.Succeeded && call.Paths[0] == draft);
    }

    /// <summary>
    /// The published game starts over whatever stands at a file of its own: it reaches the title in the memory of a normal
    /// start, having set the thing aside or removed it, never opened nor read whole, and ends as it should.
    /// </summary>
    [Theory]
    [InlineData(Leftover.APipeAtTheProfile, Saves.GeneralPath)]
    [InlineData(Leftover.APipeAtTheRecord, JointWrite.RecordName)]
    [InlineData(Leftover.APipeAtThePreferences, Preferences.FileName)]
    [InlineData(Leftover.APipeAtTheLog, "log.txt")]
    [InlineData(Leftover.AProfileOf4GB, Saves.GeneralPath)]
    [InlineData(Leftover.ARecordOf1Point5GB, JointWrite.RecordName)]
    public void The_start_reaches_the_title_over_a_pipe_or_gigabytes_at_a_file_of_the_game(Leftover leftover, string place)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "Pipes and sparse files are laid here as Linux lays them.");
        using var display = new VirtualDisplay();
        using var twin = new TemporaryFolder();
        var folder = Path.Combine(_home.Path, "Ondrel");

        // A played folder, for the real game and for its headless twin, which must show what the real one does: in a place
        // of the same length, so that the boxes that name a file in it break their lines alike.
        var twinFolder = Path.Combine(twin.Path, "Ondrel");
        foreach (var root in new[] { folder, twinFolder })
        {
            using (var played = new GameDriver(dataFolder: root))
                played.Profile.SetGold(4321, autoSave: true);
            Lay(leftover, Path.Combine(root, place));
        }

        long peak;
        using var game = new RunningProgram(Game, _home.Path, display);
        using (var player = new Understudy(new WindowDriver(display, game), dataFolder: twinFolder))
        {
            // A profile or preferences begun afresh are told of before anything else, each in a box of its own.
            while (player.Game.OpenWindows.Count > 0)
                player.CloseWindow("Ok_Key");
            player.WaitFor("Play sandbox");
            peak = PeakMemory(game.Id);
        }

        Assert.Equal((0, "", ""), game.Terminate());

        // A normal start takes a quarter of a gigabyte; one that read the file whole, more than a gigabyte.
        Assert.InRange(peak, 0, 600L << 20);
        var atItsPlace = LocalDisk.Instance.Look(Path.Combine(folder, place));
        var setAside = LocalDisk.Instance.Look(DurableFile.CopyPath(Path.Combine(folder, place)));
        // The fresh profile is saved with its first change, the fresh preferences at once, and the log goes on in a file.
        Assert.Equal(
            leftover switch
            {
                Leftover.APipeAtTheRecord => (DiskEntry.Missing, DiskEntry.Missing),
                Leftover.APipeAtTheLog => (DiskEntry.File, DiskEntry.Missing),
                Leftover.APipeAtTheProfile => (DiskEntry.Missing, DiskEntry.Pipe),
                Leftover.APipeAtThePreferences => (DiskEntry.File, DiskEntry.Pipe),
                _ => (DiskEntry.Missing, DiskEntry.File),
            },
            (atItsPlace, setAside));
    }

    /// <summary>
    /// The disk is full as a new game is saved: the published game goes back to its title, says why in a box, and has
    /// charged nothing, in both of its languages.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void A_new_game_that_the_full_disk_refuses_is_not_started_and_the_title_says_why(string language)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "strace traces Linux's calls.");
        using var display = new VirtualDisplay();
        var folder = Path.Combine(_home.Path, "Ondrel");
        var draft = Path.Combine(folder, JointWrite.DraftPath(Saves.SandboxGamePath));

        // The language that the player chose, which the game keeps in its preferences.
        using (new GameDriver(language, dataFolder: folder))
        {
        }

        using var strace = new Strace(Game, _home.Path, display, $"--trace-path={draft}", "--inject=write,pwrite64:error=ENOSPC");
        var game = strace.Program;
        var twin = new RefusingDisk(LocalDisk.Instance).Refuse(DiskCall.Write, JointWrite.DraftPath(Saves.SandboxGamePath), error: () => new IOException("No space left on device", 28));
        (int, int) purse;
        using (var player = new Understudy(new WindowDriver(display, game), prepare: fresh =>
        {
            fresh.Device.SpokenLanguage = CultureInfo.GetCultureInfo(language);
            fresh.App.Provide<IDisk>(twin);
        }))
        {
            purse = ((int)player.Game.Profile.Coins, (int)player.Game.Profile.Lives);
            player.Press("Play sandbox").Press("Sandbox_Players_Key").Press("Spain_Key").Press("Start_Game_Key");
            player.Game.RunUntil(() => player.Game.IsOpen<TroubleWindow>() && !TransitionController.Instance.IsLeavingScene);
            player.Game.Settle();
            Assert.Equal(
                [player.Game.Translate("New_Game_Not_Saved_Key"), $"{player.Game.Translate("Disk_Full_Key")} {player.Game.Translate("Try_Again_Key")}"],
                player.Game.Trouble());
            player.CloseWindow(player.Game.Translate("Ok_Key")).WaitFor("Play sandbox");
        }

        Assert.Equal((0, "", ""), strace.Terminate());
        Assert.Contains("No space left on device", game.Log);
        Assert.False(File.Exists(Path.Combine(game.DataFolder, Saves.SandboxGamePath)));
        using var next = new GameDriver(dataFolder: game.DataFolder);
        Assert.Equal(purse, ((int)next.Profile.Coins, (int)next.Profile.Lives));
    }

    /// <summary>As a player on Windows does, which Wine hands to the game as the window's wish to close.</summary>
    private static (int ExitCode, string Output, string Errors) Close(WindowDriver window, RunningProgram game)
    {
        window.Press("alt+F4");
        var (exitCode, output, errors) = game.WaitForExit();
        return (exitCode, output, Wine.GamesOwn(errors));
    }

    private static void Lay(Leftover leftover, string path)
    {
        File.Delete(path);
        if (leftover is Leftover.AProfileOf4GB or Leftover.ARecordOf1Point5GB)
        {
            // Sparse, so that it takes no room on the disk.
            using var file = File.Create(path);
            file.SetLength(leftover == Leftover.AProfileOf4GB ? 4L << 30 : 3L << 29);
        }
        else
        {
            OddFiles.MakePipe(path);
        }
    }

    /// <summary>The most memory that the process has held at once, as the system counts it.</summary>
    private static long PeakMemory(int process) =>
        long.Parse(File.ReadAllLines($"/proc/{process}/status").Single(line => line.StartsWith("VmHWM:", StringComparison.Ordinal))
            .Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) << 10;

    /// <summary>What a second copy of the game would find, asking once: the folder "held" by another, "free" to take, or why neither.</summary>
    private static string LockOn(string folder)
    {
        using var folderLock = FolderLock.Take(LocalDisk.Instance, folder);
        return folderLock.IsHeld ? "free" : folderLock.IsHeldElsewhere ? "held" : folderLock.Failure!.Message;
    }

    /// <summary>Every file in the folder with the time it was last written and its content, but for the lock's, which is held.</summary>
    private static string Files(string folder) => string.Join('\n', Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        .Select(path => (Name: Path.GetRelativePath(folder, path), Path: path))
        .Select(file => $"{file.Name} {File.GetLastWriteTimeUtc(file.Path):O} {(file.Name == FolderLock.FileName ? "" : File.ReadAllText(file.Path))}"));
}
