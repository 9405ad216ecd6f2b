namespace Ondrel.Engine.Tests;

public sealed class JointWriteTests : IDisposable
{
    // The first new game: its file is new, the profile's is replaced.
    private static readonly (string Path, string? Old, string New)[] Files = [("data/sb", null, "new game"), ("data/gen", "old profile", "new profile")];

    // A new campaign game over a profile of 9 lives and 2,800 coins, which its price takes to 8 and 2,600.
    private static readonly (string Path, string? Old, string New)[] Campaign =
        [("data/cmgm", null, "new campaign game"), ("data/gen", "9 lives, 2800 coins", "8 lives, 2600 coins")];

    private const string RecordDraft = JointWrite.RecordName + ".new";

    private static readonly string RecordCopy = DurableFile.CopyPath(JointWrite.RecordName);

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

    public enum Damage
    {
        Emptied,
        Gone,
        AByteChanged,
        Grown,
        APipe,
    }

    /// <summary>Where a joint save of a new campaign game and its profile stands as a folder is put in a file's place.</summary>
    public enum Step
    {
        BeforeItsCommit,
        AfterItsCommit,
        AfterItsFirstMove,
    }

    /// <summary>What can stand at the record's place instead of a sound record.</summary>
    public enum Odd
    {
        Pipe,
        Socket,
        Device,
        Link,
        EmptyFolder,
        FolderWithAFile,
        JustOverItsBound,
        DamagedBesideAnEmptyFolderAtItsCopy,
        NoRights,
        NoRightsAndASecondName,
    }

    /// <summary>What a start does with what stands at the record's place.</summary>
    public enum Start
    {
        /// <summary>Removed, every file as it was.</summary>
        Cleared,

        /// <summary>Renamed to its copy's name, every file as it was.</summary>
        SetAside,

        /// <summary>The record's write put in place.</summary>
        PutInPlace,

        /// <summary>Left as it is, every file as it was, and a joint save fails naming it.</summary>
        Kept,

        /// <summary>The start fails with the disk's refusal, and changes nothing.</summary>
        Refused,
    }

