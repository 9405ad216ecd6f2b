/*
 * Stores a square raster row by row in one array, with ways to build, read and smooth it. Grid<T>
 * reads cells by index or by map point, while the static Grid fills new grids in parallel and adds
 * interpolation, gradient and blur. Map and Blur return a new grid and leave their source alone.
 */
using Ondrel.Cartography;
using SkiaSharp;

namespace Ondrel.Tools.Bake;

/// <summary>A square of values that covers the whole map, at any resolution.</summary>
public sealed class Grid<T>(int side)
{
    public int Side => side;

    public T[] Cells { get; } = new T[side * side];

    /// <summary>
    /// Only the bounds of the array are checked: x equal to side lands on the next row, so use
    /// Contains or Clamped where x may stray.
    /// </summary>
    public ref T this[int x, int y] => ref Cells[y * side + x];

    public bool Contains(int x, int y) => (uint)x < side && (uint)y < side;

    public T Clamped(int x, int y) => this[Math.Clamp(x, 0, side - 1), Math.Clamp(y, 0, side - 1)];

    /// <summary>The value under a point given in map pixels.</summary>
    public T At(SKPoint point) => Clamped((int)(point.X * side / ChartFile.Size), (int)(point.Y * side / ChartFile.Size));

    public Grid<TResult> Map<TResult>(Func<T, TResult> convert) => Grid.Of(side, (x, y) => convert(this[x, y]));
}

public static class Grid
{
    /// <summary>
    /// Rows run on several threads at once, so value must bear parallel calls in any order.
    /// </summary>
    public static Grid<T> Of<T>(int side, Func<int, int, T> value)
    {
        var grid = new Grid<T>(side);
        Parallel.For(0, side, y =>
        {
            for (var x = 0; x < side; x++)
                grid[x, y] = value(x, y);
        });
        return grid;
    }

    public static float Interpolate(Func<int, int, float> at, float x, float y)
    {
        var (left, top) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        float Row(int row) => float.Lerp(at(left, row), at(left + 1, row), x - left);
        return float.Lerp(Row(top), Row(top + 1), y - top);
    }

    public static SKPoint Gradient(this Grid<float> grid, int x, int y) =>
        new((grid.Clamped(x + 1, y) - grid.Clamped(x - 1, y)) / 2, (grid.Clamped(x, y + 1) - grid.Clamped(x, y - 1)) / 2);

    /// <summary>
    /// Each pass blurs along x and swaps the axes, so the second blurs the other way and turns the
    /// grid back.
    /// </summary>
    public static Grid<float> Blur(this Grid<float> grid, int radius) => BlurAndFlip(BlurAndFlip(grid, radius), radius);

    private static Grid<float> BlurAndFlip(Grid<float> grid, int radius)
    {
        var flipped = new Grid<float>(grid.Side);
        Parallel.For(0, grid.Side, y =>
        {
            for (var x = 0; x < grid.Side; x++)
            {
                // The weights form a triangle: for radius 3 they are 1, 2, 3, 4, 3, 2, 1, which
                // sum to 16, the square of radius + 1.
                var sum = 0f;
                for (var offset = -radius; offset <= radius; offset++)
                    sum += grid.Clamped(x + offset, y) * (radius + 1 - Math.Abs(offset));
                flipped[y, x] = sum / ((radius + 1) * (radius + 1));
            }
        });
        return flipped;
    }
}
