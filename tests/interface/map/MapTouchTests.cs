/*
 * Plays finger gestures on the map: taps, one-finger pans, pinches with two fingers and pinches on
 * a touchpad. Most tests hold a gesture open over several frames, because what counts is where it
 * passes its dead zone and what happens as fingers come and go. The rig's finger calls run a
 * frame, while those on App.Input only queue a change, so pairing them puts two changes into one
 * frame. Results are read from Acts, from the place of a city on screen or from the viewport's
 * scale.
 */
using System.Numerics;
using Interface.Popups;
using Ondrel.Cartography;
using Ondrel.Engine;
using Ondrel.Tools;
using SkiaSharp;

namespace Ondrel.Tests;

public sealed class MapTouchTests
{
    private static readonly Vector2 Middle = new(800, 450);
    private static readonly SKPoint MapMiddle = new(ChartFile.Size / 2f, ChartFile.Size / 2f);

    [Fact]
    public void A_touch_opens_the_region_once_though_the_finger_also_moves_the_pointer_and_a_touch_that_slides_off_does_nothing()
    {
        using var game = new MapRig();

        // This tap alone makes the single entry. The finger that lands on Paris and lifts over
        // Reims adds none for either region.
        game.Touch(game.PixelOf("Paris"));
        game.PressFinger(0, game.PixelOf("Paris"));
        game.LiftFinger(0, game.PixelOf("Reims"));

        Assert.Equal(["show Paris"], game.Acts);
    }

    /// <summary>
    /// The dead zone ends between 50 and 60 pixels. A slide of 40 stays within it and taps, 90 has
    /// become a pan, and 60 is too far even when it is reached only in the frame of lifting.
    /// </summary>
    [Theory]
    [InlineData(false, 40, true)]
    [InlineData(true, 90, false)]
    [InlineData(false, 60, false)]
    public void A_finger_that_slides_on_a_region_taps_it_only_within_its_dead_zone(bool panFirst, float way, bool taps)
    {
        using var game = new MapRig();
        // At the largest scale Paris is wide enough to be under the finger at both ends. The
        // assertion below makes sure of it, so that a refused tap is due to the distance and not
        // to another region.
        game.Map.View.Viewport.Show(game.MapPointAt(game.PixelOf("Paris")), MapViewport.MaxScale);
        var (landed, lifted) = (game.PixelOf("Paris"), game.PixelOf("Paris") + new Vector2(way, 0));
        Assert.Equal(game.Map.View.RegionAt(landed), game.Map.View.RegionAt(lifted));

        game.PressFinger(0, landed);
        game.MoveFinger(0, landed + new Vector2(30, 0));

        // Either the pan starts before the finger lifts, or the finger passes its dead zone only in the frame it lifts.
        if (panFirst)
            game.MoveFinger(0, lifted);
        else
            game.App.Input.MoveFinger(0, lifted);
        game.LiftFinger(0, lifted);

        Assert.Equal(taps ? ["show Paris"] : [], game.Acts);
    }

    [Fact]
    public void A_player_with_only_a_finger_opens_a_region_and_marches_its_army()
    {
        using var game = new GameDriver().StartSandbox("France");

        Assert.True(game.TapByFinger("Reims").IsOpen<RegionPanel>());
        // Taken before the march, because afterwards the same army object has to be found in
        // Nancy.
        var army = game.Region("Reims").Troops;
        game.PressByFinger("Go_To_Army_Key").PressByFinger("Move_Army_Key").TapByFinger("Nancy");

        Assert.Same(army, game.Region("Nancy").Troops);
    }

