/*
 * Decodes the shared arcs once in the constructor, then lets Lines look up a layer and join its
 * arcs into projected point lists. The file must be quantized, since a missing "transform" throws.
 */
using System.Text.Json;
using SkiaSharp;

namespace Ondrel.Tools.Bake;

/// <summary>Reads the rings and lines of a TopoJSON file, projected onto the map.</summary>
public sealed class TopoJson
{
    private readonly JsonElement _objects;
    private readonly List<(double Longitude, double Latitude)[]> _arcs = [];

    public TopoJson(string path)
    {
        var root = JsonElement.Parse(File.ReadAllBytes(path));
        var (scale, shift) = (root.GetProperty("transform").GetProperty("scale"), root.GetProperty("transform").GetProperty("translate"));
        _objects = root.GetProperty("objects");
        foreach (var arc in root.GetProperty("arcs").EnumerateArray())
        {
            // Each step is a change from the one before, so the sums run on in order and restart
            // with each arc: steps 5 and -2 stand for 5 and 3.
            var (x, y) = (0, 0);
            _arcs.Add([.. arc.EnumerateArray().Select(step => (
                (x += step[0].GetInt32()) * scale[0].GetDouble() + shift[0].GetDouble(),
                (y += step[1].GetInt32()) * scale[1].GetDouble() + shift[1].GetDouble()))]);
        }
    }

    public IEnumerable<SKPoint[]> Lines(string layer) =>
        _objects.GetProperty(layer).GetProperty("geometries").EnumerateArray().SelectMany(shape => Lines(shape.GetProperty("arcs")));

    /// <summary>
    /// Arcs nest deeper for polygons and multipolygons, so this descends until it meets plain
    /// numbers, which make one line.
    /// </summary>
    private IEnumerable<SKPoint[]> Lines(JsonElement arcs) =>
        arcs[0].ValueKind == JsonValueKind.Number ? [Join(arcs)] : arcs.EnumerateArray().SelectMany(Lines);

    private SKPoint[] Join(JsonElement arcs)
    {
        // A negative index means an arc walked backwards: -1 is arc 0 and -3 is arc 2.
        var points = arcs.EnumerateArray().Select(arc => arc.GetInt32()).SelectMany(i => i >= 0 ? _arcs[i] : _arcs[~i].Reverse()).ToArray();

        // Eurasia crosses the antimeridian: left alone, its ring would jump back across the whole map.
        for (var i = 1; i < points.Length; i++)
            points[i].Longitude -= 360 * Math.Round((points[i].Longitude - points[i - 1].Longitude) / 360);
        // Takes whole turns off the line together: an average of 350 degrees becomes -10.
        var turns = Math.Round(points.Average(point => point.Longitude) / 360);
        return [.. points.Select(point => Projection.ToMap(point.Latitude, point.Longitude - 360 * turns))];
    }
}
