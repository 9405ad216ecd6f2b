/*
 * Checks how cameras, world objects and widgets adapt to the screen's shape, its notch and its
 * turning. The constructor sets a screen of 2000 by 1000 and a camera at (100, 50). The expected
 * positions follow from a view 20 units wide and 10 high, from (90, 45) to (110, 55), at 100
 * pixels a unit.
 */
using System.Numerics;
using QOR;
using QOR.Utility;
using SkiaSharp;
using static QOR.Alignment;

namespace Ondrel.Framework.Tests;

public sealed class ScreenLayoutTests : IDisposable
{
    private readonly CoreHost _host = new CoreHost().Start();
    private readonly Camera _camera;

    public ScreenLayoutTests()
    {
        _host.Resize(2000, 1000);
        _camera = _host.App.Scenes.Active.Add(new Camera { Position = new(100, 50) });
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A 16:9 screen gives 5, wider ones less and narrower landscape ones more, while the upright
    /// 1080 by 1920 gives 5 again.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080, 4.507)]
    [InlineData(1920, 1080, 5)]
    [InlineData(1024, 768, 5.714)]
    [InlineData(1600, 1000, 5.556)]
    [InlineData(1080, 1920, 5)]
    public void The_camera_is_fitted_to_the_shape_of_the_screen(int width, int height, double size)
    {
        _host.Resize(width, height);
        _camera.Attach(new SmartAspectRatio());

        Assert.Equal(size, _camera.Size, tolerance: 0.001);
    }

    /// <summary>
    /// Offsets are added as they are, not turned inwards: left gives 90 + 1, right gives 110 + 1.
    /// With centerRelative they count in half views, so 100 + 1 * 10 and 50 - 1 * 5. With none the
    /// node keeps its own 7.
    /// </summary>
    [Theory]
    [InlineData(hAlignment.left, vAlignment.top, 91, 54)]
    [InlineData(hAlignment.right, vAlignment.bottom, 111, 44)]
    [InlineData(hAlignment.centerRelative, vAlignment.centerRelative, 110, 45)]
    [InlineData(hAlignment.center, vAlignment.none, 101, 7)]
    public void An_object_is_placed_from_the_edges_of_the_view(hAlignment horizontal, vAlignment vertical, float x, float y)
    {
        var node = _host.App.Scenes.Active.Add(new Node { Position = new(7, 7) });
        node.Attach(new Alignment { hAlign = horizontal, vAlign = vertical, xOffset = 1, yOffset = -1 });

        Assert.Equal(0, Vector2.Distance(new(x, y), node.Position), tolerance: 0.001);
        Assert.Equal(1, CalculateOffsetForPosition(node.Position, _camera, horizontal, vertical).X, tolerance: 0.001);
    }

    [Fact]
    public void Widgets_and_world_objects_keep_clear_of_a_notch()
    {
        var panel = _host.Place(new Widget());
        panel.Attach(new SafeAreaContainer { ignoreY = true });
        _host.App.Screen.UnsafeEdges = new Edges(100, 50, 0, 0);
        var node = _host.App.Scenes.Active.Add(new Node());
        node.Attach(new SafeAreaAlignment { hAlign = hAlignment.left, vAlign = vAlignment.top });
        _host.Step();
        _host.App.Renderer.Layout();

        Assert.Equal(new SKRectI(100, 0, 2000, 1000), SKRectI.Round(panel.ScreenRect));
        // The notch of 100 by 50 pixels is 1 by 0.5 units, so the corner moves from (90, 55) to
        // (91, 54.5).
        Assert.Equal(0, Vector2.Distance(new(91, 54.5f), node.Position), tolerance: 0.001);
    }

    [Fact]
    public void Only_a_turn_of_the_screen_is_reported()
    {
        var turns = 0;
        OrientationMonitor.OnOrientationChanged += () => turns++;

        // Still landscape after 2000 by 1000, so only the next resize counts as a turn.
        _host.Resize(1600, 900);
        _host.Resize(900, 1600);

        Assert.Equal((1, false), (turns, OrientationMonitor.IsLandscape()));
    }
}
