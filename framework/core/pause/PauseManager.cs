using System.Collections;
using QOR.ADS.Core;
using QOR.Utility;

namespace QOR;

/// <summary>Stops game time and sound, for the player or while the application is in the background.</summary>
public static class PauseManager
{
    public static event Action<bool> OnPause
    {
        add => Current.Changed += value;
        remove => Current.Changed -= value;
    }

    private static State Current => Application.Current.Service<State>();

    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(PauseManager));
        ApplicationEventAgent.OnPause += FollowApplication;
    }

    public static bool IsPaused() => Current.Paused;

    public static void TogglePause() => SetPause(!IsPaused());

    /// <summary>The player's pause. Coming back from the background does not lift it.</summary>
    public static void SetPause(bool pause)
    {
        if (pause != Current.HeldByPlayer)
        {
            Current.HeldByPlayer = pause;
            QORDebug.SceneLoader.Log($"App pause {(pause ? "locked" : "unlocked")}");
        }

        ApplyPauseState(pause);
    }

    private static void FollowApplication(bool appPause)
    {
        // A full-screen advert sends a phone's application to the background; that is no pause.
        // Coming back always counts, or an advert that opened meanwhile would leave the game stopped for good.
        if (Current.HeldByPlayer || (appPause && AdsInterop.isFullscreenAdVisible))
            return;

        QORDebug.SceneLoader.Log($"App pause changed to {appPause} by the engine's pause event");
        ApplyPauseState(appPause);
    }

    private static void ApplyPauseState(bool paused)
    {
        if (paused == Current.Paused)
            return;

        Current.Paused = paused;
        Time.Scale = paused ? 0 : 1;
        Application.Current.Audio.Paused = paused;
        if (paused)
            CoroutineHandler.Start(HoldTimeStill());
        Current.Changed.Invoke(paused);
    }

    private static IEnumerator HoldTimeStill()
    {
        while (IsPaused())
        {
            Time.Scale = 0;
            yield return null;
        }
    }

    private sealed class State
    {
        public bool Paused { get; set; }
        public bool HeldByPlayer { get; set; }
        public SafeEvent<Action<bool>> Changed { get; set; } = new();
    }
}
