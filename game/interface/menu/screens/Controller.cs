using System.Collections;

namespace Interface.Screens;

/// <summary>Switches between the screens of the menu scene, one transition at a time.</summary>
public sealed class Controller : Canvas
{
    private readonly Screen[] _screens;
    private Screen? _currentScreen;

    /// <param name="screens">The main menu first.</param>
    public Controller(params Screen[] screens)
        : base(Layers.Screen)
    {
        _screens = screens;
        this.Holding(screens);
    }

    /// <summary>While it is true, no button acts and no other transition starts.</summary>
    public static bool TransitionActive
    {
        get => Application.Current.Service<Transition>().IsRunning;
        private set => Application.Current.Service<Transition>().IsRunning = value;
    }

    public static void Quit() => Application.Current.Quit();

    public void ShowMainMenu() => StartTransition(_screens[0], instant: false);

    public void StartTransition(Screen to, bool instant)
    {
        if (TransitionActive)
            return;

        TransitionActive = true;
        StartRoutine(SwitchTo(to, instant));
    }

    public void HideAllScreens()
    {
        foreach (var screen in _screens)
            screen.Hide(instant: true);
    }

    protected override void OnStarted()
    {
        HideAllScreens();
        StartTransition(_screens[0], instant: true);
    }

    // A transition that is cut short by a change of scene must not leave every button deaf.
    protected override void OnDestroyed() => TransitionActive = false;

    private IEnumerator SwitchTo(Screen to, bool instant)
    {
        to.OnTransitionStarted();
        if (_currentScreen is { } from)
        {
            from.Hide(instant: false);
            yield return Wait.Seconds(from.TotalDuration / 1000.0);
        }

        to.Show(instant);
        _currentScreen = to;
        yield return Wait.Seconds(to.TotalDuration / 1000.0);
        TransitionActive = false;
    }

    private sealed class Transition
    {
        public bool IsRunning { get; set; }
    }
}
