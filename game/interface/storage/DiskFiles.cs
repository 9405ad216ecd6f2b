namespace Ondrel.Storage;

/// <summary>The save files, in a folder on the disk.</summary>
public sealed class DiskFiles(string folder) : IFileStore
{
    public bool Exists(string path) => File.Exists(Locate(path));

    public string Read(string path) => File.ReadAllText(Locate(path));

    public void Write(string path, byte[] content) => DurableFile.Write(Locate(path), content);

    public string KeepCopy(string path) => DurableFile.KeepCopy(Locate(path));

    public void Delete(string path) => File.Delete(Locate(path));

    private string Locate(string path) => Path.Combine(folder, path);
}
