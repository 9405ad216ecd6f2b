/*
 * Times saving and loading one prepared session through the game's own file classes, in a
 * temporary folder that is disposed of after the run.
 */
using BenchmarkDotNet.Attributes;
using Ondrel.Engine;
using Ondrel.Gameplay;
using Ondrel.SaveSystem;
using Ondrel.Storage;
using Ondrel.Tools.Simulate;

namespace Ondrel.Tools.Bench;

/// <summary>A late game on the full map, all the way between the session and the disk.</summary>
public class SaveBenchmarks : IDisposable
{
    private readonly TemporaryFolder _home = new();
    private readonly GameSession _session = SampleGame.After(SampleGame.LateRound);
    private readonly PlayerFiles _files;

    public SaveBenchmarks()
    {
        _files = new PlayerFiles(_home.Path, new Preferences(_home.Path), ShippedWorld.World, new ErrorLog());
        // Load needs a file on disk even when the filter leaves Save out, so one is written here.
        Save();
    }

    [Benchmark]
    public void Save()
    {
        // A failed save reports false; throwing keeps it from being timed as a quick success.
        if (!_files.Sessions.SaveGame(_session.GetSaveData(), _session.SavePath))
            throw new IOException("The game was not saved.");
    }

    /// <summary>
    /// Includes rebuilding the session from the data, not just reading it, and reuses the ports of
    /// the session that was saved.
    /// </summary>
    [Benchmark]
    public GameSession Load() => _files.Saves.LoadObject(_session.SavePath, out GameData saved)
        ? GameSetup.Restore(saved, _session.Ports)
        : throw new IOException("The game was not loaded.");

    [GlobalCleanup]
    public void Dispose()
    {
        _home.Dispose();
        GC.SuppressFinalize(this);
    }
}
