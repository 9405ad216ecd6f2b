using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Ondrel.Engine;

/// <summary>
/// Replaces several files of one folder together: after a kill or a power cut at any moment, once <see cref="Finish"/> has
/// run on the folder, they are all old or all new. Only damage to the disk after some of them moved, or something that the
/// player put in their way, can keep a write from its end: it then waits, and every use of the folder fails, naming what
/// blocks it, until it can go on.
/// </summary>
/// <remarks>
/// Each new content is first flushed beside its file as a draft. Then one record listing the files, each with the size and
/// the SHA-256 of its new content, is written whole, sealed with their number and a checksum, and that write is the moment
/// of commit: from then on the write has happened, and it only goes forward. Then the drafts are moved over their files,
/// and the record is deleted. Each of these steps reaches the disk before the next one begins, on Linux and macOS with its
/// folder. A record found at a start moves nothing until every draft that it lists has been proved whole, or, where it is
/// gone, the file in its place. Nothing here leaves the folder or follows a link out of it.
/// </remarks>
/// <param name="report">
/// Told of what was found in the save layer's own places and removed, and of a record that is set aside, with why.
/// </param>
/// <param name="files">
/// The only files that a write may name, by their paths inside the folder, so that a record naming any other is damage. By
/// default, any but the save layer's own.
/// </param>
public sealed class JointWrite(IDisk disk, string folder, Action<string>? report = null, IReadOnlySet<string>? files = null)
{
    // Neither a save nor anything that DurableFile leaves beside one ends so.
    private const string DraftEnding = ".joint";

    /// <summary>
    /// The commit record, in the folder itself. It gives each file on a line of its own, as its size, the SHA-256 of its
    /// content and its path inside the folder, in that order, so that a space in a path can be taken for nothing else; then
    /// its seal.
    /// </summary>
    public const string RecordName = "joint.commit";

    // The longest name that the file systems of the game's systems hold, in UTF-8 bytes on Linux and macOS and in UTF-16
    // units on Windows; a file's name must leave room for its draft's ending.
    private const int LongestName = 255;

    /// <summary>
    /// The longest record that a start reads, far above the few lines that a record of the game's holds: one longer is
    /// damage, and is never read whole.
    /// </summary>
    public const long LongestRecord = 64 * 1024;

    // Never read as text where the bytes are not what UTF-8 writes.
    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    private readonly string _folder = Path.GetFullPath(folder);

    // Whether the folder has been flushed since a record was last seen in it, here or by a run that a kill stopped.
    private bool _noRecordKept;

    private string RecordPath => Path.Combine(_folder, RecordName);

    /// <summary>What a file's draft was found to be, as a start proves what a record lists.</summary>
    private enum Found
    {
        /// <summary>The draft holds what was recorded: it is still to be moved.</summary>
        Draft,

        /// <summary>The draft is gone, and the file holds what was recorded: it was moved.</summary>
        Moved,

        /// <summary>Neither the draft nor the file holds what was recorded.</summary>
        Damaged,

        /// <summary>A folder on the way to the file is no folder, so nothing in it can be looked at from here.</summary>
        OutOfReach,
    }

    /// <summary>Where a file's new content waits for the commit.</summary>
    public static string DraftPath(string path) => path + DraftEnding;

