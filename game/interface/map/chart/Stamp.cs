using SkiaSharp;

namespace Ondrel.Cartography;

public enum StampKind
{
    Mountain,
    Hill,
    Tree,
    Fir,
    Dune,
    Wave,
}

/// <summary>A small engraved sign of the terrain, standing on its position.</summary>
public readonly record struct Stamp(StampKind Kind, int X, int Y, int Width)
{
    public SKRect Bounds() => new(X - Width * 0.6f, Y - Width * 1.7f, X + Width * 0.6f, Y + Width * 0.3f);
}