    /// <summary>Each damage to the profile's draft before any move and after the game's moved, and to the game's before.</summary>
    public static TheoryData<Damage, string, bool> DamagedDrafts =>
        [.. Enum.GetValues<Damage>().SelectMany(damage => new[] { (damage, "data/gen", false), (damage, "data/cmgm", false), (damage, "data/gen", true) })];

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
    [InlineData(Moment.Moves, DiskCall.Look, "data/sb")]
    [InlineData(Moment.Start, DiskCall.Look, JointWrite.RecordName)]
    [InlineData(Moment.Start, DiskCall.Look, "data/gen.joint")]
    [InlineData(Moment.Start, DiskCall.Read, JointWrite.RecordName)]
    [InlineData(Moment.Start, DiskCall.Read, "data/gen.joint")] // as its draft is proved: a refusal, never damage
    [InlineData(Moment.Start, DiskCall.List, "data")]
    public void A_look_that_fails_leaves_the_write_unfinished_and_never_half_done(Moment moment, DiskCall call, string path)
    {
        Lay(Files.Select(file => (file.Path, file.Old)));
        var disk = new RefusingDisk(LocalDisk.Instance);
        if (moment == Moment.Moves)
        {
            var meddled = new Meddled(disk).Before(DiskCall.Move, RecordDraft, () => disk.Refuse(call, path, times: 1));
            Assert.Throws<UnfinishedWriteException>(() => new JointWrite(meddled, _folder.Path).Write(Contents()));
        }
        else
        {
            disk.Refuse(call, path, times: 1);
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
    [InlineData("sealed:data/sb\ndata/gen\n")] // laid by the version before the sizes and checksums
    [InlineData("sealed:+8 {sb} data/sb\n11 {gen} data/gen\n")]
    [InlineData("sealed:8  {sb} data/sb\n11 {gen} data/gen\n")]
    [InlineData("sealed:8 {SB} data/sb\n11 {gen} data/gen\n")] // a checksum in capitals, which the game never writes
    [InlineData("sealed:67108865 {sb} data/sb\n11 {gen} data/gen\n")] // longer than any file that the game reads
    [InlineData("sealed:9 {sb} data/sb\n11 {gen} data/gen\n")] // sound, but for a draft of another length
    [InlineData("data/sb\0x", true)]
    [InlineData("data/sb\n\ndata/gen", true)]
    [InlineData("data/sb\ndata/sb", true)]
    [InlineData("data", true)]
    [InlineData("data/../../{outside name}/x", true)]
    [InlineData("{outside}/x", true)]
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
            .Replace("{record}", Record()).Replace("{cut}", Record()[..^1]).Replace("{lost}", Record()[(Record().IndexOf('\n') + 1)..])
            .Replace("{sb}", Hash("new game")).Replace("{SB}", Hash("new game").ToUpperInvariant()).Replace("{gen}", Hash("new profile"));
        if (text.StartsWith("sealed:", StringComparison.Ordinal))
            text = Sealed(text["sealed:".Length..]);
        var record = seal ? JointWrite.RecordOf(text.Split('\n').Select(path => (path, "new"u8.ToArray()))) : System.Text.Encoding.UTF8.GetBytes(text);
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

    /// <summary>
    /// The folder is flushed before anything in it is used, since a run killed after it deleted its record may have left that
    /// in the system's memory alone. Where the disk will not flush it, the files are still read, and a joint save fails.
    /// </summary>
    [Fact]
    public void A_folder_that_the_disk_will_not_flush_is_still_read_and_fails_a_joint_save()
    {
        var memory = MemoryDisk.Holding(Campaign.Where(file => file.Old is not null).Select(file => (file.Path, Bytes(file.Old!))));
        var disk = new RefusingDisk(memory).Refuse(DiskCall.FlushFolder, Path.GetFileName(MemoryDisk.Root));
        var joint = new JointWrite(disk, MemoryDisk.Root);

        joint.Settle();
        Assert.ThrowsAny<IOException>(() => joint.Write(CampaignContents()));
        Assert.Equal(CampaignFiles(isNew: false), Held(memory));
    }

    /// <summary>
    /// The player moved the saves to another disk and left a link in their folder's place. A joint save goes through it, a
    /// kill after the commit is put in place through it, and the leftovers of a kill behind it are swept. Where it leads
    /// nowhere, as to a disk that is not there now, the record waits, and is never set aside over its drafts.
    /// </summary>
    [Fact]
    public void A_folder_of_saves_that_is_a_link_to_a_folder_elsewhere_is_saved_through_and_waited_for_where_it_leads_nowhere()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows lets only some users make links.");
        var saves = Files.Select(file => file.Path).ToHashSet();
        JointWrite Linked() => new(LocalDisk.Instance, _folder.Path, _reports.Add, saves);
        Directory.CreateDirectory(_outside["data"]);
        File.CreateSymbolicLink(_folder["data"], _outside["data"]);

        Linked().Write(Contents());
        Assert.Equal(Files.Select(file => file.New), Files.Select(file => Read(file.Path)));

        File.WriteAllText(_folder["data/sb.joint"], "left by a kill before its commit");
        File.WriteAllText(_folder["data/gen.joint"], "the profile after a kill after its commit");
        Linked().Finish();
        Assert.False(File.Exists(_folder["data/sb.joint"]));

        (string Path, byte[] Content)[] later = [("data/sb", Bytes("later game")), ("data/gen", Bytes("later profile"))];
        foreach (var (path, content) in later)
            File.WriteAllBytes(_folder[JointWrite.DraftPath(path)], content);
        File.WriteAllBytes(_folder[JointWrite.RecordName], Record(later));
        Directory.Move(_outside["data"], _outside["away"]);

        Assert.ThrowsAny<IOException>(() => Linked().Finish());
        Assert.True(File.Exists(_folder[JointWrite.RecordName]));
        Directory.Move(_outside["away"], _outside["data"]);
        Linked().Finish();
        Assert.Equal(["later game", "later profile"], later.Select(file => Read(file.Path)));
        Assert.Empty(_reports);
    }

    /// <summary>A path is the rest of its record's line, after the size and the checksum, so that a space in it is its own.</summary>
    [Fact]
    public void A_committed_file_whose_path_holds_spaces_is_put_in_place()
    {
        (string Path, byte[] Content)[] contents = [("data/a 2 b", Bytes("new game")), ("data/gen", Bytes("new profile"))];
        var memory = MemoryDisk.Holding([.. contents.Select(file => (JointWrite.DraftPath(file.Path), file.Content)), (JointWrite.RecordName, Record(contents))]);

        new JointWrite(memory, MemoryDisk.Root, _reports.Add).Finish();

        Assert.Equal(["data/a 2 b new game", "data/gen new profile"], Held(memory));
    }

    /// <summary>
    /// A draft is damaged after the commit, as a failing disk or a careless restore may leave it. The start moves nothing
    /// until every draft is proved, each read no further than its recorded size. Before any file moved, the record is set
    /// aside, the log names the draft, every file stays old, and the game saves again. Once one moved, the save never goes
    /// back: it waits, and each start fails naming the draft, until a sound one is put back, and then it is put in place.
    /// </summary>
    [Theory]
    [MemberData(nameof(DamagedDrafts))]
    public void A_draft_damaged_after_the_commit_is_never_moved_and_never_taken_for_all_old_once_a_file_moved(Damage damage, string path, bool afterAMove)
    {
        var memory = Committed();
        if (afterAMove)
            memory.Move(At(JointWrite.DraftPath("data/cmgm")), At("data/cmgm"));
        var draft = At(JointWrite.DraftPath(path));
        var sound = memory.Read(draft, DurableFile.Longest);
        Spoil(memory, draft, damage, sound);
        var disk = new Meddled(memory);

        var start = Xunit.Record.Exception(() => new JointWrite(disk, MemoryDisk.Root, _reports.Add).Finish());

        Assert.All(disk.Reads.Where(read => read.Path == draft), read => Assert.Equal(sound.Length, read.Limit));
        if (!afterAMove)
        {
            Assert.Null(start);
            string[] left = damage == Damage.APipe ? [$"{JointWrite.DraftPath(path)} Pipe"] : [];
            Assert.Equal(CampaignFiles(isNew: false, [$"{RecordCopy} {Shown(Record(CampaignContents()))}", .. left]), Held(memory, damage == Damage.APipe ? draft : null));
            Assert.Contains(_reports, report => report.Contains(draft, StringComparison.Ordinal) && report.Contains("every file stays as it was", StringComparison.Ordinal));

            memory.Delete(At(RecordCopy));
            new JointWrite(memory, MemoryDisk.Root).Write(CampaignContents());
            Assert.Equal(CampaignFiles(isNew: true), Held(memory));
            return;
        }

        Assert.Equal((draft, true), Assert.IsType<InTheWayException>(start) is var blocked ? (blocked.Path, blocked.IsDamagedDraft) : default);
        Assert.DoesNotContain(_reports, report => report.Contains("every file stays as it was", StringComparison.Ordinal));
        var waiting = Held(memory);
        Assert.Equal(["data/cmgm new campaign game", "data/gen 9 lives, 2800 coins", $"{JointWrite.RecordName} {Shown(Record(CampaignContents()))}"], waiting.Where(file => !file.Contains(".joint", StringComparison.Ordinal)));
        Assert.Equal(draft, Assert.IsType<InTheWayException>(Xunit.Record.Exception(() => new JointWrite(memory, MemoryDisk.Root).Finish())).Path);
        Assert.Equal(waiting, Held(memory));

        memory.Delete(draft);
        using (var file = memory.Create(draft))
            file.Write(sound);
        new JointWrite(memory, MemoryDisk.Root).Finish();
        Assert.Equal(CampaignFiles(isNew: true), Held(memory));
    }

    /// <summary>
    /// The player puts a folder where a file of a joint save goes, at each step of it. Before its commit the save fails,
    /// naming the folder, and every file stays old; after it, the save has happened: it goes as far as it can, and waits,
    /// each start naming the folder, until the folder is moved away. Never is it undone once a file has moved.
    /// </summary>
    [Theory]
    [InlineData(Step.BeforeItsCommit, "data/gen")]
    [InlineData(Step.AfterItsCommit, "data/cmgm")]
    [InlineData(Step.AfterItsFirstMove, "data/gen")]
    public void A_folder_at_a_saved_files_place_fails_its_save_before_the_commit_and_keeps_it_waiting_after(Step step, string place)
    {
        var memory = MemoryDisk.Holding(Campaign.Where(file => file.Old is not null).Select(file => (file.Path, Bytes(file.Old!))));
        var obstacle = At(place + "/the player's");
        void Obstruct()
        {
            memory.Delete(At(place));
            memory.CreateFolder(At(place));
            memory.Create(obstacle).Dispose();
        }

        var disk = new Meddled(memory);
        if (step == Step.BeforeItsCommit)
            Obstruct();
        else
            disk.Before(DiskCall.Move, step == Step.AfterItsCommit ? RecordDraft : JointWrite.DraftPath("data/cmgm"), Obstruct);

        var error = Xunit.Record.Exception(() => new JointWrite(disk, MemoryDisk.Root, _reports.Add).Write(CampaignContents()));

        var committed = step != Step.BeforeItsCommit;
        var blocked = Assert.IsType<InTheWayException>(committed ? Assert.IsType<UnfinishedWriteException>(error).InnerException : error);
        Assert.Equal(At(place), blocked.Path);
        string[] waiting = committed
            ? [.. Campaign.Where(file => file.Path != place).Select(file => $"{file.Path} {file.New}"), $"{JointWrite.DraftPath(place)} {Campaign.Single(file => file.Path == place).New}", $"{JointWrite.RecordName} {Shown(Record(CampaignContents()))}"]
            : [];
        Assert.Equal([.. waiting.Append($"{place}/the player's ").Order(StringComparer.Ordinal)], Held(memory));
        if (committed)
            Assert.Equal(At(place), Assert.IsType<InTheWayException>(Xunit.Record.Exception(() => new JointWrite(memory, MemoryDisk.Root).Finish())).Path);
        Assert.Empty(_reports);

        memory.Delete(obstacle);
        memory.DeleteFolder(At(place));
        if (committed)
            new JointWrite(memory, MemoryDisk.Root).Finish();
        else
            new JointWrite(memory, MemoryDisk.Root).Write(CampaignContents());
        Assert.Equal(CampaignFiles(isNew: true), Held(memory));
    }

    /// <summary>
    /// A draft is made where nothing stands, never opened where something does: a link that another program puts at its name
    /// between its removal and its making fails the save, and nothing is written where the link leads.
    /// </summary>
    [Fact]
    public void A_link_put_at_a_drafts_name_as_it_is_made_fails_the_save_and_is_never_written_through()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows lets only some users make links.");
        Lay(Files.Select(file => (file.Path, file.Old)));
        var target = _outside["written through"];
        var disk = new Meddled(LocalDisk.Instance).Before(DiskCall.Create, "data/gen.joint", () => File.CreateSymbolicLink(_folder["data/gen.joint"], target));

        Assert.ThrowsAny<IOException>(() => new JointWrite(disk, _folder.Path).Write(Contents()));

        Assert.Empty(Directory.GetFileSystemEntries(_outside.Path));
        Joint().Finish();
        Assert.Equal(Files.Select(file => file.Old), Files.Select(file => Read(file.Path)));
        Assert.Equal(["data/gen"], Left());
    }

