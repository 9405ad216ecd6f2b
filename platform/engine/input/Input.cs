using System.Numerics;

namespace Ondrel.Engine;

/// <summary>
/// The pointer, the fingers and the keys. The host reports what happened, and the next frame begins by delivering it in the same
/// order, so even a press and a release within one frame make a click. Widgets take a finger as the pointer, which the host moves
/// with the first finger on the screen; the map also reads <see cref="Touches"/>, and ignores the pointer that a finger moves.
/// </summary>
public sealed class Input : IFrameSystem
{
    private readonly Application _app = Application.Current;
    private readonly Queue<Action> _reports = new();
    private readonly HashSet<Key> _keysOfFrame = [];
    private readonly PointerRouter _pointer;
    private readonly Fingers _fingers = new();
    private bool _pointerChanged;

    public Input()
    {
        _pointer = new PointerRouter(_app, World);
        _app.AddSystem(this);
    }

    /// <summary>A key went down while no field had the caret.</summary>
    public event Action<Key>? KeyPressed;

    /// <summary>The pointer's events that hit no widget.</summary>
    public PointerHandlers World { get; } = new();

    /// <summary>In pixels; none while the pointer is outside the window.</summary>
    public Vector2? PointerPosition => _pointer.Position;

    /// <summary>The fingers on a touchscreen, in the order they landed, as this frame sees them.</summary>
    public IReadOnlyList<Touch> Touches => _fingers.Current;

    public bool IsPointerOverInterface => PointerPosition is { } position && IsOverInterface(position);

    /// <summary>A field has the caret, so the host should report typing.</summary>
    public bool WantsText => Focus is not null;

    internal InputField? Focus
    {
        get;
        set
        {
            if (field == value)
                return;

            var former = field;
            field = value;
            former?.EndEditing();
        }
    }

    public bool IsOverInterface(Vector2 pixel) => _app.Renderer.WidgetAt(pixel) is not null;

    /// <summary>Whether <see cref="KeyPressed"/> was raised for the key in this frame.</summary>
    public bool WasPressed(Key key) => _keysOfFrame.Contains(key);

    public void MovePointer(Vector2 pixel) => _reports.Enqueue(() => _pointer.Move(pixel));

    /// <param name="byFinger">The host moves the pointer with a finger: the press ends with the pointer off the screen.</param>
    public void PressPointer(Vector2 pixel, bool byFinger = false) => _reports.Enqueue(() =>
    {
        var hit = _app.Renderer.WidgetAt(pixel);
        if (hit != Focus)
            Focus = null;
        _pointer.Press(pixel, hit, byFinger);
    });

    public void ReleasePointer(Vector2 pixel) => _reports.Enqueue(() => _pointer.Release(pixel));

    /// <summary>The window lost the pointer in the middle of a press.</summary>
    public void CancelPointer() => _reports.Enqueue(_pointer.Cancel);

    public void LeavePointer() => _reports.Enqueue(_pointer.Leave);

    public void TurnWheel(Vector2 pixel, float notches) => _reports.Enqueue(() => _pointer.Wheel(pixel, notches));

    /// <summary>A touchpad's pinch, about the pointer.</summary>
    /// <param name="scale">How much the fingers spread since the last report: above 1 they part, below 1 they close.</param>
    public void Pinch(float scale) => _reports.Enqueue(() => _pointer.Pinch(scale));

    public void PressFinger(long finger, Vector2 pixel) => _fingers.Report(finger, pixel, TouchPhase.Began);

    public void MoveFinger(long finger, Vector2 pixel) => _fingers.Report(finger, pixel, TouchPhase.Moved);

    public void LiftFinger(long finger, Vector2 pixel) => _fingers.Report(finger, pixel, TouchPhase.Ended);

    /// <summary>The system took the finger over, as for a gesture of its own.</summary>
    public void CancelFinger(long finger, Vector2 pixel) => _fingers.Report(finger, pixel, TouchPhase.Cancelled);

    /// <summary>The window lost the fingers on it.</summary>
    public void CancelFingers() => _fingers.CancelAll();

    public void TypeText(string text) => _reports.Enqueue(() => Focus?.Type(text));

    public void PressKey(Key key) => _reports.Enqueue(() =>
    {
        if (Focus is { } field)
        {
            field.Press(key);
            return;
        }

        _keysOfFrame.Add(key);
        Log.GuardEach(KeyPressed, key);
    });

    void IFrameSystem.BeginFrame()
    {
        _keysOfFrame.Clear();
        if (Focus is { IsShowing: false } or { IsUsable: false })
            Focus = null;

        _fingers.BeginFrame();
        _pointerChanged = _reports.Count > 0;
        while (_reports.TryDequeue(out var report))
            Log.Guard(report);
    }

    void IFrameSystem.EndFrame()
    {
        // What lies under a resting pointer changes when the picture does.
        if (_pointerChanged || _app.NeedsRedraw)
            _pointer.RefreshHover();
    }
}
