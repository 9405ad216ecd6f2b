using System.Runtime.InteropServices;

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

    // What a file system that keeps no locks answers: ENOLCK, or that the call is not supported.
    private const int Interrupted = 4;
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
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write, BufferSize = 0 };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new LocalFile(new FileStream(path, options));
    }

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public void Delete(string path) => File.Delete(path);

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

    public byte[] Read(string path) => File.ReadAllBytes(path);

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

        // The runtime asks for a lock of its own when it opens a file, and takes a file system that keeps none for one that
        // holds it. So the lock is asked for here, where the answer can be heard.
        FileStream file;
        try
        {
            file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite);
        }
        catch (IOException error) when (error.HResult is LinuxWouldBlock or BsdWouldBlock)
        {
            throw new LockHeldException($"Another process holds {path}.", error);
        }

        try
        {
            int error;
            do
            {
                if (FileLock((int)file.SafeFileHandle.DangerousGetHandle(), ExclusiveLock | DoNotWait) == 0)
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

    private static bool KeepsNoLocks(int error) => OperatingSystem.IsMacOS()
        ? error is MacNoLocks or MacNotSupported or MacOperationNotSupported
        : error is LinuxNoLocks or LinuxNotSupported;

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int FileLock(int descriptor, int operation);

    private sealed class LocalFile(FileStream stream) : IDiskFile
    {
        public void Write(ReadOnlySpan<byte> content) => stream.Write(content);

        public void Flush() => DiskSync.FlushFile(stream);

        public void Dispose() => stream.Dispose();
    }
}
