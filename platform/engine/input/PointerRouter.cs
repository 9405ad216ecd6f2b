/*
 * Follows one press at a time, from where it lands to its release or cancellation, and keeps the
 * pointer's position between calls. Press picks the handlers to be told of the release, Move picks
 * those of a drag once the pointer has gone far enough, and Release decides whether a tap comes of
 * it. RefreshHover is called apart from these, and tells controls what to show from the state they
 * left.
 */
using System.Numerics;

namespace Ondrel.Engine;

/// <summary>Turns the moves, presses and releases of the pointer into hovering, taps and drags.</summary>
internal sealed class PointerRouter(Application app, PointerHandlers world)
{
    // In desktop points: a hand that slips less than this is still clicking.
    private const float DragThreshold = 10;

    private Gesture? _gesture;
    private Control? _hovered;

    public Vector2? Position { get; private set; }

    private bool IsDown => _gesture is not null;

    public void Move(Vector2 position)
    {
        var previous = Position ?? position;
        Position = position;
        if (_gesture is not { } gesture || position == previous)
            return;

        if (gesture.Dragging is null && Vector2.Distance(position, gesture.Start) > DragThreshold * app.Screen.Density)
        {
            // The first delta counts from the press, so the slip below the threshold is not lost:
            // at density 1, a press at x 100 moved to 106 and then 112 drags by 12, not 6. If
            // nothing takes the drag, the press can still become a tap.
            previous = gesture.Start;
            gesture.Dragging = Nearest(gesture.Hit, handlers => handlers.TakesDrag);
            gesture.Dragging?.StartDrag(EventOf(gesture));
        }

        gesture.Dragging?.Drag(EventOf(gesture) with { Delta = position - previous });
    }

    public void Press(Vector2 position, Widget? hit, bool byFinger)
    {
        // A press that was never released ends here, without a tap.
        Cancel();
        Position = position;
        _gesture = new Gesture(position, hit, Nearest(hit, handlers => handlers.TakesPress), byFinger);
        _gesture.Pressing?.Press(EventOf(_gesture));
    }

    public void Release(Vector2 position)
    {
        // A last jump beyond the threshold must become a drag first, or it would pass for a tap.
        Move(position);
        if (_gesture is not { } gesture)
            return;

        // Both lookups come before Cancel, whose handlers may change what lies under the pointer.
        var target = gesture.Dragging is null ? Nearest(gesture.Hit, handlers => handlers.TakesTap) : null;
        var stillOver = target == Nearest(app.Renderer.WidgetAt(position), handlers => handlers.TakesTap);
        Cancel();
        if (stillOver)
            target?.Tap(EventOf(gesture));

        // A lifted finger hovers over nothing.
        if (gesture.ByFinger)
            Position = null;
    }

    /// <summary>Ends a press without a tap.</summary>
    public void Cancel()
    {
        if (_gesture is not { } gesture)
            return;

        _gesture = null;
        gesture.Dragging?.EndDrag(EventOf(gesture));
        gesture.Pressing?.Release(EventOf(gesture));
    }

    public void Leave()
    {
        // A held press keeps its position, so its drag goes on outside the window.
        if (!IsDown)
            Position = null;
    }

    public void Wheel(Vector2 position, float notches)
    {
        Move(position);
        var hit = app.Renderer.WidgetAt(position);
        Nearest(hit, handlers => handlers.TakesWheel)?.Wheel(new PointerEvent(position, position, default, notches, hit));
    }

    public void Pinch(float spread)
    {
        if (Position is not { } position)
            return;
        var hit = app.Renderer.WidgetAt(position);
        Nearest(hit, handlers => handlers.TakesPinch)?.Pinch(new PointerEvent(position, position, default, 0, hit) { Spread = spread });
    }

    public void RefreshHover()
    {
        var control = Position is { } position ? ControlOf(app.Renderer.WidgetAt(position)) : null;
        // While held, only the control that was pressed may light up, and during a drag none does.
        if (_gesture is not null && (_gesture.Dragging is not null || control != ControlOf(_gesture.Hit)))
            control = null;

        if (_hovered != control)
            _hovered?.ShowPointer(over: false, down: false);
        _hovered = control;
        control?.ShowPointer(over: true, IsDown);
    }

    private static Control? ControlOf(Widget? hit) => hit?.Lineage.OfType<Control>().FirstOrDefault();

    /// <summary>
    /// The world is asked only when nothing was hit; a widget without a taker yields null.
    /// </summary>
    private PointerHandlers? Nearest(Widget? hit, Func<PointerHandlers, bool> takes) =>
        (hit?.Lineage.Select(widget => widget.Handlers) ?? [world]).FirstOrDefault(handlers => handlers is not null && takes(handlers));

    private PointerEvent EventOf(Gesture gesture) =>
        new(Position ?? gesture.Start, gesture.Start, default, 0, gesture.Hit) { ByFinger = gesture.ByFinger };

    private sealed record Gesture(Vector2 Start, Widget? Hit, PointerHandlers? Pressing, bool ByFinger)
    {
        public PointerHandlers? Dragging { get; set; }
    }
}
