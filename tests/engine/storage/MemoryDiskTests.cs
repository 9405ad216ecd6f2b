using System.Text;

namespace Ondrel.Engine.Tests;

public sealed class MemoryDiskTests : IDisposable
{
    // Each byte tells its place, so that a torn content shows where it was torn.
    private static readonly byte[] Long = [.. Enumerable.Range(0, 10_000).Select(i => (byte)(i % 251))];

    private static readonly Dictionary<string, (Action<MemoryDisk> Calls, string[] States)> Sequences = new()
    {
        ["a draft renamed over its file, neither flushed into their folder"] = (disk =>
        {
            Written(disk, "file", "old");
            disk.FlushFolder(MemoryDisk.Root);
            Written(disk, "file.new", "new");
            disk.Move(In("file.new"), In("file"));
        }, ["file \"old\"", "file \"old\", file.new \"new\"", "file \"new\""]),
        ["a file renamed, and a new one under its old name"] = (disk =>
        {
            Written(disk, "a", "first");
            disk.FlushFolder(MemoryDisk.Root);
            disk.Move(In("a"), In("b"));
            Written(disk, "a", "second");
        }, ["a \"first\"", "b \"first\"", "a \"second\", b \"first\""]),
        ["two new files, neither flushed into their folder"] = (disk =>
        {
            Written(disk, "a", "1");
            Written(disk, "b", "2");
        }, ["", "a \"1\"", "b \"2\"", "a \"1\", b \"2\""]),
        ["a file removed and made anew, neither its name nor its content flushed"] = (disk =>
        {
            Written(disk, "file", "old");
            disk.FlushFolder(MemoryDisk.Root);
            disk.Delete(In("file"));
            disk.Create(In("file")).Write("new content"u8);
        }, ["", "file \"old\"", "file \"\"", "file \"new c\"", "file \"new content\""]),
        ["a long content not flushed"] = (disk =>
        {
            using var file = disk.Create(In("file"));
            disk.FlushFolder(MemoryDisk.Root);
            file.Write(Long);
        }, ["file \"\"", "file its first 4096 bytes", "file its first 5000 bytes", "file its first 8192 bytes", "file its first 10000 bytes"]),
        ["a new folder whose own name was not flushed"] = (disk =>
        {
            disk.CreateFolder(In("folder"));
            Written(disk, "folder/file", "x");
            disk.FlushFolder(In("folder"));
        }, ["", "folder/, folder/file \"x\""]),
        ["a new folder flushed into its own, and a file in it not"] = (disk =>
        {
            disk.CreateFolder(In("folder"));
            disk.FlushFolder(MemoryDisk.Root);
            Written(disk, "folder/file", "x");
        }, ["folder/", "folder/, folder/file \"x\""]),
    };

    // The bound of the table's reads: "file" is as long as it, and "longer" one byte longer.
    private const int Bound = 7;

    // What cannot be laid on every disk: Windows lets only some users make links, and makes no pipe nor socket among files.
    private static readonly string[] Odd = ["pipe", "socket", "link", "second", "denied"];

    private readonly TemporaryFolder _folder = new();
    private readonly TemporaryFolder _outside = new();

    public void Dispose()
    {
        _folder.Dispose();
        _outside.Dispose();
    }

