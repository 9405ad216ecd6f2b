using Ondrel.Cartography;
using SkiaSharp;

namespace Ondrel.Tools.Bake;

/// <summary>
/// Follows the cracks between differently labelled cells. Each line is found once and serves both its sides,
/// which is why territories can neither overlap nor leave a gap, however much the lines are smoothed.
/// </summary>
public sealed class EdgeTracer
{
    // East, south, west, north; and for each, the cell to the left of a step that leaves a corner that way.
    private static readonly SKSizeI[] Steps = [new(1, 0), new(0, 1), new(-1, 0), new(0, -1)];
    private static readonly SKSizeI[] LeftCells = [new(0, -1), new(0, 0), new(-1, 0), new(-1, -1)];

    private readonly Grid<int> _labels;
    private readonly HashSet<(SKPointI Corner, int Way)> _walked = [];

    private EdgeTracer(Grid<int> labels) => _labels = labels;

    public static List<Edge> Trace(Grid<int> labels)
    {
        var tracer = new EdgeTracer(labels);
        var corners = tracer.CornersOnCracks().ToList();
        return [.. corners.Where(tracer.IsJunction).SelectMany(tracer.EdgesFrom), .. corners.SelectMany(tracer.EdgesFrom)];
    }

    private IEnumerable<SKPointI> CornersOnCracks()
    {
        for (var y = 0; y <= _labels.Side; y++)
        {
            for (var x = 0; x <= _labels.Side; x++)
            {
                var corner = new SKPointI(x, y);
                if (IsCrack(corner, 0) || IsCrack(corner, 1) || IsCrack(corner, 2))
                    yield return corner;
            }
        }
    }

    private IEnumerable<Edge> EdgesFrom(SKPointI corner) =>
        Enumerable.Range(0, 4).Where(way => IsCrack(corner, way) && !_walked.Contains((corner, way))).Select(way => Walk(corner, way));

    private Edge Walk(SKPointI start, int way)
    {
        var (left, right) = (LeftOf(start, way), LeftOf(start, way + 1));
        var scale = (float)ChartFile.Size / _labels.Side;
        List<SKPoint> points = [new(start.X * scale, start.Y * scale)];
        var corner = start;
        while (true)
        {
            _walked.Add((corner, way));
            corner += Steps[way];
            var back = (way + 2) % 4;
            _walked.Add((corner, back));
            points.Add(new SKPoint(corner.X * scale, corner.Y * scale));
            if (corner == start || IsJunction(corner))
                return new Edge(left, right, [.. points], IsFreeRing: !IsJunction(start));
            way = Enumerable.Range(0, 4).First(next => next != back && IsCrack(corner, next));
        }
    }

    private bool IsJunction(SKPointI corner) => Enumerable.Range(0, 4).Count(way => IsCrack(corner, way)) > 2;

    private bool IsCrack(SKPointI corner, int way) => LeftOf(corner, way) != LeftOf(corner, way + 1);

    private int LeftOf(SKPointI corner, int way)
    {
        var cell = corner + LeftCells[way % 4];
        return _labels.Contains(cell.X, cell.Y) ? _labels[cell.X, cell.Y] : Edge.Outside;
    }
}
