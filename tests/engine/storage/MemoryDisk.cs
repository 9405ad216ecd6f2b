namespace Ondrel.Engine.Tests;

/// <summary>
/// A disk in memory that keeps, for every file and folder, what has reached the disk, by the rules of Linux and macOS: a
/// file's content once the file is flushed; a name that is created, replaced or removed once its folder is flushed, a
/// folder's own name included. After a power cut, any part of what had not reached it may survive.
/// </summary>
/// <remarks>
/// A kill differs from a cut in what outlives it. A killed game makes no more calls, but the system goes on: all that the
/// game wrote and renamed stays in the system's memory, the next run sees it as the killed one left it, and what was not
/// flushed still waits for a flush, or for a later cut to lose it. A cut stops the system too, and only what had reached
/// the disk is there afterwards, with some part of the rest, as <see cref="Survivor"/> makes it.
/// </remarks>
public sealed class MemoryDisk : IDisk
{
    /// <summary>Where the disk's one folder of saves stands. Nothing is ever written to the real disk there.</summary>
    public static string Root { get; } = Path.GetFullPath(Path.Combine(Path.GetTempPath(), "power-cut"));

    private readonly string _root;
    private readonly Folder _top;
    private readonly List<Folder> _folders = [];
    private int _cutAfter = int.MaxValue;

    /// <summary>A disk on which these files are, by their paths in the root, and have reached the disk, with their folders.</summary>
    public static MemoryDisk Holding(IEnumerable<(string Path, byte[] Content)> files)
    {
        var disk = new MemoryDisk();
        foreach (var (path, content) in files)
        {
            var folder = Path.GetDirectoryName(Path.Combine(Root, path))!;
            if (disk.Look(folder) == DiskEntry.Missing)
                disk.CreateFolder(folder);
            using var file = disk.Create(Path.Combine(Root, path));
            file.Write(content);
        }

        return disk.Settled();
    }

    /// <summary>A disk that holds the root folder alone, flushed, and the folders that it is in.</summary>
    public MemoryDisk(string? root = null)
    {
        _root = Path.GetFullPath(root ?? Root);
        _top = Made(new Folder(Path.GetPathRoot(_root)!));
        var folder = _top;
        foreach (var name in Steps(_root))
        {
            var next = Made(new Folder(Path.Combine(folder.Path, name)));
            folder.Names[name] = next;
            folder.Flushed[name] = next;
            folder = next;
        }
    }

    private MemoryDisk(string root, Func<MemoryDisk, Folder> top)
    {
        _root = root;
        _top = top(this);
    }

    /// <summary>Every call made, in order, with the paths that it names inside the root.</summary>
    public List<string> Calls { get; } = [];

    /// <summary>
    /// How many of the calls changed what the disk holds or what of it has been flushed. A stop after any other call leaves
    /// the disk as the stop before it did.
    /// </summary>
    public int Changes { get; private set; }

    /// <summary>
    /// Cuts the power once this many calls have been made in all: the next one throws a <see cref="PowerCutException"/>, and
    /// so does every one after it. A kill stops the game in the same way, and <see cref="Restart"/> then starts its next run.
    /// </summary>
    public void CutAfter(int calls) => _cutAfter = calls;

    /// <summary>
    /// Takes the stop for a kill, not a cut: calls go on, on the disk as the killed run left it, nothing that it had not
    /// flushed lost and nothing of it flushed, and the locks that the killed run held are let go, as the system lets them go.
    /// </summary>
    public void Restart()
    {
        _cutAfter = int.MaxValue;
        Locked.Clear();
    }

    public IDiskFile Create(string path, bool ownerOnly = false)
    {
        Call(DiskCall.Create, path);
        var (folder, name) = Place(path);
        if (folder.Names.ContainsKey(name))
            throw new IOException($"The file '{path}' already exists.");

        var made = new DiskFile(path);
        Rename(folder, $"create {Name(path)}", (name, made));
        return new Handle(this, path, made);
    }

