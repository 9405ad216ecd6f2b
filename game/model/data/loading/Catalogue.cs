namespace Ondrel.Data;

/// <summary>The entries of one of the world's files, under the names by which other entries refer to them.</summary>
internal sealed class Catalogue<T>
{
    private readonly OrderedDictionary<string, T> _entries = [];
    private readonly string _file;

    public Catalogue(string file, IEnumerable<(string Name, T Entry)> entries)
    {
        _file = file;
        foreach (var (name, entry) in entries)
        {
            WorldException.Unless(name.Length > 0, file, $"entry {_entries.Count + 1}", "has no name");
            WorldException.Unless(_entries.TryAdd(name, entry), file, name, "is listed twice");
        }
    }

    public IReadOnlyList<T> All => [.. _entries.Values];

    /// <summary>Looks up a name for the given entry of the given file, which is blamed when there is no such name.</summary>
    public T Find(string name, string file, object entry) =>
        _entries.TryGetValue(name, out var found) ? found : throw new WorldException(file, entry, $"\"{name}\" is not in {_file}");
}
