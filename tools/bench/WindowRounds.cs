/*
 * Runs the game on a temporary data folder and drives it with a routine that waits for the menu,
 * opens a sandbox game and ends several turns. The same object serves as the game's clock, so it
 * can add up the pauses the game asks for and set each round's duration against them.
 */
using System.Collections;
using System.Diagnostics;
using Interface;
using Ondrel.Data;
using Ondrel.Desktop;
using Ondrel.Engine;
using Ondrel.Gameplay;
using Utils;
using Game = Ondrel.Gameplay.Controller;

namespace Ondrel.Tools.Bench;

/// <summary>Starts the game in a real window and plays a few rounds, to see how much longer they last than their pauses.</summary>
internal sealed class WindowRounds : Component, IGameClock
{
    private const int Rounds = 4;

    private double _pausedSeconds;

    public double Now => Time.Now;

    /// <summary>In a folder of its own, so that the player's saved games are safe.</summary>
    public static int Run()
    {
        var home = Directory.CreateTempSubdirectory("ondrel-bench");
        try
        {
            return DesktopHost.Run("Ondrel bench", Start, UserFolders.Under(home.FullName));
        }
        finally
        {
            // Runs even if the host throws, so no folder is left behind.
            home.Delete(recursive: true);
        }
    }

    public Task Delay(int milliseconds)
    {
        // Counts the time asked for, not the time the delay really took, so any overshoot shows up
        // in the ratio.
        _pausedSeconds += milliseconds / 1000.0;
        return Time.Delay(milliseconds / 1000.0);
    }

    protected override void OnStarted() => StartRoutine(Play());

    /// <summary>
    /// The clock and the seeded random source are provided before GameApp.Start, and the component
    /// is kept across scenes because its routine goes on from the menu into the game.
    /// </summary>
    private static void Start(Application app)
    {
        var rounds = new WindowRounds();
        app.Provide<IGameClock>(rounds);
        app.Provide<IRandomSource>(new SeededRandom(1));
        GameApp.Start(app);
        app.Scenes.Active.Add(new Node()).Attach(rounds).Node.KeepAcrossScenes();
    }

    private IEnumerator Play()
    {
        using var process = Process.GetCurrentProcess();
        // Waits for the transition to begin before waiting for it to end; the second wait alone
        // could pass before it had started.
        yield return Wait.Until(() => App.Scenes.Active.Name == MenuScene.Name && Interface.Screens.Controller.TransitionActive);
        yield return Wait.Until(() => !Interface.Screens.Controller.TransitionActive);
        Console.WriteLine($"the menu takes clicks {(DateTime.Now - process.StartTime).TotalSeconds:0.00} s after the launch");

        var session = DataController.Instance.NewSession(GameSession.GameModeType.SANDBOX);
        Game.SetSession(session, [Configurator.Campaign.Levels[0].Country]);
        TransitionController.Instance.OpenGameScene();
        yield return Wait.Until(() => App.Scenes.Active.Name == GameScene.Name && !TransitionController.Instance.IsLeavingScene);

        for (var round = 1; round <= Rounds; round++)
        {
            var began = Stopwatch.GetTimestamp();
            // Reset before the turn ends, so that each ratio covers its own round only.
            _pausedSeconds = 0;
            session.EndPlayerTurn().Forget();
            yield return Wait.Until(() => !session.IsSimulating);

            var seconds = Stopwatch.GetElapsedTime(began).TotalSeconds;
            // Process caches its figures, so without a refresh the peak memory would go stale. A
            // round of 6.3 s with 6 s of pauses prints 1.050.
            process.Refresh();
            Console.WriteLine(
                $"round {round} at {App.Screen.Width}x{App.Screen.Height}: {seconds:0.0} s, "
                + $"{seconds / _pausedSeconds:0.000} times its pauses, peak memory {process.PeakWorkingSet64 >> 20} MB");
        }

        App.Quit();
    }
}
