/*
 * Builds the "simulate" command, which plays games one after another and prints a JSON report for
 * each. Validators turn down bad counts during parsing, so the action sees only usable ones. It
 * prepares the save folder, makes one setup and calls Play per game with the next seed. The exit
 * code is 1 if the folder cannot be made or a game reports a violation.
 */
using System.CommandLine;
using Ondrel.Engine;
using Ondrel.Storage;
using static Ondrel.Gameplay.Balance;

namespace Ondrel.Tools.Simulate;

public static class SimulateCommand
{
    private const int ErrorsShown = 10;

    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The seed of the first game; the next ones count up.", Required = true };
        var games = new Option<int>("--games") { Description = "How many games to play.", DefaultValueFactory = _ => 1 };
        var rounds = new Option<int>("--rounds") { Description = "When to stop a game that nobody wins.", DefaultValueFactory = _ => 100 };
        // Nullable, so that a missing option can be told from a chosen one and the default can
        // depend on --level.
        var difficulty = new Option<DifficultyType?>("--difficulty") { Description = "By default middle, and easy in the campaign." };
        difficulty.AcceptOnlyFromAmong("easy", "middle", "hard");
        var totalWar = new Option<bool>("--total-war") { Description = "Start with everyone at war." };
        var home = new Option<string>("--home") { Description = "A data folder to save into every round, as the game would." };
        var level = new Option<int?>("--level") { Description = "A campaign level, from 1, for the scripted conqueror to play." };
        AcceptCounts(games, () => int.MaxValue);
        AcceptCounts(rounds, () => int.MaxValue);
        // The limit is a function so that the shipped world is touched only when a level is
        // checked, not whenever the command is built.
        AcceptCounts(level, () => ShippedWorld.World.Campaign.Levels.Count);

        var command = new Command("simulate", "Plays games without pauses, checks every turn, and prints a line of JSON for each.")
        {
            seed, games, rounds, difficulty, totalWar, home, level,
        };
        command.SetAction(line =>
        {
            if (line.GetValue(home) is { } folder && !TryCreate(folder))
                return 1;

            var usual = line.GetValue(level) is null ? DifficultyType.MIDDLE : DifficultyType.EASY;
            // Seed 0 is never played: the loop copies the setup with its own seed, so --seed 7
            // --games 3 plays 7, 8 and 9.
            var setup = new GameSetup(0, line.GetValue(difficulty) ?? usual, line.GetValue(totalWar), line.GetValue(level));
            var violations = 0;
            for (var game = 0; game < line.GetValue(games); game++)
                violations += Play(setup with { Seed = line.GetValue(seed) + game }, line.GetValue(rounds), line.GetValue(home));
            return violations == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>
    /// Checks only a single given token, so an omitted option passes. With a limit of 12, "0", "13"
    /// and "x" are refused with "from 1 to 12"; a limit of int.MaxValue leaves the upper end out of
    /// the message.
    /// </summary>
    private static void AcceptCounts(Option option, Func<int> most) => option.Validators.Add(given =>
    {
        if (given.Tokens is [var token] && !(int.TryParse(token.Value, out var count) && count >= 1 && count <= most()))
            given.AddError($"{option.Name} takes a whole number from 1{(most() < int.MaxValue ? $" to {most()}" : "")}.");
    });

    /// <summary>
    /// An existing folder counts as success. Storage failures and malformed paths become a message
    /// and false; other exceptions go through.
    /// </summary>
    private static bool TryCreate(string home)
    {
        try
        {
            Directory.CreateDirectory(home);
            return true;
        }
        catch (Exception error) when (DurableFile.IsFailure(error) || error is ArgumentException)
        {
            Console.Error.WriteLine($"--home takes a folder: {error.Message}");
            return false;
        }
    }

    private static int Play(GameSetup setup, int rounds, string? home)
    {
        // One log per game, shared by preferences, player files and simulation, so a storage error
        // logged there counts as a violation too.
        var log = new ErrorLog();
        var files = home is null ? null : new PlayerFiles(home, new Preferences(home, error => log.Error(error)), ShippedWorld.World, log);
        files?.Player.LoadAdsData();

        var report = new Simulation(setup, log, files?.Sessions).Play(rounds);
        Console.WriteLine(report.ToJson());
        foreach (var error in log.Errors.Take(ErrorsShown))
            Console.Error.WriteLine(error);
        // The full count, not just the errors shown: with 25 logged, ten are printed and 25
        // returned.
        return report.Violations;
    }
}
