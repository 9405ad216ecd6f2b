namespace Ondrel.Storage;

/// <summary>
/// The save files, in a folder on the disk. A joint write that was committed and not yet put in place goes first: every
/// operation puts it in place before it looks at a file, or fails as a write that the disk refused, so that nothing newer is
/// written under it and nothing older is read in its place.
/// </summary>
public sealed class DiskFiles : IFileStore
{
    private readonly string _folder;
    private readonly IGameLog _log;

    /// <summary>Opens the folder, first completing or undoing a joint write that a kill interrupted.</summary>
    public DiskFiles(string folder, IGameLog log)
    {
        (_folder, _log) = (folder, log);
        try
        {
            JointWrite.Finish(folder);
        }
        catch (Exception error) when (DurableFile.IsFailure(error))
        {
            log.Error($"An interrupted save could not be finished: {error.Message}", error);
        }
    }

    /// <summary>Only a file that is not there is missing: one that the disk will not let the game look at is a failure.</summary>
    public bool Exists(string path)
    {
        try
        {
            return !File.GetAttributes(Settled(path)).HasFlag(FileAttributes.Directory);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
    }

    public string Read(string path) => File.ReadAllText(Settled(path));

    public void Write(string path, byte[] content) => DurableFile.Write(Settled(path), content);

    public void WriteTogether(IReadOnlyList<(string Path, byte[] Content)> files)
    {
        try
        {
            JointWrite.Write(_folder, files);
        }
        catch (UnfinishedWriteException unfinished)
        {
            // Committed, so written: from here on this store reads the new files or nothing, never the old ones.
            _log.Error($"A save is not in place yet. It will be before its files are next used, or that use fails: {unfinished.Message}", unfinished);
        }
    }

    public string KeepCopy(string path) => DurableFile.KeepCopy(Settled(path));

    public void Delete(string path) => File.Delete(Settled(path));

    private string Settled(string path)
    {
        JointWrite.Settle(_folder);
        return Path.Combine(_folder, path);
    }
}
