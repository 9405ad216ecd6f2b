namespace Ondrel.Engine;

/// <summary>
/// Keeps a second copy of the game off a folder for as long as the first runs. Two copies on one folder undo each other's
/// saves: one sweeps the other's drafts as strays, and each overwrites what the other wrote. The system's own lock is held
/// on a file in the folder, advisory on Linux and macOS and a sharing lock on Windows, so the system lets it go however the
/// game ends, a crash or a kill included, and nothing is left behind that a later start would have to judge.
/// </summary>
public sealed class FolderLock : IDisposable
{
    /// <summary>The file in the folder that is held. It stays there, empty, when the game ends.</summary>
    public const string FileName = "lock";

    private readonly IDisposable? _held;

    private FolderLock(IDisposable? held, Exception? failure, bool folderTakesNoFile, List<string> mended) =>
        (_held, Failure, FolderTakesNoFile, Mended) = (held, failure, folderTakesNoFile, mended);

    public bool IsHeld => _held is not null;

    /// <summary>Another process, another copy of the game as a rule, holds the folder.</summary>
    public bool IsHeldElsewhere => Failure is LockHeldException;

    /// <summary>
    /// The folder's file system keeps no locks at all, as some network disks do: the game can be played there all the same,
    /// with nothing to keep a second copy off it.
    /// </summary>
    public bool KeepsNoLocks => Failure is LocksNotKeptException;

    /// <summary>
    /// The folder takes no file at all: it is not there and cannot be made, or its disk is read-only. No copy can save there
    /// either, so none can undo another's saves, and the game can be played, each save saying why it failed. A folder that
    /// only refuses the lock's file may still take the saves in its own folders, so it is no such folder.
    /// </summary>
    public bool FolderTakesNoFile { get; }

    /// <summary>Whether the game may be played on the folder without the lock; otherwise it must leave the folder alone.</summary>
    public bool MayPlayUnlocked => KeepsNoLocks || (FolderTakesNoFile && !IsHeldElsewhere);

    /// <summary>Why the lock is not held, when it is not.</summary>
    public Exception? Failure { get; }

    /// <summary>What was cleared or mended in the lock's place before it could be held, to be told in the log.</summary>
    public IReadOnlyList<string> Mended { get; }

    /// <inheritdoc cref="Take(IDisk, string)"/>
    public static FolderLock Take(string folder) => Take(new PatientDisk(LocalDisk.Instance), folder);

    /// <summary>
    /// Takes the lock on a folder that exists, creating its file where it is missing, and clearing its place where something
    /// else stands there. Never throws for a refusal of the disk: whatever went wrong is in the answer.
    /// </summary>
    /// <param name="disk">Asked again for a moment where another process holds the lock: a virus scanner or an indexer on
    /// Windows that has just opened the file, or a copy of the game that is ending.</param>
    public static FolderLock Take(IDisk disk, string folder)
    {
        var path = Path.Combine(folder, FileName);
        var mended = new List<string>();
        try
        {
            Clear(disk, path, mended);
            return new FolderLock(Hold(disk, path, mended), null, false, mended);
        }
        catch (Exception error) when (DurableFile.IsFailure(error))
        {
            return new FolderLock(null, error, TakesNoFile(error), mended);
        }
    }

    /// <summary>
    /// What the system answers for a folder that is not there, or for a disk that takes no writing, whatever stood in the
    /// lock's place: a read-only disk that holds a lock file which cannot be opened takes no save either.
    /// </summary>
    private static bool TakesNoFile(Exception error) =>
        error is DirectoryNotFoundException || error.HResult is SystemErrors.ReadOnlyDisk or SystemErrors.WriteProtected;

    /// <summary>
    /// Lets the folder go. The file is left in place: were it removed, a copy that had just opened it would hold a file
    /// that is no longer the folder's, and the next one would make a new one and hold that too.
    /// </summary>
    public void Dispose() => _held?.Dispose();

    /// <summary>
    /// The lock's place is the game's own, where only its file may stand. A link there is removed, never followed, since the
    /// lock held through it would be on a file outside the folder; a pipe, a socket or a device's name, none of which is a
    /// file to lock, and an empty folder are removed too. A folder with anything in it stays as it is, and fails the lock.
    /// </summary>
    private static void Clear(IDisk disk, string path, List<string> mended)
    {
        var entry = disk.Look(path);
        if (entry is DiskEntry.Missing or DiskEntry.File)
            return;

        try
        {
            DurableFile.ClearOwnPlace(disk, path);
            mended.Add(entry switch
            {
                DiskEntry.Link => $"{path} was a link, not the game's lock; the link was removed, and what it led to left as it was.",
                DiskEntry.Folder => $"{path} was an empty folder, not the game's lock; it was removed.",
                _ => $"{path} was a {entry.ToString().ToLowerInvariant()}, not the game's lock; it was removed.",
            });
        }
        catch (IOException error) when (entry == DiskEntry.Folder && error is not InTheWayException
            && disk.Look(path) is DiskEntry.Missing or DiskEntry.File)
        {
            // Another copy that starts at the same moment removed it first, and holds the lock that it made there.
        }
    }

    /// <summary>
    /// A file that the player's account may not open is given back the rights that the lock needs, which its owner may
    /// always do. It is not removed and made anew: a copy that holds the old file would then share the folder with one that
    /// holds the new.
    /// </summary>
    private static IDisposable Hold(IDisk disk, string path, List<string> mended)
    {
        try
        {
            return disk.Lock(path);
        }
        catch (UnauthorizedAccessException) when (disk.Look(path) == DiskEntry.File)
        {
            disk.GrantOwner(path);
            mended.Add($"{path} could not be opened; its owner was given back the right to read and write it.");
            return disk.Lock(path);
        }
    }
}
