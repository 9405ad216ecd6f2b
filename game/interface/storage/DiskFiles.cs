using System.Text;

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
    private readonly IDisk _disk;
    private readonly JointWrite _joint;

    // The places whose file this store set aside as it read them, in this run.
    private readonly HashSet<string> _setAside = [];

    /// <summary>Opens the folder, first completing or undoing a joint write that a kill interrupted.</summary>
    /// <param name="disk">By default the computer's own, asked again for a moment where it will not let a file be read.</param>
    public DiskFiles(string folder, IGameLog log, IDisk? disk = null)
    {
        (_folder, _log, _disk) = (folder, log, disk ?? new PatientDisk(LocalDisk.Instance));
        _joint = new JointWrite(_disk, folder, report => log.Error(report), SaveSystem.Controller.AllPaths);
        try
        {
            _joint.Finish();
        }
        catch (Exception error) when (DurableFile.IsFailure(error))
        {
            log.Error($"An interrupted save could not be finished: {error.Message}", error);
        }
    }

    /// <summary>
    /// Only a file that is not there is missing: one that the disk will not let the game look at is a failure, and a folder
    /// in its place is there, and fails to be read.
    /// </summary>
    public bool Exists(string path) => _disk.Look(Settled(path)) != DiskEntry.Missing;

    /// <summary>
    /// What stands at a save's place and can be no save, as a folder, a link, a pipe or a file longer than any that the game
    /// writes, is set aside by a rename, never read whole nor copied, and is then damage, as a damaged file is: no failure
    /// of the disk, so that the game starts that record afresh. Where it cannot be set aside, it stays, and the read fails as
    /// one that the disk refused, so that nothing is saved over it.
    /// </summary>
    public string Read(string path)
    {
        var place = Settled(path);
        try
        {
            return Encoding.UTF8.GetString(DurableFile.ReadOwn(_disk, place));
        }
        catch (UnusableFileException unusable)
        {
            throw SetAside(place, unusable);
        }
    }

    public void Write(string path, byte[] content) => DurableFile.Write(_disk, Settled(path), content, report: Report);

    public void WriteTogether(IReadOnlyList<(string Path, byte[] Content)> files)
    {
        try
        {
            _joint.Write(files);
        }
        catch (UnfinishedWriteException unfinished)
        {
            // Committed, so written: from here on this store reads the new files or nothing, never the old ones.
            _log.Error($"A save is not in place yet. It will be before its files are next used, or that use fails: {unfinished.Message}", unfinished);
        }
    }

    /// <summary>Keeps a copy of an unreadable file, or says where it was set aside as it was read.</summary>
    public string KeepCopy(string path)
    {
        var place = Settled(path);
        return _setAside.Contains(place) && _disk.Look(place) == DiskEntry.Missing
            ? DurableFile.CopyPath(place)
            : DurableFile.KeepCopy(_disk, place, Report);
    }

    public void Delete(string path) => _disk.Delete(Settled(path));

    private Exception SetAside(string place, UnusableFileException unusable)
    {
        try
        {
            var copy = DurableFile.SetAside(_disk, place, Report);
            _setAside.Add(place);
            return new UnusableFileException($"{unusable.Message} It is set aside as {copy}.", unusable);
        }
        catch (Exception error) when (DurableFile.IsFailure(error))
        {
            return new IOException($"{unusable.Message} It could not be set aside, so it stays as it is: {error.Message}", error);
        }
    }

    private void Report(string mended) => _log.Error(mended);

    private string Settled(string path)
    {
        _joint.Settle();
        var place = Path.Combine(_folder, path);
        Reach(Path.GetDirectoryName(place)!);
        return place;
    }

    /// <summary>
    /// A folder of saves that is a link may lead elsewhere, but one that leads to no folder now, as to a disk that is not
    /// there, or a file in the folder's place, hides the files in it: they are not missing, only out of reach, and the game
    /// says so instead of showing a fresh profile as the player's.
    /// </summary>
    private void Reach(string folder)
    {
        if (Path.GetFullPath(folder).Length <= Path.GetFullPath(_folder).TrimEnd(Path.DirectorySeparatorChar).Length)
            return;

        switch (_disk.Look(folder))
        {
            case DiskEntry.Folder or DiskEntry.Missing:
                return;
            case DiskEntry.Link:
                try
                {
                    _disk.List(folder);
                    return;
                }
                catch (DirectoryNotFoundException gone)
                {
                    throw RefusedAtException.At(folder, new IOException($"{folder} is a link that leads to no folder now, as to a disk that is not there.", gone));
                }

            case var entry:
                throw new InTheWayException(folder, $"{folder} is a {entry.ToString().ToLowerInvariant()}, where the game keeps its folder of saves.");
        }
    }
}
