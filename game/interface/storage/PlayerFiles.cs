using Ondrel.Data;
using Ondrel.SaveSystem;

namespace Ondrel.Storage;

/// <summary>Everything that the game keeps in the player's data folder, put together. The profile is not loaded yet.</summary>
public sealed class PlayerFiles
{
    /// <param name="disk">By default the computer's own.</param>
    public PlayerFiles(string folder, Preferences preferences, World world, IGameLog log, TaskScheduler? workers = null, IDisk? disk = null)
    {
        var stored = new StoredPreferences(preferences);
        Saves = new SaveSystem.Controller(new DiskFiles(folder, log, disk), stored, world.Map, log, workers);
        Player = new PlayerData(world, Saves);
        Confirmations = new GamePreferences(stored);
        Sessions = new SessionStorage(Saves, stored, Player);
    }

    public SaveSystem.Controller Saves { get; }

    public PlayerData Player { get; }

    public GamePreferences Confirmations { get; }

    /// <summary>The storage port of every game session.</summary>
    public ISessionStorage Sessions { get; }
}
