using System.Collections.Concurrent;
using System.Text;

namespace Ondrel.Engine.Tests;

public sealed class PowerCutTests
{
    // Beyond this many combinations of what a cut kept, this many are drawn at random.
    private const int Combinations = 256;

    // As long as a small saved game: longer than the blocks in which a disk writes, so that a cut may tear it at their ends.
    private const int GameLength = 20_000;

    // The key of the saved games, as the preferences keep it.
    private const string Key = "q2Lw+0bT/8vX3nRj5kZc1uHy9sEa7pDf4gMi6oNl2tI=";

    private static readonly string[] Profile = ["data/gen"];

    // A new game and the profile that pays for it.
    private static readonly string[] Game = ["data/sb", "data/gen"];

    // A new game of the campaign, after one of the sandbox.
    private static readonly string[] Campaign = ["data/cmgm", "data/gen"];

    private static readonly string[] Settings = [Preferences.FileName];

    // What a write that failed after its commit left in the drafts of a new game and its profile.
    private static readonly string[] UnfinishedDrafts = ["unfinished game", "unfinished profile"];

    private static readonly Dictionary<string, int> Volumes = new() { ["earlier preferences"] = 7, ["new preferences"] = 3 };

    private static readonly ConcurrentDictionary<string, byte[]> Contents = new();

    private static readonly Dictionary<string, Save> Saves = new()
    {
        ["a first plain save"] = new(Empty, Plain, Profile, [null], ["new profile"]),
        ["a plain save over the profile"] = new(Earlier, Plain, Profile, ["old profile"], ["new profile"]),
        ["a first joint save"] = new(Empty, Joint, Game, [null, null], ["new game", "new profile"]),
        ["a joint save over earlier files"] = new(Earlier, Joint, Game, ["old game", "old profile"], ["new game", "new profile"]),
        ["a joint save after one left unfinished"] = new(Unfinished, Joint, Game, ["unfinished game", "unfinished profile"], ["new game", "new profile"]),
        ["the start after a kill left a save unfinished"] = new(Killed, Start, Game, ["unfinished game", "unfinished profile"], ["unfinished game", "unfinished profile"]),
        ["a first save of the preferences"] = new(Empty, SavePreferences, Settings, [null], ["new preferences"]),
        ["a save over earlier preferences"] = new(EarlierPreferences, SavePreferences, Settings, ["earlier preferences"], ["new preferences"]),
        ["a save of the preferences beside the profile"] = new(PreferencesAndProfile, SavePreferences, Settings, ["earlier preferences"], ["new preferences"]),
        ["a plain save after one whose folder could not be flushed"] = new(Empty, PlainAfterARefusedFlush, Profile, [null], ["new profile"]),
        ["a new campaign game over a profile"] = new(OldProfile, Joint, Campaign, [null, "old profile"], ["new campaign game", "new profile"]),
    };

