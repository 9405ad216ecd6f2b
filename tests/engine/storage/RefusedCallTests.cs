using System.Text;

namespace Ondrel.Engine.Tests;

public sealed class RefusedCallTests
{
    // The calls by which a save changes the disk. A look, a read or a list that fails is tried with the joint write's own tests.
    private static readonly DiskCall[] Changes =
        [DiskCall.Create, DiskCall.Write, DiskCall.Flush, DiskCall.Move, DiskCall.Delete, DiskCall.CreateFolder, DiskCall.FlushFolder];

    private static readonly string[] Profile = ["data/gen"];

    // A new game and the profile that pays for it.
    private static readonly string[] Game = ["data/sb", "data/gen"];

    // The calls of a joint save that lays the drafts of a new game and its profile, commits, and moves them.
    private static readonly string[] JointCalls =
    [
        "Delete data/sb.joint", "Create data/sb.joint", "Write data/sb.joint", "Flush data/sb.joint",
        "Delete data/gen.joint", "Create data/gen.joint", "Write data/gen.joint", "Flush data/gen.joint", "FlushFolder data",
    ];

    private static readonly string[] CommitCalls =
    [
        "Delete joint.commit.new", "Create joint.commit.new", "Write joint.commit.new", "Flush joint.commit.new", "Move joint.commit.new",
        "FlushFolder the folder", "Move data/sb.joint", "Move data/gen.joint", "FlushFolder data", "Delete joint.commit", "FlushFolder the folder",
    ];

    private static readonly string[] PlainCalls =
        ["Delete data/gen.new", "Create data/gen.new", "Write data/gen.new", "Flush data/gen.new", "Move data/gen.new", "FlushFolder data"];

    /// <summary>
    /// Each save with the calls by which it changes the disk, in their order, written out so that a call taken out of a save
    /// fails a test rather than taking its case away.
    /// </summary>
    private static readonly Dictionary<string, Save> Saves = new()
    {
        ["a first plain save"] = new(Empty, Plain, Profile, "data/gen" + DurableFile.DraftEnding, [null], ["new profile"],
            ["FlushFolder ..", "CreateFolder data", "FlushFolder the folder", .. PlainCalls]),
        ["a plain save over the profile"] = new(OldProfile, Plain, Profile, "data/gen" + DurableFile.DraftEnding, ["old profile"], ["new profile"],
            ["FlushFolder the folder", .. PlainCalls]),
        ["a first joint save"] = new(Empty, Joint, Game, JointWrite.RecordName + DurableFile.DraftEnding, [null, null], ["new game", "new profile"],
            ["FlushFolder the folder", "FlushFolder the folder", "FlushFolder ..", "CreateFolder data", "FlushFolder the folder", .. JointCalls, .. CommitCalls]),
        ["a joint save over earlier files"] = new(Earlier, Joint, Game, JointWrite.RecordName + DurableFile.DraftEnding, ["old game", "old profile"], ["new game", "new profile"],
            ["FlushFolder the folder", "FlushFolder the folder", "FlushFolder the folder", .. JointCalls, "FlushFolder ..", .. CommitCalls]),
    };

    private static readonly Dictionary<(string Save, string Call), Refused> Cases = Refusals();

    public static TheoryData<string, string> RefusedCalls => [.. Cases.Keys];

    public static TheoryData<string> SaveNames => [.. Saves.Keys];

    /// <summary>Each save changes the disk by the calls written out for it, in their order, and by no others.</summary>
    [Theory]
    [MemberData(nameof(SaveNames))]
    public void A_save_changes_the_disk_by_the_calls_written_out_for_it(string name) =>
        Assert.Equal(Saves[name].Calls, Made(Saves[name]).Select(call => call.Name));

    /// <summary>
    /// Each call by which a save changes the disk is refused in turn, once, on a disk that lets every other call through. The
    /// save must say that it failed, never return as if it were done. Refused up to its commit, it leaves every file old and
    /// nothing of itself beside them; refused after it, the save has happened, and a plain one has its file in place already.
    /// Either way the next start finds the files all old or all new, and nothing of the save.
    /// </summary>
    [Theory]
    [MemberData(nameof(RefusedCalls))]
    public void A_refused_call_of_a_save_is_reported_and_leaves_its_files_all_old_or_all_new(string name, string refused)
    {
        var (save, position, committed) = Cases[(name, refused)];
        var made = Made(save);
        Assert.True(position < made.Count && made[position].Name == save.Calls[position], $"the save made no call {save.Calls[position]} there");
        var disk = save.Lay();
        Exception? refusal = null;
        var refusing = new RefusingDisk(disk).RefuseCall(made[position].Index, () => refusal = new IOException("Input/output error"));

        var error = Record.Exception(() => save.Write(refusing));

        Assert.True(refusal is not null, $"the save made no call {refused}");
        Assert.True(error is not null, "the save returned as if it were done");
        if (committed && save.Joint)
            Assert.IsType<UnfinishedWriteException>(error);
        else
            Assert.True(DurableFile.IsFailure(error), $"the save threw {error.GetType().Name}, no failure of the disk: {error.Message}");
        Assert.True(Causes(error).Contains(refusal), $"the save reported another failure than the refused call: {error.Message}");

        var expected = Found(save.Files, committed ? save.After : save.Before);
        if (!(committed && save.Joint))
            Assert.Equal(expected, Found(disk));

        new JointWrite(disk, MemoryDisk.Root).Finish();
        Assert.Equal(expected, Found(disk));
    }

