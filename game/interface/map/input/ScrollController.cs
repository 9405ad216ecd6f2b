using System.Numerics;
using Ondrel.Cartography;
using SkiaSharp;

namespace Ondrel.Utils;

/// <summary>Pans a map view: the land under the pointer stays under it while it drags.</summary>
public class ScrollController : MapControl
{
    private bool _scrolling;

    public event Action? OnScrollingStarted;

    public event Action? OnScrollingEnded;

    /// <summary>Moves the map by so many canvas units, as far as its edges allow.</summary>
    public void UpdateFocus(Vector2 delta) => Viewport.Pin(Viewport.ToMap(SKPoint.Empty), delta, Viewport.Scale);

    /// <summary>Settles the view where the map's edges hold it now.</summary>
    public void UpdateTargetBorders() => UpdateFocus(Vector2.Zero);

    protected override void OnCreated()
    {
        View.Roams = true;
        View.Pointer.DragStarted += _ => SetScrolling(IsListening);
        View.Pointer.Dragged += Drag;
        View.Pointer.DragEnded += _ => SetScrolling(false);
    }

    private void Drag(PointerEvent drag)
    {
        if (!IsListening)
            SetScrolling(false);
        if (_scrolling)
            UpdateFocus(View.ToLocal(drag.Position) - View.ToLocal(drag.Position - drag.Delta));
    }

    private void SetScrolling(bool scrolling)
    {
        if (_scrolling == scrolling)
            return;
        _scrolling = scrolling;
        (scrolling ? OnScrollingStarted : OnScrollingEnded)?.Invoke();
    }
}
