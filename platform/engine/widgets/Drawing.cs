namespace Ondrel.Engine;

/// <summary>A widget painted by a function, which is given the rectangle to fill. Call <see cref="Redraw"/> when its subject changes.</summary>
public class Drawing(Action<Painter, SkiaSharp.SKRect> paint) : Widget
{
    public void Redraw() => Invalidate();

    protected override void Paint(Painter painter) => paint(painter, ContentArea);
}
