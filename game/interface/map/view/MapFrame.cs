using SkiaSharp;

namespace Ondrel.Cartography;

/// <summary>One drawing of a map view. Until it is disposed the canvas is in screen pixels, clipped to the view.</summary>
internal sealed class MapFrame : IDisposable
{
    private readonly int _depth;

    public MapFrame(Painter painter, SKRect area, MapViewport viewport)
    {
        Painter = painter;
        var toScreen = Canvas.TotalMatrix;
        var window = SKRectI.Round(toScreen.MapRect(area));
        Scale = viewport.Scale * toScreen.ScaleX;
        Origin = SKPointI.Round(toScreen.MapPoint(viewport.ToView(SKPoint.Empty)));
        Visible = ToScreen.Invert().MapRect(window);
        _depth = Canvas.Save();
        Canvas.ResetMatrix();
        Canvas.ClipRect(window);
    }

    public Painter Painter { get; }

    public SKCanvas Canvas => Painter.Canvas;

    /// <summary>Screen pixels to a map pixel.</summary>
    public float Scale { get; }

    /// <summary>Where the map's top left corner lies on the screen.</summary>
    public SKPoint Origin { get; }

    /// <summary>The part of the map that shows.</summary>
    public SKRect Visible { get; }

    /// <summary>A zoom is under way, so this picture is seen for a moment only.</summary>
    public bool IsFleeting { get; set; }

    public SKMatrix ToScreen => SKMatrix.CreateScaleTranslation(Scale, Scale, Origin.X, Origin.Y);

    /// <summary>The painter's brush without anti-aliasing, for what lies on whole pixels.</summary>
    public SKPaint Flat(SKColor colour)
    {
        var brush = Painter.Brush(colour);
        brush.IsAntialias = false;
        return brush;
    }

    /// <summary>Draws a path given in map pixels.</summary>
    public void Draw(SKPath path, SKPaint paint)
    {
        Canvas.SetMatrix(ToScreen);
        Canvas.DrawPath(path, paint);
        Canvas.ResetMatrix();
    }

    public void Dispose() => Canvas.RestoreToCount(_depth);
}
