namespace Ondrel.Storage;

/// <summary>The save files, in a folder on the disk.</summary>
public sealed class DiskFiles : IFileStore
{
    private readonly string _folder;

    /// <summary>Opens the folder, first completing or undoing a joint write that a kill interrupted.</summary>
    public DiskFiles(string folder, IGameLog log)
    {
        _folder = folder;
        try
        {
            JointWrite.Finish(folder);
        }
        catch (Exception error) when (DurableFile.IsFailure(error))
        {
            log.Error($"An interrupted save could not be finished: {error.Message}", error);
        }
    }

    public bool Exists(string path) => File.Exists(Locate(path));

    public string Read(string path) => File.ReadAllText(Locate(path));

    public void Write(string path, byte[] content) => DurableFile.Write(Locate(path), content);

    public void WriteTogether(IReadOnlyList<(string Path, byte[] Content)> files) => JointWrite.Write(_folder, files);

    public string KeepCopy(string path) => DurableFile.KeepCopy(Locate(path));

    public void Delete(string path) => File.Delete(Locate(path));

    private string Locate(string path) => Path.Combine(_folder, path);
}
