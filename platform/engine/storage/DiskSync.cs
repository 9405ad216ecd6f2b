using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Ondrel.Engine;

/// <summary>
/// Makes what was written reach the disk before the next step relies on it. A file's content is flushed through its own
/// handle; a name that was created, replaced or removed belongs to its folder, and on Linux and macOS it survives a power cut
/// only once that folder has been flushed too.
/// </summary>
/// <remarks>
/// The runtime's <see cref="FileStream.Flush(bool)"/> does not report a failed flush on Linux and macOS, so a file replaced
/// after it could stand on content that never reached the disk. Here those systems are asked directly, and a failure is
/// thrown. On macOS a plain fsync stops at the drive's own cache: F_FULLFSYNC, which the runtime uses too, goes through it.
/// On Windows the runtime's flush reports its failures, so files stay with it, and no folder is flushed, which Windows does
/// not offer as these systems do. NTFS journals its names in order, so a power cut there keeps each file whole and the
/// steps of a save in order, but may bring back what stood a few seconds before. FAT disks keep no journal.
/// </remarks>
public static partial class DiskSync
{
    // macOS's own command that flushes through the drive's cache.
    private const int MacFullSync = 51;

    private static int _toldUnguarded;

    /// <summary>Flushes a file that is open for writing to the disk. A failure is thrown.</summary>
    public static void FlushFile(FileStream stream)
    {
        stream.Flush(flushToDisk: !IsUnix);
        if (IsUnix)
            Sync(stream.SafeFileHandle, stream.Name, isFolder: false);
    }

    /// <summary>
    /// Flushes the names in a folder to the disk. A failure is thrown; a folder that is gone, or that this user may not read,
    /// has nothing to flush.
    /// </summary>
    public static void FlushFolder(string folder)
    {
        if (!IsUnix)
            return;

        // Only a folder is opened: anything else in its place, a pipe included, fails at once, holding no name to keep.
        var descriptor = Open(folder, OpenFlags.ReadOnly | OpenFlags.FolderOnly | OpenFlags.DoNotBlock | OpenFlags.CloseOnExec);
        if (descriptor < 0)
        {
            // A folder that is gone holds no name to keep, and one that may not be read cannot be flushed by this user.
            var error = Marshal.GetLastPInvokeError();
            if (error == SystemErrors.AccessDenied)
                TellUnguarded(folder, error);
            if (error is SystemErrors.NoSuchFile or SystemErrors.NotAFolder or SystemErrors.AccessDenied)
                return;
            throw new IOException($"The folder {folder} could not be opened to flush it: error {error}.", error);
        }

        using var handle = new SafeFileHandle((IntPtr)descriptor, ownsHandle: true);
        Sync(handle, folder, isFolder: true);
    }

    private static bool IsUnix => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    private static void Sync(SafeHandle handle, string path, bool isFolder)
    {
        var descriptor = (int)handle.DangerousGetHandle();

        // Where the drive's cache cannot be flushed through, as on some network disks, a plain flush is what there is.
        var error = OperatingSystem.IsMacOS() ? Retried(() => Control(descriptor, MacFullSync)) : -1;
        if (error != 0 && (error == -1 || FlushesNothing(error, isFolder)))
            error = Retried(() => FileSync(descriptor));

        if (error != 0 && !FlushesNothing(error, isFolder))
            throw new IOException($"{path} could not be flushed to the disk: error {error}.", error);
        if (error != 0)
            TellUnguarded(path, error);
    }

    /// <summary>
    /// Says once a run that a file system takes no flush, since the saves on it are then not guarded against a power cut,
    /// which the player cannot see otherwise.
    /// </summary>
    private static void TellUnguarded(string path, int error)
    {
        // Where no game runs, as in the tools, there is no log to tell, and the next game's run is still to be told.
        if (Application.IsRunning && Interlocked.Exchange(ref _toldUnguarded, 1) == 0)
            Log.Warning($"The disk does not let {path} be flushed (error {error}), so a power cut may take or spoil the last saves.");
    }

    /// <summary>
    /// What a file system answers when it keeps nothing that a flush could write, such as one mounted read-only or one that
    /// has no flush: no failure of the save. Some flush no folder at all.
    /// </summary>
    private static bool FlushesNothing(int error, bool isFolder) =>
        error is SystemErrors.Invalid or SystemErrors.ReadOnlyDisk
        || (isFolder && error == SystemErrors.BadDescriptor)
        || error == SystemErrors.NotSupported || error == SystemErrors.OperationNotSupported;

    /// <summary>Makes the call until a signal no longer interrupts it, and gives 0 or the system's error.</summary>
    private static int Retried(Func<int> call)
    {
        int error;
        do
        {
            if (call() == 0)
                return 0;
            error = Marshal.GetLastPInvokeError();
        }
        while (error == SystemErrors.Interrupted);
        return error;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int FileSync(int descriptor);

    // Declared with no third argument: F_FULLFSYNC takes none, and on some processors the others travel elsewhere.
    [LibraryImport("libc", EntryPoint = "fcntl", SetLastError = true)]
    private static partial int Control(int descriptor, int command);
}
