namespace Ondrel.Engine;

/// <summary>What a start that may not use the data folder, by what <see cref="FolderLock"/> found, tells the player.</summary>
/// <param name="AlreadyRunning">When another copy of the game holds the folder.</param>
/// <param name="FolderInTheWay">When the folder cannot be locked at all.</param>
/// <param name="Dismiss">The word on the button that lets the message go.</param>
public sealed record Refusals(string AlreadyRunning, string FolderInTheWay, string Dismiss)
{
    /// <summary>Where a message may name the folder.</summary>
    public const string Folder = "{FOLDER}";

    /// <summary>Where the game's own words cannot be had.</summary>
    public static Refusals Plain { get; } =
        new($"It is running already on {Folder}.", $"The folder {Folder} cannot be locked against a second copy.", "OK");
}
