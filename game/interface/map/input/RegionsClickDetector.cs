using Ondrel.Cartography;

namespace Ondrel.Utils;

/// <summary>Reports a press and a release on the same region, by its id. A pan between the two is no click.</summary>
public class RegionsClickDetector(Action<int> click) : MapControl
{
    public bool ClickEnabled { get; set; } = true;

    public void EnableClicks() => ClickEnabled = true;

    public void DisableClicks() => ClickEnabled = false;

    /// <summary>The region under the pointer, unless something else lies over the map there.</summary>
    public int? GetSelectedRegion() =>
        App.Input.PointerPosition is { } pixel && App.Renderer.WidgetAt(pixel) == View ? View.RegionAt(pixel) : null;

    protected override void OnCreated() => View.Pointer.Tapped += Tap;

    private void Tap(PointerEvent tap)
    {
        if (ClickEnabled && IsListening && GetSelectedRegion() is { } region && region == View.RegionAt(tap.PressPosition))
            click(region);
    }
}
