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

    private static readonly Dictionary<string, Save> Saves = new()
    {
        ["a first plain save"] = new(Empty, Plain, Profile, "data/gen" + DurableFile.DraftEnding, [null], ["new profile"]),
        ["a plain save over the profile"] = new(OldProfile, Plain, Profile, "data/gen" + DurableFile.DraftEnding, ["old profile"], ["new profile"]),
        ["a first joint save"] = new(Empty, Joint, Game, JointWrite.RecordName + DurableFile.DraftEnding, [null, null], ["new game", "new profile"]),
        ["a joint save over earlier files"] = new(Earlier, Joint, Game, JointWrite.RecordName + DurableFile.DraftEnding, ["old game", "old profile"], ["new game", "new profile"]),
    };

    private static readonly Dictionary<(string Save, string Call), Refused> Cases = Refusals();

    public static TheoryData<string, string> RefusedCalls => [.. Cases.Keys];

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
        var (save, index, committed) = Cases[(name, refused)];
        var disk = save.Lay();
        Exception? refusal = null;
        var refusing = new RefusingDisk(disk).RefuseCall(index, () => refusal = new IOException("Input/output error"));

        var error = Record.Exception(() => save.Write(refusing));

        Assert.True(refusal is not null, $"the save made no call {index}, {refused}");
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
            var disk = new RefusingDisk(save.Lay());
            save.Write(disk);
            var commit = disk.Calls.IndexOf((DiskCall.Move, At(save.Commit)));
            var times = new Dictionary<(DiskCall, string), int>();
            for (var index = 0; index < disk.Calls.Count; index++)
            {
                var call = disk.Calls[index];
                if (!Changes.Contains(call.Call))
                    continue;
                var time = times[call] = times.GetValueOrDefault(call) + 1;
                var when = index == commit ? ", its commit" : index > commit ? ", after its commit" : "";
                cases.Add((name, $"{Ordinal(time)}{call.Call} of {Name(call.Path)}{when}"), new(save, index, index > commit));
            }
        }

        return cases;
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
    private sealed record Save(Func<MemoryDisk> Lay, Action<IDisk> Write, string[] Files, string Commit, string?[] Before, string?[] After)
    {
        // A joint save commits with the move of its record, a plain one with that of its file.
        public bool Joint => Commit.StartsWith(JointWrite.RecordName, StringComparison.Ordinal);
    }

    /// <param name="Index">The call's index among the calls of the save.</param>
    private sealed record Refused(Save Save, int Index, bool Committed);
}