    public void Move(string from, string to)
    {
        Call(DiskCall.Move, from, to);
        var (folder, name) = Place(from);
        var (target, newName) = Place(to);
        if (folder.Names.GetValueOrDefault(name) is not { } node)
            throw new FileNotFoundException($"Could not find file '{from}'.", from);
        if (target != folder)
            throw new NotSupportedException($"The save layer renames within a folder only, not {from} to {to}.");
        switch (node, folder.Names.GetValueOrDefault(newName))
        {
            // As rename does: nothing is moved over a folder but an empty folder, and a folder over nothing but one.
            case (_, Folder { Names.Count: > 0 }):
                throw new InTheWayException(to, $"Directory not empty : '{to}'");
            case (not Folder, Folder):
                throw new InTheWayException(to, $"Is a directory : '{to}'");
            case (Folder, not (null or Folder)):
                throw new InTheWayException(to, $"Not a directory : '{to}'");
        }

        if (name != newName)
            Rename(folder, $"move {Name(from)} to {Name(to)}", (name, null), (newName, node));
    }

    public void Delete(string path)
    {
        Call(DiskCall.Delete, path);
        var (folder, name) = Place(path);
        switch (folder.Names.GetValueOrDefault(name))
        {
            case Folder:
                throw Denied(path);
            case DiskFile or Odd:
                Rename(folder, $"delete {Name(path)}", (name, null));
                break;
        }
    }

    public void CreateFolder(string path)
    {
        Call(DiskCall.CreateFolder, path);
        var (folder, name) = Place(path);
        switch (folder.Names.GetValueOrDefault(name))
        {
            case DiskFile or Odd:
                throw new IOException($"The file '{path}' already exists.");
            case null:
                Rename(folder, $"make folder {Name(path)}", (name, Made(new Folder(Path.GetFullPath(path)))));
                break;
        }
    }

    public void DeleteFolder(string path)
    {
        Call(DiskCall.DeleteFolder, path);
        var (folder, name) = Place(path);
        switch (folder.Names.GetValueOrDefault(name))
        {
            case null or DiskFile or Odd:
                throw new DirectoryNotFoundException($"Could not find a part of the path '{path}'.");
            case Folder { Names.Count: > 0 }:
                throw new IOException($"Directory not empty : '{path}'");
            default:
                Rename(folder, $"remove folder {Name(path)}", (name, null));
                break;
        }
    }

    public void FlushFolder(string path)
    {
        Call(DiskCall.FlushFolder, path);
        if (Find(path) is Folder { Unflushed.Count: > 0 } folder)
        {
            folder.Flushed = new(folder.Names, StringComparer.Ordinal);
            folder.Unflushed.Clear();
            Changes++;
        }
    }

    public DiskEntry Look(string path)
    {
        Call(DiskCall.Look, path);
        return Find(path) switch
        {
            Folder => DiskEntry.Folder,
            DiskFile => DiskEntry.File,
            Odd odd => odd.Entry,
            _ => DiskEntry.Missing,
        };
    }

    public byte[] Read(string path, long limit)
    {
        Call(DiskCall.Read, path);
        var (folder, name) = Place(path);
        return folder.Names.GetValueOrDefault(name) switch
        {
            DiskFile { Denied: true } => throw Denied(path),
            DiskFile file when file.Content.Length > limit => throw new UnusableFileException($"{path} is longer than {limit} bytes."),
            DiskFile file => [.. file.Content],
            Folder => throw new UnusableFileException($"{path} is a folder, not a file."),
            Odd odd => throw new UnusableFileException($"{path} is a {odd.Entry.ToString().ToLowerInvariant()}, not a file."),
            _ => throw new FileNotFoundException($"Could not find file '{path}'.", path),
        };
    }

    public IReadOnlyList<string> List(string folder)
    {
        Call(DiskCall.List, folder);
        if (Find(folder) is not Folder found)
            throw Unreachable(folder);
        return [.. found.Names.Keys.Order(StringComparer.Ordinal).Select(name => Path.Combine(found.Path, name))];
    }

    /// <summary>The files whose lock is held now, as a process holds one, until what took it is disposed.</summary>
    public HashSet<string> Locked { get; } = [];

