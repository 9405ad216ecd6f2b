using System.Numerics;
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>Room on the four sides of a rectangle. One number stands for all four.</summary>
public readonly record struct Edges(float Left, float Top, float Right, float Bottom)
{
    public Edges(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical)
    {
    }

    public Vector2 Total => new(Left + Right, Top + Bottom);

    public static implicit operator Edges(float all) => new(all, all);

    public SKRect Inside(SKRect rect) =>
        SKRect.Create(rect.Left + Left, rect.Top + Top, MathF.Max(0, rect.Width - Total.X), MathF.Max(0, rect.Height - Total.Y));
}
