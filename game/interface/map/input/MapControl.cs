namespace Ondrel.Cartography;

/// <summary>A way for the player to work the map view that it is attached to.</summary>
public abstract class MapControl : Component
{
    /// <summary>While this answers yes, as under a window that blocks the map, the pointer is ignored.</summary>
    public Func<bool> IsBlocked { get; init; } = () => false;

    protected MapView View => (MapView)Node;

    protected MapViewport Viewport => View.Viewport;

    protected bool IsListening => IsLive && !IsBlocked();
}
