/*
 * Starts the game's simulation as a separate process, kills it in the middle of saving, and checks
 * that the save left behind loads and restores to a valid game. One folder serves all rounds, so
 * each process starts on what the last kill left there.
 */
using System.Diagnostics;
using Ondrel.Engine;
using Ondrel.Gameplay;
using Ondrel.SaveSystem;
using Ondrel.Storage;
using Ondrel.Tools;
using Ondrel.Tools.Simulate;

namespace Ondrel.Tests;

public sealed class KilledWhileSavingTests
{
    [Fact]
    public async Task A_process_killed_again_and_again_while_it_saves_always_leaves_a_readable_game()
    {
        using var home = new TemporaryFolder();
        Directory.CreateDirectory(home["data"]);

        // A save touches the folder several times, so successive counts stop it at different steps.
        foreach (var changes in new[] { 6, 1, 2, 3, 5 })
        {
            // The count of 6 comes first because the folder starts empty, and a kill at the very
            // first change could leave no save to load.
            await SaveInALoopUntil(home, changes);

            var log = new ErrorLog();
            var files = new PlayerFiles(home.Path, new Preferences(home.Path), ShippedWorld.World, log);
            Assert.True(files.Saves.LoadObject("data/sb", out GameData saved), string.Join('\n', log.Errors));
            // Loading alone is not enough: the restored game must also break none of the
            // invariants.
            Assert.Empty(Invariants.Check(GameSetup.Restore(saved, SessionPorts.Screenless(0))));
        }
    }

    private static async Task SaveInALoopUntil(TemporaryFolder home, int changes)
    {
        var due = new TaskCompletionSource();
        using var watcher = new FileSystemWatcher(home["data"], "sb*") { EnableRaisingEvents = true };
        string[] arguments = [typeof(ShippedWorld).Assembly.Location, "simulate", "--seed", "1", "--games", "20", "--home", home.Path];
        using var game = new Process { StartInfo = new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true } };

        void OnChange(object sender, FileSystemEventArgs change)
        {
            // Events may arrive on several threads, hence the atomic count. With changes at 2, the
            // first event leaves 1, the second reaches 0 and kills, and a later one gives -1 and
            // returns, so SetResult runs only once.
            if (Interlocked.Decrement(ref changes) != 0)
                return;

            // Set before the kill, so that it is complete by the time the wait for the exit
            // returns.
            due.SetResult();
            game.Kill();
        }

        // The handlers are attached before the process starts, so that its first changes are
        // counted too.
        watcher.Created += OnChange;
        watcher.Changed += OnChange;
        watcher.Renamed += OnChange;
        game.Start();
        await game.WaitForExitAsync(TestContext.Current.CancellationToken);
        // A process that finished its games by itself was never stopped in a save and would prove
        // nothing.
        Assert.True(due.Task.IsCompleted, "The process ended before it could be killed.");
    }
}
