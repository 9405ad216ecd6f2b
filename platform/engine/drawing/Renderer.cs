using System.Numerics;
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>Draws a frame: the world through the camera, then the canvases in their order.</summary>
public sealed class Renderer
{
    private readonly Application _app = Application.Current;
    private readonly List<Canvas> _canvases = [];

    /// <summary>The live canvases, the lowest first.</summary>
    public IReadOnlyList<Canvas> Canvases => [.. _canvases.OrderBy(canvas => canvas.SortOrder)];

    internal List<Camera> Cameras { get; } = [];

    /// <summary>Brings the place of every widget up to date. It costs next to nothing when nothing has changed.</summary>
    public void Layout()
    {
        for (var i = 0; i < _canvases.Count; i++)
            Log.Guard(_canvases[i], static canvas => canvas.FitScreen());
    }

    public void Draw(SKCanvas target)
    {
        Layout();
        _app.MarkDrawn();

        var camera = Cameras.FirstOrDefault();
        target.Clear(camera?.Background ?? Theme.DarkWood);
        using var painter = new Painter(target);
        if (camera is not null)
            WorldPainter.Draw(painter, camera);

        foreach (var canvas in Canvases)
        {
            painter.RestScale = canvas.PixelsPerUnit;
            canvas.Draw(painter);
        }
    }

    /// <summary>The topmost widget that stops the pointer at a point of the screen; none where the world shows.</summary>
    public Widget? WidgetAt(Vector2 pixel)
    {
        Layout();
        return Canvases.Reverse().Select(canvas => canvas.HitTest(pixel)).FirstOrDefault(hit => hit is not null);
    }

    internal void Track(Canvas canvas)
    {
        _canvases.Remove(canvas);
        if (canvas.IsLive)
            _canvases.Add(canvas);
        _app.Invalidate();
    }
}