    /// <summary>Every call of each save that changes the disk, by a name that says which, and whether it comes after the commit.</summary>
    private static Dictionary<(string Save, string Call), Refused> Refusals()
    {
        var cases = new Dictionary<(string Save, string Call), Refused>();
        foreach (var (name, save) in Saves)
        {
            var commit = Array.IndexOf(save.Calls, $"{DiskCall.Move} {save.Commit}");
            var times = new Dictionary<string, int>();
            for (var position = 0; position < save.Calls.Length; position++)
            {
                var call = save.Calls[position];
                var time = times[call] = times.GetValueOrDefault(call) + 1;
                var when = position == commit ? ", its commit" : position > commit ? ", after its commit" : "";
                var (kind, path) = (call[..call.IndexOf(' ', StringComparison.Ordinal)], call[(call.IndexOf(' ', StringComparison.Ordinal) + 1)..]);
                cases.Add((name, $"{Ordinal(time)}{kind} of {path}{when}"), new(save, position, position > commit));
            }
        }

        return cases;
    }

    /// <summary>The calls by which the save changes a disk of its own, each with its index among all the calls that it made.</summary>
    private static List<(int Index, string Name)> Made(Save save)
    {
        var disk = new RefusingDisk(save.Lay());
        save.Write(disk);
        return [.. disk.Calls.Select((call, index) => (index, call)).Where(made => Changes.Contains(made.call.Call))
            .Select(made => (made.index, $"{made.call.Call} {Name(made.call.Path)}"))];
    }

    private static string Ordinal(int time) => time switch
    {
        1 => "",
        2 => "2nd ",
        3 => "3rd ",
        _ => $"{time}th ",
    };

    private static MemoryDisk Empty() => new();

    private static MemoryDisk OldProfile() => Lay(("data/gen", "old profile"));

    private static MemoryDisk Earlier() => Lay(("data/sb", "old game"), ("data/gen", "old profile"));

    private static void Plain(IDisk disk) => DurableFile.Write(disk, At("data/gen"), "new profile"u8);

    private static void Joint(IDisk disk) =>
        new JointWrite(disk, MemoryDisk.Root).Write([("data/sb", "new game"u8.ToArray()), ("data/gen", "new profile"u8.ToArray())]);

    private static string At(string path) => Path.Combine(MemoryDisk.Root, path);

    private static string Name(string path) => Path.GetRelativePath(MemoryDisk.Root, path).Replace('\\', '/') switch
    {
        "." => "the folder",
        var name => name,
    };

    private static MemoryDisk Lay(params (string Path, string Content)[] files) =>
        MemoryDisk.Holding(files.Select(file => (file.Path, Encoding.UTF8.GetBytes(file.Content))));

    /// <summary>Every file on the disk with its content, one a line, so that a leftover of the save shows beside them.</summary>
    private static string[] Found(MemoryDisk disk) =>
        [.. disk.Files().Select(file => $"{file.Path.Replace('\\', '/')} \"{Encoding.UTF8.GetString(file.Content)}\"").Order(StringComparer.Ordinal)];

    private static string[] Found(string[] paths, string?[] contents) =>
        [.. paths.Zip(contents).Where(file => file.Second is not null).Select(file => $"{file.First} \"{file.Second}\"").Order(StringComparer.Ordinal)];

    private static IEnumerable<Exception> Causes(Exception? error)
    {
        for (; error is not null; error = error.InnerException)
            yield return error;
    }

    /// <param name="Commit">The draft whose move commits the save.</param>
    /// <param name="Calls">The calls by which it changes the disk, in their order, each as the call and the path that it names.</param>
    private sealed record Save(Func<MemoryDisk> Lay, Action<IDisk> Write, string[] Files, string Commit, string?[] Before, string?[] After, string[] Calls)
    {
        // A joint save commits with the move of its record, a plain one with that of its file.
        public bool Joint => Commit.StartsWith(JointWrite.RecordName, StringComparison.Ordinal);
    }

    /// <param name="Position">The call's place among the calls by which the save changes the disk.</param>
    private sealed record Refused(Save Save, int Position, bool Committed);
}
