/*
 * Relays the application's pause, focus and quit notifications to static events. Subscribing goes
 * through Listening, which first makes sure that an agent exists; while enabled, that agent is
 * hooked to the application and forwards each notification to the Handlers service. The handlers
 * belong to the application and not to the agent, so they outlast an agent that is destroyed.
 */
namespace QOR;

/// <summary>The application's pause, focus and quit notifications as safe events.</summary>
public sealed class ApplicationEventAgent : AgentObject<ApplicationEventAgent>
{
    public static event Action<bool> OnPause
    {
        add => Listening.Pause += value;
        // Goes through Current and not Listening, so that unsubscribing never creates an agent.
        remove => Current.Pause -= value;
    }

    public static event Action<bool> OnFocus
    {
        add => Listening.Focus += value;
        remove => Current.Focus -= value;
    }

    public static event Action OnQuit
    {
        add => Listening.Quit += value;
        remove => Current.Quit -= value;
    }

    private static Handlers Current => Application.Current.Service<Handlers>();

    private static Handlers Listening => CheckAgent().App.Service<Handlers>();

    protected override void OnEnabled()
    {
        App.PauseChanged += RaisePause;
        App.FocusChanged += RaiseFocus;
        App.Quitting += RaiseQuit;
    }

    protected override void OnDisabled()
    {
        App.PauseChanged -= RaisePause;
        App.FocusChanged -= RaiseFocus;
        App.Quitting -= RaiseQuit;
    }

    private void RaisePause(bool pause) => Current.Pause.Invoke(pause);

    private void RaiseFocus(bool focus) => Current.Focus.Invoke(focus);

    private void RaiseQuit()
    {
        // The handlers run before the save, so preferences they write on quitting are saved too.
        // SafeEvent catches what a handler throws, so the save is still reached.
        Current.Quit.Invoke();
        App.Preferences.Save();
    }

    private sealed class Handlers
    {
        public SafeEvent<Action<bool>> Pause { get; set; } = new();
        public SafeEvent<Action<bool>> Focus { get; set; } = new();
        public SafeEvent<Action> Quit { get; set; } = new();
    }
}