    public IDisposable Lock(string path)
    {
        Call(DiskCall.Lock, path);
        var (folder, name) = Place(path);
        switch (folder.Names.GetValueOrDefault(name))
        {
            case Folder:
                throw Denied(path);
            case Odd odd:
                throw new IOException($"{path} is a {odd.Entry.ToString().ToLowerInvariant()}, not a file.");
            case DiskFile { Denied: true }:
                throw Denied(path);
            case null:
                Rename(folder, $"create {Name(path)}", (name, new DiskFile(path)));
                break;
        }

        path = Path.GetFullPath(path);
        return Locked.Add(path) ? new Held(() => Locked.Remove(path)) : throw new LockHeldException($"Another process holds {path}.");
    }

    /// <summary>
    /// Gives back the rights that <see cref="Deny"/> took, but only to a plain file with one name, and refuses anything else
    /// for as long as it stands, as the real disk does.
    /// </summary>
    public void GrantOwner(string path)
    {
        Call(DiskCall.GrantOwner, path);
        var (folder, name) = Place(path);
        switch (folder.Names.GetValueOrDefault(name))
        {
            case DiskFile { SecondName: true }:
                throw new UnauthorizedAccessException($"{path} has a second name elsewhere, which a change of its rights would reach too: they are left as they are.");
            case DiskFile file:
                file.Denied = false;
                break;
            case null:
                throw new FileNotFoundException($"Could not find file '{path}'.", path);
            default:
                throw new UnauthorizedAccessException($"{path} is no plain file: its rights are left as they are.");
        }
    }

    /// <summary>
    /// Puts something that is no file at the path, in a folder that is there, as a careless restore or another program may:
    /// a link, a pipe, a socket or a device. It has reached the disk.
    /// </summary>
    public void Put(string path, DiskEntry entry)
    {
        if (entry is not (DiskEntry.Link or DiskEntry.Pipe or DiskEntry.Socket or DiskEntry.Device))
            throw new ArgumentException($"{entry} is made by the disk's own calls.", nameof(entry));
        var (folder, name) = Place(path);
        folder.Names[name] = folder.Flushed[name] = new Odd(entry);
    }

    /// <summary>Takes from its owner the right to read and write the file, until <see cref="GrantOwner"/> gives it back.</summary>
    public void Deny(string path) => ((DiskFile)Find(path)!).Denied = true;

    /// <summary>Gives the file a second name outside the folder, so that its rights may not be changed from here.</summary>
    public void NameElsewhere(string path) => ((DiskFile)Find(path)!).SecondName = true;

    /// <summary>Every file under the root, by its path inside it, with its content.</summary>
    public IEnumerable<(string Path, byte[] Content)> Files() => FilesIn(Find(_root) as Folder);

    /// <summary>
    /// What had not reached the disk when the power was cut. Each change has outcomes from none of it on the disk, the
    /// first, to all of it, the last; a cut keeps one outcome of each, independently of the others.
    /// </summary>
    /// <remarks>
    /// The names of a folder are grouped by the calls that changed them: a rename changes two names at once, and a later
    /// call that touches a name of an earlier one joins its group. A group survives as some first calls of it, in order.
    /// A journaling file system writes a folder's changes in the order they were made, and a rename as one, so whatever it
    /// keeps is such a first part of every group: each real outcome is tried, with more besides, since groups that share
    /// no name are taken as independent where the real systems keep an order between them too.
    /// </remarks>
    public IReadOnlyList<Change> Unflushed()
    {
        var changes = new List<Change>();
        foreach (var folder in _folders)
            changes.AddRange(Groups(folder.Unflushed).Select(group => new NameChange(this, folder, group)));

        var files = _folders.SelectMany(folder => folder.Flushed.Values.Concat(folder.Unflushed.SelectMany(call => call.Names.Select(set => set.Node))))
            .OfType<DiskFile>().Distinct().Where(file => !file.Content.SequenceEqual(file.Flushed));
        changes.AddRange(files.Select(file => new ContentChange(this, file)));
        return changes;
    }

