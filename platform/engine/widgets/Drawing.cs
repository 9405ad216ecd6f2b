using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>A widget whose rectangle a function paints.</summary>
public class Drawing(Action<Painter, SKRect> paint) : Widget
{
    protected override void Paint(Painter painter) => paint(painter, ContentArea);
}
