using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Ondrel.Engine;

/// <summary>The computer's own disk.</summary>
public sealed partial class LocalDisk : IDisk
{
    // What Linux and the BSDs, macOS among them, answer for a lock that another process holds: EWOULDBLOCK. On Windows a
    // sharing violation, or a lock violation for a locked range.
    private const int LinuxWouldBlock = 11;
    private const int BsdWouldBlock = 35;
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);

    // The same numbers on Linux and macOS.
    private const int NotPermitted = 1;
    private const int NoSuchFile = 2;
    private const int Interrupted = 4;
    private const int AccessDenied = 13;
    private const int NotAFolder = 20;
    private const int NotSeekable = 29;
    private const int ReadOnlyDisk = 30;
    private const int ReadOnly = 0;
    private const int ReadWrite = 2;
    private const int FromHere = 1;

    // Each system's own, the same on the x64 and Arm processors of each.
    private static readonly int DoNotBlock = OperatingSystem.IsMacOS() ? 0x4 : 0x800;
    private static readonly int CloseOnExec = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;

    // What a file system that keeps no locks answers: ENOLCK, or that the call is not supported.
    private const int LinuxNoLocks = 37;
    private const int LinuxNotSupported = 95;
    private const int MacNoLocks = 77;
    private const int MacNotSupported = 45;
    private const int MacOperationNotSupported = 102;
    private const int ExclusiveLock = 2;
    private const int DoNotWait = 4;

    public static LocalDisk Instance { get; } = new();

    private LocalDisk()
    {
    }

    public IDiskFile Create(string path, bool ownerOnly = false)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, BufferSize = 0 };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new LocalFile(new FileStream(path, options));
    }

    public void Move(string from, string to)
    {
        if (Look(from) == DiskEntry.Folder)
            Directory.Move(from, to);
        else
            File.Move(from, to, overwrite: true);
    }

    public void Delete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (UnauthorizedAccessException) when (OperatingSystem.IsWindows() && Look(path) == DiskEntry.Link)
        {
            // A link to a folder, which Windows removes as a folder: the link alone, never what it leads to.
            Directory.Delete(path);
        }
    }

    public void CreateFolder(string path) => Directory.CreateDirectory(path);

    public void DeleteFolder(string path) => Directory.Delete(path, recursive: false);

    public void FlushFolder(string path) => DiskSync.FlushFolder(path);

    public DiskEntry Look(string path)
    {
        try
        {
            var attributes = File.GetAttributes(path);
            // Windows marks more than links so, such as the files that a cloud drive keeps online.
            if (attributes.HasFlag(FileAttributes.ReparsePoint) && new FileInfo(path).LinkTarget is not null)
                return DiskEntry.Link;
            return attributes.HasFlag(FileAttributes.Directory) ? DiskEntry.Folder : DiskEntry.File;
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            // Only these say that the disk answered "not there". Anything else, a held file or a failing disk, is thrown.
            return DiskEntry.Missing;
        }
    }

    public byte[] Read(string path, long limit)
    {
        if (Look(path) is not (DiskEntry.File or DiskEntry.Missing) and var entry)
            throw new UnusableFileException($"{path} is a {entry.ToString().ToLowerInvariant()}, not a file.");
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        if (stream.Length > limit)
            throw new UnusableFileException($"{path} is longer than {limit} bytes, which no file of the game is.");
        var content = new byte[stream.Length];
        stream.ReadExactly(content);
        return content;
    }

    public IReadOnlyList<string> List(string folder) => Directory.GetFileSystemEntries(folder);

    public IDisposable Lock(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            // The sharing lock: nobody else may open the file while it is open. Read access is all that it needs, so a file
            // made read-only still serves.
            try
            {
                return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            }
            catch (IOException error) when (error.HResult is SharingViolation or LockViolation)
            {
                throw new LockHeldException($"Another process holds {path}.", error);
            }
        }

        var descriptor = OpenToLock(path);
        var file = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            // A pipe in the file's place is no file of the game's, and macOS would not lock it at all.
            if (Seek((int)descriptor, 0, FromHere) < 0 && Marshal.GetLastPInvokeError() == NotSeekable)
                throw new IOException($"{path} is a pipe, not a file.");

            int error;
            do
            {
                if (FileLock((int)descriptor, ExclusiveLock | DoNotWait) == 0)
                    return file;
                error = Marshal.GetLastPInvokeError();
            }
            while (error == Interrupted);

            throw error switch
            {
                LinuxWouldBlock or BsdWouldBlock => new LockHeldException($"Another process holds {path}."),
                _ when KeepsNoLocks(error) => new LocksNotKeptException($"The file system of {path} keeps no locks: error {error}."),
                _ => new IOException($"{path} could not be locked: error {error}."),
            };
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    public void GrantOwner(string path)
    {
        if (OperatingSystem.IsWindows())
            File.SetAttributes(path, File.GetAttributes(path) & ~FileAttributes.ReadOnly);
        else
            File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    /// <summary>
    /// Opens the file that is locked on Linux and macOS, made where it is missing. The runtime would take a lock of its own
    /// as it opens a file, and take a file system that keeps none for one that holds it, so the system is asked here, where
    /// its answer can be heard. For writing, since a network disk may lock only a file open for writing, or else for reading
    /// where writing is refused; and never waiting, as it would for ever on a pipe in the file's place.
    /// </summary>
    private static nint OpenToLock(string path)
    {
        for (var made = false; ;)
        {
            var descriptor = Open(path, ReadWrite | DoNotBlock | CloseOnExec);
            var error = descriptor < 0 ? Marshal.GetLastPInvokeError() : 0;
            if (error is AccessDenied or NotPermitted or ReadOnlyDisk)
            {
                descriptor = Open(path, ReadOnly | DoNotBlock | CloseOnExec);
                error = descriptor < 0 ? Marshal.GetLastPInvokeError() : 0;
            }

            if (descriptor >= 0)
                return descriptor;
            if (error == Interrupted)
                continue;
            if (error == NoSuchFile && !made)
            {
                // Made by the runtime, whose file is made the way that every other file of the game is. Another copy that made
                // it meanwhile, and holds it, keeps the runtime from opening it.
                try
                {
                    new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite).Dispose();
                }
                catch (IOException held) when (held.HResult is LinuxWouldBlock or BsdWouldBlock)
                {
                    throw new LockHeldException($"Another process holds {path}.", held);
                }

                made = true;
                continue;
            }

            throw error switch
            {
                AccessDenied or NotPermitted => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
                NoSuchFile or NotAFolder => new DirectoryNotFoundException($"Could not find a part of the path '{path}'."),
                _ => new IOException($"{path} could not be opened to lock it: error {error}."),
            };
        }
    }

    private static bool KeepsNoLocks(int error) => OperatingSystem.IsMacOS()
        ? error is MacNoLocks or MacNotSupported or MacOperationNotSupported
        : error is LinuxNoLocks or LinuxNotSupported;

    // Declared with no third argument, which only a file being made takes, and which on some processors travels elsewhere.
    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "lseek", SetLastError = true)]
    private static partial long Seek(int descriptor, long offset, int whence);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int FileLock(int descriptor, int operation);

    private sealed class LocalFile(FileStream stream) : IDiskFile
    {
        public void Write(ReadOnlySpan<byte> content) => stream.Write(content);

        public void Flush() => DiskSync.FlushFile(stream);

        public void Dispose() => stream.Dispose();
    }
}
