/*
 * Reads the player's coins, lives, level and reported events for the interface tests, either from
 * the running game or from its data folder. Comparing the two shows whether a change has been
 * saved.
 */
using Ondrel.Engine;
using Ondrel.Services;
using Ondrel.Storage;
using Ondrel.Tools;
using Ondrel.Tools.Simulate;

namespace Ondrel.Tests;

/// <summary>What the game has kept about its player.</summary>
internal static class PlayerRecords
{
    public static (int Coins, int Lives) Purse(this GameDriver game) => (game.Profile.Coins, game.Profile.Lives);

    /// <summary>What the next start would find, the campaign's level included.</summary>
    public static (int Coins, int Lives, int Level) PurseOnDisk(this GameDriver game)
    {
        var folder = game.App.Folders.Data;
        // Loads through fresh objects, so changes not yet written do not show, and any trouble
        // goes to a separate log.
        var files = new PlayerFiles(folder, new Preferences(folder), ShippedWorld.World, new ErrorLog());
        files.Player.LoadData(game.Calendar.GetLocalNow().DateTime);
        return (files.Player.Coins, files.Player.Lives, files.Player.Campaign.CurrentLevelId);
    }

    public static string ReportedEvents(this GameDriver game) =>
        File.ReadAllText(Path.Combine(game.App.Folders.Data, OutsideServices.AnalyticsFileName));
}