    /// <summary>
    /// A draft's place is the save layer's own: what a kill, a restore or another program left there is cleared before the
    /// draft is made, and the save goes on; a folder with something in it is left as it is, and fails the save, naming it,
    /// before its commit.
    /// </summary>
    [Theory]
    [InlineData(Odd.Pipe)]
    [InlineData(Odd.Socket)]
    [InlineData(Odd.Device)]
    [InlineData(Odd.Link)]
    [InlineData(Odd.EmptyFolder)]
    [InlineData(Odd.FolderWithAFile)]
    public void Whatever_stands_at_a_drafts_place_is_cleared_or_fails_the_save_naming_it(Odd odd)
    {
        var memory = MemoryDisk.Holding(Campaign.Where(file => file.Old is not null).Select(file => (file.Path, Bytes(file.Old!))));
        var draft = At(JointWrite.DraftPath("data/gen"));
        if (odd is Odd.EmptyFolder or Odd.FolderWithAFile)
            memory.CreateFolder(draft);
        else
            memory.Put(draft, Enum.Parse<DiskEntry>(odd.ToString()));
        if (odd == Odd.FolderWithAFile)
            memory.Create(draft + "/kept").Dispose();

        var error = Xunit.Record.Exception(() => new JointWrite(memory, MemoryDisk.Root, _reports.Add).Write(CampaignContents()));

        if (odd == Odd.FolderWithAFile)
        {
            Assert.Equal(draft, Assert.IsType<InTheWayException>(error).Path);
            Assert.Equal(CampaignFiles(isNew: false, "data/gen.joint/kept "), Held(memory));
            return;
        }

        Assert.Null(error);
        Assert.Equal(CampaignFiles(isNew: true), Held(memory));
        Assert.Contains(_reports, report => report.Contains(draft, StringComparison.Ordinal));
    }

