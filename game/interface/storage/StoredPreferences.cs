/*
 * Passes reads, writes, failure reports and saving straight to the engine's preferences, so the
 * rules need only IPreferenceStore.
 */
namespace Ondrel.Storage;

/// <summary>The engine's preferences, as the rules see them.</summary>
public sealed class StoredPreferences(Preferences preferences) : IPreferenceStore
{
    public int GetInt(string key, int fallback) => preferences.GetInt(key, fallback);

    public void SetInt(string key, int value) => preferences.SetInt(key, value);

    public string GetString(string key) => preferences.GetString(key);

    public void SetString(string key, string value) => preferences.SetString(key, value);

    public bool CouldNotBeRead => preferences.CouldNotBeRead;

    public Exception? Failure => preferences.Failure;

    /// <summary>
    /// Save's own answer goes back, so the caller learns whether it succeeded.
    /// </summary>
    public bool Flush() => preferences.Save();
}
