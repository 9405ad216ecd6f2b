namespace QOR;

/// <summary>Makes its widget a blocker that announces when it comes, when it goes and when it is clicked.</summary>
public class CanvasBlocker : PointerClickBase
{
    public static event Action<bool> OnCanvasLocked
    {
        add => Current.Locked += value;
        remove => Current.Locked -= value;
    }

    public static event Action OnClick
    {
        add => Current.Clicked += value;
        remove => Current.Clicked -= value;
    }

    private static Handlers Current => Application.Current.Service<Handlers>();

    public override void Click(PointerEvent eventData = default) => Log.GuardEach(Current.Clicked);

    protected override void OnEnabled() => Log.GuardEach(Current.Locked, true);

    protected override void OnDisabled() => Log.GuardEach(Current.Locked, false);

    private sealed class Handlers
    {
        public Action<bool>? Locked { get; set; }
        public Action? Clicked { get; set; }
    }
}