    /// <summary>
    /// What the record of a write of these files holds: a line for each, then a seal of their number and the SHA-256 of the
    /// lines before it. A record cut short, altered, or laid by an earlier version of the game, which wrote no seal, or no
    /// sizes and checksums, is known for what it is, and no commit.
    /// </summary>
    public static byte[] RecordOf(IEnumerable<(string Path, byte[] Content)> files)
    {
        var lines = Encoding.UTF8.GetBytes(string.Concat(files.Select(file =>
            string.Create(CultureInfo.InvariantCulture, $"{file.Content.Length} {Convert.ToHexStringLower(SHA256.HashData(file.Content))} {file.Path}\n"))));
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
        // killed before its flush, and a power cut would then bring that record back over this write's drafts.
        SettleFor(joint: true);
        disk.FlushFolder(_folder);

        // What the start found in the record's place and could not clear fails the write before anything of it is laid.
        DurableFile.ClearOwnPlace(disk, RecordPath);

        var paths = files.Select(file => Path.Combine(_folder, file.Path)).ToList();
        var committed = false;
        try
        {
            foreach (var (path, content) in paths.Zip(files.Select(file => file.Content)))
                WriteDraft(path, content);

            // Each draft flushed its content, not its name: the record must not reach the disk before the names of the
            // drafts that it lists, or a power cut leaves it listing drafts that are not there.
            FlushFolders(paths);
            DurableFile.Replace(disk, RecordPath, RecordOf(files));
            committed = true;
            Complete(Drafts(paths));
        }
        catch (Exception error) when (DurableFile.IsFailure(error) && !committed)
        {
            // A rename that reported a failure may have happened all the same, as on a network disk whose answer was lost.
            // A record in its place is then this write's, whole, and the write has happened: it goes forward. The drafts
            // go only where no record stands: were some of them removed under one, the next start would find them missing,
            // and undo the write. Where the disk will not say, everything stays for the next start to judge.
            switch (Standing(RecordPath))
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
    /// written under it. A failure, a look at the disk included, is thrown; what keeps a committed write from its end, as an
    /// <see cref="InTheWayException"/> that names it, for as long as it stands there.
    /// </summary>
    public void Settle() => SettleFor(joint: false);

    /// <summary>
    /// <see cref="Settle()"/> before a joint write, or before anything else. Where no record stands, the folder is flushed so
    /// that none comes back: a joint write, whose own record would follow, fails where the disk refuses that flush, and a
    /// read or a save of one file goes on.
    /// </summary>
    private void SettleFor(bool joint)
    {
        try
        {
            switch (disk.Look(RecordPath))
            {
                case DiskEntry.Missing when joint:
                    KeepNoRecord();
                    return;
                case DiskEntry.Missing:
                    KeepNoRecordIfItCan();
                    return;
                case DiskEntry.File:
                    PutInPlace(Recorded());
                    break;
                default:
                    ClearRecordPlace();
                    break;
            }
        }
        catch (Exception error) when (DurableFile.IsFailure(error) && error is not InTheWayException)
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

    /// <summary>
    /// Puts a record's write in place once every file is proved. Nothing has moved while each file is either still its
    /// draft or damaged, so a damaged one costs only the write: every file stays as it was. Once any file has moved, the
    /// write only goes forward, as far as it can.
    /// </summary>
    private void PutInPlace(List<Entry>? entries)
    {
        List<Proof> proofs;
        try
        {
            proofs = entries?.Select(Prove).ToList() ?? [];
        }
        catch (PathTooLongException)
        {
            // A path too long for the disk is no refusal that asking again could pass: the game never lists one.
            entries = null;
            proofs = [];
        }

        if (entries is null)
            SetAside($"{RecordPath} is not a record of a save");
        else if (proofs.Find(proof => proof.Found == Found.Damaged) is { } damaged && proofs.All(proof => proof.Found is Found.Draft or Found.Damaged))
            SetAside($"{DraftPath(damaged.Path)}, the new {damaged.Path} that {RecordPath} lists, is {damaged.Why}: that save is not put in place");
        else
            Complete(proofs);
    }

    /// <summary>
    /// Moves each draft that was proved into place, and deletes the record once every file is in place. What stands in the
    /// way of a file, or a draft that is damaged, keeps the write from its end, and the record stays, as do the drafts that
    /// could not move: the first of them is thrown, naming it.
    /// </summary>
    private void Complete(IReadOnlyList<Proof> proofs)
    {
        // The record on the disk before anything moves, however the write that laid it ended.
        disk.FlushFolder(_folder);
        InTheWayException? blocked = null;
        foreach (var (path, found, why) in proofs)
        {
            var obstacle = found is Found.Draft or Found.OutOfReach ? Obstacle(path) : null;
            if (found == Found.Draft && obstacle is null)
                disk.Move(DraftPath(path), path);
            else if (found != Found.Moved)
                blocked ??= obstacle is { } standing ? InTheWay(standing, path) : DamagedAfterMoves(path, why ?? "out of reach");
        }

        // Every move on the disk before the record goes, and the record gone before a later write lays drafts of its own.
        FlushFolders(proofs.Select(proof => proof.Path));
        if (blocked is not null)
            throw blocked;
        disk.Delete(RecordPath);
        _noRecordKept = false;
        KeepNoRecord();
    }

    /// <summary>
    /// Makes the record's removal reach the disk, once for each removal. A run that was killed after it deleted its record
    /// may have left that in the system's memory alone: a file saved over one that the record moved would then be found
    /// after a power cut beside the record come back, which would take it for a draft damaged after the move.
    /// </summary>
    private void KeepNoRecord()
    {
        if (_noRecordKept)
            return;
        disk.FlushFolder(_folder);
        _noRecordKept = true;
    }

    /// <summary>
    /// <see cref="KeepNoRecord"/> where no record stands, before a read or a save of one file: a folder that the disk will
    /// not flush must not keep the files in it from being read, and the flush is asked again at the next look. A save of one
    /// file that follows, then a power cut, can only bring back a record that a killed run deleted over a file saved since;
    /// the start then waits on that file, naming it, and loses neither.
    /// </summary>
    private void KeepNoRecordIfItCan()
    {
        try
        {
            KeepNoRecord();
        }
        catch (Exception error) when (DurableFile.IsFailure(error))
        {
            // A record that a cut brought back would only be found again, and judged by its drafts and their files.
        }
    }

    /// <summary>What this write's own drafts are, since it has just written them whole.</summary>
    private static List<Proof> Drafts(IEnumerable<string> paths) => [.. paths.Select(path => new Proof(path, Found.Draft))];

    /// <summary>
    /// Proves a file of the record: its draft, read no further than the size recorded, or, where the draft is gone, the file
    /// in its place. A look or a read that fails is thrown, never taken for damage.
    /// </summary>
    private Proof Prove(Entry entry)
    {
        var (path, draft) = (entry.Path, DraftPath(entry.Path));
        if (ObstacleOnTheWay(path) is not null)
            return new(path, Found.OutOfReach);

        return disk.Look(draft) switch
        {
            DiskEntry.File => Difference(draft, entry) is { } why ? new(path, Found.Damaged, why) : new(path, Found.Draft),
            DiskEntry.Missing when disk.Look(path) == DiskEntry.File && Difference(path, entry) is null => new(path, Found.Moved),
            DiskEntry.Missing => new(path, Found.Damaged, "missing"),
            var other => new(path, Found.Damaged, $"a {other.ToString().ToLowerInvariant()}"),
        };
    }

    /// <summary>How a file differs from what the record gives for it, or null where it holds exactly that.</summary>
    private string? Difference(string path, Entry entry)
    {
        byte[] content;
        try
        {
            content = DurableFile.ReadOwn(disk, path, entry.Size);
        }
        catch (UnusableFileException)
        {
            return $"longer than the {entry.Size} bytes recorded";
        }

        if (content.Length != entry.Size)
            return $"{content.Length} bytes long, not the {entry.Size} recorded";
        return SHA256.HashData(content).AsSpan().SequenceEqual(entry.Hash) ? null : "not what was recorded";
    }

    /// <summary>The files that the record gives, or null when it is not one that the game wrote. It is never read whole.</summary>
    private List<Entry>? Recorded()
    {
        try
        {
            return EntriesOf(DurableFile.ReadOwn(disk, RecordPath, LongestRecord));
        }
        catch (UnusableFileException)
        {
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
            Complete(Drafts(paths));
        }
        catch (Exception error) when (DurableFile.IsFailure(error))
        {
            throw new UnfinishedWriteException(error);
        }
    }

    /// <summary>
    /// A record that is damaged, or whose drafts are, is no write that can be put in place, and nothing of it has moved. It is
    /// renamed aside, never read whole nor copied, as an unreadable save is, and its drafts go, so that every file stays as
    /// it was.
    /// </summary>
    private void SetAside(string why)
    {
        var copy = DurableFile.SetAside(disk, RecordPath);
        report?.Invoke($"{why}, so every file stays as it was; the record is kept as {copy}.");
        Sweep(_folder);
    }

    /// <summary>
    /// The game lays its record as a plain file only: a link, a pipe, a socket, a device's name or an empty folder in its
    /// place is removed, never followed nor opened, and every file of the folder stays as it is. A folder with anything in
    /// it is no record either: it is left as it is, the files around it are read and saved alone, and only a write of
    /// several, which must lay its record there, fails on it.
    /// </summary>
    private void ClearRecordPlace()
    {
        string? cleared;
        try
        {
            cleared = DurableFile.ClearOwnPlace(disk, RecordPath);
        }
        catch (InTheWayException)
        {
            cleared = null;
        }

        if (cleared is null)
            return;
        disk.FlushFolder(_folder);
        report?.Invoke($"{cleared} It was no record of a save, so every file stays as it was.");
        Sweep(_folder);
    }

    /// <summary>The seal of a record's lines: their number and their checksum, as its last line.</summary>
    private static string Seal(ReadOnlySpan<byte> lines) => $"{lines.Count((byte)'\n')} {Convert.ToHexStringLower(SHA256.HashData(lines))}";

    /// <summary>
    /// The files of a record whose seal holds, each a file that a save may write, each once: null for any other, a record of
    /// an earlier version of the game among them.
    /// </summary>
    private List<Entry>? EntriesOf(byte[] record)
    {
        var end = Array.LastIndexOf(record, (byte)'\n') + 1;
        try
        {
            if (end == 0 || Strict.GetString(record, end, record.Length - end) != Seal(record.AsSpan(0, end)))
                return null;
            var lines = Strict.GetString(record, 0, end - 1).Split('\n');
            var entries = lines.Select(EntryOf).OfType<Entry>().ToList();
            return entries.Count == lines.Length && entries.DistinctBy(entry => entry.Path).Count() == entries.Count ? entries : null;
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>A line of a record, or null where it is none that the game writes.</summary>
    private Entry? EntryOf(string line)
    {
        var fields = line.Split(' ', 3);
        return fields is [var size, var hash, var path]
            && long.TryParse(size, NumberStyles.None, CultureInfo.InvariantCulture, out var length) && length <= DurableFile.Longest
            && hash.Length == SHA256.HashSizeInBytes * 2 && hash.All(char.IsAsciiHexDigitLower) && MayWrite(path)
            ? new Entry(Path.Combine(_folder, path), length, Convert.FromHexString(hash))
            : null;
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

    /// <summary>
    /// What stands in the place of a folder on the way to the file, where that is no folder. A link to a folder elsewhere is
    /// the folder that it leads to, as the player may have moved the saves to another disk and left a link in their place;
    /// a link that leads nowhere, as to a disk that is not there now, is no folder, and nothing in it can be looked at.
    /// </summary>
    private (string Path, DiskEntry Entry)? ObstacleOnTheWay(string path)
    {
        for (var folder = Path.GetDirectoryName(path)!; folder.Length > _folder.Length; folder = Path.GetDirectoryName(folder)!)
        {
            if (disk.Look(folder) is not (DiskEntry.Folder or DiskEntry.Missing) and var entry && !(entry == DiskEntry.Link && LeadsToAFolder(folder)))
                return (folder, entry);
        }

        return null;
    }

    /// <summary>Whether a link leads to a folder. One that another program holds for a moment, or a failing disk, is thrown.</summary>
    private bool LeadsToAFolder(string link)
    {
        try
        {
            disk.List(link);
            return true;
        }
        catch (DirectoryNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// Whether a folder is one that the files given live in, and so may be swept through a link. No other link is followed,
    /// so that a sweep never leaves the saves, nor goes round a link that leads back.
    /// </summary>
    private bool HoldsSaves(string folder) =>
        files?.Any(file => string.Equals(Path.GetDirectoryName(Path.Combine(_folder, file)), folder, StringComparison.Ordinal)) ?? false;

    /// <summary>What stands in the way of a file: a folder on the way that is no real folder, or a file that is no plain one.</summary>
    private (string Path, DiskEntry Entry)? Obstacle(string path) =>
        ObstacleOnTheWay(path) ?? (disk.Look(path) is not (DiskEntry.File or DiskEntry.Missing) and var entry ? (path, entry) : null);

    /// <summary>What the player is told of something in the way of a file of a save, which only moving it away clears.</summary>
    private static InTheWayException InTheWay((string Path, DiskEntry Entry) obstacle, string path) =>
        new(obstacle.Path, $"{obstacle.Path} is a {obstacle.Entry.ToString().ToLowerInvariant()}, where the game keeps "
            + (obstacle.Path == path ? "a saved file" : $"the folder of {path}") + ": move it away, and the game saves there again.");

    /// <summary>
    /// What the player is told of a draft that was damaged after other files of its write moved: the write can go no
    /// further, and cannot be undone either.
    /// </summary>
    private InTheWayException DamagedAfterMoves(string path, string why) =>
        new(DraftPath(path), $"{DraftPath(path)}, the new {path} that {RecordPath} lists, is {why}, and the other files of that save "
            + $"are in place already. Put back a sound copy of {DraftPath(path)}, or remove {RecordPath} to keep {path} as it is.",
            isDamagedDraft: true);

    /// <summary>
    /// Removes the drafts that no record lists, and what a kill left of other writes, never following a link but to a folder
    /// of saves.
    /// </summary>
    private void Sweep(string folder)
    {
        foreach (var path in disk.List(folder))
        {
            var entry = disk.Look(path);
            if (entry == DiskEntry.Folder || (entry == DiskEntry.Link && HoldsSaves(path) && LeadsToAFolder(path)))
                Sweep(path);
            else if (entry == DiskEntry.File && (path.EndsWith(DraftEnding, StringComparison.Ordinal) || path.EndsWith(DurableFile.DraftEnding, StringComparison.Ordinal)))
                disk.Delete(path);
        }
    }

    /// <summary>
    /// Writes a file's draft, in a place that only a plain file of the game's takes: what else stands there is cleared first,
    /// and what stands in the file's own way fails the write before anything of it is laid.
    /// </summary>
    private void WriteDraft(string path, byte[] content)
    {
        DurableFile.CreateFolder(disk, Path.GetDirectoryName(path)!);
        if (Obstacle(path) is { } obstacle)
            throw InTheWay(obstacle, path);
        if (DurableFile.ClearOwnPlace(disk, DraftPath(path)) is { } cleared)
            report?.Invoke(cleared);
        DurableFile.WriteDraft(disk, DraftPath(path), content);
    }

    private void FlushFolders(IEnumerable<string> paths)
    {
        foreach (var folder in paths.Select(path => Path.GetDirectoryName(path)!).Distinct())
            disk.FlushFolder(folder);
    }

    /// <summary>A file that a record gives: where it goes, and the size and the SHA-256 of its new content.</summary>
    private sealed record Entry(string Path, long Size, byte[] Hash);

    /// <summary>What a file of a record was found to be, and how it differs from what was recorded where it is damaged.</summary>
    private sealed record Proof(string Path, Found Found, string? Why = null);
}
