using System.Text;

namespace Ondrel.Engine.Tests;

public sealed class PowerCutTests
{
    // Beyond this many combinations of what a cut kept, this many are drawn at random.
    private const int Combinations = 256;

    private static readonly string[] Profile = ["data/gen"];

    // A new game and the profile that pays for it.
    private static readonly string[] Game = ["data/sb", "data/gen"];

    private static readonly Dictionary<string, Save> Saves = new()
    {
        ["a first plain save"] = new(Empty, Plain, Profile, [null], ["new profile"]),
        ["a plain save over the profile"] = new(Earlier, Plain, Profile, ["old profile"], ["new profile"]),
        ["a first joint save"] = new(Empty, Joint, Game, [null, null], ["new game", "new profile"]),
        ["a joint save over earlier files"] = new(Earlier, Joint, Game, ["old game", "old profile"], ["new game", "new profile"]),
        ["a joint save after one left unfinished"] = new(Unfinished, Joint, Game, ["unfinished game", "unfinished profile"], ["new game", "new profile"]),
        ["the start after a kill left a save unfinished"] = new(Killed, Start, Game, ["unfinished game", "unfinished profile"], ["unfinished game", "unfinished profile"]),
    };

    public static TheoryData<string> SaveNames => [.. Saves.Keys];

    /// <summary>
    /// The power is cut after each call of the save in turn, and the next start opens what the disk kept of it, for every
    /// way in which what was not flushed may have reached the disk or not. It must find the old files or the new ones,
    /// whole, the new ones once the save has returned, and nothing of the save beside them.
    /// </summary>
    [Theory]
    [MemberData(nameof(SaveNames))]
    public void A_power_cut_after_any_call_of_a_save_leaves_its_files_all_old_or_all_new(string name)
    {
        var save = Saves[name];
        var (cuts, tried, faults) = (0, 0, new List<(int Cut, string Fault)>());
        for (var returned = false; !returned;)
        {
            var disk = save.Lay();
            disk.CutAfter(++cuts);
            returned = Returns(() => save.Write(disk));
            string?[][] expected = returned ? [save.After] : [save.Before, save.After];

            var changes = disk.Unflushed();
            foreach (var outcomes in Kept(changes, seed: cuts))
            {
                tried++;
                if (Fault(disk.Survivor(changes, outcomes), save.Files, expected) is { } found)
                {
                    var kept = string.Join("; ", changes.Zip(outcomes, (change, outcome) => change.Describe(outcome)));
                    faults.Add((cuts, $"cut after call {cuts}, {disk.Calls[^1]}{(returned ? ", once the save returned" : "")}; kept [{kept}]; found {found}"));
                }
            }
        }

        TestContext.Current.TestOutputHelper?.WriteLine($"{name}: {cuts} cuts, {tried} outcomes");
        var firsts = faults.GroupBy(fault => fault.Cut, fault => fault.Fault).Select(cut => cut.First()).Take(6);
        Assert.True(faults.Count == 0, $"{name}: {faults.Count} of {tried} outcomes went wrong, the first of each cut as\n" + string.Join('\n', firsts));
    }

    private static MemoryDisk Empty() => new();

    private static MemoryDisk Earlier() => Lay(("data/sb", "old game"), ("data/gen", "old profile"));

    // A failure after the commit of a new game: its record and drafts are on the disk, no draft moved yet.
    private static MemoryDisk Unfinished() =>
        Lay(("data/gen", "old profile"), ("data/sb.joint", "unfinished game"), ("data/gen.joint", "unfinished profile"), (JointWrite.RecordName, Record(Game)));

    // The same, and the draft of a plain save of the profile that a kill cut short before.
    private static MemoryDisk Killed() =>
        Lay(("data/gen", "old profile"), ("data/sb.joint", "unfinished game"), ("data/gen.joint", "unfinished profile"), (JointWrite.RecordName, Record(Game)),
            ("data/gen" + DurableFile.DraftEnding, "unfinished pro"));

