namespace Ondrel;

/// <summary>The player's files, by their paths inside the game's data folder. A failure is thrown.</summary>
public interface IFileStore
{
    bool Exists(string path);

    string Read(string path);

    /// <summary>Replaces the file so that, whatever happens meanwhile, the old one or the new one is left whole.</summary>
    void Write(string path, byte[] content);

    /// <summary>
    /// Replaces all of these files or, whatever happens meanwhile, none of them. A failure means none. Once it returns, they
    /// count as written: from then on the store reads them or fails, never the old ones, even while a held file keeps one of
    /// them from its place.
    /// </summary>
    void WriteTogether(IReadOnlyList<(string Path, byte[] Content)> files);

    /// <summary>Copies the file beside itself, in place of any earlier copy, and says where.</summary>
    string KeepCopy(string path);

    void Delete(string path);
}
