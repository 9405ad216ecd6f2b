using System.Numerics;

namespace Ondrel.Engine;

/// <summary>Positions are pixels of the screen, from its upper left corner.</summary>
/// <param name="PressPosition">Where the button went down.</param>
/// <param name="Delta">The way since the previous event of the same drag.</param>
/// <param name="Notches">How far the wheel turned; positive is away from the user.</param>
/// <param name="Hit">The topmost widget under the press or the wheel; none over the world.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta, float Notches, Widget? Hit)
{
    /// <summary>A finger moves the pointer. Whatever also reads <see cref="Input.Touches"/> ignores such events.</summary>
    public bool ByFinger { get; init; }

    /// <summary>How much a touchpad's pinch spread the fingers since its previous event.</summary>
    public float Spread { get; init; }
}

/// <summary>
/// What a widget, or the world, does with the pointer. Each kind of event goes to the nearest widget that handles it, from the one
/// under the pointer upwards; the world gets those that hit no widget at all.
/// </summary>
public sealed class PointerHandlers
{
    public event Action<PointerEvent>? Pressed;

    /// <summary>Ends every press, wherever the pointer is by then.</summary>
    public event Action<PointerEvent>? Released;

    /// <summary>A press and a release on the same thing, with no drag between them.</summary>
    public event Action<PointerEvent>? Tapped;

    public event Action<PointerEvent>? DragStarted;
    public event Action<PointerEvent>? Dragged;
    public event Action<PointerEvent>? DragEnded;
    public event Action<PointerEvent>? Wheeled;

    /// <summary>A touchpad's pinch.</summary>
    public event Action<PointerEvent>? Pinched;

    /// <summary>While this answers no, drags and the wheel go on to the widgets above, and a press that wanders is still a tap.</summary>
    public Func<bool> CanMove { get; set; } = () => true;

    internal bool TakesPress => Pressed is not null || Released is not null;
    internal bool TakesTap => Tapped is not null;
    internal bool TakesDrag => (DragStarted ?? Dragged ?? DragEnded) is not null && CanMove();
    internal bool TakesWheel => Wheeled is not null && CanMove();
    internal bool TakesPinch => Pinched is not null && CanMove();

    internal void Press(PointerEvent e) => Log.GuardEach(Pressed, e);

    internal void Release(PointerEvent e) => Log.GuardEach(Released, e);

    internal void Tap(PointerEvent e) => Log.GuardEach(Tapped, e);

    internal void StartDrag(PointerEvent e) => Log.GuardEach(DragStarted, e);

    internal void Drag(PointerEvent e) => Log.GuardEach(Dragged, e);

    internal void EndDrag(PointerEvent e) => Log.GuardEach(DragEnded, e);

    internal void Wheel(PointerEvent e) => Log.GuardEach(Wheeled, e);

    internal void Pinch(PointerEvent e) => Log.GuardEach(Pinched, e);
}
