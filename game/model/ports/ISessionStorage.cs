using Ondrel.SaveSystem;

namespace Ondrel;

public interface ISessionStorage
{
    /// <summary>
    /// Writes the game, and with it the profile's count of advert views, all in one step. False when the game could not be
    /// written; then nothing was.
    /// </summary>
    /// <param name="pay">
    /// Takes a new game's price, in lives and coins, from the profile and saves it. The profile reaches the disk with the game,
    /// in one step; when that step fails, the price is given back.
    /// </param>
    bool SaveGame(GameData game, string path, Action? pay = null);

    /// <summary>Sets the stored preference with this key to 1, unless it exists. True when it did not.</summary>
    bool SetFlagOnce(string key);
}
