using System.Runtime.InteropServices;

namespace Ondrel.Engine;

/// <summary>
/// What Linux or macOS says stands at a path, a link itself and never what it leads to, or behind an open descriptor. It is
/// asked without opening anything, so that a pipe is never waited on nor a device touched.
/// </summary>
/// <remarks>
/// Each call answers in a layout that is the same on every processor: Linux's statx has one layout everywhere, and macOS's
/// stat of 64-bit inodes is the same on x64 and Arm64, where x64 answers it only under the calls' INODE64 names, its plain
/// ones answering an older, shorter layout. The Linux calls are run on x64; the macOS ones are only built, never run.
/// </remarks>
internal readonly partial record struct FileStatus(DiskEntry Entry, long Links, long Size, UnixFileMode Mode)
{
    private const int CurrentFolder = -100;
    private const int DoNotFollow = 0x100;
    private const int OfTheDescriptor = 0x1000;
    private const uint TypeModeLinksAndSize = 0x1 | 0x2 | 0x4 | 0x200;

    private const int TypeBits = 0xF000;
    private const int ModeBits = 0xFFF;

    /// <summary>What stands at the path, or null and the system's error number.</summary>
    public static FileStatus? At(string path, out int error)
    {
        int result;
        if (OperatingSystem.IsMacOS())
        {
            result = IsX64 ? MacLinkStatusX64(path, out var mac) : MacLinkStatus(path, out mac);
            return Answer(result, mac, out error);
        }

        result = LinuxStatus(CurrentFolder, path, DoNotFollow, TypeModeLinksAndSize, out var linux);
        return Answer(result, linux, out error);
    }

    /// <summary>What the descriptor is open on, or null and the system's error number.</summary>
    public static FileStatus? Of(int descriptor, out int error)
    {
        int result;
        if (OperatingSystem.IsMacOS())
        {
            result = IsX64 ? MacStatusX64(descriptor, out var mac) : MacStatus(descriptor, out mac);
            return Answer(result, mac, out error);
        }

        result = LinuxStatus(descriptor, "", DoNotFollow | OfTheDescriptor, TypeModeLinksAndSize, out var linux);
        return Answer(result, linux, out error);
    }

    private static bool IsX64 => RuntimeInformation.ProcessArchitecture == Architecture.X64;

    private static FileStatus? Answer(int result, LinuxAnswer answer, out int error) =>
        Answer(result, answer.Mode, answer.Links, (long)answer.Size, out error);

    private static FileStatus? Answer(int result, MacAnswer answer, out int error) =>
        Answer(result, answer.Mode, answer.Links, answer.Size, out error);

    private static FileStatus? Answer(int result, int mode, long links, long size, out int error)
    {
        error = result < 0 ? Marshal.GetLastPInvokeError() : 0;
        return result < 0 ? null : new FileStatus(EntryOf(mode), links, size, (UnixFileMode)(mode & ModeBits));
    }

    private static DiskEntry EntryOf(int mode) => (mode & TypeBits) switch
    {
        0x8000 => DiskEntry.File,
        0x4000 => DiskEntry.Folder,
        0xA000 => DiskEntry.Link,
        0x1000 => DiskEntry.Pipe,
        0xC000 => DiskEntry.Socket,
        _ => DiskEntry.Device,
    };

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int LinuxStatus(int folder, string path, int flags, uint asked, out LinuxAnswer answer);

    [LibraryImport("libc", EntryPoint = "lstat$INODE64", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int MacLinkStatusX64(string path, out MacAnswer answer);

    [LibraryImport("libc", EntryPoint = "lstat", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int MacLinkStatus(string path, out MacAnswer answer);

    [LibraryImport("libc", EntryPoint = "fstat$INODE64", SetLastError = true)]
    private static partial int MacStatusX64(int descriptor, out MacAnswer answer);

    [LibraryImport("libc", EntryPoint = "fstat", SetLastError = true)]
    private static partial int MacStatus(int descriptor, out MacAnswer answer);

    /// <summary>Linux's struct statx: the fields that are read, at their places.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 256)]
    private struct LinuxAnswer
    {
        [FieldOffset(16)]
        public uint Links;

        [FieldOffset(28)]
        public ushort Mode;

        [FieldOffset(40)]
        public ulong Size;
    }

    /// <summary>macOS's struct stat of 64-bit inodes: the fields that are read, at their places.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 144)]
    private struct MacAnswer
    {
        [FieldOffset(4)]
        public ushort Mode;

        [FieldOffset(6)]
        public ushort Links;

        [FieldOffset(96)]
        public long Size;
    }
}
