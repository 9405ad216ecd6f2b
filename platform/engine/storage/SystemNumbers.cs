using System.Runtime.InteropServices;

namespace Ondrel.Engine;

/// <summary>
/// The numbers by which Linux and macOS say why a call failed, which the runtime also puts in the HResult of the
/// <see cref="IOException"/> that it throws for them, and Windows' own HResults for the same refusals.
/// </summary>
internal static class SystemErrors
{
    // The same on Linux and macOS.
    public const int NotPermitted = 1;
    public const int NoSuchFile = 2;
    public const int Interrupted = 4;
    // ENXIO, which the open of a pipe that nobody reads, and of a socket, answers too.
    public const int NoSuchDevice = 6;
    public const int BadDescriptor = 9;
    public const int AccessDenied = 13;
    public const int Exists = 17;
    public const int NotAFolder = 20;
    public const int IsAFolder = 21;
    public const int Invalid = 22;
    public const int NoSpace = 28;
    public const int NotSeekable = 29;
    public const int ReadOnlyDisk = 30;

    // Each system's own, the same on every processor of each.
    public static readonly int WouldBlock = IsMac ? 35 : 11;
    public static readonly int NameTooLong = IsMac ? 63 : 36;
    public static readonly int NoLocks = IsMac ? 77 : 37;
    public static readonly int TooManyLinks = IsMac ? 62 : 40;
    public static readonly int NotSupported = IsMac ? 45 : 95;
    public static readonly int OperationNotSupported = IsMac ? 102 : 95;
    public static readonly int QuotaExceeded = IsMac ? 69 : 122;
    public static readonly int NotEmpty = IsMac ? 66 : 39;

    // Windows' own: a file that another process holds, a locked range, a disk protected from writing, and a full disk.
    public const int SharingViolation = unchecked((int)0x80070020);
    public const int LockViolation = unchecked((int)0x80070021);
    public const int WriteProtected = unchecked((int)0x80070013);
    public const int DiskFull = unchecked((int)0x80070070);
    public const int HandleDiskFull = unchecked((int)0x80070027);

    private static bool IsMac => OperatingSystem.IsMacOS();
}

/// <summary>
/// The flags by which a file is opened on Linux and macOS. Some differ between processors on Linux: those of Arm, Arm64 and
/// PowerPC are their own, and x64, x86, RISC-V, LoongArch and s390x share the generic ones.
/// </summary>
/// <remarks>
/// Run on Linux x64 alone; the values of Arm and Arm64 are those of their kernel headers, and macOS is only built, never run.
/// </remarks>
internal static class OpenFlags
{
    public const int ReadOnly = 0;
    public const int WriteOnly = 1;
    public const int ReadWrite = 2;

    public static readonly int Append = IsMac ? 0x8 : 0x400;
    public static readonly int DoNotBlock = IsMac ? 0x4 : 0x800;
    public static readonly int CloseOnExec = IsMac ? 0x1000000 : 0x80000;
    public static readonly int DoNotFollow = IsMac ? 0x100 : IsLinuxOwn ? 0x8000 : 0x20000;
    public static readonly int FolderOnly = IsMac ? 0x100000 : IsLinuxOwn ? 0x4000 : 0x10000;

    /// <summary>Linux's own, the same on every processor: a descriptor of the name alone, which opens nothing.</summary>
    public const int NameOnly = 0x200000;

    private static bool IsMac => OperatingSystem.IsMacOS();

    private static bool IsLinuxOwn => RuntimeInformation.ProcessArchitecture is Architecture.Arm or Architecture.Arm64 or Architecture.Ppc64le;
}
