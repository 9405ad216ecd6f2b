using Ondrel.SaveSystem;

namespace Ondrel;

public interface ISessionStorage
{
    /// <summary>Writes the game, and with it the profile's count of advert views. False when the game could not be written.</summary>
    bool SaveGame(GameData game, string path);

    /// <summary>Sets the stored preference with this key to 1, unless it exists. True when it did not.</summary>
    bool SetFlagOnce(string key);
}
