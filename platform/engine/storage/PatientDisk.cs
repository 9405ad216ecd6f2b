namespace Ondrel.Engine;

/// <summary>
/// Asks again, a few times, when the disk will not let a file be looked at or read. Another program that holds a file for
/// a moment, as a virus scanner, an indexer or a backup does, usually lets it go within a second. Writes are not asked
/// again: their callers undo or keep what a failed one did.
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

    public void FlushFolder(string path) => disk.FlushFolder(path);

    public DiskEntry Look(string path) => Patiently(() => disk.Look(path));

    public byte[] Read(string path) => Patiently(() => disk.Read(path));

    public IReadOnlyList<string> List(string folder) => Patiently(() => disk.List(folder));

    private T Patiently<T>(Func<T> ask)
    {
        for (var tried = 1; ; tried++)
        {
            try
            {
                return ask();
            }
            catch (Exception error) when (DurableFile.IsFailure(error) && tried < tries)
            {
                Thread.Sleep(pause);
            }
        }
    }
}
