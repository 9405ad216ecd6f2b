using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>Not seen itself: its picture's shape is cut out of every visual that <see cref="WorldVisual.IsCutByMasks"/>.</summary>
public class SpriteMask(Picture? picture = null) : Sprite(picture)
{
    protected override void Paint(Painter painter)
    {
        if (Picture is not null)
            painter.Draw(Picture, Area, blend: SKBlendMode.DstOut);
    }
}
