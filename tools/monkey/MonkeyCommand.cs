/*
 * Builds the "monkey" command, which plays several seeded random players in parallel and turns
 * their faults into an exit code. Create binds the options to Run. Run gives each seed its own
 * MonkeyPlayer, reports a fault to the error stream as soon as that player stops, and prints the
 * totals once the last one has ended.
 */
using System.CommandLine;

namespace Ondrel.Tools.Monkey;

/// <summary>Lets monkeys loose on the game, several at a time.</summary>
internal static class MonkeyCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The first monkey's seed.", DefaultValueFactory = _ => 1 };
        var monkeys = new Option<int>("--monkeys") { Description = "How many, each with the next seed.", DefaultValueFactory = _ => 6 };
        var actions = new Option<int>("--actions") { Description = "How much each one does.", DefaultValueFactory = _ => 1000 };
        var command = new Command("monkey", "Abuse the game at random; fail on an error, a broken rule, a lost save or a dead end.")
        {
            seed, monkeys, actions,
        };
        command.SetAction(given => Run(given.GetValue(seed), given.GetValue(monkeys), given.GetValue(actions)));
        return command;
    }

    private static int Run(int firstSeed, int monkeys, int actions)
    {
        // Range throws on a negative count, hence the clamp. Seed 5 with 3 monkeys plays 5, 6 and
        // 7. ToList runs the lazy query here, once; otherwise each summary below would play the
        // games again.
        var runs = Enumerable.Range(firstSeed, Math.Max(monkeys, 0)).AsParallel().Select(seed =>
        {
            using var monkey = new MonkeyPlayer(seed);
            var fault = monkey.Play(actions);
            if (fault is not null)
                Console.Error.WriteLine($"Seed {seed}. {fault}\n");
            return (Failed: fault is not null, monkey.WindowsSeen);
        }).ToList();

        var failures = runs.Count(run => run.Failed);
        Console.WriteLine($"Windows seen: {string.Join(", ", runs.SelectMany(run => run.WindowsSeen).Distinct().Order())}.");
        Console.WriteLine($"{runs.Count} monkeys of {actions} actions each, {failures} stopped by a fault.");
        return failures == 0 ? 0 : 1;
    }
}
