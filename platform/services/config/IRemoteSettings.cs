namespace Ondrel.Services;

/// <summary>Numbers that tune the framework itself. They arrive by themselves, some time after the start.</summary>
public interface IRemoteSettings
{
    /// <summary>Raised on the main thread when new values are in force.</summary>
    event Action? Updated;

    int GetInt(string key, int fallback);
}