    [Fact]
    public void A_finger_pans_only_past_its_dead_zone_then_from_there_without_a_jump_and_is_no_touch()
    {
        using var game = new MapRig();
        var landed = game.PixelOf("Paris");
        game.PressFinger(0, landed);
        game.MoveFinger(0, landed - new Vector2(50, 0));
        Assert.Equal(landed, game.PixelOf("Paris"));

        // At 50 pixels no pan has begun, or this step to 60 would move the land by 10. The pan
        // starts here without moving anything, and the next step to (160, 40) carries the land by
        // the remaining (100, 40).
        game.MoveFinger(0, landed - new Vector2(60, 0));
        Assert.Equal(landed, game.PixelOf("Paris"));
        game.MoveFinger(0, landed - new Vector2(160, 40));
        game.LiftFinger(0, landed - new Vector2(160, 40));

        Assert.InRange(Vector2.Distance(landed - new Vector2(100, 40), game.PixelOf("Paris")), 0, 0.1f);
        Assert.Empty(game.Acts);
    }

    [Fact]
    public void A_second_finger_ends_a_pan_and_lifting_it_does_not_start_another()
    {
        using var game = new MapRig();
        game.PressFinger(0, Middle);
        game.MoveFinger(0, Middle + new Vector2(100, 0));
        // The step to 100 only starts the pan; this one moves the land by 20, so a pan is truly
        // under way when the second finger lands.
        game.MoveFinger(0, Middle + new Vector2(120, 0));
        var panned = game.PixelOf("Paris");

        game.PressFinger(1, Middle + new Vector2(300, 100));
        game.MoveFinger(0, Middle + new Vector2(200, 0));
        game.LiftFinger(1, Middle + new Vector2(300, 100));
        game.MoveFinger(0, Middle + new Vector2(300, 0));

        Assert.InRange(Vector2.Distance(panned, game.PixelOf("Paris")), 0, 0.01f);
    }

    [Fact]
    public void The_next_player_finds_the_map_on_their_country_though_a_finger_pans_it()
    {
        using var game = new MapRig("London");
        game.PressFinger(0, Middle);
        game.MoveFinger(0, Middle + new Vector2(60, 0));
        game.MoveFinger(0, Middle + new Vector2(100, 0));

        game.Session.EndPlayerTurn();
        // The finger is still down and moves on after the turn has passed. Its old pan must not
        // drag the map away from London.
        game.MoveFinger(0, Middle + new Vector2(120, 0));
        game.LiftFinger(0, Middle + new Vector2(120, 0));

        Assert.InRange(Vector2.Distance(Middle, game.PixelOf("London")), 0, 350);
    }

    [Fact]
    public void Two_fingers_zoom_past_their_dead_zone_by_one_per_500_pixels_within_the_range_and_stop_when_one_lifts()
    {
        using var game = new MapRig();
        var viewport = game.Map.View.Viewport;
        var before = viewport.Scale;

        // The fingers part by 24 pixels, which is still inside the dead zone.
        game.PinchAndHold(Apart(200), Apart(224));
        Assert.Equal(before, viewport.Scale);
        // At 230 the dead zone is passed and the zoom starts from there, so going on to 480 adds
        // 250 / 500 = 0.5 to the scale.
        Spread(game, 230);
        Spread(game, 480);
        Assert.Equal(before + 0.5f, viewport.Scale, 0.0001f);

        // Far more than the range allows in both directions, so the scale has to stop at its
        // limits.
        Spread(game, 1500);
        Assert.Equal(MapViewport.MaxScale, viewport.Scale);
        Spread(game, 10);
        Assert.Equal(viewport.MinScale, viewport.Scale);

        Spread(game, 480);
        game.LiftFinger(0, Apart(480).First);
        var zoomed = viewport.Scale;
        // One finger is left, and its movement may no longer change the scale.
        game.MoveFinger(1, Apart(800).Second);
        Assert.Equal(zoomed, viewport.Scale);
    }

