/*
 * Checks the camera's mapping, hit testing and masks in the world. The camera shows 3.6 units
 * above and below its centre, so on a screen 720 pixels high one unit is 100 pixels. Expected
 * pixels follow from that scale, with the world's origin at (640, 360) while the camera stays at
 * zero.
 */
using System.Numerics;
using SkiaSharp;

namespace Ondrel.Engine.Tests;

public sealed class WorldTests : ScreenTest
{
    private readonly Camera _camera;
    private readonly Node _map;

    public WorldTests()
    {
        _camera = Host.App.Scenes.Persistent.Add(new Camera { Size = 3.6f, Background = SKColors.White });
        _map = Host.App.Scenes.Persistent.Add(new Node());
    }

    [Fact]
    public void The_camera_maps_the_screen_onto_a_world_whose_y_grows_upwards()
    {
        _camera.Position = new(10, 20);

        // One unit right and up of the camera is 640 + 100 and 360 - 100. The half width is 3.6 *
        // 1280 / 720 = 6.4, hence Min at (10 - 6.4, 20 - 3.6).
        AssertNear(new(740, 260), _camera.WorldToScreen(new(11, 21)));
        AssertNear(new(3.6f, 16.4f), _camera.Min);
    }

    [Fact]
    public void A_point_hits_what_is_drawn_there_and_falls_through_transparent_margins()
    {
        var upper = _map.Add(new Sprite(UpperLeftQuarter()) { Tint = SKColors.Red, SortOrder = 1, IsHitTarget = true });
        var lower = _map.Add(new Sprite { Tint = SKColors.Blue, IsHitTarget = true });
        (_map.Position, _map.Scale) = (new Vector2(1, 1), 2);

        // Moved by (1, 1) and doubled, both sprites span 640 to 840 across and 160 to 360 down.
        // The red one is opaque only up to (740, 260), so (690, 310) shows blue, and 630 lies left
        // of both.
        Assert.Equal((SKColors.Red, SKColors.Blue), (PixelAt(690, 210), PixelAt(690, 310)));
        Assert.Equal([upper, lower], SpritesAt(690, 210).AsEnumerable());
        Assert.Same(lower, Assert.Single(SpritesAt(690, 310)));
        Assert.Empty(SpritesAt(630, 210));
    }

    [Fact]
    public void A_mask_cuts_its_shape_out_of_the_veil_alone()
    {
        _map.Add(new Sprite { Tint = SKColors.Blue });
        _map.Add(new Sprite { Tint = SKColors.Black, Size = new(50), IsCutByMasks = true });
        var mask = _map.Add(new SpriteMask(UpperLeftQuarter()));

        Assert.Equal((SKColors.Blue, SKColors.Black), (PixelAt(615, 335), PixelAt(665, 335)));
        mask.Destroy();
        Assert.Equal(SKColors.Black, PixelAt(615, 335));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) => Assert.Equal(0, Vector2.Distance(expected, actual), 0.001f);

    private static Picture UpperLeftQuarter()
    {
        using var surface = SKSurface.Create(new SKImageInfo(100, 100));
        surface.Canvas.ClipRect(SKRect.Create(50, 50));
        surface.Canvas.Clear(SKColors.White);
        return new Picture(surface.Snapshot());
    }

    private List<Sprite> SpritesAt(float x, float y) => [.. _map.SpritesAt(_camera.ScreenToWorld(new(x, y)))];
}
