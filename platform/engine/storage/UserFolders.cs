namespace Ondrel.Engine;

/// <summary>Where the game keeps the player's files. Each folder is created when it is first asked for.</summary>
public sealed class UserFolders(string data, string cache)
{
    private const string Name = "Ondrel";

    /// <summary>Saved games, preferences and the log.</summary>
    public string Data => Created(data);

    /// <summary>Files that can be fetched or made again.</summary>
    public string Cache => Created(cache);

    /// <summary>Both folders under one root, away from the player's own files.</summary>
    public static UserFolders Under(string root) => new(root, Path.Combine(root, "cache"));

    /// <summary>The folders that this system's conventions give to the current user.</summary>
    public static UserFolders OfCurrentUser()
    {
        var data = Path.Combine(Special(Environment.SpecialFolder.LocalApplicationData), Name);
        if (!OperatingSystem.IsLinux())
            return Under(data);

        var caches = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (!Path.IsPathRooted(caches))
            caches = Path.Combine(Special(Environment.SpecialFolder.UserProfile), ".cache");
        return new UserFolders(data, Path.Combine(caches, Name));
    }

    // Without DoNotVerify the answer is empty for a folder that does not exist yet.
    private static string Special(Environment.SpecialFolder folder) =>
        Environment.GetFolderPath(folder, Environment.SpecialFolderOption.DoNotVerify);

    private static string Created(string folder)
    {
        try
        {
            // Flushed into its own folder, so that a power cut takes nothing from a fresh installation that its first save gave.
            DurableFile.CreateFolder(LocalDisk.Instance, folder);
        }
        catch (Exception error) when (DurableFile.IsFailure(error))
        {
            // The game can be played without its folder; each write into it reports its own failure.
        }

        return folder;
    }
}
