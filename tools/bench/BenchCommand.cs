/*
 * Builds the bench command, whose action either opens one of two real-window measurements or hands
 * the filter to BenchmarkDotNet. Its result becomes the exit code.
 */
using System.CommandLine;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Ondrel.Tools.Bench;

/// <summary>Runs every class of this project that has benchmarks: a new one needs no registering.</summary>
public static class BenchCommand
{
    public static Command Create()
    {
        var filter = new Option<string>("--filter") { Description = "Which benchmarks, as in *Save*.", DefaultValueFactory = _ => "*" };
        var window = new Option<bool>("--window") { Description = "Times the map's frames in a real window instead; resize it at will." };
        var rounds = new Option<bool>("--rounds") { Description = "Times the start and a few rounds in a real window instead." };
        var command = new Command("bench", "Measures the game's speed. Needs a Release build.") { filter, window, rounds };
        command.SetAction(line =>
        {
            // The window options are checked in turn, so --window wins when both are given, and
            // the filter plays no part in either.
            if (line.GetValue(window))
                return WindowTour.Run();
            if (line.GetValue(rounds))
                return WindowRounds.Run();

            // In this process, which spares a rebuild of the whole game for every run.
            var job = Job.Default.WithWarmupCount(5).WithIterationCount(10).WithToolchain(InProcessEmitToolchain.Instance);
            // The joined summary puts the results of all classes into one table, and the artifacts
            // go beside the program, wherever it was started from.
            var config = DefaultConfig.Instance
                .AddJob(job)
                .AddDiagnoser(MemoryDiagnoser.Default)
                .WithOptions(ConfigOptions.JoinSummary)
                .WithArtifactsPath(Path.Combine(AppContext.BaseDirectory, "bench"));
            var reports = BenchmarkSwitcher.FromAssembly(typeof(BenchCommand).Assembly)
                .Run(["--filter", line.GetRequiredValue(filter)], config)
                .SelectMany(summary => summary.Reports)
                .ToList();
            // All is true for an empty list, so the count is checked too: a filter that matches
            // nothing exits with 1 instead of passing.
            return reports.Count > 0 && reports.All(report => report.Success) ? 0 : 1;
        });
        return command;
    }
}