    /// <summary>A fresh disk holding what the cut kept, with the outcome chosen for each change, all of it flushed.</summary>
    public MemoryDisk Survivor(IReadOnlyList<Change> changes, IReadOnlyList<int> outcomes)
    {
        var kept = changes.Zip(outcomes).ToList();
        var renamings = kept.SelectMany(change => change.First is NameChange names ? names.Kept(change.Second) : []).ToHashSet();
        var contents = kept.Where(change => change.First is ContentChange)
            .ToDictionary(change => ((ContentChange)change.First).File, change => ((ContentChange)change.First).Content(change.Second));

        // A file is one file under every name that it kept, as a file with two links is.
        var copies = new Dictionary<DiskFile, DiskFile>();
        DiskFile CopyFile(DiskFile file) =>
            copies.TryGetValue(file, out var copy) ? copy : copies[file] = new DiskFile(file.MadeAs)
            {
                Content = contents.GetValueOrDefault(file, file.Flushed),
                Denied = file.Denied,
                SecondName = file.SecondName,
            };

        Folder Copy(MemoryDisk disk, Folder folder)
        {
            var names = folder.Flushed.ToDictionary(name => name.Key, Node? (name) => name.Value, StringComparer.Ordinal);
            foreach (var renaming in folder.Unflushed.Where(renamings.Contains))
            {
                foreach (var (name, node) in renaming.Names)
                    names[name] = node;
            }

            var copy = disk.Made(new Folder(folder.Path));
            foreach (var (name, node) in names)
            {
                if (node is not null)
                    copy.Names[name] = node switch { Folder inner => Copy(disk, inner), Odd odd => odd, _ => CopyFile((DiskFile)node) };
            }

            copy.Flushed = new(copy.Names, StringComparer.Ordinal);
            return copy;
        }

        var survivor = new MemoryDisk(_root, disk => Copy(disk, _top));
        foreach (var file in copies.Values)
            file.Flushed = file.Content;
        return survivor;
    }

    /// <summary>A fresh disk on which everything written here has reached the disk.</summary>
    public MemoryDisk Settled()
    {
        var changes = Unflushed();
        return Survivor(changes, [.. changes.Select(change => change.Outcomes - 1)]);
    }

    private string Name(string path) => Path.GetRelativePath(_root, path);

    private Folder Made(Folder folder)
    {
        _folders.Add(folder);
        return folder;
    }

    private void Call(DiskCall call, params string[] paths)
    {
        if (Calls.Count >= _cutAfter)
            throw new PowerCutException();
        Calls.Add($"{call} {string.Join(" to ", paths.Select(Name))}");
    }

    private void Rename(Folder folder, string call, params (string Name, Node? Node)[] names)
    {
        Changes++;
        foreach (var (name, node) in names)
        {
            if (node is null)
                folder.Names.Remove(name);
            else
                folder.Names[name] = node;
        }

        folder.Unflushed.Add(new Renaming(call, names));
    }

    /// <summary>The calls that changed a folder's names, in groups that share no name, each group in the order of its calls.</summary>
    private static List<List<Renaming>> Groups(List<Renaming> calls)
    {
        var groups = new List<List<Renaming>>();
        foreach (var call in calls)
        {
            var joined = groups.Where(group => group.Any(earlier => earlier.Names.Any(set => call.Names.Any(other => other.Name == set.Name)))).ToList();
            groups.RemoveAll(joined.Contains);
            groups.Add([.. joined.SelectMany(group => group).OrderBy(calls.IndexOf), call]);
        }

        return groups;
    }

    private static string[] Steps(string path) =>
        path[Path.GetPathRoot(path)!.Length..].Split([Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar], StringSplitOptions.RemoveEmptyEntries);

    private Node? Find(string path)
    {
        Node? node = _top;
        foreach (var name in Steps(Path.GetFullPath(path)))
            node = node is Folder folder ? folder.Names.GetValueOrDefault(name) : null;
        return node;
    }

    /// <summary>The folder that a path is in, and its name there. A folder that is not there fails, as it does on a real disk.</summary>
    private (Folder Folder, string Name) Place(string path)
    {
        path = Path.GetFullPath(path);
        return Find(Path.GetDirectoryName(path)!) is Folder folder ? (folder, Path.GetFileName(path)) : throw Unreachable(path);
    }

    private IEnumerable<(string Path, byte[] Content)> FilesIn(Folder? folder) =>
        folder is null ? [] : folder.Names.SelectMany(name => name.Value switch
        {
            Folder inner => FilesIn(inner),
            DiskFile file => [(Name(Path.Combine(folder.Path, name.Key)), file.Content)],
            _ => [],
        });

    private static DirectoryNotFoundException Unreachable(string path) => new($"Could not find a part of the path '{path}'.");

