using SkiaSharp;

namespace Ondrel.Cartography;

/// <summary>Which part of the map a view shows. Whatever is asked of it, the map covers the whole view.</summary>
public sealed class MapViewport(Func<SKSize> measure, Action changed)
{
    /// <summary>At its nearest, a window shows about five of the smallest regions side by side.</summary>
    public const float MaxScale = 2;

    private SKPoint _centre = new(Chart.Bounds.MidX, Chart.Bounds.MidY);
    private float _scale;

    public SKSize Size => measure();

    /// <summary>The scale at which the map just spans the longer side of the view.</summary>
    public float MinScale => Math.Clamp(Math.Max(Size.Width, Size.Height) / ChartFile.Size, 1e-3f, MaxScale);

    /// <summary>Canvas units to a map pixel.</summary>
    public float Scale => Math.Clamp(_scale, MinScale, MaxScale);

    /// <summary>The map pixel in the middle of the view.</summary>
    public SKPoint Centre => new(Confine(_centre.X, Size.Width), Confine(_centre.Y, Size.Height));

    public void Show(SKPoint centre, float scale)
    {
        (_centre, _scale) = (centre, scale);
        changed();
    }

    /// <summary>Shows the middle of the map from as far as possible: all of it, in a square view.</summary>
    public void ShowWorld() => Show(new SKPoint(Chart.Bounds.MidX, Chart.Bounds.MidY), 0);

    /// <summary>Puts a point of the map under a point of the view, as far as the map's edges allow.</summary>
    public void Pin(SKPoint mapPoint, SKPoint viewPoint, float scale)
    {
        scale = Math.Clamp(scale, MinScale, MaxScale);
        var offset = viewPoint - new SKPoint(Size.Width / 2, Size.Height / 2);
        Show(mapPoint - new SKPoint(offset.X / scale, offset.Y / scale), scale);
    }

    public SKPoint ToView(SKPoint point) =>
        new((point.X - Centre.X) * Scale + Size.Width / 2, (point.Y - Centre.Y) * Scale + Size.Height / 2);

    public SKPoint ToMap(SKPoint point) =>
        new((point.X - Size.Width / 2) / Scale + Centre.X, (point.Y - Size.Height / 2) / Scale + Centre.Y);

    private float Confine(float centre, float span)
    {
        var half = Math.Min(span / Scale, ChartFile.Size) / 2;
        return Math.Clamp(centre, half, ChartFile.Size - half);
    }
}
