namespace Ondrel.Engine;

/// <summary>
/// The few things that the save layer asks of the disk. A failure is thrown; only <see cref="Look"/> says that something is
/// not there, and it says so only when the disk has answered that.
/// </summary>
public interface IDisk
{
    /// <summary>Opens the file for writing, empty, making it where it is not there yet.</summary>
    /// <param name="ownerOnly">Made so that only its owner may read it, on the systems that let a file be made so.</param>
    IDiskFile Create(string path, bool ownerOnly = false);

    /// <summary>Renames a file within its folder, in place of any file that has the new name.</summary>
    void Move(string from, string to);

    /// <summary>Removes a file. One that is not there is no failure.</summary>
    void Delete(string path);

    /// <summary>Makes one folder in a folder that is there. One that is there already is no failure.</summary>
    void CreateFolder(string path);

    /// <summary>Makes the names that were created, replaced or removed in the folder reach the disk.</summary>
    void FlushFolder(string path);

    /// <summary>What stands at the path, without following a link there.</summary>
    DiskEntry Look(string path);

    byte[] Read(string path);

    /// <summary>The paths of everything in the folder.</summary>
    IReadOnlyList<string> List(string folder);
}

/// <summary>A file open for writing.</summary>
public interface IDiskFile : IDisposable
{
    void Write(ReadOnlySpan<byte> content);

    /// <summary>Makes what was written reach the disk.</summary>
    void Flush();
}

/// <summary>What a path names, as the disk answered.</summary>
public enum DiskEntry
{
    /// <summary>Nothing, or a file in the place of one of its folders: no file can be there.</summary>
    Missing,
    File,
    Folder,

    /// <summary>A link, to wherever it leads.</summary>
    Link,
}
