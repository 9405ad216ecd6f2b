using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>A widget whose rectangle a function paints. Call <see cref="Redraw"/> when its subject changes.</summary>
public class Drawing(Action<Painter, SKRect> paint) : Widget
{
    public void Redraw() => Invalidate();

    protected override void Paint(Painter painter) => paint(painter, ContentArea);
}