    private static readonly Dictionary<string, Kill> Kills = new()
    {
        ["a joint save killed, then a joint save cut"] = new(Saves["a joint save over earlier files"], Joint, Game, ["newer game", "newer profile"]),
        ["a joint save killed, then a joint save of other files cut"] = new(Saves["a joint save over earlier files"], Joint, Campaign, ["new campaign game", "newer profile"]),
        ["a joint save killed, then a plain save of the profile cut"] = new(Saves["a joint save over earlier files"], Plain, Profile, ["newer profile"]),
        ["a joint save after one left unfinished killed, then a joint save cut"] = new(Saves["a joint save after one left unfinished"], Joint, Game, ["newer game", "newer profile"]),
        ["a plain save killed, then a joint save cut"] = new(Saves["a plain save over the profile"], Joint, Game, ["newer game", "newer profile"]),
        ["a first save of the preferences killed, then another cut"] = new(Saves["a first save of the preferences"], SavePreferences, Settings, ["earlier preferences"]),
        ["a first joint save killed, then a plain save of the profile cut"] = new(Saves["a first joint save"], Plain, Profile, ["newer profile"]),
        ["a save of the preferences killed, then a plain save of the profile cut"] = new(Saves["a save of the preferences beside the profile"], Keyed, Profile, ["newer profile"]),
        ["a new campaign game killed, its profile's draft emptied, then a plain save cut"] = Spoiled("data/gen", Damage.Emptied),
        ["a new campaign game killed, its profile's draft gone, then a plain save cut"] = Spoiled("data/gen", Damage.Gone),
        ["a new campaign game killed, a byte of its profile's draft changed, then a plain save cut"] = Spoiled("data/gen", Damage.AByteChanged),
        ["a new campaign game killed, a pipe at its profile's draft, then a plain save cut"] = Spoiled("data/gen", Damage.APipe),
        ["a new campaign game killed, its draft gone, then a plain save cut"] = Spoiled("data/cmgm", Damage.Gone),
        ["a new campaign game killed, a byte of its draft changed, then a plain save cut"] = Spoiled("data/cmgm", Damage.AByteChanged),
    };

    /// <summary>How a draft is damaged between a kill and the next run, as a failing disk or a careless restore leaves it.</summary>
    public enum Damage
    {
        Emptied,
        Gone,
        AByteChanged,
        APipe,
    }

    public static TheoryData<string> SaveNames => [.. Saves.Keys];

