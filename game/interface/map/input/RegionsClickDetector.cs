using System.Numerics;
using Ondrel.Cartography;

namespace Ondrel.Utils;

/// <summary>
/// Reports a press and a release on the same region, by its id, of the pointer or of the first finger on the screen. A pan between
/// the two is no click, and nor is a pinch.
/// </summary>
public class RegionsClickDetector(Action<int> click) : MapControl, IUpdatable
{
    private ScrollController? _scroll;
    private int? _touchedRegion;
    private Vector2 _touchedAt;

    public bool ClickEnabled { get; set; } = true;

    public void EnableClicks() => ClickEnabled = true;

    public void DisableClicks() => ClickEnabled = false;

    /// <summary>The region under the pointer, unless something else lies over the map there.</summary>
    public int? GetSelectedRegion() => App.Input.PointerPosition is { } pixel ? RegionAt(pixel) : null;

    public void Update()
    {
        if (!ClickEnabled || !IsListening)
        {
            _touchedRegion = null;
            return;
        }

        var touches = Touches;
        if (touches.Count > 1)
            _touchedRegion = null;
        else if (touches is [{ Phase: TouchPhase.Began } landed])
            (_touchedRegion, _touchedAt) = (RegionAt(landed.Position), landed.Position);
        else if (touches is [{ Phase: TouchPhase.Ended } lifted] && _touchedRegion is { } region)
        {
            _touchedRegion = null;

            // A finger that leaves its dead zone only as it lifts has had no frame in which to start a pan, but it was one.
            if (RegionAt(lifted.Position) == region && Vector2.Distance(_touchedAt, lifted.Position) <= Rules.PanDeadZone)
                click(region);
        }
    }

    protected override void OnCreated() => View.Pointer.Tapped += Tap;

    protected override void OnStarted()
    {
        _scroll = Node.FindAbove<ScrollController>();
        _scroll?.OnScrollingStarted += OnScrolled;
    }

    protected override void OnDestroyed() => _scroll?.OnScrollingStarted -= OnScrolled;

    /// <summary>A pan that starts is no tap.</summary>
    private void OnScrolled() => _touchedRegion = null;

    private int? RegionAt(Vector2 pixel) => IsOnMap(pixel) ? View.RegionAt(pixel) : null;

    private void Tap(PointerEvent tap)
    {
        if (ClickEnabled && IsListening && !tap.ByFinger && GetSelectedRegion() is { } region && region == View.RegionAt(tap.PressPosition))
            click(region);
    }
}
