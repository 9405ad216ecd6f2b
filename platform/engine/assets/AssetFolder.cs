namespace Ondrel.Engine;

/// <summary>The files that ship with the game, by names such as "art/flags/spain.svg". Safe to use from any thread.</summary>
public sealed class AssetFolder(string root)
{
    private const string FolderName = "assets";

    public string Root { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));

    /// <summary>Finds the folder beside the executable, as published, or above it, as in a build from source.</summary>
    public static AssetFolder Find() => Find(AppContext.BaseDirectory);

    public static AssetFolder Find(string start)
    {
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, FolderName);
            if (Directory.Exists(candidate))
                return new AssetFolder(candidate);
        }

        throw new AssetException($"The folder \"{FolderName}\" is missing: it belongs in {start}");
    }

    /// <summary>Where an asset is, or would be. A name that leads out of the folder is refused.</summary>
    public string PathOf(string name) => Resolve(name) ?? throw new AssetException($"\"{name}\" is not the name of an asset.");

    public bool Exists(string name) => File.Exists(Resolve(name));

    /// <summary>The names of the assets directly in a folder, in order; none when there is no such folder.</summary>
    public IReadOnlyList<string> List(string folder, string pattern = "*") =>
        Directory.Exists(PathOf(folder))
            ? [.. Directory.GetFiles(PathOf(folder), pattern).Select(NameOf).Order(StringComparer.Ordinal)]
            : [];

    public string ReadText(string name) => Read(name, File.ReadAllText);

    public byte[] ReadBytes(string name) => Read(name, File.ReadAllBytes);

    /// <summary>Decodes an asset. Whatever the decoder throws, and a null from it, becomes an error that names the asset.</summary>
    public T Load<T>(string name, Func<Stream, T?> decode) => Read(name, path =>
    {
        using var stream = File.OpenRead(path);
        return decode(stream) ?? throw new InvalidDataException("Its content is not understood.");
    });

    private T Read<T>(string name, Func<string, T> read)
    {
        var path = PathOf(name);
        if (!File.Exists(path))
            throw new AssetException($"The asset \"{name}\" is missing from {Root}");

        try
        {
            return read(path);
        }
        catch (Exception error) when (error is not AssetException)
        {
            throw AssetException.Broken(name, error);
        }
    }

    private string? Resolve(string name)
    {
        if (name.Contains('\0') || Path.IsPathRooted(name))
            return null;
        var path = Path.GetFullPath(name, Root);
        return path.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? path : null;
    }

    private string NameOf(string path) => Path.GetRelativePath(Root, path).Replace(Path.DirectorySeparatorChar, '/');
}
