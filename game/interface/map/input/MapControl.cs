using System.Numerics;
using Ondrel.Utils;

namespace Ondrel.Cartography;

/// <summary>A way for the player to work the map view that it is attached to.</summary>
public abstract class MapControl : Component
{
    /// <summary>While this answers yes, as under a window that blocks the map, the pointer and the fingers are ignored.</summary>
    public Func<bool> IsBlocked { get; init; } = () => false;

    protected MapView View => (MapView)Node;

    protected MapViewport Viewport => View.Viewport;

    protected TouchRules Rules { get; init; } = TouchRules.World;

    protected bool IsListening => IsLive && !IsBlocked();

    protected IReadOnlyList<Touch> Touches => App.Input.Touches;

    /// <summary>Whether the map lies under a pixel, with nothing of the interface over it.</summary>
    protected bool IsOnMap(Vector2 pixel) => App.Renderer.WidgetAt(pixel) == View;
}
