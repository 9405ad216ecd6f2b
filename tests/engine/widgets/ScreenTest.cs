/*
 * Gives each derived test a headless application with one canvas on a screen of 1280 by 720. The
 * constructor sets both up before the derived constructor runs, so that one may already use Host
 * and Canvas. Layout and drawing happen on request, through the helpers below.
 */
using SkiaSharp;

namespace Ondrel.Engine.Tests;

/// <summary>An empty canvas on a screen where one unit is one pixel.</summary>
public abstract class ScreenTest : IDisposable
{
    protected ScreenTest()
    {
        Host.Resize(1280, 720);
        Canvas = Host.App.Scenes.Persistent.Add(new Canvas());
    }

    protected HeadlessHost Host { get; } = new();
    protected Canvas Canvas { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Widget Block(float width, float height) => new() { Width = width, Height = height };

    protected T Show<T>(T widget, Anchor anchor = Anchor.TopLeft)
        where T : Widget
    {
        Canvas.Add(widget.At(anchor));
        Host.App.Renderer.Layout();
        return widget;
    }

    protected SKRect RectOf(Widget widget)
    {
        // Runs the layout again, so that changes made since Show count.
        Host.App.Renderer.Layout();
        return widget.ScreenRect;
    }

    protected SKColor PixelAt(int x, int y)
    {
        // Draws a whole new frame for each pixel, so two calls may see different states.
        using var picture = Host.Render();
        return picture.GetPixel(x, y);
    }
}
