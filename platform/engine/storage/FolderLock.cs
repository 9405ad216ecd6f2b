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

    // What each system reports when another process holds the file: EWOULDBLOCK, whose number differs between Linux and the
    // BSDs, macOS among them, and on Windows a sharing violation or, for a locked range, a lock violation.
    private const int LinuxWouldBlock = 11;
    private const int BsdWouldBlock = 35;
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);

    private readonly FileStream? _file;

    private FolderLock(FileStream? file, Exception? failure, bool heldElsewhere) =>
        (_file, Failure, IsHeldElsewhere) = (file, failure, heldElsewhere);

    public bool IsHeld => _file is not null;

    /// <summary>Another process, another copy of the game as a rule, holds the folder.</summary>
    public bool IsHeldElsewhere { get; }

    /// <summary>Why the lock is not held, when it is not.</summary>
    public Exception? Failure { get; }

    /// <inheritdoc cref="Take(string, TimeSpan, int)"/>
    public static FolderLock Take(string folder) => Take(folder, TimeSpan.FromMilliseconds(250));

    /// <summary>
    /// Takes the lock on a folder that exists, creating its file where it is missing. A lock held elsewhere is asked for again
    /// a few times, since on Windows a virus scanner or an indexer that has just opened the file keeps everyone else out of it
    /// for a moment. Never throws for a refusal of the disk: whatever went wrong is in the answer.
    /// </summary>
    public static FolderLock Take(string folder, TimeSpan pause, int tries = 4)
    {
        var path = Path.Combine(folder, FileName);
        for (var tried = 1; ; tried++)
        {
            try
            {
                // Read access is all that a lock needs, and so a lock file that a copy made read-only still serves.
                return new FolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None), null, false);
            }
            catch (IOException error) when (IsHeldElsewhereError(error))
            {
                if (tried >= tries)
                    return new FolderLock(null, error, heldElsewhere: true);
                Thread.Sleep(pause);
            }
            catch (Exception error) when (DurableFile.IsFailure(error))
            {
                return new FolderLock(null, error, heldElsewhere: false);
            }
        }
    }

    /// <summary>
    /// Lets the folder go. The file is left in place: were it removed, a copy that had just opened it would hold a file
    /// that is no longer the folder's, and the next one would make a new one and hold that too.
    /// </summary>
    public void Dispose() => _file?.Dispose();

    private static bool IsHeldElsewhereError(IOException error) => OperatingSystem.IsWindows()
        ? error.HResult is SharingViolation or LockViolation
        : error.HResult == (OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? BsdWouldBlock : LinuxWouldBlock);
}
