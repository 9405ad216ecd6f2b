using SkiaSharp;

namespace Ondrel.Tools.Bake;

/// <summary>Geometry of lines given by their points. A line that ends where it starts is a ring.</summary>
public static class Polyline
{
    public static float Length(SKPoint[] line) => line.Zip(line.Skip(1), SKPoint.Distance).Sum();

    public static SKRect Bounds(IReadOnlyCollection<SKPoint> points) =>
        new(points.Min(p => p.X), points.Min(p => p.Y), points.Max(p => p.X), points.Max(p => p.Y));

    public static SKPoint Between(SKPoint from, SKPoint to, float share) =>
        new(float.Lerp(from.X, to.X, share), float.Lerp(from.Y, to.Y, share));

    public static IEnumerable<SKPoint> Resample(SKPoint[] line, float step)
    {
        foreach (var (from, to) in line.Zip(line.Skip(1)))
        {
            var steps = (int)MathF.Ceiling(SKPoint.Distance(from, to) / step);
            for (var i = 0; i < steps; i++)
                yield return Between(from, to, (float)i / steps);
        }

        yield return line[^1];
    }

    /// <summary>Rounds the corners. The ends stay put, so that lines which met still meet, unless the line is a free ring.</summary>
    public static SKPoint[] Smooth(SKPoint[] line, int passes, bool freeRing = false)
    {
        for (var pass = 0; pass < passes; pass++)
        {
            var next = (SKPoint[])line.Clone();
            for (var i = 1; i < line.Length - 1; i++)
                next[i] = Between(line[i], Between(line[i - 1], line[i + 1], 0.5f), 0.5f);
            if (freeRing)
                next[0] = next[^1] = Between(line[0], Between(line[^2], line[1], 0.5f), 0.5f);
            line = next;
        }

        return line;
    }

    /// <summary>Drops the points that the line can lose without moving further than the tolerance (Douglas and Peucker).</summary>
    public static SKPoint[] Simplify(ReadOnlySpan<SKPoint> line, float tolerance)
    {
        var (farthest, distance) = (0, tolerance);
        var chord = line[^1] - line[0];
        for (var i = 1; i < line.Length - 1; i++)
        {
            var offset = line[i] - line[0];
            var away = chord.IsEmpty ? offset.Length : Math.Abs(chord.X * offset.Y - chord.Y * offset.X) / chord.Length;
            if (away > distance)
                (farthest, distance) = (i, away);
        }

        return farthest == 0
            ? [line[0], line[^1]]
            : [.. Simplify(line[..(farthest + 1)], tolerance), .. Simplify(line[farthest..], tolerance).AsSpan(1)];
    }

    /// <summary>Cuts a long line into stretches, so that the view can skip those it does not show.</summary>
    public static IEnumerable<SKPoint[]> Stretches(SKPoint[] line)
    {
        const int Segments = 60;
        for (var start = 0; start < line.Length - 1; start += Segments)
            yield return line[start..Math.Min(start + Segments + 1, line.Length)];
    }
}
