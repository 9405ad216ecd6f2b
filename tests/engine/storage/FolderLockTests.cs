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
        SocketInPlaceOfTheLock,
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
    /// A program that the game starts inherits nothing of the lock: were its file left open there, a browser that a link
    /// opened would hold the folder long after the game had ended, and the next start would say that it runs already.
    /// </summary>
    [Fact]
    public void A_program_started_while_the_folder_is_locked_never_holds_its_lock()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows hands a program that is started no handle that was not made for it.");
        System.Diagnostics.Process program;
        using (var first = FolderLock.Take(_folder.Path))
        {
            Assert.True(first.IsHeld, $"{first.Failure}");
            program = System.Diagnostics.Process.Start("sleep", "600");
        }

        try
        {
            using var next = FolderLock.Take(Patient(tries: 1), _folder.Path);
            Assert.True(next.IsHeld, $"{next.Failure}");
        }
        finally
        {
            program.Kill();
            program.WaitForExit();
            program.Dispose();
        }
    }

    /// <summary>
    /// The lock's place is the game's own: a link, a pipe, a socket or an empty folder there goes, and the lock is held on a
    /// file in the folder, each removal told. What cannot be cleared so is a failure that no other copy explains, and nothing
    /// in it is removed. Where the folder takes no file at all, no copy can save there either, and the game may be played
    /// unlocked.
    /// </summary>
    [Theory]
    [InlineData(Obstacle.MissingFolder, true, "DirectoryNotFoundException: Could not find a part of the path '{lock}'.", null)]
    [InlineData(Obstacle.FileInPlaceOfTheFolder, true, "DirectoryNotFoundException: Could not find a part of the path '{lock}'.", null)]
    [InlineData(Obstacle.FolderWithAFileInPlaceOfTheLock, false,
        "InTheWayException: {lock} is a folder with something in it, where the game keeps a file of its own: Directory not empty : '{lock}'", null)]
    [InlineData(Obstacle.EmptyFolderInPlaceOfTheLock, false, null, "{lock} was an empty folder, not the game's lock; it was removed.")]
    [InlineData(Obstacle.LinkOutOfTheFolderInPlaceOfTheLock, false, null,
        "{lock} was a link, not the game's lock; the link was removed, and what it led to left as it was.")]
    [InlineData(Obstacle.BrokenLinkInPlaceOfTheLock, false, null,
        "{lock} was a link, not the game's lock; the link was removed, and what it led to left as it was.")]
    [InlineData(Obstacle.PipeInPlaceOfTheLock, false, null, "{lock} was a pipe, not the game's lock; it was removed.")]
    [InlineData(Obstacle.SocketInPlaceOfTheLock, false, null, "{lock} was a socket, not the game's lock; it was removed.")]
    public async Task Whatever_stands_in_the_locks_place_is_cleared_or_keeps_the_folder_unlocked(Obstacle obstacle, bool playable, string? failure, string? mended)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows() && obstacle is Obstacle.LinkOutOfTheFolderInPlaceOfTheLock or Obstacle.BrokenLinkInPlaceOfTheLock
            or Obstacle.PipeInPlaceOfTheLock or Obstacle.SocketInPlaceOfTheLock, "Windows lets only some users make links, and makes no pipe nor socket among files.");
        var folder = _folder["saves"];
        var place = Path.Combine(folder, FolderLock.FileName);
        if (obstacle == Obstacle.FileInPlaceOfTheFolder)
            File.WriteAllText(folder, "");
        else if (obstacle != Obstacle.MissingFolder)
            Directory.CreateDirectory(folder);
        if (obstacle is Obstacle.FolderWithAFileInPlaceOfTheLock or Obstacle.EmptyFolderInPlaceOfTheLock)
            Directory.CreateDirectory(place);
        if (obstacle == Obstacle.FolderWithAFileInPlaceOfTheLock)
            File.WriteAllText(Path.Combine(place, "a file of the player's"), "kept");
        if (obstacle is Obstacle.LinkOutOfTheFolderInPlaceOfTheLock or Obstacle.BrokenLinkInPlaceOfTheLock)
            File.CreateSymbolicLink(place, obstacle == Obstacle.BrokenLinkInPlaceOfTheLock ? _outside["nothing"] : _outside.Path);

        // A pipe that nobody writes to would keep a plain open of it waiting for ever, and neither it nor a socket is a file.
        if (obstacle == Obstacle.PipeInPlaceOfTheLock)
            OddFiles.MakePipe(place);
        if (obstacle == Obstacle.SocketInPlaceOfTheLock)
            OddFiles.MakeSocket(place);

        using var taken = await Task.Run(() => FolderLock.Take(Patient(tries: 2), folder), TestContext.Current.CancellationToken)
            .WaitAsync(TimeSpan.FromMinutes(1), TestContext.Current.CancellationToken);

        string? Placed(string? text) => text?.Replace("{lock}", place, StringComparison.Ordinal);
        var reason = taken.Failure is { } error ? $"{error.GetType().Name}: {error.Message}" : null;
        Assert.Equal((failure is null, false, false, playable), (taken.IsHeld, taken.IsHeldElsewhere, taken.KeepsNoLocks, taken.MayPlayUnlocked));
        Assert.Equal(Placed(failure), reason);
        Assert.Equal(mended is null ? [] : [Placed(mended)!], taken.Mended);
        if (taken.IsHeld)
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

    /// <summary>
    /// A file system that keeps no locks takes the saves all the same, so the game plays on there unlocked, and it is not
    /// asked again.
    /// </summary>
    [Fact]
    public void A_file_system_that_keeps_no_locks_is_told_apart_not_asked_again_and_played_on()
    {
        var disk = new RefusingDisk(LocalDisk.Instance).Refuse(DiskCall.Lock, FolderLock.FileName, error: () => new LocksNotKeptException());
        using var taken = FolderLock.Take(new PatientDisk(disk, TimeSpan.Zero), _folder.Path);

        Assert.Equal((false, false, true, true), (taken.IsHeld, taken.IsHeldElsewhere, taken.KeepsNoLocks, taken.MayPlayUnlocked));
        Assert.Single(disk.Calls, call => call.Call == DiskCall.Lock);
    }

    /// <summary>
    /// A read-only disk that holds a lock file which may not be opened, as a backup restored onto a disk mounted read-only
    /// leaves it, cannot have the file's rights given back; no copy can save there either, so the game plays on unlocked.
    /// </summary>
    [Fact]
    public void A_read_only_disk_that_holds_a_lock_file_which_may_not_be_opened_lets_the_game_play_unlocked()
    {
        File.WriteAllText(_folder[FolderLock.FileName], "");
        var readOnly = OperatingSystem.IsWindows() ? unchecked((int)0x80070013) : 30;
        var disk = new RefusingDisk(LocalDisk.Instance)
            .Refuse(DiskCall.Lock, FolderLock.FileName, error: () => new UnauthorizedAccessException("Permission denied"))
            .Refuse(DiskCall.GrantOwner, FolderLock.FileName, error: () => new IOException("Read-only file system", readOnly));
        using var taken = FolderLock.Take(new PatientDisk(disk, TimeSpan.Zero), _folder.Path);

        Assert.Equal((false, true, "Read-only file system"), (taken.IsHeld, taken.MayPlayUnlocked, taken.Failure?.Message));
    }

    private static PatientDisk Patient(int tries) => new(LocalDisk.Instance, TimeSpan.FromMilliseconds(20), tries);
}
