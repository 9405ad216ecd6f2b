namespace Ondrel.Engine.Tests;

public sealed class JointWriteTests : IDisposable
{
    // The first new game: its file is new, the profile's is replaced.
    private static readonly (string Path, string? Old, string New)[] Files = [("data/sb", null, "new game"), ("data/gen", "old profile", "new profile")];

    private const string RecordDraft = JointWrite.RecordName + ".new";

    private readonly TemporaryFolder _folder = new();
    private readonly TemporaryFolder _outside = new();
    private readonly List<string> _reports = [];

    public enum Moment
    {
        /// <summary>As the moves of a write begin.</summary>
        Moves,

        /// <summary>As the game starts after a kill during the moves.</summary>
        Start,
    }

    public void Dispose()
    {
        _folder.Dispose();
        _outside.Dispose();
    }

    /// <summary>
    /// The folder is left as a kill at some step of a joint write would leave it, then opened: it must hold every old content
    /// or every new one, and nothing of the write beside them.
    /// </summary>
    [Theory]
    [InlineData(1, false, false, 0, false)] // killed while writing the drafts
    [InlineData(2, false, false, 0, false)] // every draft written, the commit not yet
    [InlineData(2, true, false, 0, false)] // killed while the record was written beside its place
    [InlineData(2, false, true, 0, true)] // committed, no draft moved yet
    [InlineData(2, false, true, 1, true)] // some drafts moved
    [InlineData(2, false, true, 2, true)] // every draft moved, the record not yet deleted
    public void A_kill_at_any_step_leaves_all_the_old_files_or_all_the_new_ones(int drafts, bool recordDraft, bool record, int moved, bool isNew)
    {
        Lay(Files.Select(file => (file.Path, file.Old)));
        Lay(Files.Take(drafts).Select(file => (JointWrite.DraftPath(file.Path), (string?)file.New)));
        if (recordDraft)
            Lay([(RecordDraft, Record())]);
        if (record)
            Lay([(JointWrite.RecordName, Record())]);
        foreach (var (path, _, _) in Files.Take(moved))
            File.Move(_folder[JointWrite.DraftPath(path)], _folder[path], overwrite: true);

        Joint().Finish();

        Assert.Equal(Files.Select(file => isNew ? file.New : file.Old), Files.Select(file => Read(file.Path)));
        Assert.Equal(Files.Where(file => isNew || file.Old is not null).Select(file => file.Path).Order(), Left());
    }

    [Fact]
    public void A_write_replaces_every_file_and_one_that_fails_replaces_none()
    {
        Lay(Files.Select(file => (file.Path, file.Old)));
        Lay([("blocked", "a file where a folder should be")]);

        Assert.ThrowsAny<IOException>(() => Joint().Write([.. Contents(), ("blocked/file", [1])]));
        Assert.Equal(Files.Select(file => file.Old), Files.Select(file => Read(file.Path)));
        Assert.Equal(["blocked", "data/gen"], Left());

        Joint().Write(Contents());
        Assert.Equal(Files.Select(file => file.New), Files.Select(file => Read(file.Path)));
        Assert.Equal(["blocked", "data/gen", "data/sb"], Left());
    }

    /// <summary>
    /// The record's rename is reported refused, as a network disk whose answer was lost may report one that happened. A
    /// record that then stands in its place is the commit, and the write goes forward; where there is none, the write
    /// failed, and its drafts go even if one of them will not; where the disk will not say, everything stays for the next
    /// start, which finds the record or none. Never does a record stand over some of its drafts alone.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, true)]
    [InlineData(false, false, false)]
    public void A_commit_reported_refused_is_judged_by_the_record_that_stands(bool happened, bool unanswered, bool isNew)
    {
        Lay(Files.Select(file => (file.Path, file.Old)));
        var disk = new RefusingDisk(LocalDisk.Instance);
        disk.Refuse(DiskCall.Move, RecordDraft, times: 1, happened: happened, error: () =>
        {
            // From the commit on, and not before, since the write looks at the record and clears each draft's place first.
            disk.Refuse(DiskCall.Delete, JointWrite.DraftPath("data/gen"), times: 1);
            if (unanswered)
                disk.Refuse(DiskCall.Look, JointWrite.RecordName, times: 1);
            return new IOException("Input/output error");
        });

        var error = Xunit.Record.Exception(() => new JointWrite(disk, _folder.Path).Write(Contents()));
        Assert.Equal(isNew && !unanswered, error is null);
        Joint().Finish();

        Assert.Equal(Files.Select(file => isNew ? file.New : file.Old), Files.Select(file => Read(file.Path)));
        Assert.Equal(isNew ? ["data/gen", "data/sb"] : ["data/gen"], Left());
    }

