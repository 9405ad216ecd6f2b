using SkiaSharp;

namespace Ondrel.Cartography;

/// <summary>A path in map pixels that knows its bounds, so that a painter can skip it cheaply.</summary>
public sealed class Shape
{
    public Shape(string pathData, SKPathFillType fill = SKPathFillType.EvenOdd)
    {
        Path = SKPath.ParseSvgPathData(pathData) ?? throw new InvalidDataException("A shape is not SVG path data.");
        Path.FillType = fill;
        Bounds = Path.Bounds;
    }

    public SKPath Path { get; }

    public SKRect Bounds { get; }

    public bool Touches(SKRect area) => Bounds.IntersectsWithInclusive(area);
}
