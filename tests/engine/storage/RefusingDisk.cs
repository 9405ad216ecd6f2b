namespace Ondrel.Engine.Tests;

/// <summary>
/// A disk that refuses chosen calls, as a file held for a moment by another program, or a failing disk, makes it refuse
/// them: by the call, and the end of the path that it names, or by its place among the calls.
/// </summary>
public sealed class RefusingDisk(IDisk disk) : IDisk
{
    private readonly List<Refusal> _refusals = [];
    private readonly Dictionary<int, Func<Exception>> _refusedCalls = [];

    /// <summary>Every call made, with its path, in order.</summary>
    public List<(DiskCall Call, string Path)> Calls { get; } = [];

    /// <summary>Refuses the next <paramref name="times"/> such calls; without a count, every one from now on.</summary>
    /// <param name="happened">The call is made all the same, and only then reported as refused, as a network disk may do
    /// with a rename whose answer is lost. Only a move is refused so.</param>
    public RefusingDisk Refuse(DiskCall call, string pathEnding, int times = int.MaxValue, Func<Exception>? error = null, bool happened = false)
    {
        lock (_refusals)
            _refusals.Add(new Refusal(call, pathEnding, times, error ?? (() => new IOException("Input/output error")), happened));
        return this;
    }

    /// <summary>Refuses the call that comes at this index of <see cref="Calls"/>, whatever it is, once.</summary>
    public RefusingDisk RefuseCall(int index, Func<Exception>? error = null)
    {
        lock (_refusals)
            _refusedCalls[index] = error ?? (() => new IOException("Input/output error"));
        return this;
    }

    /// <summary>Lets every call through again.</summary>
    public void Forgive()
    {
        lock (_refusals)
        {
            _refusals.Clear();
            _refusedCalls.Clear();
        }
    }

    public IDiskFile Create(string path, bool ownerOnly = false)
    {
        Ask(DiskCall.Create, path);
        return new File(this, path, disk.Create(path, ownerOnly));
    }

    public void Move(string from, string to)
    {
        var late = Ask(DiskCall.Move, from);
        disk.Move(from, to);
        if (late is not null)
            throw late;
    }

    public void Delete(string path)
    {
        Ask(DiskCall.Delete, path);
        disk.Delete(path);
    }

    public void CreateFolder(string path)
    {
        Ask(DiskCall.CreateFolder, path);
        disk.CreateFolder(path);
    }

    public void DeleteFolder(string path)
    {
        Ask(DiskCall.DeleteFolder, path);
        disk.DeleteFolder(path);
    }

    public void FlushFolder(string path)
    {
        Ask(DiskCall.FlushFolder, path);
        disk.FlushFolder(path);
    }

    public DiskEntry Look(string path)
    {
        Ask(DiskCall.Look, path);
        return disk.Look(path);
    }

    public byte[] Read(string path, long limit)
    {
        Ask(DiskCall.Read, path);
        return disk.Read(path, limit);
    }

    public IReadOnlyList<string> List(string folder)
    {
        Ask(DiskCall.List, folder);
        return disk.List(folder);
    }

    public IDisposable Lock(string path)
    {
        Ask(DiskCall.Lock, path);
        return disk.Lock(path);
    }

    public void GrantOwner(string path)
    {
        Ask(DiskCall.GrantOwner, path);
        disk.GrantOwner(path);
    }

    /// <summary>Throws a refusal of the call, or gives one that is to be thrown once the call has been made.</summary>
    private Exception? Ask(DiskCall call, string path)
    {
        lock (_refusals)
        {
            Calls.Add((call, path));
            if (_refusedCalls.Remove(Calls.Count - 1, out var refused))
                throw refused();
            var refusal = _refusals.FirstOrDefault(refusal => refusal.Call == call && refusal.TimesLeft > 0
                && path.Replace('\\', '/').EndsWith(refusal.PathEnding, StringComparison.Ordinal));
            if (refusal is null)
                return null;
            refusal.TimesLeft--;
            return refusal.Happened ? refusal.Error() : throw refusal.Error();
        }
    }

    private sealed class Refusal(DiskCall call, string pathEnding, int times, Func<Exception> error, bool happened)
    {
        public DiskCall Call => call;

        public string PathEnding => pathEnding;

        public Func<Exception> Error => error;

        public bool Happened => happened;

        public int TimesLeft { get; set; } = times;
    }

    private sealed class File(RefusingDisk owner, string path, IDiskFile file) : IDiskFile
    {
        public void Write(ReadOnlySpan<byte> content)
        {
            owner.Ask(DiskCall.Write, path);
            file.Write(content);
        }

        public void Flush()
        {
            owner.Ask(DiskCall.Flush, path);
            file.Flush();
        }

        public void Dispose() => file.Dispose();
    }
}
