using System.Numerics;
using SkiaSharp;

namespace Ondrel.Engine;

public enum Align
{
    Start,
    Center,
    End,
    Stretch,
}

/// <summary>Nine places in a rectangle, row by row.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}

/// <summary>The values index the parts of a vector.</summary>
public enum Axis
{
    Horizontal,
    Vertical,
}

public static class Geometry
{
    /// <summary>How much of the spare room goes before a thing so aligned.</summary>
    public static float Offset(this Align align, float spare) => align switch { Align.Start => 0, Align.End => spare, _ => spare / 2 };

    public static Vector2 Corner(this SKRect rect) => new(rect.Left, rect.Top);

    public static Vector2 Extent(this SKRect rect) => new(rect.Width, rect.Height);

    public static Vector2 Middle(this SKRect rect) => new(rect.MidX, rect.MidY);

    public static SKRect Rect(Vector2 corner, Vector2 size) => SKRect.Create(corner.X, corner.Y, size.X, size.Y);

    internal static float Along(this Axis axis, Vector2 vector) => vector[(int)axis];

    internal static float Across(this Axis axis, Vector2 vector) => vector[1 - (int)axis];

    internal static Vector2 Vector(this Axis axis, float along, float across) =>
        axis == Axis.Horizontal ? new(along, across) : new(across, along);

    internal static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);

    /// <summary>Takes a point back through a transform. One that scales to nothing gives a point that lies in no rectangle.</summary>
    internal static Vector2 Undo(this Matrix3x2 matrix, Vector2 point) =>
        Matrix3x2.Invert(matrix, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.NaN;
}