    private static UnauthorizedAccessException Denied(string path) => new($"Access to the path '{path}' is denied.");

    private abstract class Node;

    private sealed class DiskFile(string madeAs) : Node
    {
        public string MadeAs => madeAs;

        public byte[] Content { get; set; } = [];

        public byte[] Flushed { get; set; } = [];

        public bool Denied { get; set; }

        public bool SecondName { get; set; }
    }

    /// <summary>A link, a pipe, a socket or a device: nothing that the save layer writes, and nothing that it changes.</summary>
    private sealed class Odd(DiskEntry entry) : Node
    {
        public DiskEntry Entry => entry;
    }

    private sealed class Folder(string path) : Node
    {
        public string Path => path;

        public Dictionary<string, Node> Names { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, Node> Flushed { get; set; } = new(StringComparer.Ordinal);

        public List<Renaming> Unflushed { get; } = [];
    }

    /// <summary>What one call did to the names of a folder, at once: a name that it removed is set to null.</summary>
    private sealed class Renaming(string call, (string Name, Node? Node)[] names)
    {
        public string Call => call;

        public (string Name, Node? Node)[] Names => names;
    }

    private sealed class Held(Action letGo) : IDisposable
    {
        public void Dispose() => letGo();
    }

    private sealed class Handle(MemoryDisk disk, string path, DiskFile file) : IDiskFile
    {
        public void Write(ReadOnlySpan<byte> content)
        {
            disk.Call(DiskCall.Write, path);
            file.Content = [.. file.Content, .. content];
            disk.Changes++;
        }

        public void Flush()
        {
            disk.Call(DiskCall.Flush, path);
            file.Flushed = file.Content;
            disk.Changes++;
        }

        public void Dispose()
        {
        }
    }

    /// <summary>A change that had not reached the disk when the power was cut.</summary>
    public abstract class Change
    {
        public abstract int Outcomes { get; }

        public abstract string Describe(int outcome);
    }

    private sealed class NameChange(MemoryDisk disk, Folder folder, List<Renaming> calls) : Change
    {
        public override int Outcomes => calls.Count + 1;

        public IEnumerable<Renaming> Kept(int outcome) => calls.Take(outcome);

        public override string Describe(int outcome) =>
            $"in {disk.Name(folder.Path)}: " + string.Join(", ", calls.Select((call, i) => $"{call.Call} {(i < outcome ? "kept" : "lost")}"));
    }

    private sealed class ContentChange(MemoryDisk disk, DiskFile file) : Change
    {
        // The blocks in which a file system writes a file's content, so that a cut may keep some of them and not the rest.
        private const int Block = 4096;

        // As flushed, then torn short of what was written: to nothing, at its half, and, where it is longer than a block, at
        // the first boundary of its blocks and at the last one before its end; then all that was written. The same content
        // once.
        private readonly (string Name, byte[] Content)[] _contents = [.. Distinct(
            ("flushed", file.Flushed),
            ("torn to nothing", []),
            ("torn at its half", file.Content[..(file.Content.Length / 2)]),
            ("torn at its first block", file.Content.Length > Block ? file.Content[..Block] : []),
            ("torn at its last block", file.Content[..((file.Content.Length - 1) / Block * Block)]),
            ("new", file.Content))];

        public DiskFile File => file;

        public override int Outcomes => _contents.Length;

        public byte[] Content(int outcome) => _contents[outcome].Content;

        public override string Describe(int outcome) =>
            $"content of {disk.Name(file.MadeAs)}: {_contents[outcome].Name} ({_contents[outcome].Content.Length} bytes)";

        private static IEnumerable<(string Name, byte[] Content)> Distinct(params (string Name, byte[] Content)[] contents) =>
            contents.Where((content, i) => !contents.Take(i).Any(earlier => earlier.Content.AsSpan().SequenceEqual(content.Content)));
    }
}

/// <summary>The power was cut: nothing more reaches the disk. No failure of the disk, so that the save layer does not handle it.</summary>
public sealed class PowerCutException : Exception
{
    public PowerCutException()
        : base("The power was cut.")
    {
    }

    public PowerCutException(string message)
        : base(message)
    {
    }

    public PowerCutException(string message, Exception cause)
        : base(message, cause)
    {
    }
}