    private static string Record(string[] paths) => Encoding.UTF8.GetString(JointWrite.RecordOf(paths));

    private static void Plain(IDisk disk) => DurableFile.Write(disk, At("data/gen"), "new profile"u8);

    private static void Joint(IDisk disk) =>
        new JointWrite(disk, MemoryDisk.Root).Write([("data/sb", "new game"u8.ToArray()), ("data/gen", "new profile"u8.ToArray())]);

    private static void Start(IDisk disk) => new JointWrite(disk, MemoryDisk.Root).Finish();

    private static string At(string path) => Path.Combine(MemoryDisk.Root, path);

    /// <summary>A disk on which these files are, and have reached the disk, with their folders.</summary>
    private static MemoryDisk Lay(params (string Path, string Content)[] files)
    {
        var disk = new MemoryDisk();
        foreach (var (path, content) in files)
        {
            if (disk.Look(Path.GetDirectoryName(At(path))!) == DiskEntry.Missing)
                disk.CreateFolder(Path.GetDirectoryName(At(path))!);
            using var file = disk.Create(At(path));
            file.Write(Encoding.UTF8.GetBytes(content));
        }

        return disk.Settled();
    }

    /// <summary>Whether the save returned, rather than being stopped by the cut.</summary>
    private static bool Returns(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (PowerCutException)
        {
            return false;
        }
    }

    /// <summary>Every combination of outcomes where there are few; otherwise none kept, all kept, and seeded random ones.</summary>
    private static IEnumerable<int[]> Kept(IReadOnlyList<MemoryDisk.Change> changes, int seed)
    {
        var counts = changes.Select(change => change.Outcomes).ToArray();
        var total = counts.Aggregate(1L, (product, count) => Math.Min(product * count, Combinations + 1));
        if (total <= Combinations)
        {
            for (var index = 0L; index < total; index++)
                yield return Digits(index, counts);

            yield break;
        }

        var random = new Random(seed);
        yield return new int[counts.Length];
        yield return [.. counts.Select(count => count - 1)];
        for (var drawn = 2; drawn < Combinations; drawn++)
            yield return [.. counts.Select(count => random.Next(count))];
    }

    /// <summary>The combination numbered so, counting with each change's outcomes as the digits.</summary>
    private static int[] Digits(long index, int[] counts)
    {
        var digits = new int[counts.Length];
        for (var i = 0; i < counts.Length; i++)
        {
            digits[i] = (int)(index % counts[i]);
            index /= counts[i];
        }

        return digits;
    }

    /// <summary>What the next start found, when it is not one of the expected states or it left something of a save.</summary>
    private static string? Fault(MemoryDisk disk, string[] names, string?[][] expected)
    {
        var told = new List<string>();
        try
        {
            new JointWrite(disk, MemoryDisk.Root, told.Add).Finish();
        }
        catch (Exception error) when (DurableFile.IsFailure(error))
        {
            return $"a start that failed: {error.Message}";
        }

        var files = disk.Files().ToDictionary(file => file.Path.Replace('\\', '/'), file => Encoding.UTF8.GetString(file.Content));
        var found = names.Select(files.GetValueOrDefault).ToArray();
        if (expected.Any(state => state.SequenceEqual(found)) && !files.Keys.Any(IsOfASave) && told.Count == 0)
            return null;
        return string.Join(", ", files.Select(file => $"{file.Key} \"{file.Value}\"").Order().DefaultIfEmpty("no file")) + string.Concat(told.Select(report => $"; told {report}"));
    }

    private static bool IsOfASave(string path) =>
        path.EndsWith(".joint", StringComparison.Ordinal) || path.EndsWith(DurableFile.DraftEnding, StringComparison.Ordinal) || path == JointWrite.RecordName;

    private sealed record Save(Func<MemoryDisk> Lay, Action<IDisk> Write, string[] Files, string?[] Before, string?[] After);
}
