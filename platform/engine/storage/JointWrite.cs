using System.Text;

namespace Ondrel.Engine;

/// <summary>
/// Replaces several files of one folder together: after a kill or a power cut at any moment, once <see cref="Finish"/> has
/// run on the folder, they are all old or all new.
/// </summary>
/// <remarks>
/// Each new content is first flushed beside its file as a draft. Then one record listing the files is written whole,
/// and that write is the moment of commit: from then on the write has happened, and it only goes forward. Then the drafts
/// are moved over their files, and the record is deleted. Each of these steps reaches the disk before the next one begins,
/// on Linux and macOS with its folder.
/// </remarks>
public static class JointWrite
{
    // Neither a save nor anything that DurableFile leaves beside one ends so.
    private const string DraftEnding = ".joint";

    /// <summary>The commit record, in the folder itself. It lists the files, one a line, as their paths inside the folder.</summary>
    public const string RecordName = "joint.commit";

    /// <summary>
    /// A test's stand-in for a system that will not let the record go, as one held open for a moment on Windows. It is
    /// called with the folder, so that writes elsewhere meanwhile are left alone.
    /// </summary>
    internal static Action<string>? BeforeRecordIsDeleted { get; set; }

    /// <summary>Where a file's new content waits for the commit.</summary>
    public static string DraftPath(string path) => path + DraftEnding;

    /// <summary>
    /// Writes the files, by their paths inside the folder, after putting in place any earlier write that was committed. A
    /// failure before the commit is thrown and leaves every file as it was. One after it is thrown as an
    /// <see cref="UnfinishedWriteException"/>: the write has happened, and the next <see cref="Settle"/> puts it in place.
    /// </summary>
    public static void Write(string folder, IReadOnlyList<(string Path, byte[] Content)> files)
    {
        // The earlier write first: this one must neither be overtaken by it nor put its own record over that one's. Then the
        // earlier record's deletion is made sure of, so that no power cut brings that record back over this write's drafts.
        Settle(folder);
        DiskSync.FlushFolder(folder);

        var drafts = files.Select(file => DraftPath(Path.Combine(folder, file.Path))).ToList();
        var record = Path.Combine(folder, RecordName);
        var committed = false;
        try
        {
            foreach (var (path, content) in files)
                WriteDraft(Path.Combine(folder, path), content);
            FlushFolders(drafts);
            DurableFile.Replace(record, Encoding.UTF8.GetBytes(string.Join('\n', files.Select(file => file.Path))));
            committed = true;
            Complete(folder, record);
        }
        catch (Exception error) when (DurableFile.IsFailure(error) && !committed)
        {
            // Only the drafts that were made: deleting one whose folder could not be made would hide the failure.
            foreach (var draft in drafts.Where(File.Exists))
                File.Delete(draft);
            throw;
        }
        catch (Exception error) when (DurableFile.IsFailure(error))
        {
            throw new UnfinishedWriteException(error);
        }
    }

    /// <summary>
    /// Puts in place a committed write that a failure or a kill left unfinished, and does nothing when there is none. Run it
    /// before anything in the folder is read or written, so that nothing older is read in its place and nothing newer is
    /// written under it. A failure is thrown.
    /// </summary>
    public static void Settle(string folder)
    {
        var record = Path.Combine(folder, RecordName);
        if (!File.Exists(record))
            return;

        try
        {
            Complete(folder, record);
        }
        catch (Exception error) when (DurableFile.IsFailure(error))
        {
            throw new IOException($"An earlier save could not be put in place: {error.Message}", error);
        }
    }

    /// <summary>
    /// Completes a write that a kill or a failure interrupted after its commit, and removes the drafts of one interrupted
    /// before it. Run it before anything in the folder is read. A failure is thrown.
    /// </summary>
    public static void Finish(string folder)
    {
        if (!Directory.Exists(folder))
            return;

        Settle(folder);
        foreach (var draft in Directory.EnumerateFiles(folder, "*" + DraftEnding, SearchOption.AllDirectories))
            File.Delete(draft);
    }

    private static void Complete(string folder, string record)
    {
        // The record on the disk before anything moves, however the write that laid it ended.
        DiskSync.FlushFolder(folder);
        var paths = File.ReadAllLines(record).Select(line => Path.Combine(folder, line)).ToList();
        foreach (var path in paths)
        {
            // A draft that is gone was moved before the kill.
            if (File.Exists(DraftPath(path)))
                File.Move(DraftPath(path), path, overwrite: true);
        }

        // Every move on the disk before the record goes, and the record gone before a later write lays drafts of its own.
        FlushFolders(paths);
        BeforeRecordIsDeleted?.Invoke(folder);
        File.Delete(record);
        DiskSync.FlushFolder(folder);
    }

    private static void WriteDraft(string path, byte[] content)
    {
        DiskSync.CreateFolder(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var stream = new FileStream(DraftPath(path), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(content);
        DiskSync.FlushFile(stream);
    }

    private static void FlushFolders(IEnumerable<string> paths)
    {
        foreach (var folder in paths.Select(path => Path.GetDirectoryName(Path.GetFullPath(path))!).Distinct())
            DiskSync.FlushFolder(folder);
    }
}
