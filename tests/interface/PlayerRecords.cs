using Ondrel.Services;
using Ondrel.Tools;

namespace Ondrel.Tests;

/// <summary>What the game has kept about its player.</summary>
internal static class PlayerRecords
{
    public static (int Coins, int Lives) Purse(this GameDriver game) => (game.Profile.Coins, game.Profile.Lives);

    public static string ReportedEvents(this GameDriver game) =>
        File.ReadAllText(Path.Combine(game.App.Folders.Data, OutsideServices.AnalyticsFileName));
}