    /// <summary>
    /// A look that fails is a failure of its step, never "not there": the write stays unfinished, with its record and its
    /// drafts, and a later start puts it in place whole.
    /// </summary>
    [Theory]
    [InlineData(Moment.Moves, DiskCall.Look, "data/sb.joint")]
    [InlineData(Moment.Start, DiskCall.Look, JointWrite.RecordName)]
    [InlineData(Moment.Start, DiskCall.Look, "data/gen.joint")]
    [InlineData(Moment.Start, DiskCall.Read, JointWrite.RecordName)]
    [InlineData(Moment.Start, DiskCall.List, "data")]
    public void A_look_that_fails_leaves_the_write_unfinished_and_never_half_done(Moment moment, DiskCall call, string path)
    {
        Lay(Files.Select(file => (file.Path, file.Old)));
        var disk = new RefusingDisk(LocalDisk.Instance).Refuse(call, path, times: 1);
        if (moment == Moment.Moves)
        {
            Assert.Throws<UnfinishedWriteException>(() => new JointWrite(disk, _folder.Path).Write(Contents()));
        }
        else
        {
            Lay(Files.Select(file => (JointWrite.DraftPath(file.Path), (string?)file.New)));
            Lay([(JointWrite.RecordName, Record())]);
            Assert.ThrowsAny<IOException>(() => new JointWrite(disk, _folder.Path).Finish());
        }

        Assert.True(File.Exists(_folder[JointWrite.RecordName]) || call == DiskCall.List);
        Assert.Contains(Files, file => Read(file.Path) != file.New || call == DiskCall.List);

        Joint().Finish();
        Assert.Equal(Files.Select(file => file.New), Files.Select(file => Read(file.Path)));
        Assert.Equal(["data/gen", "data/sb"], Left());
    }

    /// <summary>
    /// The game writes its record whole, sealed, and flushes it before it counts, so one whose seal does not hold, or whose
    /// lines are not the game's, is damage, not a commit: it is kept aside, every file stays as it was, and nothing outside
    /// the folder is touched. The sealed cases stand for a record that the seal cannot tell from the game's.
    /// </summary>
    [Theory]
    [InlineData("\uFEFF{record}")] // a mark of its encoding before its first line
    [InlineData("{record}x")]
    [InlineData("{cut}")] // cut inside its seal
    [InlineData("data/sb\ndata/g")] // cut inside a line, so with no seal
    [InlineData("{lost}")] // a line lost
    [InlineData("data/sb\ndata/gen")] // laid by the version before the seal
    [InlineData("data/sb\ndata/gen\n2 " + "0000000000000000000000000000000000000000000000000000000000000000")]
    [InlineData("data/sb\0x", true)]
    [InlineData("data/sb\n\ndata/gen", true)]
    [InlineData("data/sb\ndata/sb", true)]
    [InlineData("data", true)]
    [InlineData("data/../../{outside name}/x", true)]
    [InlineData("{outside}/x", true)]
    [InlineData("data/link/x", true)]
    [InlineData("data/sb\ndata/gen.joint", true)]
    [InlineData("data/gen.new", true)]
    [InlineData(JointWrite.RecordName, true)]
    [InlineData(FolderLock.FileName, true)]
    [InlineData(Preferences.FileName, true)]
    [InlineData("data/sb\ndata/GEN.JOINT", true)]
    [InlineData("Lock", true)]
    [InlineData("data/sb\ndata/gen\nlog.txt", true, true)] // a file that no save writes, where the game says which they are
    [InlineData("data/{long}", true)]
    [InlineData("data/{deep}", true)] // each name short enough, the whole too long for the disk
    public void A_record_that_the_game_never_wrote_so_changes_nothing_and_is_kept_aside(string lines, bool seal = false, bool saves = false)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows lets only some users make links.");
        Lay(Files.Select(file => (file.Path, file.Old)));
        Lay(Files.Select(file => (JointWrite.DraftPath(file.Path), (string?)file.New)));
        Lay([("data.joint", "a stray draft"), ("data/link.joint", "a stray draft")]);
        File.WriteAllText(Path.Combine(_outside.Path, "x.joint"), "not the game's");
        File.CreateSymbolicLink(_folder["data/link"], _outside.Path);
        var text = lines.Replace("{outside}", _outside.Path).Replace("{outside name}", Path.GetFileName(_outside.Path))
            .Replace("{long}", new string('x', 100_000)).Replace("{deep}", string.Join('/', Enumerable.Repeat(new string('x', 240), 20)))
            .Replace("{record}", Record()).Replace("{cut}", Record()[..^1]).Replace("{lost}", Record().Replace("data/gen\n", ""));
        var record = seal ? JointWrite.RecordOf(text.Split('\n')) : System.Text.Encoding.UTF8.GetBytes(text);
        File.WriteAllBytes(_folder[JointWrite.RecordName], record);

