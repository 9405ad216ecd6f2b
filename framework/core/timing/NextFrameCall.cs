using System.Diagnostics.CodeAnalysis;

namespace QOR;

/// <summary>Runs actions on the main thread in the next frame's update. The one part of the framework that any thread may call.</summary>
public sealed class NextFrameCall : AgentObject<NextFrameCall>, IUpdatable
{
    private readonly List<Action> _batch = new(8);

    private static Inbox Waiting => Application.Current.Service<Inbox>();

    public static void Add(Action? action) => Enqueue(action, once: false);

    /// <summary>Does nothing when the same method of the same object is already queued.</summary>
    public static void AddOneTimeCall(Action? action) => Enqueue(action, once: true);

    /// <summary>However many ask in one frame, the preferences are written once.</summary>
    public static void SavePrefs() => AddOneTimeCall(WritePreferences);

    public static bool Contains(Action action)
    {
        lock (Waiting.Actions)
            return Waiting.Actions.Contains(action);
    }

    /// <summary>True when the action must not be queued.</summary>
    public static bool ValidateCall([NotNullWhen(false)] Action? action)
    {
        if (action is null)
            Log.Error("NextFrameCall Please remove call to empty Action");
        return action is null;
    }

    public void Update()
    {
        var inbox = Waiting;
        if (!inbox.Pending)
            return;

        lock (inbox.Actions)
        {
            _batch.AddRange(inbox.Actions);
            inbox.Actions.Clear();
            inbox.Pending = false;
        }

        foreach (var action in _batch)
            CatchedException.Guard(nameof(NextFrameCall), action);
        _batch.Clear();
    }

    private static void Enqueue(Action? action, bool once)
    {
        if (ValidateCall(action))
            return;

        var inbox = Waiting;
        lock (inbox.Actions)
        {
            if (once && inbox.Actions.Contains(action))
                return;

            inbox.Actions.Add(action);
            inbox.Pending = true;
        }

        // Only the main thread may touch the scene.
        var mainThread = Application.Current.MainThread;
        if (mainThread.IsCurrent)
            CheckAgent();
        else
            mainThread.Post(static () => CheckAgent());
    }

    private static void WritePreferences() => Application.Current.Preferences.Save();

    private sealed class Inbox
    {
        public volatile bool Pending;

        public List<Action> Actions { get; } = new(8);
    }
}
