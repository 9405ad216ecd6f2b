using Ondrel.Engine;

namespace Ondrel.Services;

/// <summary>Remote values whose server is a local file.</summary>
/// <param name="storedPath">Where the last good fetch is kept for the next run.</param>
public sealed class LocalRemoteValues(string sourcePath, string storedPath) : IRemoteValues
{
    private readonly Workers _workers = Application.Current.Workers;
    private volatile Dictionary<string, string> _active = [];

    public Task ActivateStored() => _workers.Run(() =>
    {
        if (File.Exists(storedPath))
            _active = ValueFile.Parse(File.ReadAllText(storedPath));
    });

    public Task FetchAndActivate() => _workers.Run(() =>
    {
        var fetched = File.ReadAllText(sourcePath);
        _active = ValueFile.Parse(fetched);
        if (!File.Exists(storedPath) || File.ReadAllText(storedPath) != fetched)
            DurableFile.Write(storedPath, fetched);
    });

    public string? Find(string key) => _active.GetValueOrDefault(key);
}
