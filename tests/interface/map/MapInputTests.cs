/*
 * Sends clicks, drags and wheel notches to a MapRig and checks the outcome in two ways. What a
 * click did is read from the rig's Acts, where showing a region or marching on it leaves an entry.
 * What a drag, a zoom or a flight did is read by asking where a city or a map point lies on screen
 * afterwards. Animated moves need Run before the position is read.
 */
using System.Numerics;
using Ondrel.Cartography;
using Ondrel.Engine;
using SkiaSharp;

namespace Ondrel.Tests;

public sealed class MapInputTests
{
    private static readonly Vector2 Middle = new(800, 450);

    [Fact]
    public void A_click_picks_the_region_to_the_pixel_and_the_sea_picks_nothing()
    {
        using var game = new MapRig();
        var chart = game.Map.View.Chart;
        var (reims, luxembourg) = (chart.TerritoryOf(game["Reims"].Data.ID), chart.TerritoryOf(game["Luxembourg"].Data.ID));
        // First matches the border only in this order of its two sides and throws if the chart
        // lists them the other way round.
        using var border = new SKPathMeasure(chart.Borders.First(it => it.One == luxembourg && it.Other == reims).Line.Path);
        var onBorder = game.PixelOf(border.GetPosition(border.Length / 2));
        // A step of 1.5 pixels from Reims towards Luxembourg. Taken back and forth from the middle
        // of the border, it puts the two clicks three pixels apart on either side.
        var across = Vector2.Normalize(luxembourg.City - reims.City) * 1.5f;

        game.Click(onBorder - across);
        game.Click(onBorder + across);
        game.Click(game.PixelOf(new SKPoint(500, 3050)));

        Assert.Equal(["show Reims", "show Luxembourg"], game.Acts);
    }

    [Fact]
    public void While_an_army_is_being_moved_a_click_marches_it_after_telling_the_listeners()
    {
        using var game = new MapRig();
        game.SelectedTroopsMovingRegion = game["Reims"];
        // The listener writes to the same list as the rig, so the list shows which of the two came
        // first.
        game.Map.TutorialAttackRegion!.OnClick += () => game.Acts.Add("heard");

        game.Click(game.PixelOf("Luxembourg"));

        Assert.Equal(["heard", "march on Luxembourg"], game.Acts);
    }

    /// <summary>
    /// Each row switches on just one hindrance and leaves the other three conditions as they are
    /// when clicks work. The listener on Paris has to stay silent too, not only the host.
    /// </summary>
    [Theory]
    [InlineData("the computer plays")]
    [InlineData("a window blocks the map")]
    [InlineData("the tutorial waits for another region")]
    [InlineData("a panel lies over it")]
    public void A_click_does_nothing_when(string reason)
    {
        using var game = new MapRig();
        game.Map.GetPrefabForRegion(game["Paris"]).OnClick += () => game.Acts.Add("heard");
        game.InputsEnabled = reason != "the computer plays";
        game.BlockerWindowIsActive = reason == "a window blocks the map";
        game.Map.TakesClicks = view => reason != "the tutorial waits for another region" || view == game.Map.TutorialRegion;
        game.App.Scenes.Persistent.Add(new Canvas { BlocksPointer = reason == "a panel lies over it" });

        game.Click(game.PixelOf("Paris"));

        Assert.Empty(game.Acts);
    }

    [Fact]
    public void A_drag_carries_the_land_with_the_pointer_and_is_no_click()
    {
        using var game = new MapRig();
        var (from, way) = (game.PixelOf("Paris"), new Vector2(-180, 120));

        game.Drag(from, from + way);

        // The land under the pointer at the start has to be under it at the end, wherever the drag
        // went.
        Assert.InRange(Vector2.Distance(from + way, game.PixelOf("Paris")), 0, 0.1f);
        Assert.Empty(game.Acts);
    }

    [Fact]
    public void The_wheel_zooms_about_the_pointer_and_quick_notches_add_up()
    {
        using var game = new MapRig();
        var (pointer, before) = (game.PixelOf("Nancy"), game.Map.View.Viewport.Scale);

        game.Scroll(pointer, 1);
        // The second notch arrives before the first zoom has run its course. It has to build on
        // the scale being aimed at, giving 1.25 times 1.25, or 1.5625 times the start.
        game.Scroll(pointer, 1);
        game.Run(0.5);

        Assert.Equal(before * 1.25f * 1.25f, game.Map.View.Viewport.Scale, 0.001f);
        Assert.InRange(Vector2.Distance(pointer, game.PixelOf("Nancy")), 0, 0.5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_map_stays_put_under_a_blocking_window_or_when_its_controls_are_off(bool blocked)
    {
        using var game = new MapRig();
        var before = game.PixelOf("Paris");
        game.BlockerWindowIsActive = blocked;
        // One flag drives both hindrances in opposite ways: with true a window blocks while the
        // controls are on, with false no window is open but the controls are off.
        game.Map.Scroll.Enabled = game.Map.Zoom.CanZoom = blocked;

        game.Drag(Middle, Middle - new Vector2(200, 0));
        game.Scroll(Middle, 3);
        game.Run(0.5);

        Assert.Equal(before, game.PixelOf("Paris"));
    }

    [Theory]
    [InlineData(960, 540)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void Zoomed_out_and_dragged_hard_the_map_spans_the_window_and_shows_no_edge(int width, int height)
    {
        using var game = new MapRig();
        // Thirty notches out reach the smallest scale. The window changes size only afterwards, so
        // that limit has to be found anew for the new size.
        game.Scroll(Middle, -30);
        game.Run(0.5);
        game.Resize(width, height);

        // Five drags towards the lower right pull the map as far as it goes, which brings its
        // upper left corner to the window's. The map is square and the windows are wider than
        // high, so at the smallest scale its full width just fits.
        for (var drag = 0; drag < 5; drag++)
            game.Drag(new Vector2(5, 5), new Vector2(width - 5, height - 5));

        Assert.InRange(game.MapPointAt(Vector2.Zero).Length, 0, 0.5f);
        Assert.Equal(ChartFile.Size, game.MapPointAt(new Vector2(width, 0)).X, 0.5f);
    }

    [Fact]
    public void A_flight_of_ten_world_units_takes_two_seconds_and_ends_over_its_goal()
    {
        using var game = new MapRig();
        // The offset of 8 and 6 has a length of 10, which makes the expected two seconds.
        var goal = WorldUnits.FromMap(game.MapPointAt(Middle)) + new Vector2(8, 6);

        var seconds = game.Map.Zoom.ZoomToPosition(goal, scale: 1);
        // ZoomToPosition returns how long the flight takes; the extra tenth makes sure that it has
        // ended.
        game.Run(seconds + 0.1);

        Assert.Equal(2, seconds, 0.01f);
        Assert.Equal(1, game.Map.View.Viewport.Scale);
        Assert.InRange(Vector2.Distance(goal, WorldUnits.FromMap(game.MapPointAt(Middle))), 0, 0.01f);
    }
}
