namespace Ondrel.Engine.Tests;

public sealed class FolderLockTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly TemporaryFolder _outside = new();

    public enum Obstacle
    {
        MissingFolder,
        FileInPlaceOfTheFolder,
        FolderWithAFileInPlaceOfTheLock,
        EmptyFolderInPlaceOfTheLock,
        LinkOutOfTheFolderInPlaceOfTheLock,
        BrokenLinkInPlaceOfTheLock,
        PipeInPlaceOfTheLock,
    }

    public void Dispose()
    {
        _folder.Dispose();
        _outside.Dispose();
    }

    [Fact]
    public void A_held_folder_refuses_a_second_lock_until_it_is_let_go_and_keeps_no_other_folder_locked()
    {
        using var other = new TemporaryFolder();
        using (var first = FolderLock.Take(_folder.Path))
        {
            using var second = FolderLock.Take(Patient(tries: 2), _folder.Path);
            using var elsewhere = FolderLock.Take(other.Path);

            Assert.True(first.IsHeld);
            Assert.Equal((false, true, false), (second.IsHeld, second.IsHeldElsewhere, second.KeepsNoLocks));
            Assert.IsType<LockHeldException>(second.Failure);
            Assert.True(elsewhere.IsHeld);
        }

        using var third = FolderLock.Take(Patient(tries: 1), _folder.Path);
        Assert.Equal((true, false, null), (third.IsHeld, third.IsHeldElsewhere, third.Failure));
        Assert.Equal([_folder[FolderLock.FileName]], Directory.GetFileSystemEntries(_folder.Path));
    }

    [Fact]
    public async Task A_lock_let_go_while_another_start_asks_again_is_taken_by_that_one()
    {
        var first = FolderLock.Take(_folder.Path);
        var waiting = Task.Run(() => FolderLock.Take(Patient(tries: 250), _folder.Path));
        await Task.Delay(100, TestContext.Current.CancellationToken);
        first.Dispose();

        using var second = await waiting;
        Assert.True(second.IsHeld);
    }

    /// <summary>
    /// The lock's place is the game's own: a link or an empty folder there goes, and the lock is held on a file in the folder.
    /// What cannot be cleared so is a failure that no other copy explains, and nothing in it is removed. Where the folder
    /// takes no file at all, no copy can save there either, and the game may be played unlocked.
    /// </summary>
    [Theory]
    [InlineData(Obstacle.MissingFolder, false, true)]
    [InlineData(Obstacle.FileInPlaceOfTheFolder, false, true)]
    [InlineData(Obstacle.FolderWithAFileInPlaceOfTheLock, false, false)]
    [InlineData(Obstacle.EmptyFolderInPlaceOfTheLock, true, false)]
    [InlineData(Obstacle.LinkOutOfTheFolderInPlaceOfTheLock, true, false)]
    [InlineData(Obstacle.BrokenLinkInPlaceOfTheLock, true, false)]
    [InlineData(Obstacle.PipeInPlaceOfTheLock, false, false)]
    public async Task Whatever_stands_in_the_locks_place_is_cleared_or_keeps_the_folder_unlocked(Obstacle obstacle, bool held, bool playable)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows() && obstacle is Obstacle.LinkOutOfTheFolderInPlaceOfTheLock or Obstacle.BrokenLinkInPlaceOfTheLock or Obstacle.PipeInPlaceOfTheLock,
            "Windows lets only some users make links, and makes no pipe among files.");
        var folder = _folder["saves"];
        var place = Path.Combine(folder, FolderLock.FileName);
        if (obstacle == Obstacle.FileInPlaceOfTheFolder)
            File.WriteAllText(folder, "");
        if (obstacle is Obstacle.FolderWithAFileInPlaceOfTheLock or Obstacle.EmptyFolderInPlaceOfTheLock)
            Directory.CreateDirectory(place);
        if (obstacle == Obstacle.FolderWithAFileInPlaceOfTheLock)
            File.WriteAllText(Path.Combine(place, "a file of the player's"), "kept");
        if (obstacle is Obstacle.LinkOutOfTheFolderInPlaceOfTheLock or Obstacle.BrokenLinkInPlaceOfTheLock)
        {
            Directory.CreateDirectory(folder);
            File.CreateSymbolicLink(place, obstacle == Obstacle.BrokenLinkInPlaceOfTheLock ? _outside["nothing"] : _outside.Path);
        }

        if (obstacle == Obstacle.PipeInPlaceOfTheLock)
        {
            // A pipe that nobody writes to would keep a plain open of it waiting for ever, and is no file to lock.
            Directory.CreateDirectory(folder);
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", place);
            mkfifo.WaitForExit();
        }

        using var taken = await Task.Run(() => FolderLock.Take(Patient(tries: 2), folder), TestContext.Current.CancellationToken)
            .WaitAsync(TimeSpan.FromMinutes(1), TestContext.Current.CancellationToken);

        Assert.Equal((held, false, false, playable), (taken.IsHeld, taken.IsHeldElsewhere, taken.KeepsNoLocks, taken.MayPlayUnlocked));
        Assert.True(held == taken.Failure is null, $"{taken.Failure}");
        Assert.Equal(obstacle is Obstacle.EmptyFolderInPlaceOfTheLock or Obstacle.LinkOutOfTheFolderInPlaceOfTheLock or Obstacle.BrokenLinkInPlaceOfTheLock, taken.Mended.Count == 1);
        if (held)
        {
            Assert.True(File.Exists(place) && new FileInfo(place).LinkTarget is null);
            using var second = FolderLock.Take(Patient(tries: 1), folder);
            Assert.True(second.IsHeldElsewhere);
        }

        Assert.Empty(Directory.GetFileSystemEntries(_outside.Path));
        if (obstacle == Obstacle.FolderWithAFileInPlaceOfTheLock)
            Assert.Equal("kept", File.ReadAllText(Path.Combine(place, "a file of the player's")));
    }

    /// <summary>A lock file that the player may not open is given back its rights, never made anew, which a copy that holds the old one would not see.</summary>
    [Fact]
    public void A_lock_file_that_may_not_be_opened_is_given_back_its_rights_and_kept()
    {
        var place = _folder[FolderLock.FileName];
        File.WriteAllText(place, "the same file");
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(place, UnixFileMode.None);

        // Refused as the system refuses an account that is not the administrator's, whatever the account that runs the test.
        var disk = new RefusingDisk(LocalDisk.Instance).Refuse(DiskCall.Lock, FolderLock.FileName, times: 1, () => new UnauthorizedAccessException("Permission denied"));
        using (var taken = FolderLock.Take(disk, _folder.Path))
            Assert.True(taken.IsHeld, $"{taken.Failure}");

        Assert.Equal([DiskCall.Look, DiskCall.Lock, DiskCall.Look, DiskCall.GrantOwner, DiskCall.Lock], disk.Calls.Select(call => call.Call));
        Assert.Equal("the same file", File.ReadAllText(place));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(place));
    }

    /// <summary>
    /// Where the lock's file cannot be made, the game may play unlocked only if the folder takes no file at all, since then
    /// no copy can save there either; a folder that refuses the lock's file alone may take the saves in its own folders.
    /// </summary>
    [Theory]
    [InlineData("Read-only file system", 30, true)]
    [InlineData("No space left on device", 28, false)]
    [InlineData("Permission denied", 0, false)]
    public void A_lock_file_that_cannot_be_made_keeps_the_game_off_a_folder_that_takes_files(string reason, int error, bool playable)
    {
        var writeProtected = unchecked((int)0x80070013);
        var disk = new RefusingDisk(LocalDisk.Instance).Refuse(DiskCall.Lock, FolderLock.FileName, error: () => error == 0
            ? new UnauthorizedAccessException(reason)
            : new IOException(reason, OperatingSystem.IsWindows() && error == 30 ? writeProtected : error));
        using var taken = FolderLock.Take(new PatientDisk(disk, TimeSpan.Zero), _folder.Path);

        Assert.Equal((false, playable), (taken.IsHeld, taken.MayPlayUnlocked));
    }

    /// <summary>Only a file system that keeps no locks lets the game play on unlocked, and it is not asked again.</summary>
    [Fact]
    public void A_file_system_that_keeps_no_locks_is_told_apart_and_not_asked_again()
    {
        var disk = new RefusingDisk(LocalDisk.Instance).Refuse(DiskCall.Lock, FolderLock.FileName, error: () => new LocksNotKeptException());
        using var taken = FolderLock.Take(new PatientDisk(disk, TimeSpan.Zero), _folder.Path);

        Assert.Equal((false, false, true), (taken.IsHeld, taken.IsHeldElsewhere, taken.KeepsNoLocks));
        Assert.Single(disk.Calls, call => call.Call == DiskCall.Lock);
    }

    private static PatientDisk Patient(int tries) => new(LocalDisk.Instance, TimeSpan.FromMilliseconds(20), tries);
}
