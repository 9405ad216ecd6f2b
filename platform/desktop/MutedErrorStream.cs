/*
 * Points the process's own descriptor 2 at /dev/null and puts a saved duplicate back on disposal,
 * which silences native code too, on every thread.
 */
using System.Runtime.InteropServices;

namespace Ondrel.Desktop;

/// <summary>Shuts standard error while it lives. Linux's libraries complain there about each device that they do not find.</summary>
internal sealed partial class MutedErrorStream : IDisposable
{
    private const int StandardError = 2;

    /// <summary>
    /// Stays -1 off Linux or when the duplication fails; the constructor and Dispose then leave the
    /// stream alone.
    /// </summary>
    private readonly int _saved = OperatingSystem.IsLinux() ? Duplicate(StandardError) : -1;

    public MutedErrorStream()
    {
        if (_saved < 0)
            return;
        // This handle may close at once, since descriptor 2 keeps the file open by itself.
        using var nowhere = File.OpenHandle("/dev/null", access: FileAccess.Write, share: FileShare.ReadWrite);
        _ = Duplicate((int)nowhere.DangerousGetHandle(), StandardError);
    }

    public void Dispose()
    {
        if (_saved < 0)
            return;
        _ = Duplicate(_saved, StandardError);
        _ = Close(_saved);
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Duplicate(int descriptor);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Duplicate(int descriptor, int target);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
