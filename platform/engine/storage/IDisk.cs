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

    /// <summary>Removes a file, or a link itself and never what it leads to. One that is not there is no failure.</summary>
    void Delete(string path);

    /// <summary>Makes one folder in a folder that is there. One that is there already is no failure.</summary>
    void CreateFolder(string path);

    /// <summary>Removes a folder that is empty. One with anything in it fails, and is left as it is.</summary>
    void DeleteFolder(string path);

    /// <summary>Makes the names that were created, replaced or removed in the folder reach the disk.</summary>
    void FlushFolder(string path);

    /// <summary>What stands at the path, without following a link there.</summary>
    DiskEntry Look(string path);

    byte[] Read(string path);

    /// <summary>The paths of everything in the folder.</summary>
    IReadOnlyList<string> List(string folder);

    /// <summary>
    /// Opens the file, making it empty where it is not there, and holds the system's lock on it until the answer is
    /// disposed. The system lets it go however the process ends. A lock that another process holds is thrown as a
    /// <see cref="LockHeldException"/>, and a file system that keeps no locks as a <see cref="LocksNotKeptException"/>.
    /// </summary>
    IDisposable Lock(string path);

    /// <summary>Gives the file's owner back the right to read and write it, which its owner may always do.</summary>
    void GrantOwner(string path);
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

/// <summary>The calls of the disk, one for each of its operations, and two of the file that it opens.</summary>
public enum DiskCall
{
    Create,
    Write,
    Flush,
    Move,
    Delete,
    CreateFolder,
    DeleteFolder,
    FlushFolder,
    Look,
    Read,
    List,
    Lock,
    GrantOwner,
}

/// <summary>Another process holds the lock on the file.</summary>
public sealed class LockHeldException : IOException
{
    public LockHeldException()
        : this("Another process holds the lock on the file.")
    {
    }

    public LockHeldException(string message)
        : base(message)
    {
    }

    public LockHeldException(string message, Exception cause)
        : base(message, cause)
    {
    }
}

/// <summary>The file system keeps no locks at all, as some network disks do.</summary>
public sealed class LocksNotKeptException : IOException
{
    public LocksNotKeptException()
        : this("The file system keeps no locks.")
    {
    }

    public LocksNotKeptException(string message)
        : base(message)
    {
    }

    public LocksNotKeptException(string message, Exception cause)
        : base(message, cause)
    {
    }
}
