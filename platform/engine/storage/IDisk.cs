namespace Ondrel.Engine;

/// <summary>
/// The few things that the save layer asks of the disk. A failure is thrown; only <see cref="Look"/> says that something is
/// not there, and it says so only when the disk has answered that.
/// </summary>
public interface IDisk
{
    /// <summary>
    /// Makes a new file and opens it for writing. It fails where anything stands at its name already, a link included, which
    /// it never follows: a file is only ever written where the game has just made it.
    /// </summary>
    /// <param name="ownerOnly">Made so that only its owner may read it, on the systems that let a file be made so.</param>
    IDiskFile Create(string path, bool ownerOnly = false);

    /// <summary>
    /// Renames whatever stands at a name, a link itself and never what it leads to, within its folder, in place of any file
    /// that has the new name.
    /// </summary>
    void Move(string from, string to);

    /// <summary>
    /// Removes a file, a pipe, a socket or a device's name, or a link itself and never what it leads to. One that is not there
    /// is no failure.
    /// </summary>
    void Delete(string path);

    /// <summary>Makes one folder in a folder that is there. One that is there already is no failure.</summary>
    void CreateFolder(string path);

    /// <summary>Removes a folder that is empty. One with anything in it fails, and is left as it is.</summary>
    void DeleteFolder(string path);

    /// <summary>Makes the names that were created, replaced or removed in the folder reach the disk.</summary>
    void FlushFolder(string path);

    /// <summary>What stands at the path, without following a link there, and without opening it.</summary>
    DiskEntry Look(string path);

    /// <summary>
    /// Reads a plain file whole. Nothing else is opened, and the open never waits: anything that is not a plain file, a link
    /// included, is thrown as an <see cref="UnusableFileException"/>, and so is a file longer than <paramref name="limit"/>
    /// bytes, of which no more than that is read.
    /// </summary>
    byte[] Read(string path, long limit);

    /// <summary>The paths of everything in the folder.</summary>
    IReadOnlyList<string> List(string folder);

    /// <summary>
    /// Opens the file, making it empty where it is not there, and holds the system's lock on it until the answer is
    /// disposed. The system lets it go however the process ends. A lock that another process holds is thrown as a
    /// <see cref="LockHeldException"/>, and a file system that keeps no locks as a <see cref="LocksNotKeptException"/>.
    /// </summary>
    IDisposable Lock(string path);

    /// <summary>
    /// Gives the file's owner back the right to read and write it, which its owner may always do. Only a plain file with one
    /// name is changed: one that has a second name elsewhere too is refused, since the change would reach it there.
    /// </summary>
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

    /// <summary>A named pipe, whose open could wait for ever for a writer.</summary>
    Pipe,

    /// <summary>A socket, which no file can be read from.</summary>
    Socket,

    /// <summary>A device, whose open could wait, or act on the device.</summary>
    Device,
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

/// <summary>
/// What stands at a file's place can be no file of the game's: it is not a plain file, or it is longer than any that the
/// game writes. Damage, not a refusal of the disk, so that it is never asked again nor taken for a file out of reach.
/// </summary>
public sealed class UnusableFileException : Exception
{
    public UnusableFileException()
        : this("It is no file that the game wrote.")
    {
    }

    public UnusableFileException(string message)
        : base(message)
    {
    }

    public UnusableFileException(string message, Exception cause)
        : base(message, cause)
    {
    }
}

/// <summary>
/// Something that the game cannot clear stands where it keeps a file of its own, as a folder with files in it: it lasts
/// until the player moves it away, so asking again would not pass it.
/// </summary>
public sealed class InTheWayException : IOException
{
    public InTheWayException()
        : this("Something stands in the way of a file of the game's.")
    {
    }

    public InTheWayException(string message)
        : base(message)
    {
    }

    public InTheWayException(string message, Exception cause)
        : base(message, cause)
    {
    }

    public InTheWayException(string path, string message)
        : base(message) => Path = path;

    /// <param name="isDamagedDraft">What stands there is the draft of a save whose other files are in place already.</param>
    public InTheWayException(string path, string message, bool isDamagedDraft)
        : this(path, message) => IsDamagedDraft = isDamagedDraft;

    /// <summary>Where it stands.</summary>
    public string? Path { get; }

    /// <summary>
    /// Whether it is a save's draft that was damaged, or lost, after the other files of its save were put in place: moving it
    /// away would not let the save go on, which only a sound copy of it, or the removal of the save's record, does.
    /// </summary>
    public bool IsDamagedDraft { get; }
}

/// <summary>
/// The disk refused a call at a file of the save layer: its cause says how, and this says where, so that the player is told
/// of the file that was refused, not of the one that was asked for.
/// </summary>
public sealed class RefusedAtException : IOException
{
    public RefusedAtException()
        : this("The disk refused a file of the game's.")
    {
    }

    public RefusedAtException(string message)
        : base(message)
    {
    }

    public RefusedAtException(string message, Exception cause)
        : base(message, cause)
    {
    }

    /// <summary>The file that was refused.</summary>
    public string? Path { get; private init; }

    public static RefusedAtException At(string path, Exception cause) => new(cause.Message, cause) { Path = path };
}
