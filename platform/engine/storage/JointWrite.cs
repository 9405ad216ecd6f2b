using System.Security.Cryptography;
using System.Text;

namespace Ondrel.Engine;

/// <summary>
/// Replaces several files of one folder together: after a kill or a power cut at any moment, once <see cref="Finish"/> has
/// run on the folder, they are all old or all new.
/// </summary>
/// <remarks>
/// Each new content is first flushed beside its file as a draft. Then one record listing the files is written whole,
/// sealed with their number and a checksum, and that write is the moment of commit: from then on the write has happened,
/// and it only goes forward. Then the drafts are moved over their files, and the record is deleted. Each of these steps
/// reaches the disk before the next one begins, on Linux and macOS with its folder. Nothing here leaves the folder or
/// follows a link out of it.
/// </remarks>
/// <param name="report">Told of a record that the game never wrote so, which is set aside.</param>
/// <param name="files">
/// The only files that a write may name, by their paths inside the folder, so that a record naming any other is damage. By
/// default, any but the save layer's own.
/// </param>
public sealed class JointWrite(IDisk disk, string folder, Action<string>? report = null, IReadOnlySet<string>? files = null)
{
    // Neither a save nor anything that DurableFile leaves beside one ends so.
    private const string DraftEnding = ".joint";

    /// <summary>
    /// The commit record, in the folder itself. It lists the files, one a line, as their paths inside the folder, and ends
    /// with its seal.
    /// </summary>
    public const string RecordName = "joint.commit";

    // The longest name that the file systems of the game's systems hold, in UTF-8 bytes on Linux and macOS and in UTF-16
    // units on Windows; a file's name must leave room for its draft's ending.
    private const int LongestName = 255;

    // Far above the few lines that a record of the game's holds.
    private const long LongestRecord = 64 * 1024;

    // Never read as text where the bytes are not what UTF-8 writes.
    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly string _folder = Path.GetFullPath(folder);

    private string Record => Path.Combine(_folder, RecordName);

    /// <summary>Where a file's new content waits for the commit.</summary>
    public static string DraftPath(string path) => path + DraftEnding;

    /// <summary>
    /// What the record of a write of these files holds: a line for each, then a seal of their number and the SHA-256 of the
    /// lines before it. A record cut short, altered, or laid by an earlier version of the game that had no seal, is known
    /// for what it is, and no commit.
    /// </summary>
    public static byte[] RecordOf(IEnumerable<string> paths)
    {
        var lines = Encoding.UTF8.GetBytes(string.Concat(paths.Select(path => path + '\n')));
        return [.. lines, .. Encoding.UTF8.GetBytes(Seal(lines))];
    }

    /// <summary>
    /// Writes the files, by their paths inside the folder, after putting in place any earlier write that was committed. A
    /// failure before the commit is thrown and leaves every file as it was. One after it is thrown as an
    /// <see cref="UnfinishedWriteException"/>: the write has happened, and the next <see cref="Settle"/> puts it in place.
    /// </summary>
    public void Write(IReadOnlyList<(string Path, byte[] Content)> files)
    {
        if (files.FirstOrDefault(file => !MayWrite(file.Path)) is { Path: { } odd })
            throw new ArgumentException($"{odd} is not the path of a file inside the folder that a save may write.", nameof(files));
        if (files.Count == 0 || files.DistinctBy(file => file.Path).Count() < files.Count)
            throw new ArgumentException("A write takes one or more files, each once.", nameof(files));

        // The earlier write first: this one must neither be overtaken by it nor put its own record over that one's. Then the
        // folder is flushed, though a settled write flushed it already: the record may have been deleted by a run that was
        // killed before its flush, and a power cut would then bring that record back over this write's drafts, and put
        // them in place with it.
        Settle();
        disk.FlushFolder(_folder);

        var paths = files.Select(file => Path.Combine(_folder, file.Path)).ToList();
        var committed = false;
        try
        {
            foreach (var (path, content) in paths.Zip(files.Select(file => file.Content)))
                WriteDraft(path, content);

            // Each draft flushed its content, not its name: the record must not reach the disk before the names of the
            // drafts that it lists, or a power cut leaves it listing drafts that are not there, and so moved.
            FlushFolders(paths);
            DurableFile.Replace(disk, Record, RecordOf(files.Select(file => file.Path)));
            committed = true;
            Complete(paths);
        }
        catch (Exception error) when (DurableFile.IsFailure(error) && !committed)
        {
            // A rename that reported a failure may have happened all the same, as on a network disk whose answer was lost.
            // A record in its place is then this write's, whole, and the write has happened: it goes forward. The drafts
            // go only where no record stands: were some of them removed under one, the next start would take them for moved
            // and put the others in place alone. Where the disk will not say, everything stays for the next start to judge.
            switch (Standing(Record))
            {
                case DiskEntry.File:
                    GoForward(paths);
                    return;
                case DiskEntry.Missing or DiskEntry.Folder:
                    foreach (var path in paths)
                        DurableFile.Forget(disk, DraftPath(path));
                    break;
            }

            throw;
        }
        catch (Exception error) when (DurableFile.IsFailure(error))
        {
            throw new UnfinishedWriteException(error);
        }
    }

