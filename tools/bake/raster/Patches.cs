/*
 * Floods the grid from each cell not yet numbered, row by row, and records the number and area of
 * each patch. The work is done in the constructor, so later changes to the grid do not show in
 * Index or AreaAt.
 */
namespace Ondrel.Tools.Bake;

/// <summary>Numbers the connected patches of equal value in a grid, from 1.</summary>
public sealed class Patches<T>
    where T : IEquatable<T>
{
    /// <summary>
    /// The entry for the unused number 0 makes a patch's number its place in the list.
    /// </summary>
    private readonly List<int> _areas = [0];

    public Patches(Grid<T> grid)
    {
        Index = new Grid<int>(grid.Side);
        for (var y = 0; y < grid.Side; y++)
        {
            for (var x = 0; x < grid.Side; x++)
            {
                if (Index[x, y] == 0)
                    _areas.Add(Flood(grid, x, y, _areas.Count));
            }
        }
    }

    public Grid<int> Index { get; }

    public int AreaAt(int x, int y) => _areas[Index[x, y]];

    private int Flood(Grid<T> grid, int startX, int startY, int patch)
    {
        var (value, area) = (grid[startX, startY], 0);
        var open = new Queue<(int X, int Y)>();
        Visit(startX, startY);
        while (open.TryDequeue(out var cell))
        {
            Visit(cell.X + 1, cell.Y);
            Visit(cell.X - 1, cell.Y);
            Visit(cell.X, cell.Y + 1);
            Visit(cell.X, cell.Y - 1);
        }

        return area;

        // Cells join only through their sides. A cell is numbered before it is queued, so it is
        // queued and counted once.
        void Visit(int x, int y)
        {
            if (!grid.Contains(x, y) || Index[x, y] != 0 || !grid[x, y].Equals(value))
                return;
            Index[x, y] = patch;
            area++;
            open.Enqueue((x, y));
        }
    }
}
