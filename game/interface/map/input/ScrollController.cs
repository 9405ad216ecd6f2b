using System.Numerics;
using Ondrel.Cartography;
using SkiaSharp;

namespace Ondrel.Utils;

/// <summary>
/// Pans a map view: the land under the pointer, or under one finger, stays under it while it drags. A finger has to go further
/// than the pointer before the map follows it, and a second finger ends its pan.
/// </summary>
public class ScrollController : MapControl, ILateUpdatable
{
    private bool _scrolling;
    private bool _fingerInitiated, _fingerScrolling;
    private Vector2? _fingerOrigin;
    private SKPoint _grip;

    public event Action? OnScrollingStarted;

    public event Action? OnScrollingEnded;

    /// <summary>Moves the map by so many canvas units, as far as its edges allow.</summary>
    public void UpdateFocus(Vector2 delta) => Viewport.Pin(Viewport.ToMap(SKPoint.Empty), delta, Viewport.Scale);

    /// <summary>Settles the view where the map's edges hold it now.</summary>
    public void UpdateTargetBorders() => UpdateFocus(Vector2.Zero);

    /// <summary>Lets go of the land under a finger, as when the game moves the view itself: the finger lands again to pan.</summary>
    public void EndFingerScrolling()
    {
        var wasScrolling = _fingerScrolling;
        (_fingerInitiated, _fingerScrolling, _fingerOrigin) = (false, false, null);
        if (wasScrolling)
            SetScrolling(false);
    }

    /// <summary>After the frame's other updates, so that the pan sees where the fingers ended up.</summary>
    public void LateUpdate()
    {
        var touches = Touches;
        if (_fingerScrolling)
        {
            if (IsListening && touches.Count == 1)
                Viewport.Pin(_grip, View.ToLocal(touches[0].Position), Viewport.Scale);
            else
                EndFingerScrolling();
            return;
        }

        // A finger may land in the very frame in which the one before it is gone, so each landing starts afresh.
        if (touches.Count == 0)
            (_fingerInitiated, _fingerOrigin) = (false, null);
        else if (touches is [{ Phase: TouchPhase.Began } landed])
            (_fingerInitiated, _fingerOrigin) = (IsListening && IsOnMap(landed.Position), null);

        if (_fingerInitiated && touches is [{ IsLifted: false } finger])
            StartFingerScrolling(finger.Position);
    }

    protected override void OnCreated()
    {
        View.Roams = true;
        View.Pointer.DragStarted += drag =>
        {
            if (!drag.ByFinger)
                SetScrolling(IsListening);
        };
        View.Pointer.Dragged += Drag;
        View.Pointer.DragEnded += drag =>
        {
            if (!drag.ByFinger)
                SetScrolling(false);
        };
    }

    protected override void OnDisabled() => EndFingerScrolling();

    private void Drag(PointerEvent drag)
    {
        if (drag.ByFinger)
            return;
        if (!IsListening)
            SetScrolling(false);
        if (_scrolling)
            UpdateFocus(View.ToLocal(drag.Position) - View.ToLocal(drag.Position - drag.Delta));
    }

    /// <summary>The first frame marks where the finger is; past the dead zone, the pan starts from where the finger is then.</summary>
    private void StartFingerScrolling(Vector2 pixel)
    {
        if (_fingerOrigin is not { } origin)
        {
            _fingerOrigin = pixel;
            return;
        }

        if (Vector2.Distance(origin, pixel) <= Rules.PanDeadZone)
            return;
        (_fingerScrolling, _fingerOrigin) = (true, pixel);
        _grip = Viewport.ToMap(View.ToLocal(pixel));
        SetScrolling(true);
    }

    private void SetScrolling(bool scrolling)
    {
        if (_scrolling == scrolling)
            return;
        _scrolling = scrolling;
        (scrolling ? OnScrollingStarted : OnScrollingEnded)?.Invoke();
    }
}