    /// <summary>
    /// The disk in memory answers, fails and changes as the real one does, with the same exceptions, so that the save layer
    /// takes the same paths on both: over plain files and folders, and over what a careless restore or another program may
    /// leave where the game keeps a file, a pipe, a socket, a link out of the folder, a folder with a file in it, a file just
    /// over a bound, one that its owner may not read, and one with a second name outside the folder.
    /// </summary>
    [Theory]
    [InlineData(DiskCall.Create, "file")]
    [InlineData(DiskCall.Create, "none/file")]
    [InlineData(DiskCall.Create, "file/file")]
    [InlineData(DiskCall.Create, "folder")]
    [InlineData(DiskCall.Create, "pipe")]
    [InlineData(DiskCall.Create, "socket")]
    [InlineData(DiskCall.Create, "link")]
    [InlineData(DiskCall.Move, "file", "moved")]
    [InlineData(DiskCall.Move, "none", "moved")]
    [InlineData(DiskCall.Move, "folder", "moved")]
    [InlineData(DiskCall.Move, "file", "folder")]
    [InlineData(DiskCall.Move, "file", "full")]
    [InlineData(DiskCall.Move, "folder", "full")]
    [InlineData(DiskCall.Move, "folder", "file")]
    [InlineData(DiskCall.Move, "full", "folder")]
    [InlineData(DiskCall.Move, "full", "moved")]
    [InlineData(DiskCall.Move, "pipe", "moved")]
    [InlineData(DiskCall.Move, "pipe", "folder")]
    [InlineData(DiskCall.Move, "socket", "moved")]
    [InlineData(DiskCall.Move, "link", "moved")]
    [InlineData(DiskCall.Move, "link", "file")]
    [InlineData(DiskCall.Delete, "file")]
    [InlineData(DiskCall.Delete, "none")]
    [InlineData(DiskCall.Delete, "none/file")]
    [InlineData(DiskCall.Delete, "folder")]
    [InlineData(DiskCall.Delete, "full")]
    [InlineData(DiskCall.Delete, "pipe")]
    [InlineData(DiskCall.Delete, "socket")]
    [InlineData(DiskCall.Delete, "link")]
    [InlineData(DiskCall.Delete, "second")]
    [InlineData(DiskCall.Delete, "denied")]
    [InlineData(DiskCall.CreateFolder, "new")]
    [InlineData(DiskCall.CreateFolder, "folder")]
    [InlineData(DiskCall.CreateFolder, "file")]
    [InlineData(DiskCall.CreateFolder, "pipe")]
    [InlineData(DiskCall.CreateFolder, "link")]
    [InlineData(DiskCall.DeleteFolder, "folder")]
    [InlineData(DiskCall.DeleteFolder, "none")]
    [InlineData(DiskCall.DeleteFolder, "file")]
    [InlineData(DiskCall.DeleteFolder, "full")]
    [InlineData(DiskCall.DeleteFolder, "pipe")]
    [InlineData(DiskCall.DeleteFolder, "link")]
    [InlineData(DiskCall.FlushFolder, "none")]
    [InlineData(DiskCall.FlushFolder, "full")]
    [InlineData(DiskCall.FlushFolder, "file")]
    [InlineData(DiskCall.FlushFolder, "pipe")]
    [InlineData(DiskCall.FlushFolder, "socket")]
    [InlineData(DiskCall.FlushFolder, "link")]
    [InlineData(DiskCall.Look, "folder")]
    [InlineData(DiskCall.Look, "none/file")]
    [InlineData(DiskCall.Look, "file/file")]
    [InlineData(DiskCall.Read, "file")]
    [InlineData(DiskCall.Read, "longer")]
    [InlineData(DiskCall.Read, "none")]
    [InlineData(DiskCall.Read, "none/file")]
    [InlineData(DiskCall.Read, "file/file")]
    [InlineData(DiskCall.Read, "folder")]
    [InlineData(DiskCall.Read, "full")]
    [InlineData(DiskCall.Read, "pipe")]
    [InlineData(DiskCall.Read, "socket")]
    [InlineData(DiskCall.Read, "link")]
    [InlineData(DiskCall.Read, "second")]
    [InlineData(DiskCall.Read, "denied")]
    [InlineData(DiskCall.List, "none")]
    [InlineData(DiskCall.List, "file")]
    [InlineData(DiskCall.List, "full")]
    [InlineData(DiskCall.List, "pipe")]
    [InlineData(DiskCall.List, "link")]
    [InlineData(DiskCall.Lock, "file")]
    [InlineData(DiskCall.Lock, "none")]
    [InlineData(DiskCall.Lock, "none/file")]
    [InlineData(DiskCall.Lock, "folder")]
    [InlineData(DiskCall.Lock, "pipe")]
    [InlineData(DiskCall.Lock, "socket")]
    [InlineData(DiskCall.Lock, "link")]
    [InlineData(DiskCall.Lock, "second")]
    [InlineData(DiskCall.Lock, "denied")]
    [InlineData(DiskCall.GrantOwner, "file")]
    [InlineData(DiskCall.GrantOwner, "none")]
    [InlineData(DiskCall.GrantOwner, "none/file")]
    [InlineData(DiskCall.GrantOwner, "folder")]
    [InlineData(DiskCall.GrantOwner, "pipe")]
    [InlineData(DiskCall.GrantOwner, "link")]
    [InlineData(DiskCall.GrantOwner, "second")]
    [InlineData(DiskCall.GrantOwner, "denied")]
    public void The_disk_in_memory_answers_as_the_real_one(DiskCall call, string path, string? to = null)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows() && Odd.Contains(path.Split('/')[0]), "Windows makes none of these odd things as they are made here.");
        Assert.SkipWhen(path == "denied" && Environment.IsPrivilegedProcess, "The administrator may read and write a file whatever its mode.");
        Assert.Equal(Answer(LaidOn(LocalDisk.Instance), call, path, to), Answer(LaidIn(new MemoryDisk(_folder.Path)), call, path, to));
    }

    public static TheoryData<string> SequenceNames => [.. Sequences.Keys];

    /// <summary>
    /// A cut after a few short sequences may leave exactly these states: all that had reached the disk, and of the rest each
    /// part or not, the calls that changed one name only as their first ones, a folder's names only with the folder's own,
    /// and a content as flushed, torn, or whole. A stand-in that lost less would let the power-cut tests pass over a save
    /// that loses more on a real disk.
    /// </summary>
    [Theory]
    [MemberData(nameof(SequenceNames))]
    public void A_cut_leaves_exactly_the_states_that_the_disk_may_have_kept(string name)
    {
        var (calls, states) = Sequences[name];
        var disk = new MemoryDisk();
        calls(disk);

        var changes = disk.Unflushed();
        var outcomes = changes.Aggregate(new[] { Array.Empty<int>() }.AsEnumerable(), (kept, change) => kept.SelectMany(first => Enumerable.Range(0, change.Outcomes).Select(outcome => (int[])[.. first, outcome])));
        Assert.Equal(states.Order(), outcomes.Select(kept => string.Join(", ", Held(disk.Survivor(changes, kept), MemoryDisk.Root))).Distinct().Order());
    }

    private static string In(string name) => Path.Combine(MemoryDisk.Root, name);

    /// <summary>Writes the file and flushes its content, not its name.</summary>
    private static void Written(MemoryDisk disk, string name, string content)
    {
        using var file = disk.Create(In(name));
        file.Write(Encoding.UTF8.GetBytes(content));
        file.Flush();
    }

    /// <summary>Everything in the folder, each folder before what it holds.</summary>
    private static IEnumerable<string> Held(MemoryDisk disk, string folder) => disk.List(folder).SelectMany(path =>
        disk.Look(path) == DiskEntry.Folder ? [$"{Name(path)}/", .. Held(disk, path)] : new[] { $"{Name(path)} {Shown(disk.Read(path, DurableFile.Longest))}" });

    private static string Name(string path) => Path.GetRelativePath(MemoryDisk.Root, path).Replace('\\', '/');

    private static string Shown(byte[] content) =>
        content.Length < 100 ? $"\"{Encoding.UTF8.GetString(content)}\"" : Long.AsSpan(0, Math.Min(content.Length, Long.Length)).SequenceEqual(content) ? $"its first {content.Length} bytes" : $"{content.Length} other bytes";

    /// <summary>The plain files and folders of the table, laid by the disk's own calls.</summary>
    private IDisk Laid(IDisk disk)
    {
        disk.CreateFolder(_folder["folder"]);
        disk.CreateFolder(_folder["full"]);
        foreach (var (name, content) in new[] { ("file", "content"), ("longer", "content!"), ("full/inner", ""), ("second", "one file") })
        {
            using var file = disk.Create(_folder[name]);
            file.Write(Encoding.UTF8.GetBytes(content));
        }

        if (!OperatingSystem.IsWindows() && !Environment.IsPrivilegedProcess)
            disk.Create(_folder["denied"]).Dispose();
        return disk;
    }

    /// <summary>The odd things on the real disk, as they are made there.</summary>
    private LocalDisk LaidOn(LocalDisk disk)
    {
        Laid(disk);
        if (OperatingSystem.IsWindows())
            return disk;
        OddFiles.MakePipe(_folder["pipe"]);
        OddFiles.MakeSocket(_folder["socket"]);
        File.WriteAllText(_outside["target"], "outside");
        File.CreateSymbolicLink(_folder["link"], _outside["target"]);
        OddFiles.NameAgain(_folder["second"], _outside["second"]);
        if (!Environment.IsPrivilegedProcess)
            File.SetUnixFileMode(_folder["denied"], UnixFileMode.None);
        return disk;
    }

    /// <summary>The same odd things in memory.</summary>
    private MemoryDisk LaidIn(MemoryDisk disk)
    {
        Laid(disk);
        if (OperatingSystem.IsWindows())
            return disk;
        disk.Put(_folder["pipe"], DiskEntry.Pipe);
        disk.Put(_folder["socket"], DiskEntry.Socket);
        disk.Put(_folder["link"], DiskEntry.Link);
        disk.NameElsewhere(_folder["second"]);
        if (!Environment.IsPrivilegedProcess)
            disk.Deny(_folder["denied"]);
        return disk;
    }

    /// <summary>What the call gave or threw, and what the folder then holds: what stands at each name, and what each file reads.</summary>
    private string Answer(IDisk disk, DiskCall call, string path, string? to)
    {
        string answer;
        try
        {
            answer = Make(disk, call, _folder[path], to is null ? null : _folder[to]);
        }
        catch (Exception error)
        {
            answer = error.GetType().Name;
        }

        var held = disk.List(_folder.Path).Order(StringComparer.Ordinal).Select(entry => disk.Look(entry) switch
        {
            DiskEntry.File => $"{Path.GetFileName(entry)} \"{Attempt(() => Encoding.UTF8.GetString(disk.Read(entry, Bound)))}\"",
            var found => $"{Path.GetFileName(entry)} {found}",
        });
        return $"{answer}; {string.Join(", ", held)}";
    }

    private static string Attempt(Func<string> ask)
    {
        try
        {
            return ask();
        }
        catch (Exception error)
        {
            return error.GetType().Name;
        }
    }

    private static string Make(IDisk disk, DiskCall call, string path, string? to)
    {
        switch (call)
        {
            case DiskCall.Create:
                disk.Create(path).Dispose();
                break;
            case DiskCall.Move:
                disk.Move(path, to!);
                break;
            case DiskCall.Delete:
                disk.Delete(path);
                break;
            case DiskCall.CreateFolder:
                disk.CreateFolder(path);
                break;
            case DiskCall.DeleteFolder:
                disk.DeleteFolder(path);
                break;
            case DiskCall.Lock:
                disk.Lock(path).Dispose();
                break;
            case DiskCall.FlushFolder:
                disk.FlushFolder(path);
                break;
            case DiskCall.GrantOwner:
                disk.GrantOwner(path);
                break;
            case DiskCall.Look:
                return disk.Look(path).ToString();
            case DiskCall.Read:
                return Encoding.UTF8.GetString(disk.Read(path, Bound));
            case DiskCall.List:
                return string.Join(", ", disk.List(path));
        }

        return "done";
    }
}
