using Ondrel.Cartography;
using SkiaSharp;

namespace Interface;

/// <summary>The world as a new game finds it, falling into shadow toward the top, where the name stands. It never moves.</summary>
internal sealed class TitleBackdrop : Widget
{
    private const float TopShadeHeight = 330;
    private const float BottomShadeHeight = 150;

    private static readonly SKColor Clear = Theme.Shadow.WithAlpha(0);

    public TitleBackdrop()
    {
        var map = Add(new MapView { HasNames = false });
        map.ShowStart(Configurator.Map, cities: false);
        map.Viewport.Show(new SKPoint(Chart.Bounds.MidX, Chart.Bounds.MidY), 0);
        Add(Shade(Theme.Shadow.WithAlpha(225), Clear, TopShadeHeight, Align.Start));
        Add(Shade(Clear, Theme.Shadow.WithAlpha(150), BottomShadeHeight, Align.End));
    }

    private static Widget Shade(SKColor top, SKColor bottom, float height, Align edge) =>
        new() { Background = new Surface(top, bottom) { Radius = 0 }, Height = height, AlignY = edge };
}