        new JointWrite(LocalDisk.Instance, _folder.Path, _reports.Add, saves ? Files.Select(file => file.Path).ToHashSet() : null).Finish();

        Assert.Equal(Files.Select(file => file.Old), Files.Select(file => Read(file.Path)));
        Assert.Equal(record, File.ReadAllBytes(DurableFile.CopyPath(_folder[JointWrite.RecordName])));
        Assert.Contains(_reports, report => report.Contains(DurableFile.CopyPath(JointWrite.RecordName), StringComparison.Ordinal));
        Assert.Equal(["data/gen", JointWrite.RecordName + ".unreadable"], Left());
        Assert.Equal(["x.joint"], Directory.GetFiles(_outside.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// The game makes no links: one in the place of its record or of a draft goes, the link itself and never what it leads to,
    /// and the saves go on.
    /// </summary>
    [Theory]
    [InlineData(JointWrite.RecordName, "{outside}/nothing")]
    [InlineData(JointWrite.RecordName, "{folder}/" + JointWrite.RecordName)]
    [InlineData(JointWrite.RecordName, "{outside}/record")]
    [InlineData("data/gen.joint", "{outside}/record")]
    public void A_link_in_the_place_of_the_record_or_a_draft_is_removed_and_never_followed(string place, string target)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows lets only some users make links.");
        Lay(Files.Select(file => (file.Path, file.Old)));
        var record = Path.Combine(_outside.Path, "record");
        File.WriteAllText(record, string.Join('\n', Files.Select(file => file.Path)));
        File.CreateSymbolicLink(_folder[place], target.Replace("{outside}", _outside.Path).Replace("{folder}", _folder.Path));

        new JointWrite(LocalDisk.Instance, _folder.Path, _reports.Add).Finish();
        Assert.Equal(Files.Select(file => file.Old), Files.Select(file => Read(file.Path)));
        Joint().Write(Contents());

        Assert.Equal(Files.Select(file => file.New), Files.Select(file => Read(file.Path)));
        Assert.All(Files, file => Assert.Null(new FileInfo(_folder[file.Path]).LinkTarget));
        Assert.Equal(["data/gen", "data/sb"], Left());
        Assert.Equal(["record"], Directory.GetFileSystemEntries(_outside.Path).Select(Path.GetFileName));
        Assert.Equal(string.Join('\n', Files.Select(file => file.Path)), File.ReadAllText(record));
    }

    private static string Record() => System.Text.Encoding.UTF8.GetString(JointWrite.RecordOf(Files.Select(file => file.Path)));

    private JointWrite Joint() => new(LocalDisk.Instance, _folder.Path);

    private static (string Path, byte[] Content)[] Contents() => [.. Files.Select(file => (file.Path, System.Text.Encoding.UTF8.GetBytes(file.New)))];

    private void Lay(IEnumerable<(string Path, string? Content)> files)
    {
        foreach (var (path, content) in files.Where(file => file.Content is not null))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_folder[path])!);
            File.WriteAllText(_folder[path], content);
        }
    }

    private string? Read(string path) => File.Exists(_folder[path]) ? File.ReadAllText(_folder[path]) : null;

    /// <summary>What is in the folder, links left out.</summary>
    private string[] Left() =>
        [.. Directory.EnumerateFiles(_folder.Path, "*", new EnumerationOptions { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.ReparsePoint }).Select(file => Path.GetRelativePath(_folder.Path, file).Replace('\\', '/')).Order()];
}