    /// <summary>
    /// What stands at the record's place as the game starts: what can be no record is removed, or set aside by a rename when
    /// it is a file, and every file stays as it was; a sound record that its owner may not read is given back its rights and
    /// put in place. A folder with something in it is left as it is, and fails only the joint saves, naming it; a record
    /// whose rights cannot be given back fails the start, and changes nothing.
    /// </summary>
    [Theory]
    [InlineData(Odd.Pipe, Start.Cleared)]
    [InlineData(Odd.Socket, Start.Cleared)]
    [InlineData(Odd.Device, Start.Cleared)]
    [InlineData(Odd.Link, Start.Cleared)]
    [InlineData(Odd.EmptyFolder, Start.Cleared)]
    [InlineData(Odd.FolderWithAFile, Start.Kept)]
    [InlineData(Odd.JustOverItsBound, Start.SetAside)]
    [InlineData(Odd.DamagedBesideAnEmptyFolderAtItsCopy, Start.SetAside)]
    [InlineData(Odd.NoRights, Start.PutInPlace)]
    [InlineData(Odd.NoRightsAndASecondName, Start.Refused)]
    public void Whatever_stands_at_the_records_place_is_cleared_set_aside_put_in_place_or_named(Odd odd, Start expected)
    {
        var memory = MemoryDisk.Holding([
            .. Campaign.Where(file => file.Old is not null).Select(file => (file.Path, Bytes(file.Old!))),
            .. Campaign.Select(file => (JointWrite.DraftPath(file.Path), Bytes(file.New)))]);
        var record = At(JointWrite.RecordName);
        var laid = odd switch
        {
            Odd.JustOverItsBound => new byte[JointWrite.LongestRecord + 1],
            Odd.DamagedBesideAnEmptyFolderAtItsCopy => "not a record"u8.ToArray(),
            Odd.NoRights or Odd.NoRightsAndASecondName => Record(CampaignContents()),
            _ => null,
        };
        switch (odd)
        {
            case Odd.Pipe or Odd.Socket or Odd.Device or Odd.Link:
                memory.Put(record, Enum.Parse<DiskEntry>(odd.ToString()));
                break;
            case Odd.EmptyFolder or Odd.FolderWithAFile:
                memory.CreateFolder(record);
                if (odd == Odd.FolderWithAFile)
                    memory.Create(record + "/kept").Dispose();
                break;
            default:
                using (var file = memory.Create(record))
                    file.Write(laid);
                if (odd == Odd.DamagedBesideAnEmptyFolderAtItsCopy)
                    memory.CreateFolder(At(RecordCopy));
                if (odd is Odd.NoRights or Odd.NoRightsAndASecondName)
                    memory.Deny(record);
                if (odd == Odd.NoRightsAndASecondName)
                    memory.NameElsewhere(record);
                break;
        }

        var before = Held(memory);
        var disk = new Meddled(memory);
        var start = Xunit.Record.Exception(() => new JointWrite(disk, MemoryDisk.Root, _reports.Add).Finish());

        Assert.All(disk.Reads.Where(read => read.Path == record), read => Assert.Equal(JointWrite.LongestRecord, read.Limit));
        switch (expected)
        {
            case Start.Cleared or Start.SetAside:
                Assert.Null(start);
                Assert.Equal(CampaignFiles(isNew: false, expected == Start.SetAside ? [$"{RecordCopy} {Shown(laid!)}"] : []), Held(memory));
                Assert.Equal(expected == Start.Cleared ? DiskEntry.Missing : DiskEntry.File, memory.Look(At(RecordCopy)));
                Assert.Contains(_reports, report => report.Contains(record, StringComparison.Ordinal) && report.Contains("every file stays as it was", StringComparison.Ordinal));
                break;
            case Start.PutInPlace:
                Assert.Null(start);
                Assert.Equal(CampaignFiles(isNew: true), Held(memory));
                break;
            case Start.Kept:
                Assert.Null(start);
                Assert.Equal(CampaignFiles(isNew: false, $"{JointWrite.RecordName}/kept "), Held(memory));
                Assert.Equal(record, Assert.IsType<InTheWayException>(Xunit.Record.Exception(() => new JointWrite(memory, MemoryDisk.Root).Write(CampaignContents()))).Path);
                Assert.Equal(CampaignFiles(isNew: false, $"{JointWrite.RecordName}/kept "), Held(memory));
                break;
            case Start.Refused:
                Assert.True(start is not null && DurableFile.IsFailure(start) && DiskTroubles.InTheWayAt(start) is null, $"{start}");
                Assert.Equal(before, Held(memory));
                break;
        }

        if (expected is Start.Cleared or Start.SetAside)
        {
            new JointWrite(memory, MemoryDisk.Root).Write(CampaignContents());
            Assert.Equal(CampaignFiles(isNew: true, expected == Start.SetAside ? [$"{RecordCopy} {Shown(laid!)}"] : []), Held(memory));
        }
    }

