using Interface;
using Interface.Popups;
using Localization;
using Ondrel.Engine;
using Ondrel.Engine.Tests;
using Ondrel.Tools;
using Utils;
using Saves = Ondrel.SaveSystem.Controller;

namespace Ondrel.Tests;

public sealed class TitleScreenTests
{
    [Fact]
    public void Settings_act_at_once_and_survive_a_restart()
    {
        using var home = new TemporaryFolder();
        using (var game = new GameDriver(dataFolder: home.Path))
        {
            game.Press("Settings_Key").Press("Russian_Key").Press("music off").Press("Confirm_Turn_End_Key").Press("Done_Key");
            Assert.True(game.Shows("Кампания") && game.Shows("Уровень 1"));
        }

        using var again = new GameDriver(dataFolder: home.Path);
        again.Run(2);
        Assert.Empty(again.Sound.Audible);
        again.Press(Key.Escape);
        Assert.DoesNotContain(again.Settle().Texts(), text => text.Contains("quit", StringComparison.OrdinalIgnoreCase));
        again.Press(Key.Escape);
        again.StartSandbox("France").Press("Завершить ход");
        Assert.True(again.Session.IsSimulating);
    }

    /// <summary>
    /// A folder or a link in the place of the profile's file or of the preferences can be no save: it is set aside as it
    /// stood, never read nor written through, the log tells that it could not be read and where it now is, and the game
    /// plays on with a fresh profile, which the next start finds too.
    /// </summary>
    [Theory]
    [InlineData(SaveSystem.Controller.GeneralPath, false)]
    [InlineData(SaveSystem.Controller.GeneralPath, true)]
    public void What_can_be_no_save_at_a_place_of_the_profile_is_set_aside_and_told_as_unreadable(string held, bool folder)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows lets only some users make links.");
        using var home = new TemporaryFolder();
        using (var first = new GameDriver(dataFolder: home.Path))
            first.Profile.SetGold(4321, autoSave: true);
        File.Delete(home[held]);
        if (folder)
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(home[held]).FullName, "notes.txt"), "the player's");
        else
            File.CreateSymbolicLink(home[held], home[held]);
        var laid = What(home[held]);
        var copy = DurableFile.CopyPath(held);

        using (var game = new GameDriver(dataFolder: home.Path))
        {
            Assert.False(game.ShowsText("Saves_Out_Of_Reach_Key"));
            Assert.Contains(game.Errors, error => error.Message.Contains("unreadable", StringComparison.Ordinal)
                && error.Message.Contains(home[copy], StringComparison.Ordinal));
            game.StartSandbox("France").Press("End_Turn_Key").Press("Yes_Key").WaitForTurn();
            Assert.Equal(3000, game.Purse().Coins);
            game.ReturnToMenu();
        }

        Assert.Equal(laid, What(home[copy]));
        using var again = new GameDriver(dataFolder: home.Path);
        Assert.Equal(3000, again.Purse().Coins);
    }

    /// <summary>
    /// Preferences that the disk will not let the game read hold the key of every save: the box names them, and a new game,
    /// which could not be saved without the key, does not start and is not paid for. Nothing is written over the files. A
    /// file of the player's whose rights were taken is given them back, but not through a second name of a file elsewhere.
    /// </summary>
    [Fact]
    public void Preferences_out_of_reach_are_named_and_no_new_game_starts_without_them()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "A second name is made here as Linux and macOS make it, and so are the rights.");
        Assert.SkipWhen(Environment.IsPrivilegedProcess, "The administrator may read a file whatever its mode.");
        using var home = new TemporaryFolder();
        using var outside = new TemporaryFolder();
        using (var first = new GameDriver(dataFolder: home.Path))
            first.Profile.SetGold(4321, autoSave: true);
        var held = Engine.Preferences.FileName;
        File.Move(home[held], outside[held]);
        OddFiles.NameAgain(outside[held], home[held]);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(home[held], UnixFileMode.None);
        var before = Snapshot(home, held);

        using var game = new GameDriver(dataFolder: home.Path);
        var why = $"{game.Translate("Disk_Denied_Key").WithValue(DiskNotice.Shown(home[held]))} {game.Translate("Start_Again_Key")}";
        Assert.Equal([game.Translate("Saves_Out_Of_Reach_Key"), why], game.Trouble());
        game.Press("Ok_Key").Press("Play sandbox").Press("Sandbox_Players_Key").Press("France_Key").Press("Start_Game_Key");
        game.RunUntil(() => game.IsOpen<TroubleWindow>() && !TransitionController.Instance.IsLeavingScene);
        game.Settle();

        Assert.Equal((MenuScene.Name, 3000), (game.App.Scenes.Active.Name, game.Purse().Coins));

        // The title says first, as at every arrival, that the profile is not the player's; then why the game did not start.
        Assert.Equal(game.Translate("Saves_Out_Of_Reach_Key"), game.Trouble()[0]);
        Assert.Equal(game.Translate("New_Game_Not_Saved_Key"), game.Press("Ok_Key").Trouble()[0]);
        Assert.Equal(before, Snapshot(home, held));
    }

    /// <summary>What lasts names the file and what to do; only what may pass asks to start again "in a moment".</summary>
    [Theory]
    [InlineData("held", "Disk_May_Pass_Key", "Start_Again_Soon_Key")]
    [InlineData("denied", "Disk_Denied_Key", "Start_Again_Key")]
    [InlineData("in the way", "Disk_In_The_Way_Key", "Start_Again_Key")]
    [InlineData("a damaged draft", "Save_Draft_Damaged_Key", "Start_Again_Key")]
    [InlineData("the record denied", "Disk_Denied_Key", "Start_Again_Key")]
    public void A_profile_that_the_disk_will_not_let_the_game_read_is_named_with_what_to_do(string refusal, string reason, string then)
    {
        using var home = new TemporaryFolder();
        using (var first = new GameDriver(dataFolder: home.Path))
            first.Profile.SetGold(4321, autoSave: true);
        var profile = home[Saves.GeneralPath];

        // The record of an earlier save, which is read before any file of the profile, is the file that the box names.
        var refused = refusal == "the record denied" ? home[JointWrite.RecordName] : profile;
        if (refused != profile)
            File.WriteAllText(refused, "a record of an earlier save");
        var disk = new RefusingDisk(LocalDisk.Instance).Refuse(DiskCall.Read, Path.GetFileName(refused), error: refusal switch
        {
            "held" => () => new IOException("The file is held by another program."),
            "denied" or "the record denied" => () => new UnauthorizedAccessException("Denied."),
            "in the way" => () => new InTheWayException(profile, "A folder with files in it."),
            _ => () => new InTheWayException(profile, "Damaged after the other files of its save moved.", isDamagedDraft: true),
        });

        using var game = new GameDriver(dataFolder: home.Path, prepare: fresh => fresh.App.Provide<IDisk>(disk));

        var why = $"{game.Translate(reason).WithValue(DiskNotice.Shown(refused))} {game.Translate(then)}";
        Assert.Equal([game.Translate("Saves_Out_Of_Reach_Key"), why], game.Trouble());
    }

    /// <summary>
    /// The folder of saves is a link to another disk, which is not there now, or a file stands in its place: the profile in it
    /// is out of reach, not missing, and the title says so, naming the folder, until the folder is back.
    /// </summary>
    [Theory]
    [InlineData(false, "Disk_May_Pass_Key", "Start_Again_Soon_Key")]
    [InlineData(true, "Disk_In_The_Way_Key", "Start_Again_Key")]
    public void A_folder_of_saves_that_cannot_be_reached_is_said_to_be_out_of_reach_and_kept(bool aFile, string reason, string then)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows lets only some users make links.");
        using var home = new TemporaryFolder();
        using var elsewhere = new TemporaryFolder();
        using (var first = new GameDriver(dataFolder: home.Path))
            first.Profile.SetGold(4321, autoSave: true);
        var data = Path.GetDirectoryName(home[Saves.GeneralPath])!;
        Directory.Move(data, elsewhere["data"]);
        if (aFile)
            File.WriteAllText(data, "the player's");
        else
            File.CreateSymbolicLink(data, elsewhere["unplugged"]);

        using (var game = new GameDriver(dataFolder: home.Path))
        {
            var why = $"{game.Translate(reason).WithValue(DiskNotice.Shown(data))} {game.Translate(then)}";
            Assert.Equal([game.Translate("Saves_Out_Of_Reach_Key"), why], game.Trouble());
        }

        File.Delete(data);
        File.CreateSymbolicLink(data, elsewhere["data"]);
        using var again = new GameDriver(dataFolder: home.Path);
        Assert.Equal(4321, again.Purse().Coins);
    }

    /// <summary>
    /// What the start could not read it begins afresh, keeping a copy: the player is told once, with where. Lost preferences
    /// cost the key of the saves, and so the profile too.
    /// </summary>
    [Theory]
    [InlineData(Saves.GeneralPath)]
    [InlineData(Engine.Preferences.FileName)]
    public void What_the_start_found_damaged_is_begun_afresh_and_told_once_with_where_its_copy_is(string damaged)
    {
        using var home = new TemporaryFolder();
        using (var first = new GameDriver(dataFolder: home.Path))
            first.Profile.SetGold(4321, autoSave: true);
        File.WriteAllText(home[damaged], "{ not what the game wrote");

        using var game = new GameDriver(dataFolder: home.Path);
        string[] lost = damaged == Saves.GeneralPath ? [damaged] : [Saves.GeneralPath, Saves.CountriesPath, Saves.CampaignPath];
        var profile = game.Translate("Profile_Started_Afresh_Key").WithValue(string.Join(", ", lost.Select(path => Shown(home, path))));
        string[] told = damaged == Saves.GeneralPath ? [profile] : [game.Translate("Settings_Started_Afresh_Key").WithValue(Shown(home, damaged)), profile];
        Assert.Equal(told, game.Trouble());
        Assert.Equal(("{ not what the game wrote", 3000), (File.ReadAllText(DurableFile.CopyPath(home[damaged])), game.Purse().Coins));

        Assert.Empty(game.Press("Ok_Key").ReturnToMenu().Trouble());
    }

    [Fact]
    public void A_poor_player_is_reminded_of_the_shop_once_a_day()
    {
        using var game = new GameDriver();
        bool IsRemindedOnReturn() => game.ReturnToMenu().IsOpen<MiniMessageWindow>();

        game.Profile.SetGold(200, autoSave: false);
        Assert.False(IsRemindedOnReturn());
        game.Profile.SetGold(199, autoSave: false);
        Assert.True(IsRemindedOnReturn());
        Assert.False(IsRemindedOnReturn());
        game.Calendar.Now += TimeSpan.FromHours(12);
        Assert.True(IsRemindedOnReturn());
    }

    [Fact]
    public void A_locked_banner_leads_to_the_shop_and_can_be_picked_once_it_is_bought()
    {
        using var game = new GameDriver();

        game.Press("Choose country").Press("Portugal_Key");
        Assert.True(game.IsOpen<ShopWindow>());
        game.Press("Portugal_Key").Press("Close").Press("Portugal_Key");

        Assert.Equal("Portugal_Key", game.Profile.SelectedCountry.NameKey);
    }

    /// <summary>What a file holds, or where a link leads, or what a folder holds.</summary>
    private static string What(string path) =>
        Directory.Exists(path) ? $"a folder holding {string.Join(", ", Directory.GetFileSystemEntries(path).Select(Path.GetFileName))}"
            : new FileInfo(path) is { LinkTarget: { } target } ? target : Convert.ToBase64String(File.ReadAllBytes(path));

    private static string Shown(TemporaryFolder home, string path) => DiskNotice.Shown(DurableFile.CopyPath(home[path]));

    /// <summary>What the profile's files and the held one hold, or where the held one leads.</summary>
    private static string[] Snapshot(TemporaryFolder home, string held) =>
        [.. new[] { SaveSystem.Controller.GeneralPath, SaveSystem.Controller.CountriesPath, SaveSystem.Controller.CampaignPath, held }
            .Select(path => Directory.Exists(home[path]) ? "a folder"
                : new FileInfo(home[path]) is { LinkTarget: { } target } ? target
                : path == held && !OperatingSystem.IsWindows() ? $"{File.GetUnixFileMode(home[path])}, {new FileInfo(home[path]).Length} bytes"
                : Convert.ToBase64String(File.ReadAllBytes(home[path])))];
}
