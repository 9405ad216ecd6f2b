namespace Ondrel;

/// <summary>The small values that are kept between runs.</summary>
public interface IPreferenceStore
{
    int GetInt(string key, int fallback);

    void SetInt(string key, int value);

    /// <summary>Empty when the key is absent.</summary>
    string GetString(string key);

    void SetString(string key, string value);

    /// <summary>
    /// True when the disk would not let the stored values be read: they are not the player's, and the key of the saved
    /// games is among what is not known.
    /// </summary>
    bool CouldNotBeRead { get; }

    /// <summary>Why they could not be read, or why their last flush failed: what the player is told of it.</summary>
    Exception? Failure { get; }

    /// <summary>True means that every value is now on the disk.</summary>
    bool Flush();
}