    private static string Record() => System.Text.Encoding.UTF8.GetString(JointWrite.RecordOf(Contents()));

    private static string Hash(string content) => Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(content)));

    /// <summary>Lines sealed as the game seals them, whatever they hold.</summary>
    private static string Sealed(string lines)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(lines);
        return $"{lines}{bytes.Count(b => b == '\n')} {Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(bytes))}";
    }

    private static byte[] Record((string Path, byte[] Content)[] contents) => JointWrite.RecordOf(contents);

    private static byte[] Bytes(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    private static string At(string path) => Path.Combine(MemoryDisk.Root, path);

    private static (string Path, byte[] Content)[] CampaignContents() => [.. Campaign.Select(file => (file.Path, Bytes(file.New)))];

    /// <summary>A new campaign game's save killed after its commit: the profile before it, and the drafts and the record.</summary>
    private static MemoryDisk Committed() => MemoryDisk.Holding([
        .. Campaign.Where(file => file.Old is not null).Select(file => (file.Path, Bytes(file.Old!))),
        .. Campaign.Select(file => (JointWrite.DraftPath(file.Path), Bytes(file.New))),
        (JointWrite.RecordName, Record(CampaignContents()))]);

    /// <summary>Damages a draft as the table names it.</summary>
    private static void Spoil(MemoryDisk disk, string draft, Damage damage, byte[] sound)
    {
        disk.Delete(draft);
        if (damage == Damage.APipe)
        {
            disk.Put(draft, DiskEntry.Pipe);
        }
        else if (damage != Damage.Gone)
        {
            using var file = disk.Create(draft);
            file.Write(damage switch
            {
                Damage.Emptied => [],
                Damage.AByteChanged => [.. sound[..^1], (byte)(sound[^1] ^ 1)],
                _ => [.. sound, .. new byte[1 << 20]],
            });
        }
    }

    /// <summary>The campaign game's files, all old or all new, with any others, as <see cref="Held"/> shows them.</summary>
    private static string[] CampaignFiles(bool isNew, params string[] others) =>
        [.. Campaign.Select(file => (file.Path, Content: isNew ? file.New : file.Old)).Where(file => file.Content is not null)
            .Select(file => $"{file.Path} {file.Content}").Concat(others).Order(StringComparer.Ordinal)];

    /// <summary>Every file on the disk in memory, with its content where it is short, and the odd thing named, if any.</summary>
    private static string[] Held(MemoryDisk disk, string? odd = null) =>
        [.. disk.Files().Select(file => $"{file.Path.Replace('\\', '/')} {Shown(file.Content)}")
            .Concat(odd is not null ? [$"{Path.GetRelativePath(MemoryDisk.Root, odd).Replace('\\', '/')} {disk.Look(odd)}"] : [])
            .Order(StringComparer.Ordinal)];

    private static string Shown(byte[] content) =>
        content.Length <= 40 && !content.Contains((byte)'\n') ? System.Text.Encoding.UTF8.GetString(content) : $"{content.Length} bytes";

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
    /// <summary>
    /// A disk on which another program does something just before a chosen call of the game's, once, and which notes how far
    /// each read may go.
    /// </summary>
    private sealed class Meddled(IDisk disk) : IDisk
    {
        private readonly List<(DiskCall Call, string PathEnding, Action Act)> _plans = [];

        public List<(string Path, long Limit)> Reads { get; } = [];

        public Meddled Before(DiskCall call, string pathEnding, Action act)
        {
            _plans.Add((call, pathEnding, act));
            return this;
        }

        public IDiskFile Create(string path, bool ownerOnly = false)
        {
            Meddle(DiskCall.Create, path);
            return disk.Create(path, ownerOnly);
        }

        public void Move(string from, string to)
        {
            Meddle(DiskCall.Move, from);
            disk.Move(from, to);
        }

        public void Delete(string path) => disk.Delete(path);

        public void CreateFolder(string path) => disk.CreateFolder(path);

        public void DeleteFolder(string path) => disk.DeleteFolder(path);

        public void FlushFolder(string path) => disk.FlushFolder(path);

        public DiskEntry Look(string path) => disk.Look(path);

        public byte[] Read(string path, long limit)
        {
            Reads.Add((path, limit));
            return disk.Read(path, limit);
        }

        public IReadOnlyList<string> List(string folder) => disk.List(folder);

        public IDisposable Lock(string path) => disk.Lock(path);

        public void GrantOwner(string path) => disk.GrantOwner(path);

        private void Meddle(DiskCall call, string path)
        {
            var plan = _plans.FindIndex(plan => plan.Call == call && path.Replace('\\', '/').EndsWith(plan.PathEnding, StringComparison.Ordinal));
            if (plan < 0)
                return;
            var act = _plans[plan].Act;
            _plans.RemoveAt(plan);
            act();
        }
    }
}
