using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Ondrel.Engine;

/// <summary>
/// A text file that is only appended to, and stays bounded: when it is full it becomes "name.old.ext" and a new one begins.
/// Every line reaches the system at once, so a crash loses none. Safe to use from any thread, and never throws.
/// </summary>
/// <remarks>
/// Its place is the game's own, as the lock's is, and only a plain file there is ever opened. A pipe, a socket, a device's
/// name, a link or an empty folder there is removed, never opened nor followed, a plain file is made in its place, and its
/// first line says what was removed. An open of a pipe would wait for a reader for ever, and the start of the game with
/// it; a link would have the log written into a file elsewhere. None of them can be what the player keeps there: the game
/// makes the name, and a player who reads the log reads the file. A folder with anything in it is left as it is, and no
/// line is written.
/// </remarks>
public sealed partial class LogFile(string path, int sizeLimit)
{
    // Enough to clear what stands in the place and make the file, should another program lay something there meanwhile.
    private const int Tries = 3;

    private readonly Lock _lock = new();

    public string OldPath { get; } = Path.ChangeExtension(path, ".old" + Path.GetExtension(path));

    /// <summary>False when the line could not be written, or would not fit even into an empty file.</summary>
    public bool Append(string line)
    {
        var bytes = Encoding.UTF8.GetBytes(line + "\n");
        if (bytes.Length > sizeLimit)
            return false;

        lock (_lock)
        {
            try
            {
                var removed = new List<string>();
                var file = OpenPlain(path, removed);
                try
                {
                    if (RandomAccess.GetLength(file) + bytes.Length > sizeLimit)
                    {
                        file.Dispose();
                        if (DurableFile.ClearOwnPlace(LocalDisk.Instance, OldPath) is { } cleared)
                            removed.Add(cleared);
                        LocalDisk.Instance.Move(path, OldPath);
                        file = OpenPlain(path, removed);
                    }

                    var told = Encoding.UTF8.GetBytes(string.Concat(removed.Select(note => note + "\n")));
                    Write(file, told.Length + bytes.Length <= sizeLimit ? [.. told, .. bytes] : bytes);
                    return true;
                }
                finally
                {
                    file.Dispose();
                }
            }
            catch (Exception error) when (DurableFile.IsFailure(error))
            {
                return false;
            }
        }
    }

    /// <summary>Writes at the end, which the file opened to append is at already on Linux, where an offset is not heeded.</summary>
    private static void Write(SafeFileHandle file, byte[] bytes) => RandomAccess.Write(file, bytes, RandomAccess.GetLength(file));

    /// <summary>Opens the plain file at the path to append to it, made where nothing stands, and what else stands there cleared.</summary>
    private static SafeFileHandle OpenPlain(string path, List<string> removed)
    {
        for (var tried = 1; ; tried++)
        {
            if (DurableFile.ClearOwnPlace(LocalDisk.Instance, path) is { } cleared)
                removed.Add(cleared);
            if (OperatingSystem.IsWindows())
                return File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);

            // Made new where nothing stands, which neither opens nor follows anything that stands there by then.
            if (LocalDisk.Instance.Look(path) == DiskEntry.Missing)
                Make(path);

            // Never waiting, and never through a link: a pipe or a socket that the disk could not tell from a file is found
            // out by its open, or by its first question, and removed.
            var descriptor = Open(path, OpenFlags.WriteOnly | OpenFlags.Append | OpenFlags.DoNotFollow | OpenFlags.DoNotBlock | OpenFlags.CloseOnExec);
            var error = descriptor < 0 ? Marshal.GetLastPInvokeError() : 0;
            if (descriptor >= 0)
            {
                var file = new SafeFileHandle(descriptor, ownsHandle: true);
                try
                {
                    RandomAccess.GetLength(file);
                    return file;
                }
                catch (NotSupportedException)
                {
                    file.Dispose();
                    error = SystemErrors.NoSuchDevice;
                }
            }

            // Anything else that was laid there meanwhile, as a link or a folder, is cleared as the next try begins.
            if (tried == Tries)
                throw new IOException($"{path} could not be opened to append to it: error {error}.");
            if (error == SystemErrors.NoSuchDevice)
            {
                LocalDisk.Instance.Delete(path);
                removed.Add($"{path} was a pipe or a socket, not a file of the game's; it was removed.");
            }
        }
    }

    private static void Make(string path)
    {
        try
        {
            File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write).Dispose();
        }
        catch (IOException) when (LocalDisk.Instance.Look(path) != DiskEntry.Missing)
        {
            // Something was laid there meanwhile: the open that follows judges it.
        }
    }

    // Declared with no third argument, which only a file being made takes, and which on some processors travels elsewhere.
    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);
}