    public static TheoryData<string> KillNames => [.. Kills.Keys];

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
                    faults.Add((cuts, $"cut after call {cuts}, {disk.Calls[^1]}{(returned ? ", once the save returned" : "")}; kept [{Described(changes, outcomes)}]; found {found}"));
            }
        }

        TestContext.Current.TestOutputHelper?.WriteLine($"{name}: {cuts} cuts, {tried} outcomes");
        Assert.True(faults.Count == 0, Report(name, faults, tried));
    }

    /// <summary>
    /// The game is killed after each call of a save in turn, which leaves all that it did to the system, flushed or not. Its
    /// next run starts on that, as the store of the saves does when it opens, and saves again, and the power is cut after
    /// each call of that run. The files must be as they stood before the killed save, as it left them once the start has
    /// put it in place or undone it, or as the second save wrote them: whole, the second's own once it has returned, and
    /// with nothing of either save beside them.
    /// </summary>
    [Theory]
    [MemberData(nameof(KillNames))]
    public void A_power_cut_in_the_run_after_a_kill_leaves_the_files_of_one_save_whole(string name)
    {
        var kill = Kills[name];
        var first = kill.First;
        var names = first.Files.Union(kill.Files).ToArray();
        var before = Found(Started(first.Lay()), names);
        var written = Overlaid(before, names, first.Files, first.After);
        var (kills, cuts, tried, faults) = (0, 0, 0, new List<(int Cut, string Fault)>());
        for (var (killedAfter, changed, firstReturned) = (0, -1, false); !firstReturned;)
        {
            // A stop after a call that changed nothing finds the disk as the stop before it did, and so does all that follows.
            var left = Lay(kill, ++killedAfter, out firstReturned);
            if (left.Changes == changed && !firstReturned)
                continue;
            (changed, kills) = (left.Changes, kills + 1);

            // What the next run finds once it has started: the killed save put in place or undone, and nothing else; or, where
            // a draft was damaged after a file of it moved, the save waiting, as the start says.
            var settled = left.Settled();
            var waits = Run(() => Start(settled, [], [])) == Ran.Waits;
            var middle = Found(settled, names);
            string?[][] killed = firstReturned ? [written] : [before, written];
            if (waits ? !middle.SequenceEqual(kill.Waiting ?? []) : !killed.Any(middle.SequenceEqual))
                faults.Add((kills, $"killed after call {killedAfter}, {left.Calls[^1]}; the start {(waits ? "waits on" : "found")} {Shown(names, middle)}"));

            // A damage that a cut takes back leaves the drafts as the killed run wrote them.
            killed = firstReturned ? [middle] : kill.Damaged is null ? [before, middle] : [before, written];
            var second = Overlaid(middle, names, kill.Files, kill.After);
            var calls = left.Calls.Count;
            for (var (cut, seen, ended) = (0, (-1, Ran.Cut), false); !ended;)
            {
                // The next run is a process of its own: nothing that the killed one kept in memory is its.
                var disk = Lay(kill, killedAfter, out _);
                disk.CutAfter(calls + ++cut);
                var next = new PatientDisk(disk, TimeSpan.Zero);
                var started = Run(() => Start(next, [], []));
                var returned = started == Ran.Returned && Run(() => kill.Second(next, kill.Files, kill.After)) == Ran.Returned;
                ended = returned || started == Ran.Waits;
                if ((disk.Changes, started) == seen && !ended)
                    continue;
                (seen, cuts) = ((disk.Changes, started), cuts + 1);

                var expected = returned ? new[] { second } : started == Ran.Returned ? [.. killed, second] : killed;
                var changes = disk.Unflushed();
                foreach (var outcomes in Kept(changes, seed: (killedAfter * 1000) + cut))
                {
                    tried++;
                    if (Fault(disk.Survivor(changes, outcomes), names, expected, kill) is { } found)
                    {
                        faults.Add((kills, $"killed after call {killedAfter}, {disk.Calls[killedAfter - 1]}; cut after call {cut} of the next run, {disk.Calls[^1]}"
                            + $"{(returned ? ", once the save returned" : started == Ran.Returned ? ", once the start returned" : started == Ran.Waits ? ", once the start said what blocks it" : "")}; kept [{Described(changes, outcomes)}]; found {found}"));
                    }
                }
            }
        }

        TestContext.Current.TestOutputHelper?.WriteLine($"{name}: {kills} kills, {cuts} cuts, {tried} outcomes");
        Assert.True(faults.Count == 0, Report(name, faults, tried));
    }

    /// <summary>
    /// A run killed right after it replaced the preferences may leave their new name in the system's memory alone. The next
    /// run writes every save under the key in them, so reading them must make that name reach the disk: whatever a power
    /// cut keeps after that, the preferences are the ones that were read.
    /// </summary>
    [Fact]
    public void Preferences_that_a_killed_run_replaced_reach_the_disk_once_they_are_read()
    {
        var save = Saves["a save over earlier preferences"];
        var saved = Lay(save, int.MaxValue, out _);
        var replaced = saved.Calls.FindIndex(call => call.StartsWith($"{DiskCall.Move} {Preferences.FileName}", StringComparison.Ordinal)) + 1;
        var disk = Lay(save, replaced, out _);
        Assert.Equal("new preferences", NameOf(disk.Read(At(Preferences.FileName), DurableFile.Longest)));

        _ = new Preferences(MemoryDisk.Root, disk: new PatientDisk(disk, TimeSpan.Zero));

        var changes = disk.Unflushed();
        var kept = Kept(changes, seed: 1).Select(outcomes => disk.Survivor(changes, outcomes).Files().Single(file => file.Path == Preferences.FileName));
        Assert.All(kept, file => Assert.Equal("new preferences", NameOf(file.Content)));
    }

    /// <summary>The disk as a kill after so many calls of the save leaves it to the next run, and whether the save had returned.</summary>
    private static MemoryDisk Lay(Save save, int calls, out bool returned)
    {
        var disk = save.Lay();
        disk.CutAfter(calls);
        returned = Returns(() => save.Write(disk));
        disk.Restart();
        return disk;
    }

    /// <summary>The same, and then the kill's draft damaged where it stands.</summary>
    private static MemoryDisk Lay(Kill kill, int calls, out bool returned)
    {
        var disk = Lay(kill.First, calls, out returned);
        if (kill.Damaged is not { } damaged || disk.Look(At(JointWrite.DraftPath(damaged))) != DiskEntry.File)
            return disk;

        var draft = At(JointWrite.DraftPath(damaged));
        var sound = disk.Read(draft, DurableFile.Longest);
        disk.Delete(draft);
        if (kill.Damage == Damage.APipe)
        {
            disk.Put(draft, DiskEntry.Pipe);
        }
        else if (kill.Damage != Damage.Gone)
        {
            using var file = disk.Create(draft);
            file.Write(kill.Damage == Damage.Emptied ? [] : sound.Length == 0 ? [1] : [.. sound[..^1], (byte)(sound[^1] ^ 1)]);
        }

        return disk;
    }

    /// <summary>A new campaign game killed after each call, its draft damaged, and the profile then saved alone.</summary>
    private static Kill Spoiled(string draft, Damage damage)
    {
        var first = Saves["a new campaign game over a profile"];
        var at = Array.IndexOf(first.Files, draft);

        // Once the files before the damaged one have moved, the save can neither end nor be undone.
        string?[]? waiting = at > 0 ? [.. first.Files.Select((_, i) => i < at ? first.After[i] : first.Before[i])] : null;
        return new(first, Plain, Profile, ["newer profile"], draft, damage, waiting);
    }

    private static MemoryDisk Started(MemoryDisk disk)
    {
        Start(disk, [], []);
        return disk;
    }

    /// <summary>The state with these files of it replaced.</summary>
    private static string?[] Overlaid(string?[] state, string[] names, string[] files, string?[] contents) =>
        [.. names.Select((path, i) => Array.IndexOf(files, path) is var at and >= 0 ? contents[at] : state[i])];

    private static MemoryDisk Empty() => new();

    private static MemoryDisk Earlier() => Lay(("data/sb", "old game"), ("data/gen", "old profile"));

    private static MemoryDisk OldProfile() => Lay(("data/gen", "old profile"));

    private static MemoryDisk EarlierPreferences() => Lay((Preferences.FileName, "earlier preferences"));

    private static MemoryDisk PreferencesAndProfile() => Lay((Preferences.FileName, "earlier preferences"), ("data/gen", "old profile"));

    // A failure after the commit of a new game: its record and drafts are on the disk, no draft moved yet.
    private static MemoryDisk Unfinished() =>
        Lay(("data/gen", "old profile"), ("data/sb.joint", "unfinished game"), ("data/gen.joint", "unfinished profile"), (JointWrite.RecordName, Record(Game, UnfinishedDrafts)));

    // The same, and the draft of a plain save of the profile that a kill cut short before.
    private static MemoryDisk Killed() =>
        Lay(("data/gen", "old profile"), ("data/sb.joint", "unfinished game"), ("data/gen.joint", "unfinished profile"), (JointWrite.RecordName, Record(Game, UnfinishedDrafts)),
            ("data/gen" + DurableFile.DraftEnding, "unfinished pro"));

    private static string Record(string[] paths, string[] contents) => $"record of {string.Join(" and ", paths.Zip(contents, (path, content) => $"{path} as {content}"))}";

    // As the store of the saves writes one file: whatever an earlier save left is put in place first.
    private static void Plain(IDisk disk, string[] files, string?[] contents)
    {
        new JointWrite(disk, MemoryDisk.Root).Settle();
        DurableFile.Write(disk, At(files[0]), Content(contents[0]!));
    }

    // As the store of the saves writes again in the run whose last save it could not flush into its folder: a folder that
    // the first made must reach the disk with the second.
    private static void PlainAfterARefusedFlush(IDisk disk, string[] files, string?[] contents)
    {
        var run = new RefusingDisk(disk);
        var joint = new JointWrite(run, MemoryDisk.Root);
        joint.Settle();
        run.Refuse(DiskCall.FlushFolder, Path.GetFileName(MemoryDisk.Root), times: 1);
        try
        {
            joint.Settle();
            DurableFile.Write(run, At(files[0]), "a save that is told to have failed"u8);
            throw new InvalidOperationException("The flush was not refused.");
        }
        catch (IOException)
        {
            // Told to the player, and the game plays on.
        }

        joint.Settle();
        DurableFile.Write(run, At(files[0]), Content(contents[0]!));
    }

    // As a save is encrypted: the preferences that hold its key are saved first, which writes nothing when nothing changed.
    private static void Keyed(IDisk disk, string[] files, string?[] contents)
    {
        new Preferences(MemoryDisk.Root, disk: disk).Save();
        Plain(disk, files, contents);
    }

    private static void Joint(IDisk disk, string[] files, string?[] contents) =>
        new JointWrite(disk, MemoryDisk.Root).Write([.. files.Zip(contents, (path, content) => (path, Content(content!)))]);

    private static void Start(IDisk disk, string[] files, string?[] contents) => new JointWrite(disk, MemoryDisk.Root).Finish();

    // The key of the saves and the volume that the content's name gives, whatever stood before, so that the file is the
    // same whatever it replaced.
    private static void SavePreferences(IDisk disk, string[] files, string?[] contents)
    {
        var preferences = new Preferences(MemoryDisk.Root, disk: disk);
        preferences.SetString("ek", Key);
        preferences.SetInt("volume", Volumes[contents[0]!]);
        preferences.Save();
    }

    private static string At(string path) => Path.Combine(MemoryDisk.Root, path);

    /// <summary>
    /// The content that a table names: a game's as long as a saved game, the preferences' as they write it, the record's
    /// sealed.
    /// </summary>
    private static byte[] Content(string name) => Contents.GetOrAdd(name, name => name switch
    {
        _ when name.EndsWith(" game", StringComparison.Ordinal) => Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat(name + ", ", GameLength / name.Length))[..GameLength]),
        _ when name.EndsWith(" preferences", StringComparison.Ordinal) => Written(disk => SavePreferences(disk, Settings, [name]), Preferences.FileName),
        _ when name.StartsWith("record of ", StringComparison.Ordinal) => JointWrite.RecordOf(name["record of ".Length..].Split(" and ").Select(file => file.Split(" as ")).Select(file => (file[0], Content(file[1])))),
        _ => Encoding.UTF8.GetBytes(name),
    });

    /// <summary>The name of a content in the tables, or how long it is and how it starts.</summary>
    private static string NameOf(byte[] content) =>
        Named().FirstOrDefault(name => Content(name).AsSpan().SequenceEqual(content))
        ?? $"{content.Length} bytes{(content.Length > 0 ? $" starting {Encoding.UTF8.GetString(content[..Math.Min(content.Length, 12)])}" : "")}";

    /// <summary>
    /// Every content that the tables name, and any other made so far, so that a content is known by its name whichever test
    /// ran first, and before anything wrote it.
    /// </summary>
    private static IEnumerable<string> Named() =>
        Saves.Values.SelectMany(save => save.Before.Concat(save.After)).Concat(Kills.Values.SelectMany(kill => kill.After)).OfType<string>()
            .Concat(Contents.Keys).Distinct();

    /// <summary>What a file holds once written so on a disk of its own.</summary>
    private static byte[] Written(Action<IDisk> write, string path)
    {
        var disk = new MemoryDisk();
        write(disk);
        return disk.Read(At(path), DurableFile.Longest);
    }

    private static MemoryDisk Lay(params (string Path, string Content)[] files) =>
        MemoryDisk.Holding(files.Select(file => (file.Path, Content(file.Content))));

    /// <summary>Whether the run returned, was stopped by the cut, or failed naming what keeps a save waiting.</summary>
    private static Ran Run(Action run)
    {
        try
        {
            run();
            return Ran.Returned;
        }
        catch (PowerCutException)
        {
            return Ran.Cut;
        }
        catch (InTheWayException)
        {
            return Ran.Waits;
        }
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

    private static string Described(IReadOnlyList<MemoryDisk.Change> changes, int[] outcomes) =>
        string.Join("; ", changes.Zip(outcomes, (change, outcome) => change.Describe(outcome)));

    private static string Report(string name, List<(int Cut, string Fault)> faults, int tried) =>
        $"{name}: {faults.Count} of {tried} outcomes went wrong, the first after each stop of the save as\n"
        + string.Join('\n', faults.GroupBy(fault => fault.Cut, fault => fault.Fault).Select(cut => cut.First()).Take(6));

    /// <summary>What the files hold after the next start, by the names of their contents.</summary>
    private static string?[] Found(MemoryDisk disk, string[] names)
    {
        var files = disk.Files().ToDictionary(file => file.Path.Replace('\\', '/'), file => file.Content);
        return [.. names.Select(path => files.TryGetValue(path, out var content) ? NameOf(content) : null)];
    }

    /// <summary>
    /// What the next start found, when it is not one of the expected states or it left something of a save. Where the kill's
    /// draft was damaged, the start may set the save aside, and tell it, or wait on the draft once another file moved.
    /// </summary>
    private static string? Fault(MemoryDisk disk, string[] names, string?[][] expected, Kill? kill = null)
    {
        var told = new List<string>();
        Exception? failed = null;
        try
        {
            new JointWrite(disk, MemoryDisk.Root, told.Add).Finish();
        }
        catch (Exception error) when (DurableFile.IsFailure(error))
        {
            failed = error;
        }

        var files = disk.Files().ToDictionary(file => file.Path.Replace('\\', '/'), file => file.Content);
        bool Holds(string?[] state) =>
            names.Zip(state).All(file => files.TryGetValue(file.First, out var content) ? file.Second is { } name && content.AsSpan().SequenceEqual(Content(name)) : file.Second is null);
        var waits = failed is InTheWayException { Path: var path } && kill is { Damaged: { } damaged, Waiting: { } waiting }
            && path == At(JointWrite.DraftPath(damaged)) && Holds(waiting) && files.ContainsKey(JointWrite.RecordName);
        if (failed is not null && !waits)
            return $"a start that failed: {failed.Message}";
        if (waits || (expected.Any(Holds) && !files.Keys.Any(IsOfASave) && (told.Count == 0 || kill?.Damaged is not null)))
            return null;
        return Shown([.. files.Keys], [.. files.Values.Select(NameOf)]) + string.Concat(told.Select(report => $"; told {report}"));
    }

    private static string Shown(string[] names, string?[] state) =>
        string.Join(", ", names.Zip(state).Where(file => file.Second is not null).Select(file => $"{file.First} \"{file.Second}\"").Order().DefaultIfEmpty("no file"));

    private static bool IsOfASave(string path) =>
        path.EndsWith(".joint", StringComparison.Ordinal) || path.EndsWith(DurableFile.DraftEnding, StringComparison.Ordinal) || path == JointWrite.RecordName;

    /// <summary>A save: the disk that it starts on, how it writes, and its files before and after, by their contents' names.</summary>
    private sealed record Save(Func<MemoryDisk> Lay, Action<IDisk, string[], string?[]> Writes, string[] Files, string?[] Before, string?[] After)
    {
        public void Write(IDisk disk) => Writes(disk, Files, After);
    }

    /// <summary>
    /// A save that is killed, and the save of the next run, which writes these files so; and the draft, if any, that is
    /// damaged between them, with the files as a start that waits on it finds them.
    /// </summary>
    private sealed record Kill(
        Save First, Action<IDisk, string[], string?[]> Second, string[] Files, string?[] After, string? Damaged = null, Damage Damage = default, string?[]? Waiting = null);

    private enum Ran
    {
        Returned,
        Cut,
        Waits,
    }
}
