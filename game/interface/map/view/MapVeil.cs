using SkiaSharp;

namespace Ondrel.Cartography;

/// <summary>Darkens a map view except for some territories. It is black: its alpha, 0 at first, says how dark.</summary>
public sealed class MapVeil : Widget
{
    private readonly MapView _view;
    private SKPath? _cloth;

    /// <summary>Makes a veil and lays it over the view.</summary>
    public MapVeil(MapView view)
    {
        (_view, Alpha, TakesPointer) = (view, 0, false);
        CutOut();
        view.Add(this);
    }

    /// <summary>Leaves these regions clear, and no others.</summary>
    public void CutOut(params IEnumerable<int> regionIds)
    {
        using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        builder.AddRect(Chart.Bounds);
        foreach (var id in regionIds.Distinct())
            builder.AddPath(_view.Chart.TerritoryOf(id).Outline.Path);
        _cloth?.Dispose();
        _cloth = builder.Detach();
        Invalidate();
    }

    protected override void Paint(Painter painter)
    {
        using var frame = new MapFrame(painter, Area, _view.Viewport);
        frame.Draw(_cloth!, painter.Brush(Theme.Shadow));
    }
}