    /// <summary>
    /// Puts in place a committed write that a failure or a kill left unfinished, and does nothing when there is none. Run it
    /// before anything in the folder is read or written, so that nothing older is read in its place and nothing newer is
    /// written under it. A failure, a look at the disk included, is thrown.
    /// </summary>
    public void Settle()
    {
        try
        {
            // A folder in its place is no record, and lets no write lay one.
            var record = disk.Look(Record);
            if (record is DiskEntry.Missing or DiskEntry.Folder)
                return;

            if (record == DiskEntry.Link)
                DropLink();
            else if (Listed() is { } paths)
                Complete(paths);
            else
                SetAside();
        }
        catch (Exception error) when (DurableFile.IsFailure(error))
        {
            throw new IOException($"An earlier save could not be put in place: {error.Message}", error);
        }
    }

    /// <summary>
    /// Completes a write that a kill or a failure interrupted after its commit, and removes the drafts of one interrupted
    /// before it, with the other leftovers of a kill. Run it before anything in the folder is read. A failure is thrown,
    /// and then the record and every draft stay for the next try.
    /// </summary>
    public void Finish()
    {
        if (disk.Look(_folder) == DiskEntry.Missing)
            return;

        Settle();
        Sweep(_folder);
    }

    private void Complete(IReadOnlyList<string> paths)
    {
        // The record on the disk before anything moves, however the write that laid it ended.
        disk.FlushFolder(_folder);
        foreach (var path in paths)
        {
            // A draft that is gone was moved before the kill. One that cannot be looked at fails the step.
            if (disk.Look(DraftPath(path)) != DiskEntry.Missing)
                disk.Move(DraftPath(path), path);
        }

        // Every move on the disk before the record goes, and the record gone before a later write lays drafts of its own.
        FlushFolders(paths);
        disk.Delete(Record);
        disk.FlushFolder(_folder);
    }

    /// <summary>The files of the record, or null when it is not one that the game wrote.</summary>
    private List<string>? Listed()
    {
        string[]? lines;
        try
        {
            lines = Lines(DurableFile.ReadOwn(disk, Record, LongestRecord));
        }
        catch (UnusableFileException)
        {
            return null;
        }

        if (lines is null)
            return null;

        // A draft that is a folder or a link could never be moved into place as the file, nor be moved out of the folder.
        var paths = lines.Select(line => Path.Combine(_folder, line)).ToList();
        try
        {
            var movable = paths.All(path => IsPlainFilePlace(path) && disk.Look(DraftPath(path)) is DiskEntry.File or DiskEntry.Missing);
            return movable ? paths : null;
        }
        catch (PathTooLongException)
        {
            // A path too long for the disk is no refusal that asking again could pass: the game never lists one.
            return null;
        }
    }

    /// <summary>What stands at the path, or null where the disk will not say.</summary>
    private DiskEntry? Standing(string path)
    {
        try
        {
            return disk.Look(path);
        }
        catch (Exception error) when (DurableFile.IsFailure(error))
        {
            return null;
        }
    }

    /// <summary>Puts a write that has happened in place; a failure leaves it unfinished, for the next start to complete.</summary>
    private void GoForward(IReadOnlyList<string> paths)
    {
        try
        {
            Complete(paths);
        }
        catch (Exception error) when (DurableFile.IsFailure(error))
        {
            throw new UnfinishedWriteException(error);
        }
    }

    /// <summary>
    /// A record that is damaged is no commit: the game writes its record whole and flushes it before it counts. It is kept as
    /// a copy, as an unreadable save is, and its drafts go, so that every file stays as it was.
    /// </summary>
    private void SetAside()
    {
        var copy = DurableFile.KeepCopy(disk, Record);
        disk.Delete(Record);
        disk.FlushFolder(_folder);
        report?.Invoke($"{Record} is not a record of a save, so every file stays as it was; a copy of it is kept as {copy}.");
        Sweep(_folder);
    }

