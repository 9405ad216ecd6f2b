/*
 * Tries Preferences mostly against real files in a temporary folder, writing through one instance
 * and reading through a fresh one, so that the asserts see what reached the disk and not what the
 * first instance holds in memory. Preferences reads its file as it is constructed, so each test
 * lays its file, link or obstacle first and sets values afterwards. Failures come from what stands
 * in the way on disk, or from a RefusingDisk that turns chosen calls down.
 */
namespace Ondrel.Engine.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so a count of reports covers that
    /// case alone.
    /// </summary>
    private readonly List<string> _reports = [];

    private string FilePath => _folder[Preferences.FileName];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Saved_values_come_back_from_a_file_that_only_its_owner_can_read()
    {
        // A stale draft must neither stop the save nor outlive it: the folder is later found to
        // hold the one file.
        File.WriteAllText(FilePath + ".new", "left by a kill");
        var first = Open();
        first.SetInt("volume", -3);
        first.SetString("ek", "a+b/\"Вена\"=");
        first.SetInt("gone", 1);
        first.DeleteKey("gone");
        Assert.True(first.Save());

        var second = Open();
        Assert.Equal((-3, "a+b/\"Вена\"=", false), (second.GetInt("volume"), second.GetString("ek"), second.HasKey("gone")));
        // A value asked for as the other type gives the fallback: "volume" holds -3, yet GetString
        // returns "none", not "-3".
        Assert.Equal((7, "none"), (second.GetInt("ek", 7), second.GetString("volume", "none")));
        Assert.Equal([FilePath], Directory.GetFiles(_folder.Path));
        // Looks at the raw text, since an escaped plus sign would read back equal and go
        // unnoticed.
        Assert.Contains("a+b/", File.ReadAllText(FilePath));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(FilePath));
    }

    /// <summary>
    /// The first three contents yield no values at all. The fourth is a sound object, but 0.5 is no
    /// whole number, so it is copied too, while "key" lives on in the new file.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("{\"ek\": \"ke", "")]
    [InlineData("[1]", "")]
    [InlineData("{\"volume\": 0.5, \"ek\": \"key\"}", "key")]
    public void An_unreadable_file_is_copied_before_it_is_replaced(string content, string survivingKey)
    {
        File.WriteAllText(FilePath, content);
        var preferences = Open();
        preferences.SetInt("volume", 1);

        Assert.True(preferences.Save());
        Assert.Equal(survivingKey, Open().GetString("ek"));
        Assert.Equal(content, File.ReadAllText(DurableFile.CopyPath(FilePath)));
        Assert.Contains(_reports, report => report.Contains(DurableFile.CopyPath(FilePath)));
    }

    /// <summary>
    /// The file holds the key of every save: one that the disk will not let the game read is neither missing nor damaged.
    /// A refusal that passes is asked through; one that lasts leaves the file as it is for the whole run, with no copy.
    /// </summary>
    [Theory]
    [InlineData(DiskCall.Look, 1, false)]
    [InlineData(DiskCall.Read, 3, false)]
    [InlineData(DiskCall.Look, int.MaxValue, true)]
    [InlineData(DiskCall.Read, int.MaxValue, true)]
    public void A_file_that_the_disk_will_not_let_be_read_is_never_written_over(DiskCall call, int refusals, bool outOfReach)
    {
        File.WriteAllText(FilePath, "{\"ek\": \"key\"}");
        var disk = new RefusingDisk(LocalDisk.Instance).Refuse(call, Preferences.FileName, refusals, () => new UnauthorizedAccessException());
        // The patient disk wraps the refusing one, so its repeated calls use up the refusals:
        // after three refused reads the fourth gets through.
        var preferences = new Preferences(_folder.Path, _reports.Add, new PatientDisk(disk, TimeSpan.Zero));
        Assert.Equal((outOfReach, outOfReach ? "" : "key"), (preferences.CouldNotBeRead, preferences.GetString("ek")));

        preferences.SetString("ek", "a new key");
        Assert.Equal(!outOfReach, preferences.Save());
        // Reads through a disk that refuses nothing, to see what the file really holds.
        Assert.Equal(outOfReach ? "key" : "a new key", new Preferences(_folder.Path).GetString("ek"));
        Assert.Equal([FilePath], Directory.GetFiles(_folder.Path));
    }

    [Fact]
    public void A_look_that_fails_as_nothing_new_is_saved_writes_nothing()
    {
        File.WriteAllText(FilePath, "{\"ek\": \"key\"}");
        var disk = new RefusingDisk(LocalDisk.Instance);
        var preferences = new Preferences(_folder.Path, _reports.Add, disk);
        // Set only after the constructor has read the file, so that the refusal meets the save
        // alone.
        disk.Refuse(DiskCall.Look, Preferences.FileName);

        Assert.True(preferences.Save());
        Assert.DoesNotContain(disk.Calls, call => call.Call is DiskCall.Create or DiskCall.Move);
    }

    /// <summary>A link that leads back to itself can never be read: it is no file of preferences, not one out of reach.</summary>
    [Fact]
    public void A_link_that_loops_in_the_files_place_is_set_aside_and_the_preferences_start_afresh()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows lets only some users make links.");
        File.CreateSymbolicLink(FilePath, FilePath);
        var preferences = Open();
        preferences.SetInt("volume", 1);

        // Tuple members are evaluated from left to right, so CopyKept is checked before Save runs.
        Assert.Equal((false, DurableFile.CopyPath(FilePath), true), (preferences.CouldNotBeRead, preferences.CopyKept, preferences.Save()));
        // The copy is still a link to the old path: the link itself was set aside, not followed.
        Assert.Equal((1, FilePath), (Open().GetInt("volume"), new FileInfo(DurableFile.CopyPath(FilePath)).LinkTarget));
    }

    /// <summary>
    /// A run killed as it replaced the file leaves the new name in the system's memory alone. Where the flush of the folder
    /// fails as the next run reads the file, its next save writes it again, changed or not: a power cut would otherwise take
    /// the key that every save is written under.
    /// </summary>
    [Fact]
    public void Preferences_whose_folder_could_not_be_flushed_as_they_were_read_are_written_again_at_the_next_save()
    {
        var disk = new MemoryDisk();
        var path = Path.Combine(MemoryDisk.Root, Preferences.FileName);
        using (var draft = disk.Create(path + DurableFile.DraftEnding))
        {
            draft.Write("{\"ek\": \"key\"}"u8);
            draft.Flush();
        }

        // The draft's content is flushed but the folder is not, so the new name could still be
        // lost.
        disk.Move(path + DurableFile.DraftEnding, path);
        // Refused once only: the reading uses it up, and the save's own flush of the folder
        // succeeds.
        var refusing = new RefusingDisk(disk).Refuse(DiskCall.FlushFolder, Path.GetFileName(MemoryDisk.Root), times: 1);
        var preferences = new Preferences(MemoryDisk.Root, _reports.Add, refusing);

        Assert.True(preferences.Save());
        var changes = disk.Unflushed();
        var cut = disk.Survivor(changes, [.. changes.Select(_ => 0)]);
        // Reads the disk as the power cut leaves it, not the live one.
        Assert.Equal("key", new Preferences(MemoryDisk.Root, disk: cut).GetString("ek"));
    }

    [Fact]
    public void An_unreadable_file_is_not_replaced_while_no_copy_can_be_kept()
    {
        File.WriteAllText(FilePath, "{\"ek\": \"ke");
        // A folder with a file in it takes the copy's place, so the copy cannot be laid there
        // without destroying the player's notes.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(DurableFile.CopyPath(FilePath)).FullName, "notes.txt"), "the player's");
        var preferences = Open();
        preferences.SetInt("volume", 1);

        Assert.False(preferences.Save());
        Assert.Equal("{\"ek\": \"ke", File.ReadAllText(FilePath));
    }

    [Fact]
    public void A_failed_save_is_reported_keeps_the_old_file_and_can_be_repeated()
    {
        var preferences = Open();
        preferences.SetInt("round", 1);
        preferences.Save();
        // Blocks the path of the draft, so the save fails before it touches the file with round 1.
        var obstacle = Directory.CreateDirectory(FilePath + ".new");
        File.WriteAllText(Path.Combine(obstacle.FullName, "notes.txt"), "the player's");
        preferences.SetInt("round", 2);

        Assert.False(preferences.Save());
        Assert.Single(_reports);
        Assert.Equal(1, Open().GetInt("round"));

        obstacle.Delete(recursive: true);
        // Nothing is set again in between: the failed save must have kept its change as unsaved,
        // or this one would write nothing and round would stay 1.
        Assert.True(preferences.Save());
        Assert.Equal(2, Open().GetInt("round"));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_only_fails_the_save()
    {
        // A plain file stands where a parent folder is needed, so no folder can be made beneath
        // it.
        File.WriteAllText(_folder["file"], "");
        var preferences = new Preferences(UserFolders.Under(_folder["file/Ondrel"]).Data);
        preferences.SetInt("round", 1);

        Assert.False(preferences.Save());
        Assert.Equal(1, preferences.GetInt("round"));
    }

    private Preferences Open() => new(_folder.Path, _reports.Add, new PatientDisk(LocalDisk.Instance, TimeSpan.Zero));
}
