using System.Text;

namespace Ondrel.Engine;

/// <summary>Replaces files so that a kill, a full disk or a power cut at any moment leaves the old file or the new one, whole.</summary>
public static class DurableFile
{
    /// <summary>Whether an exception is one of the ways in which the file system says no.</summary>
    public static bool IsFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <inheritdoc cref="Write(string, ReadOnlySpan{byte}, bool)"/>
    public static void Write(string path, string text, bool ownerOnly = false) => Write(path, Encoding.UTF8.GetBytes(text), ownerOnly);

    /// <summary>
    /// Writes beside the file, flushes to the disk, renames, and flushes the rename too. Missing folders are created; a failure
    /// is thrown.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> content, bool ownerOnly = false)
    {
        Replace(path, content, ownerOnly);

        // Until its folder is flushed, a power cut could bring the old file back after the new one was reported saved.
        DiskSync.FlushFolder(FolderOf(path));
    }

    /// <summary>
    /// <see cref="Write(string, ReadOnlySpan{byte}, bool)"/> but for the flush of the folder: once this returns, the file has
    /// been replaced, and only its new name may not have reached the disk yet. A failure is thrown, and replaced nothing.
    /// </summary>
    internal static void Replace(string path, ReadOnlySpan<byte> content, bool ownerOnly = false)
    {
        DiskSync.CreateFolder(FolderOf(path));
        var draft = path + ".new";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, BufferSize = 0 };
        if (ownerOnly && !OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;

        // A draft left by a kill would keep its old permissions if it were reused.
        File.Delete(draft);
        try
        {
            using (var stream = new FileStream(draft, options))
            {
                stream.Write(content);
                DiskSync.FlushFile(stream);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch (Exception error) when (IsFailure(error))
        {
            File.Delete(draft);
            throw;
        }
    }

    /// <summary>Where <see cref="KeepCopy"/> keeps the copy of a file.</summary>
    public static string CopyPath(string path) => path + ".unreadable";

    /// <summary>Keeps one copy of an unreadable file beside it, in place of any earlier one. A failure is thrown.</summary>
    public static string KeepCopy(string path)
    {
        var copy = CopyPath(path);
        Write(copy, File.ReadAllBytes(path), ownerOnly: true);
        return copy;
    }

    private static string FolderOf(string path) => Path.GetDirectoryName(Path.GetFullPath(path))!;
}
