namespace Ondrel.SaveSystem;

/// <summary>Where a running game keeps what must outlive it.</summary>
public sealed class SessionStorage(Controller saves, IPreferenceStore preferences, PlayerData player) : ISessionStorage
{
    public bool SaveGame(GameData game, string path, Action? pay = null)
    {
        var (lives, coins) = (player.Lives, player.Coins);

        // One step: views must not stay spent on a bonus that was never saved, nor a price on a game that was not.
        var saved = saves.SaveTogether(() =>
        {
            saves.SaveObject(game, path);
            player.SaveViews();
            pay?.Invoke();
        });
        if (!saved && pay is not null)
        {
            player.SetLives(lives, autoSave: false);
            player.SetGold(coins, autoSave: false);
        }

        return saved;
    }

    public bool SetFlagOnce(string key)
    {
        if (preferences.GetInt(key, 0) != 0)
            return false;

        preferences.SetInt(key, 1);
        return true;
    }
}