    [Fact]
    public void Zooming_in_keeps_the_land_between_the_fingers_roughly_in_place_and_zooming_out_pulls_a_tenth_as_hard()
    {
        using var game = new MapRig();
        // Away from the map's edges, which hold it wherever it is pulled.
        var viewport = game.Map.View.Viewport;
        var place = MapMiddle + new SKPoint(300, 200);
        viewport.Show(place, 0.66f);
        // Noted before the pinch: the land in the middle between the fingers, the place of the
        // map's middle on screen, and the scale.
        var (under, middle, before) = (game.MapPointAt(Middle), game.PixelOf(MapMiddle), viewport.Scale);

        game.PinchAndHold(Apart(200), Apart(250));
        Spread(game, 500);
        var drift = Vector2.Distance(Middle, game.PixelOf(under));
        // How far that land would slide if the zoom held the map's middle still. With the map's
        // middle 400 pixels away and a scale half as large again it would be 200, and the pull
        // towards the fingers has to keep it under a quarter of that, 50.
        var withoutPull = Vector2.Distance(Middle, middle) * ((viewport.Scale / before) - 1);
        // Both fingers lift in one frame, so no frame is left in which a single finger could pan.
        game.App.Input.LiftFinger(1, Apart(500).Second);
        game.LiftFinger(0, Apart(500).First);
        Assert.InRange(drift, 0, withoutPull / 4);

        // The zoom starts 25 pixels in, at 475, and the fingers close by 225 from there.
        viewport.Show(place, 1.2f);
        middle = game.PixelOf(MapMiddle);
        game.PinchAndHold(Apart(500), Apart(450));
        Spread(game, 250);
        // The map's middle moves towards the fingers by 225 / 4000 of its distance from them, so
        // from 400 pixels away it comes 22.5 closer.
        var expected = middle + ((middle - Middle) * -225 / 4000);
        Assert.InRange(Vector2.Distance(expected, game.PixelOf(MapMiddle)), 0, 0.5f);
    }

    [Theory]
    [InlineData("a window blocks the map")]
    [InlineData("a panel lies over it")]
    public void Fingers_do_nothing_when(string reason)
    {
        using var game = new MapRig();
        var (before, scale) = (game.PixelOf("Paris"), game.Map.View.Viewport.Scale);
        game.BlockerWindowIsActive = reason == "a window blocks the map";
        game.App.Scenes.Persistent.Add(new Canvas { BlocksPointer = reason == "a panel lies over it" });

        game.Touch(game.PixelOf("Paris"));
        game.Swipe(Middle, Middle + new Vector2(300, 0));
        game.Pinch(Apart(200), Apart(600));
        game.PinchPad(Middle, 2);

        Assert.Empty(game.Acts);
        // Compared exactly, since not even a small shift is allowed.
        Assert.Equal((before, scale), (game.PixelOf("Paris"), game.Map.View.Viewport.Scale));
    }

    [Fact]
    public void A_touchpad_pinch_zooms_about_the_pointer_at_once()
    {
        using var game = new MapRig();
        var (pointer, before) = (game.PixelOf("Nancy"), game.Map.View.Viewport.Scale);

        game.PinchPad(pointer, 1.2f);
        game.PinchPad(pointer, 1.1f);

        // No time is run after the pinches, so the full factor of 1.2 times 1.1, or 1.32, has to
        // be there already.
        Assert.Equal(before * 1.2f * 1.1f, game.Map.View.Viewport.Scale, 0.0001f);
        Assert.InRange(Vector2.Distance(pointer, game.PixelOf("Nancy")), 0, 0.5f);
    }

    /// <summary>Both fingers move within one frame, to the given distance about the middle of the screen.</summary>
    private static void Spread(MapRig game, float distance)
    {
        // Only queued here; the rig's call on the next line runs the frame that handles both.
        game.App.Input.MoveFinger(1, Apart(distance).Second);
        game.MoveFinger(0, Apart(distance).First);
    }

    /// <summary>
    /// For 200 the fingers stand at x 700 and 900, both at the height of the middle.
    /// </summary>
    private static (Vector2 First, Vector2 Second) Apart(float distance) =>
        (Middle - new Vector2(distance / 2, 0), Middle + new Vector2(distance / 2, 0));
}
