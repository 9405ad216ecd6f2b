using System.Runtime.CompilerServices;
using System.Text;

namespace Ondrel.Engine;

/// <summary>Replaces files so that a kill, a full disk or a power cut at any moment leaves the old file or the new one, whole.</summary>
public static class DurableFile
{
    /// <summary>The ending of the draft that stands beside a file while it is replaced.</summary>
    public const string DraftEnding = ".new";

    /// <summary>The ending of the name under which a file that cannot be used is kept beside its place.</summary>
    public const string CopyEnding = ".unreadable";

    /// <summary>
    /// The longest file that the save layer reads, far above the largest that the game writes (a sandbox game of 300 rounds
    /// is about 2 MB): one that has grown past it is damage, and is never read whole.
    /// </summary>
    public const long Longest = 64L << 20;

    /// <summary>Whether an exception is one of the ways in which the file system says no.</summary>
    public static bool IsFailure(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <inheritdoc cref="Write(IDisk, string, ReadOnlySpan{byte}, bool, Action{string})"/>
    public static void Write(string path, string text, bool ownerOnly = false) => Write(LocalDisk.Instance, path, Encoding.UTF8.GetBytes(text), ownerOnly);

    /// <inheritdoc cref="Write(IDisk, string, ReadOnlySpan{byte}, bool, Action{string})"/>
    public static void Write(string path, ReadOnlySpan<byte> content, bool ownerOnly = false) => Write(LocalDisk.Instance, path, content, ownerOnly);

    /// <summary>
    /// Writes beside the file, flushes to the disk, renames, and flushes the rename too. Missing folders are created; a failure
    /// is thrown.
    /// </summary>
    /// <param name="report">Told of what was cleared from the draft's place first, as a link or an empty folder.</param>
    public static void Write(IDisk disk, string path, ReadOnlySpan<byte> content, bool ownerOnly = false, Action<string>? report = null)
    {
        Replace(disk, path, content, ownerOnly, report);

        // Until its folder is flushed, a power cut could bring the old file back after the new one was reported saved.
        disk.FlushFolder(FolderOf(path));
    }

    /// <summary>
    /// <see cref="Write(IDisk, string, ReadOnlySpan{byte}, bool, Action{string})"/> but for the flush of the folder: once
    /// this returns, the file has been replaced, and only its new name may not have reached the disk yet. A failure is
    /// thrown, and replaced nothing.
    /// </summary>
    internal static void Replace(IDisk disk, string path, ReadOnlySpan<byte> content, bool ownerOnly = false, Action<string>? report = null)
    {
        CreateFolder(disk, FolderOf(path));
        var draft = path + DraftEnding;

        try
        {
            // The draft's name is the save layer's own: nothing of the player's stands there, but a kill or a careless restore
            // may have left anything.
            if (ClearOwnPlace(disk, draft) is { } cleared)
                report?.Invoke(cleared);
            WriteDraft(disk, draft, content, ownerOnly);
            AsOwner(disk, path, () => disk.Move(draft, path));
        }
        catch (Exception error) when (IsFailure(error))
        {
            Forget(disk, draft);
            throw;
        }
    }

    /// <summary>
    /// Writes a draft whole and flushes it to the disk, in place of anything that a kill left there. What was left is removed
    /// first, never reused: a file would keep its old permissions, and a link would be written through, out of the folder.
    /// </summary>
    internal static void WriteDraft(IDisk disk, string draft, ReadOnlySpan<byte> content, bool ownerOnly = false)
    {
        AsOwner(disk, draft, () => disk.Delete(draft));
        using var file = disk.Create(draft, ownerOnly);
        file.Write(content);
        file.Flush();
    }

    /// <summary>
    /// Creates the folder and any that it is in, each new one flushed into the folder that holds it. One that is there is
    /// flushed into it too, once for each disk object: a run that was killed may have made it, and its name may then be in
    /// the system's memory alone, where a power cut would take it with every file in it. A folder counts as flushed only once
    /// its flush has worked, so a failed one is tried again by the next save.
    /// </summary>
    /// <remarks>
    /// Once for each disk object, not once a run: what a flush made sure of is known to the object that made it, and a run
    /// opens a few (the folders', the preferences' and the saves'), each of which flushes a folder that is there once more,
    /// which costs one flush of a folder apiece. Known for the run alone, by the folder's path, it would let one disk pass
    /// for another that names the same paths, as a disk in memory does.
    /// </remarks>
    public static void CreateFolder(IDisk disk, string folder)
    {
        folder = Path.GetFullPath(folder);
        var parent = Path.GetDirectoryName(folder);
        var entry = disk.Look(folder);

        // A link, as a folder of the player's that leads elsewhere, is used as the folder that it leads to. A file, or
        // anything else that is not a folder, is left to the calls that then use it, which fail where they must.
        if (entry is not (DiskEntry.Folder or DiskEntry.Missing) || (entry == DiskEntry.Folder && IsSure(disk, folder)))
            return;

        if (entry == DiskEntry.Missing)
        {
            if (parent is not null)
                CreateFolder(disk, parent);
            disk.CreateFolder(folder);
        }

        if (parent is not null)
            disk.FlushFolder(parent);
        lock (SureFolders)
            SureFolders.GetOrCreateValue(disk).Add(folder);
    }

    // The folders whose names each disk object has been made to keep. An object lives for one run at most.
    private static readonly ConditionalWeakTable<IDisk, HashSet<string>> SureFolders = [];

    private static bool IsSure(IDisk disk, string folder)
    {
        lock (SureFolders)
            return SureFolders.TryGetValue(disk, out var folders) && folders.Contains(folder);
    }

    /// <summary>
    /// Reads a file of the save layer whole. One that its owner may not read is given back its owner's rights first, as the
    /// lock is: a restore from a backup or another program may have taken them, and the file is the player's all the same.
    /// Where they cannot be given back, the refusal is thrown as a <see cref="RefusedAtException"/> that names the file; a
    /// file that is not there, as the disk answered it.
    /// </summary>
    public static byte[] ReadOwn(IDisk disk, string path, long limit = Longest)
    {
        byte[] content = [];
        try
        {
            AsOwner(disk, path, () => content = disk.Read(path, limit));
        }
        catch (Exception error) when (IsFailure(error) && error is not (FileNotFoundException or DirectoryNotFoundException or RefusedAtException))
        {
            throw RefusedAtException.At(path, error);
        }

        return content;
    }

    /// <summary>Where <see cref="KeepCopy"/> keeps the copy of a file, and <see cref="SetAside"/> what can be no file.</summary>
    public static string CopyPath(string path) => path + CopyEnding;

    /// <summary>
    /// Clears one of the save layer's own places, where only a plain file of the game's may stand: a link, a pipe, a socket,
    /// a device's name or an empty folder there is removed, never followed nor opened, and a folder with anything in it is
    /// left as it is and thrown as an <see cref="InTheWayException"/>. Null when nothing had to be cleared, else what was.
    /// </summary>
    public static string? ClearOwnPlace(IDisk disk, string path)
    {
        switch (disk.Look(path))
        {
            case DiskEntry.Missing or DiskEntry.File:
                return null;
            case DiskEntry.Folder:
                try
                {
                    disk.DeleteFolder(path);
                }
                catch (IOException error) when (disk.Look(path) == DiskEntry.Folder)
                {
                    throw new InTheWayException(path, $"{path} is a folder with something in it, where the game keeps a file of its own: {error.Message}");
                }

                return $"{path} was an empty folder, not a file of the game's; it was removed.";
            case var entry:
                disk.Delete(path);
                return $"{path} was a {entry.ToString().ToLowerInvariant()}, not a file of the game's; it was removed, and nothing that it led to was touched.";
        }
    }

    /// <summary>
    /// Sets aside what stands at a file's place and can be no file of the game's, or is damaged, by renaming it to its copy's
    /// name in place of any earlier copy: never read nor copied, so that neither its size nor what it is costs anything.
    /// A failure is thrown, and the file stays where it was.
    /// </summary>
    /// <remarks>
    /// The rename is flushed where the disk lets it be. Where it does not, the file is set aside all the same: a power cut
    /// could bring back only what was set aside, which the next start sets aside again, and any save into the folder
    /// flushes the rename with its own before it counts.
    /// </remarks>
    /// <param name="report">Told of what was cleared from the copy's place first.</param>
    /// <returns>Where it now is.</returns>
    public static string SetAside(IDisk disk, string path, Action<string>? report = null)
    {
        var copy = CopyPath(path);
        if (ClearOwnPlace(disk, copy) is { } cleared)
            report?.Invoke(cleared);

        // Only an empty folder may be renamed over a folder, and an earlier copy may be the player's only one of an old file:
        // it is never removed to make room, and the folder stays where it stands until the player moves one of them.
        if (disk.Look(copy) == DiskEntry.File && disk.Look(path) == DiskEntry.Folder)
            throw new InTheWayException(copy, $"{path} is a folder, and cannot be set aside while the copy of an earlier file is kept as {copy}.");
        AsOwner(disk, copy, () => disk.Move(path, copy));
        try
        {
            disk.FlushFolder(FolderOf(path));
        }
        catch (Exception error) when (IsFailure(error))
        {
            // Told by the next save into the folder, whose own flush fails in the same way.
        }

        return copy;
    }

    /// <summary>
    /// Keeps one copy of an unreadable file beside it, in place of any earlier one, and says where. What can be no file of
    /// the game's, as one longer than any that it writes, is never read whole nor copied: it is set aside there by a rename
    /// instead. A failure is thrown, and the file stays where it was.
    /// </summary>
    /// <param name="report">Told of what was cleared from the copy's place, or its draft's, first.</param>
    public static string KeepCopy(IDisk disk, string path, Action<string>? report = null)
    {
        byte[] content;
        try
        {
            content = ReadOwn(disk, path);
        }
        catch (UnusableFileException)
        {
            return SetAside(disk, path, report);
        }

        // The copy's place is the save layer's own, and the copy is renamed into it, which no file is over a folder.
        var copy = CopyPath(path);
        if (ClearOwnPlace(disk, copy) is { } cleared)
            report?.Invoke(cleared);
        Write(disk, copy, content, ownerOnly: true, report);
        return copy;
    }

    /// <summary>Removes what a failed step left, where it can: the failure that is being thrown says what went wrong.</summary>
    internal static void Forget(IDisk disk, string path)
    {
        try
        {
            disk.Delete(path);
        }
        catch (Exception error) when (IsFailure(error))
        {
            // What stays is swept when the folder is next opened.
        }
    }

    /// <summary>
    /// Makes a call on a file of the save layer and, where its owner may not make it, gives the owner back the right to read
    /// and write the file and makes it again. A restore from a backup or another program may have taken them, and the file
    /// is the player's all the same; Windows refuses to remove or replace a file marked read-only. Only a plain file is
    /// changed, and only one with one name: the disk refuses a second, and that refusal is thrown.
    /// </summary>
    private static void AsOwner(IDisk disk, string path, Action call)
    {
        try
        {
            call();
        }
        catch (UnauthorizedAccessException) when (disk.Look(path) == DiskEntry.File)
        {
            disk.GrantOwner(path);
            call();
        }
    }

    internal static string FolderOf(string path) => Path.GetDirectoryName(Path.GetFullPath(path))!;
}
