namespace Ondrel.Engine;

/// <summary>What a start that may not use the data folder, as <see cref="FolderLock"/> answers, tells the player before it leaves.</summary>
/// <param name="AlreadyRunning">When another copy of the game holds the folder.</param>
/// <param name="FolderInTheWay">When the folder cannot be locked at all; it names the folder where it says <see cref="Folder"/>.</param>
/// <param name="Dismiss">The word on the button that lets the message go.</param>
public sealed record Refusals(string AlreadyRunning, string FolderInTheWay, string Dismiss)
{
    /// <summary>Where a message names the folder.</summary>
    public const string Folder = "{FOLDER}";

    /// <summary>Where the game's own words cannot be had.</summary>
    public static Refusals Plain { get; } = new("It is running already.", $"The folder {Folder} cannot be locked against a second copy.", "OK");
}
