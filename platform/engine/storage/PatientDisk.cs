namespace Ondrel.Engine;

/// <summary>
/// Asks again, a few times, when the disk will not let a file be looked at, read or locked. Another program that holds a
/// file for a moment, as a virus scanner, an indexer or a backup does, usually lets it go within a second, and a copy of the
/// game that is closing lets its lock go as it ends. Writes are not asked again: their callers undo or keep what a failed
/// one did.
/// </summary>
public sealed class PatientDisk(IDisk disk, TimeSpan pause, int tries = 4) : IDisk
{
    public PatientDisk(IDisk disk)
        : this(disk, TimeSpan.FromMilliseconds(250))
    {
    }

    public IDiskFile Create(string path, bool ownerOnly = false) => disk.Create(path, ownerOnly);

    public void Move(string from, string to) => disk.Move(from, to);

    public void Delete(string path) => disk.Delete(path);

    public void CreateFolder(string path) => disk.CreateFolder(path);

    public void DeleteFolder(string path) => disk.DeleteFolder(path);

    public void FlushFolder(string path) => disk.FlushFolder(path);

    public DiskEntry Look(string path) => Patiently(() => disk.Look(path));

    public byte[] Read(string path, long limit) => Patiently(() => disk.Read(path, limit));

    public IReadOnlyList<string> List(string folder) => Patiently(() => disk.List(folder));

    public IDisposable Lock(string path) => Patiently(() => disk.Lock(path));

    public void GrantOwner(string path) => disk.GrantOwner(path);

    /// <summary>
    /// Whether asking again may be answered otherwise. A name too long for the disk, or a file system that keeps no locks,
    /// stays so.
    /// </summary>
    private static bool MayPass(Exception error) =>
        DurableFile.IsFailure(error) && error is not (PathTooLongException or LocksNotKeptException);

    private T Patiently<T>(Func<T> ask)
    {
        for (var tried = 1; ; tried++)
        {
            try
            {
                return ask();
            }
            catch (Exception error) when (MayPass(error) && tried < tries)
            {
                Thread.Sleep(pause);
            }
        }
    }
}
