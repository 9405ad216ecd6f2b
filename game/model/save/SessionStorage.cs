namespace Ondrel.SaveSystem;

/// <summary>Where a running game keeps what must outlive it.</summary>
public sealed class SessionStorage(Controller saves, IPreferenceStore preferences, PlayerData player) : ISessionStorage
{
    public bool SaveGame(GameData game, string path)
    {
        if (!saves.SaveObject(game, path))
            return false;

        // Only with the game: views must not stay spent on a bonus that was never saved.
        player.SaveViews();
        return true;
    }

    public bool SetFlagOnce(string key)
    {
        if (preferences.GetInt(key, 0) != 0)
            return false;

        preferences.SetInt(key, 1);
        return true;
    }
}
