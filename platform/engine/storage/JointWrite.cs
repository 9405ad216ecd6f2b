namespace Ondrel.Engine;

/// <summary>
/// Replaces several files of one folder together: after a kill at any moment, once <see cref="Finish"/> has run on the
/// folder, they are all old or all new.
/// </summary>
/// <remarks>
/// Each new content is first flushed beside its file as a draft. Then one record listing the files is written whole,
/// and that write is the moment of commit. Then the drafts are moved over their files, and the record is deleted.
/// </remarks>
public static class JointWrite
{
    // Neither a save nor anything that DurableFile leaves beside one ends so.
    private const string DraftEnding = ".joint";

    /// <summary>The commit record, in the folder itself. It lists the files, one a line, as their paths inside the folder.</summary>
    public const string RecordName = "joint.commit";

    /// <summary>Where a file's new content waits for the commit.</summary>
    public static string DraftPath(string path) => path + DraftEnding;

    /// <summary>
    /// Writes the files, by their paths inside the folder. A failure before the commit is thrown and leaves every file as it
    /// was; one after it is thrown too, and the next <see cref="Finish"/> completes the write.
    /// </summary>
    public static void Write(string folder, IReadOnlyList<(string Path, byte[] Content)> files)
    {
        try
        {
            foreach (var (path, content) in files)
                WriteDraft(Path.Combine(folder, path), content);
        }
        catch (Exception error) when (DurableFile.IsFailure(error))
        {
            // Only the drafts that were made: deleting one whose folder could not be made would hide the failure.
            foreach (var draft in files.Select(file => DraftPath(Path.Combine(folder, file.Path))).Where(File.Exists))
                File.Delete(draft);
            throw;
        }

        DurableFile.Write(Path.Combine(folder, RecordName), string.Join('\n', files.Select(file => file.Path)));
        Finish(folder);
    }

    /// <summary>
    /// Completes a write that a kill interrupted after its commit, and removes the drafts of one interrupted before it.
    /// Run it before anything in the folder is read. A failure is thrown.
    /// </summary>
    public static void Finish(string folder)
    {
        if (!Directory.Exists(folder))
            return;

        var record = Path.Combine(folder, RecordName);
        if (File.Exists(record))
        {
            foreach (var path in File.ReadAllLines(record).Select(line => Path.Combine(folder, line)))
            {
                // A draft that is gone was moved before the kill.
                if (File.Exists(DraftPath(path)))
                    File.Move(DraftPath(path), path, overwrite: true);
            }

            File.Delete(record);
        }

        foreach (var draft in Directory.EnumerateFiles(folder, "*" + DraftEnding, SearchOption.AllDirectories))
            File.Delete(draft);
    }

    private static void WriteDraft(string path, byte[] content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var stream = new FileStream(DraftPath(path), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }
}
