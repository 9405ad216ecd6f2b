using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Ondrel.Engine;

/// <summary>
/// What <see cref="LocalDisk"/> asks of Windows itself: the runtime would follow a link at a file's own place as it opens the
/// file, and tells no file's count of names. Windows asks privileges of whoever makes a link, so one is rare there.
/// </summary>
/// <remarks>Built for every system, and run only where Windows is, or under a stand-in for it.</remarks>
internal static partial class WindowsFiles
{
    private const uint ReadData = 0x80000000;
    private const uint ReadAttributes = 0x80;
    private const uint WriteAttributes = 0x100;
    private const uint ShareRead = 0x1;
    private const uint ShareAll = 0x7;
    private const uint OpenExisting = 3;
    private const uint ItselfNotWhereItLeads = 0x00200000;
    private const uint EvenAFolder = 0x02000000;
    private const int AttributeTag = 9;
    private const uint ReparsePoint = 0x400;
    private const uint Folder = 0x10;

    // Set in the tag of a reparse point that stands for another name, as a link or a junction does, and in no other's.
    private const uint StandsForAnotherName = 0x20000000;

    // The system's own numbers for a file that another process holds, and for a locked range.
    private const int Shared = 32;
    private const int Locked = 33;

    public static DiskEntry Look(string path)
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

    /// <summary>
    /// Opens a file for reading without following a link at its place. A file that another program keeps behind a reparse
    /// point of its own, as a cloud drive does, is no link, and is opened as any file is.
    /// </summary>
    public static SafeFileHandle OpenToRead(string path)
    {
        var file = Opened(path, ReadData, ShareRead, ItselfNotWhereItLeads);
        if (!GetFileInformationByHandleEx(file, AttributeTag, out var tag, Marshal.SizeOf<Tag>()))
        {
            var error = Marshal.GetLastPInvokeError();
            file.Dispose();
            throw Failure(error, path);
        }

        if ((tag.Attributes & ReparsePoint) == 0)
            return file;
        file.Dispose();
        if ((tag.ReparseTag & StandsForAnotherName) != 0)
            throw new UnusableFileException($"{path} is a link, not a file.");
        return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
    }

    /// <summary>
    /// The sharing lock: nobody else may open the file while it is open. Read access is all that it needs, so a file made
    /// read-only still serves.
    /// </summary>
    public static IDisposable Lock(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (IOException error) when (error.HResult is SystemErrors.SharingViolation or SystemErrors.LockViolation)
        {
            throw new LockHeldException($"Another process holds {path}.", error);
        }
    }

    /// <summary>Takes the read-only mark off a plain file with one name, through a handle of the file itself.</summary>
    public static void GrantOwner(string path)
    {
        using var file = Opened(path, ReadAttributes | WriteAttributes, ShareAll, ItselfNotWhereItLeads | EvenAFolder);
        if (!GetFileInformationByHandle(file, out var information))
            throw Failure(Marshal.GetLastPInvokeError(), path);
        if ((information.Attributes & (ReparsePoint | Folder)) != 0)
            throw new UnauthorizedAccessException($"{path} is no plain file: its rights are left as they are.");
        if (information.Links != 1)
            throw new UnauthorizedAccessException(
                $"{path} has a second name elsewhere, which a change of its rights would reach too: they are left as they are.");
        File.SetAttributes(file, (FileAttributes)information.Attributes & ~FileAttributes.ReadOnly);
    }

    private static SafeFileHandle Opened(string path, uint access, uint share, uint flags)
    {
        var file = CreateFile(Path.GetFullPath(path), access, share, 0, OpenExisting, flags, 0);
        if (!file.IsInvalid)
            return file;
        var error = Marshal.GetLastPInvokeError();
        file.Dispose();
        throw Failure(error, path);
    }

    /// <summary>A refusal of Windows, thrown as the runtime throws it.</summary>
    private static Exception Failure(int error, string path) => error switch
    {
        2 => new FileNotFoundException($"Could not find file '{path}'.", path),
        3 => new DirectoryNotFoundException($"Could not find a part of the path '{path}'."),
        5 => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
        206 => new PathTooLongException($"The path '{path}' is too long, or a component of the specified path is too long."),
        Shared or Locked => new IOException($"The process cannot access the file '{path}' because it is being used by another process.", HResultOf(error)),
        _ => new IOException($"{Marshal.GetPInvokeErrorMessage(error)} : '{path}'", HResultOf(error)),
    };

    private static int HResultOf(int error) => unchecked((int)0x80070000) | error;

    [LibraryImport("kernel32", EntryPoint = "CreateFileW", StringMarshalling = StringMarshalling.Utf16, SetLastError = true)]
    private static partial SafeFileHandle CreateFile(string path, uint access, uint share, nint security, uint disposition, uint flags, nint template);

    [LibraryImport("kernel32", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetFileInformationByHandleEx(SafeFileHandle file, int kind, out Tag tag, int size);

    [LibraryImport("kernel32", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool GetFileInformationByHandle(SafeFileHandle file, out Information information);

    /// <summary>FILE_ATTRIBUTE_TAG_INFO.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct Tag
    {
        public uint Attributes;
        public uint ReparseTag;
    }

    /// <summary>BY_HANDLE_FILE_INFORMATION, of fields of four bytes on every processor.</summary>
    [StructLayout(LayoutKind.Sequential, Pack = 4)]
    private struct Information
    {
        public uint Attributes;
        public ulong Created;
        public ulong Accessed;
        public ulong Written;
        public uint Volume;
        public uint SizeHigh;
        public uint SizeLow;
        public uint Links;
        public uint IndexHigh;
        public uint IndexLow;
    }
}
