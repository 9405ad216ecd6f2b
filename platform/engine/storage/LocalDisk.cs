using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Ondrel.Engine;

/// <summary>The computer's own disk.</summary>
/// <remarks>
/// Linux and macOS are asked directly wherever the runtime would open what it should not: it tells no pipe from a file,
/// follows a link at a file's own place, and waits on a pipe for a writer. Their refusals are thrown as the runtime throws
/// them, an <see cref="IOException"/> holding the system's error number in its HResult.
/// </remarks>
public sealed partial class LocalDisk : IDisk
{
    private const int ExclusiveLock = 2;
    private const int DoNotWait = 4;

    public static LocalDisk Instance { get; } = new();

    private LocalDisk()
    {
    }

    public IDiskFile Create(string path, bool ownerOnly = false)
    {
        // Made anew where nothing stands, so a link at the name fails the call and is never followed.
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, BufferSize = 0 };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return new LocalFile(new FileStream(path, options));
    }

    public void Move(string from, string to)
    {
        if (OperatingSystem.IsWindows())
        {
            if (Look(from) == DiskEntry.Folder)
                Directory.Move(from, to);
            else
                File.Move(from, to, overwrite: true);
            return;
        }

        // Whatever stands at the name is renamed as it is, a link or a pipe included, and a folder in place of an empty one.
        (from, to) = (Path.GetFullPath(from), Path.GetFullPath(to));
        if (Rename(from, to) == 0)
            return;
        var error = Marshal.GetLastPInvokeError();
        throw error switch
        {
            SystemErrors.NoSuchFile when Look(from) == DiskEntry.Missing => NotFound(from),
            SystemErrors.NoSuchFile => Unreachable(to),
            SystemErrors.AccessDenied or SystemErrors.NotPermitted => Denied(to),

            // A folder with something in it, or a folder and a file each where the other must stand, which only moving one
            // away clears.
            _ when error is SystemErrors.IsAFolder or SystemErrors.NotAFolder || error == SystemErrors.NotEmpty =>
                new InTheWayException(to, $"{Marshal.GetPInvokeErrorMessage(error)} : '{to}'"),
            _ => new IOException($"{Marshal.GetPInvokeErrorMessage(error)} : '{to}'", error),
        };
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
        if (OperatingSystem.IsWindows())
            return WindowsFiles.Look(path);

        path = FullPath(path);
        if (FileStatus.At(path, out var error) is { } status)
            return status.Entry;

        // Only these say that the disk answered "not there": nothing at the name, or a file in the place of one of its
        // folders. Anything else, a folder that may not be searched or a failing disk, is thrown.
        return error is SystemErrors.NoSuchFile or SystemErrors.NotAFolder ? DiskEntry.Missing : throw Failure(error, path);
    }

    public byte[] Read(string path, long limit)
    {
        if (Look(path) is not (DiskEntry.File or DiskEntry.Missing) and var entry)
            throw NotAFile(path, entry);

        using var file = OperatingSystem.IsWindows() ? WindowsFiles.OpenToRead(path) : OpenPlainFile(FullPath(path));
        var length = RandomAccess.GetLength(file);
        limit = Math.Min(limit, Array.MaxLength);
        if (length > limit)
            throw Longer(path, limit);
        return ReadWhole(file, path, length, limit);
    }

    public IReadOnlyList<string> List(string folder) => Directory.GetFileSystemEntries(folder);

    public IDisposable Lock(string path)
    {
        if (OperatingSystem.IsWindows())
            return WindowsFiles.Lock(path);

        // Nothing but a plain file is opened: a device would be, and a pipe is no file of the game's. A folder is refused as
        // the runtime refuses to open one.
        path = FullPath(path);
        if (Look(path) is not (DiskEntry.File or DiskEntry.Missing) and var entry)
            throw entry == DiskEntry.Folder ? Denied(path) : new IOException($"{path} is a {Named(entry)}, not a file.");

        var descriptor = OpenToLock(path);
        var file = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            // What was opened is what was looked at, unless something else was put there since.
            var status = FileStatus.Of(descriptor, out var error) ?? throw Failure(error, path);
            if (status.Entry != DiskEntry.File)
                throw new IOException($"{path} is a {Named(status.Entry)}, not a file.");

            do
            {
                if (FileLock(descriptor, ExclusiveLock | DoNotWait) == 0)
                    return file;
                error = Marshal.GetLastPInvokeError();
            }
            while (error == SystemErrors.Interrupted);

            throw error switch
            {
                _ when error == SystemErrors.WouldBlock => new LockHeldException($"Another process holds {path}."),
                _ when KeepsNoLocks(error) => new LocksNotKeptException($"The file system of {path} keeps no locks: error {error}."),
                _ => new IOException($"{path} could not be locked: error {error}.", error),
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
        {
            WindowsFiles.GrantOwner(path);
            return;
        }

        path = FullPath(path);
        if (OperatingSystem.IsMacOS())
        {
            var status = FileStatus.At(path, out var error) ?? throw Failure(error, path);
            if (ChangeModeNotFollowing(MacCurrentFolder, path, (ushort)Granted(path, status), MacDoNotFollow) < 0)
                throw Failure(Marshal.GetLastPInvokeError(), path);
            return;
        }

        // The mode is changed through a descriptor of the name itself, which opens nothing, so that the file whose links are
        // counted is the one changed, and a link put there meanwhile is never followed.
        var descriptor = Open(path, OpenFlags.NameOnly | OpenFlags.DoNotFollow | OpenFlags.CloseOnExec);
        if (descriptor < 0)
            throw Failure(Marshal.GetLastPInvokeError(), path);
        using var name = new SafeFileHandle(descriptor, ownsHandle: true);
        var opened = FileStatus.Of(descriptor, out var statusError) ?? throw Failure(statusError, path);
        if (ChangeMode($"/proc/self/fd/{descriptor}", (uint)Granted(path, opened)) < 0)
            throw Failure(Marshal.GetLastPInvokeError(), path);
    }

    /// <summary>
    /// The mode that gives the owner back the right to read and write a plain file with one name. Anything else is refused for
    /// as long as it stands, since the change would reach a file outside the folder through a link or a second name.
    /// </summary>
    private static UnixFileMode Granted(string path, FileStatus status) => status switch
    {
        { Entry: not DiskEntry.File } => throw new UnauthorizedAccessException(
            $"{path} is a {Named(status.Entry)}, not a file: its rights are left as they are."),
        { Links: not 1 } => throw new UnauthorizedAccessException(
            $"{path} has a second name elsewhere, which a change of its rights would reach too: they are left as they are."),
        _ => status.Mode | UnixFileMode.UserRead | UnixFileMode.UserWrite,
    };

    /// <summary>
    /// Opens the file that is locked on Linux and macOS, made where it is missing. The runtime would take a lock of its own
    /// as it opens a file, and take a file system that keeps none for one that holds it, so the system is asked here, where
    /// its answer can be heard. For writing, since a network disk may lock only a file open for writing, or else for reading
    /// where writing is refused; never waiting, as it would for ever on a pipe put in the file's place; never following a
    /// link put there, which would lock a file outside the folder; and closed in any program that the game starts, which
    /// would otherwise hold the lock for as long as it runs.
    /// </summary>
    private static int OpenToLock(string path)
    {
        var unchanging = OpenFlags.DoNotBlock | OpenFlags.DoNotFollow | OpenFlags.CloseOnExec;
        for (var made = false; ;)
        {
            var descriptor = Open(path, OpenFlags.ReadWrite | unchanging);
            var error = descriptor < 0 ? Marshal.GetLastPInvokeError() : 0;
            if (error is SystemErrors.AccessDenied or SystemErrors.NotPermitted or SystemErrors.ReadOnlyDisk)
            {
                descriptor = Open(path, OpenFlags.ReadOnly | unchanging);
                error = descriptor < 0 ? Marshal.GetLastPInvokeError() : 0;
            }

            if (descriptor >= 0)
                return descriptor;
            if (error == SystemErrors.Interrupted)
                continue;
            if (error == SystemErrors.NoSuchFile && !made)
            {
                Make(path);
                made = true;
                continue;
            }

            throw error switch
            {
                _ when error == SystemErrors.TooManyLinks => new IOException($"{path} is a link, not a file.", error),
                SystemErrors.IsAFolder => Denied(path),
                _ => Failure(error, path),
            };
        }
    }

    /// <summary>
    /// Makes the lock's file by the runtime, which makes it the way that every other file of the game is: where nothing at all
    /// stands, so that a link put there fails the call and is never followed. One that another copy made meanwhile serves.
    /// </summary>
    private static void Make(string path)
    {
        try
        {
            new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite).Dispose();
        }
        catch (IOException made) when (made.HResult == SystemErrors.Exists)
        {
            // Opened as it is on the next try, a link as a link.
        }
        catch (IOException held) when (held.HResult == SystemErrors.WouldBlock)
        {
            // Another copy that made it at the same moment holds it already.
            throw new LockHeldException($"Another process holds {path}.", held);
        }
    }

    /// <summary>Opens a plain file for reading, never waiting, following no link, and closed in any program that the game starts.</summary>
    private static SafeFileHandle OpenPlainFile(string path)
    {
        int descriptor, error;
        do
        {
            descriptor = Open(path, OpenFlags.ReadOnly | OpenFlags.DoNotBlock | OpenFlags.DoNotFollow | OpenFlags.CloseOnExec);
            error = descriptor < 0 ? Marshal.GetLastPInvokeError() : 0;
        }
        while (error == SystemErrors.Interrupted);

        // A link put there since it was looked at, or a socket, which no plain file ever answers so.
        if (error == SystemErrors.TooManyLinks || error == SystemErrors.NoSuchDevice)
            throw new UnusableFileException($"{path} is no longer a file: {Marshal.GetPInvokeErrorMessage(error)}.");
        if (descriptor < 0)
            throw Failure(error, path);

        var file = new SafeFileHandle(descriptor, ownsHandle: true);
        var status = FileStatus.Of(descriptor, out error);
        if (status is { Entry: DiskEntry.File })
            return file;
        file.Dispose();
        throw status is { } other ? NotAFile(path, other.Entry) : Failure(error, path);
    }

    /// <summary>
    /// Reads what was measured, and reads on where the file has grown since, but never past the bound, so that no more memory
    /// is taken than the file's content within it.
    /// </summary>
    private static byte[] ReadWhole(SafeFileHandle file, string path, long length, long limit)
    {
        var content = GC.AllocateUninitializedArray<byte>((int)length);
        var read = 0;
        Span<byte> next = stackalloc byte[1];
        while (true)
        {
            if (read < content.Length)
            {
                var got = RandomAccess.Read(file, content.AsSpan(read), read);
                if (got == 0)
                    return content[..read];
                read += got;
                continue;
            }

            if (RandomAccess.Read(file, next, read) == 0)
                return content;
            if (read + 1L > limit)
                throw Longer(path, limit);
            Array.Resize(ref content, (int)Math.Min(limit, Math.Max(2L * read, 4096)));
            content[read++] = next[0];
        }
    }

    private static bool KeepsNoLocks(int error) =>
        error == SystemErrors.NoLocks || error == SystemErrors.NotSupported || error == SystemErrors.OperationNotSupported;

    /// <summary>The path as the runtime takes it, whole and with no separator at its end, which would follow a link there.</summary>
    private static string FullPath(string path) => Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));

    /// <summary>A refusal of Linux or macOS, thrown as the runtime throws it.</summary>
    private static Exception Failure(int error, string path) => error switch
    {
        SystemErrors.NoSuchFile when Directory.Exists(Path.GetDirectoryName(path)) => NotFound(path),
        SystemErrors.NoSuchFile or SystemErrors.NotAFolder => Unreachable(path),
        SystemErrors.AccessDenied or SystemErrors.NotPermitted or SystemErrors.BadDescriptor => Denied(path),
        _ when error == SystemErrors.NameTooLong =>
            new PathTooLongException($"The path '{path}' is too long, or a component of the specified path is too long."),
        _ => new IOException($"{Marshal.GetPInvokeErrorMessage(error)} : '{path}'", error),
    };

    private static FileNotFoundException NotFound(string path) => new($"Could not find file '{path}'.", path);

    private static DirectoryNotFoundException Unreachable(string path) => new($"Could not find a part of the path '{path}'.");

    private static UnauthorizedAccessException Denied(string path) => new($"Access to the path '{path}' is denied.");

    private static UnusableFileException NotAFile(string path, DiskEntry entry) => new($"{path} is a {Named(entry)}, not a file.");

    private static UnusableFileException Longer(string path, long limit) =>
        new($"{path} is longer than {limit} bytes, which no file of the game is.");

    private static string Named(DiskEntry entry) => entry.ToString().ToLowerInvariant();

    // Declared with no third argument, which only a file being made takes, and which on some processors travels elsewhere.
    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "rename", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Rename(string from, string to);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int FileLock(int descriptor, int operation);

    [LibraryImport("libc", EntryPoint = "chmod", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int ChangeMode(string path, uint mode);

    // macOS's own: its current folder, and the flag that changes a link itself, never what it leads to.
    private const int MacCurrentFolder = -2;
    private const int MacDoNotFollow = 0x20;

    [LibraryImport("libc", EntryPoint = "fchmodat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int ChangeModeNotFollowing(int folder, string path, ushort mode, int flags);

    private sealed class LocalFile(FileStream stream) : IDiskFile
    {
        public void Write(ReadOnlySpan<byte> content) => stream.Write(content);

        public void Flush() => DiskSync.FlushFile(stream);

        public void Dispose() => stream.Dispose();
    }
}
