namespace Ondrel.Engine.Tests;

public sealed class JointWriteTests : IDisposable
{
    // The first new game: its file is new, the profile's is replaced.
    private static readonly (string Path, string? Old, string New)[] Files = [("data/sb", null, "new game"), ("data/gen", "old profile", "new profile")];

    private const string RecordDraft = JointWrite.RecordName + ".new";

    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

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
            Lay([(RecordDraft, string.Join('\n', Files.Select(file => file.Path)))]);
        if (record)
            Lay([(JointWrite.RecordName, string.Join('\n', Files.Select(file => file.Path)))]);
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

    private string[] Left() =>
        [.. Directory.EnumerateFiles(_folder.Path, "*", SearchOption.AllDirectories).Select(file => Path.GetRelativePath(_folder.Path, file).Replace('\\', '/')).Order()];
}
