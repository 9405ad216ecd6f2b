/*
 * Plays touches, swipes and pinches on the sandbox window and measures the small map before and
 * after. Positions and scale are noted first, since the map changes under the gesture. Distances
 * are screen pixels, and each pinch is laid out evenly around a middle point.
 */
using System.Numerics;
using Ondrel.Cartography;
using Ondrel.Engine;
using Ondrel.Gameplay;
using Ondrel.Tools;

namespace Ondrel.Tests;

public sealed class SandboxTouchTests : IDisposable
{
    private readonly GameDriver _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Looks the map up at each use, so the sandbox window must be open first.
    /// </summary>
    private MapView Map => (MapView)_game.Find("Sandbox map");

    [Fact]
    public void A_finger_places_or_removes_an_army_and_scrolls_the_owners_without_moving_the_small_map()
    {
        _game.Press("Play sandbox").Press("Sandbox_Place_Armies_Key");
        var (paris, owners) = (RegionId("Paris"), _game.Find("Golden_Lion_Key").FindAbove<ScrollView>()!);
        var (seen, marker) = (Map.CityPixel(paris), Map.MarkerOf(paris)!.Value);

        _game.Touch(Map.CityPixel(paris));
        var middle = owners.ScreenRect.Middle();
        _game.Swipe(middle, middle - new Vector2(0, 200));

        // Only the change counts: an army that stood in Paris must be gone, or one must have
        // appeared.
        Assert.NotEqual(marker.ArmyFlag is null, Map.MarkerOf(paris)!.Value.ArmyFlag is null);
        Assert.True(owners.Offset > 100);
        Assert.Equal(seen, Map.CityPixel(paris));
    }

    [Fact]
    public void Two_fingers_zoom_the_small_map_past_their_dead_zone_by_one_per_500_pixels()
    {
        _game.Press("Play sandbox");
        var (viewport, middle) = (Map.Viewport, Map.ScreenRect.Middle());
        var before = viewport.Scale;

        // They land 100 pixels apart, and the zoom starts when they are 130 apart.
        var (landing, apart) = (new Vector2(50, 0), new Vector2(80, 0));
        _game.PinchAndHold((middle - landing, middle + landing), (middle - apart, middle + apart));
        // The held pinch left the fingers 160 apart. Moving each to 150 from the middle makes it
        // 300, so the zoom counts 300 − 130 = 170 pixels, or 0.34.
        _game.App.Input.MoveFinger(1, middle + new Vector2(150, 0));
        _game.MoveFinger(0, middle - new Vector2(150, 0));

        Assert.Equal(before + (170 / 500f), viewport.Scale, 0.0001f);
    }

    [Fact]
    public void A_pinch_off_the_middle_of_the_small_map_keeps_the_land_between_the_fingers_in_place()
    {
        _game.Press("Play sandbox");
        // Off the middle on purpose: a zoom about the map's centre that doubles the scale would
        // push this point 270 pixels away, far beyond the 10 allowed.
        var pinched = Map.ScreenRect.Middle() + new Vector2(270, 0);
        var under = Map.Viewport.ToMap(Map.ToLocal(pinched));
        var before = Map.Viewport.Scale;

        // They land 100 pixels apart and part to 300: each finger travels 100 pixels, and the land may stray a tenth of that.
        var (landing, apart) = (new Vector2(50, 0), new Vector2(150, 0));
        _game.Pinch((pinched - landing, pinched + landing), (pinched - apart, pinched + apart));

        // Takes the noted land back through the new zoom to the screen and measures how far it now
        // lies from the fingers.
        var drift = Vector2.Distance(pinched, Vector2.Transform(Map.Viewport.ToView(under), Map.ToScreen));
        Assert.True(Map.Viewport.Scale > before * 2);
        Assert.InRange(drift, 0, 10);
    }

    private static int RegionId(string city) => Configurator.Map.Regions.Single(region => region.Name == city).ID;
}