    /// <summary>
    /// The game never lays its record as a link, and one that leads nowhere could never be read: the link itself goes, and
    /// what it leads to stays as it is, as does every file of the folder.
    /// </summary>
    private void DropLink()
    {
        disk.Delete(Record);
        disk.FlushFolder(_folder);
        report?.Invoke($"{Record} is a link, not a record of a save, so every file stays as it was; the link is removed.");
        Sweep(_folder);
    }

    /// <summary>The seal of a record's lines: their number and their checksum, as its last line.</summary>
    private static string Seal(ReadOnlySpan<byte> lines) => $"{lines.Count((byte)'\n')} {Convert.ToHexStringLower(SHA256.HashData(lines))}";

    /// <summary>
    /// The lines of a record whose seal holds, each a file that a save may write, each once: null for any other, a record
    /// of an earlier version of the game among them.
    /// </summary>
    private string[]? Lines(byte[] record)
    {
        var end = Array.LastIndexOf(record, (byte)'\n') + 1;
        try
        {
            if (end == 0 || Strict.GetString(record, end, record.Length - end) != Seal(record.AsSpan(0, end)))
                return null;
            var lines = Strict.GetString(record, 0, end - 1).Split('\n');
            return lines.All(MayWrite) && lines.Distinct().Count() == lines.Length ? lines : null;
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>
    /// Whether a path names a file inside the folder that a save may write, as the game writes them: one of the files given,
    /// no draft, copy, record or lock of the save layer's own, and no name too long for the disk to hold beside its draft.
    /// </summary>
    private bool MayWrite(string line)
    {
        var parts = line.Split('/');
        var invalid = Path.GetInvalidFileNameChars();
        return (files?.Contains(line) ?? true) && line.Length > 0 && !Path.IsPathRooted(line) && !IsOwn(line)
            && parts.All(part => part is not ("" or "." or "..") && part.IndexOfAny(invalid) < 0 && !part.Contains('\n')
                && part.Trim() == part && Length(part + DraftEnding) <= LongestName);
    }

    /// <summary>
    /// Whether a path names one of the files that the save layer keeps for itself, never one that a save writes, in any case
    /// of its letters, since Windows and macOS take them for the same.
    /// </summary>
    private static bool IsOwn(string line) =>
        new[] { RecordName, FolderLock.FileName, Preferences.FileName }.Contains(line, StringComparer.OrdinalIgnoreCase)
        || line.StartsWith(RecordName + '.', StringComparison.OrdinalIgnoreCase)
        || new[] { DraftEnding, DurableFile.DraftEnding, DurableFile.CopyEnding }
            .Any(ending => line.EndsWith(ending, StringComparison.OrdinalIgnoreCase));

    private static int Length(string name) => OperatingSystem.IsWindows() ? name.Length : Encoding.UTF8.GetByteCount(name);

    /// <summary>Whether every folder on the way to the file is a real folder, and the file neither a folder nor a link.</summary>
    private bool IsPlainFilePlace(string path)
    {
        for (var folder = Path.GetDirectoryName(path)!; folder.Length > _folder.Length; folder = Path.GetDirectoryName(folder)!)
        {
            if (disk.Look(folder) is not (DiskEntry.Folder or DiskEntry.Missing))
                return false;
        }

        return disk.Look(path) is DiskEntry.File or DiskEntry.Missing;
    }

    /// <summary>Removes the drafts that no record lists, and what a kill left of other writes, never following a link.</summary>
    private void Sweep(string folder)
    {
        foreach (var path in disk.List(folder))
        {
            var entry = disk.Look(path);
            if (entry == DiskEntry.Folder)
                Sweep(path);
            else if (entry == DiskEntry.File && (path.EndsWith(DraftEnding, StringComparison.Ordinal) || path.EndsWith(DurableFile.DraftEnding, StringComparison.Ordinal)))
                disk.Delete(path);
        }
    }

    private void WriteDraft(string path, byte[] content)
    {
        DurableFile.CreateFolder(disk, Path.GetDirectoryName(path)!);
        if (!IsPlainFilePlace(path))
            throw new IOException($"{path} is not a file in a folder of the game's own.");
        DurableFile.WriteDraft(disk, DraftPath(path), content);
    }

    private void FlushFolders(IEnumerable<string> paths)
    {
        foreach (var folder in paths.Select(path => Path.GetDirectoryName(path)!).Distinct())
            disk.FlushFolder(folder);
    }
}
