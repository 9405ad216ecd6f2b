using System.Buffers.Binary;
using Ondrel.Cartography;

namespace Ondrel.Tools.Bake;

/// <summary>Reads ETOPO5: the file ends with one big-endian float for every five minutes of arc, from 90°S 0°E.</summary>
public static class Elevation
{
    private const int Columns = 4320, Rows = 2161, PerDegree = 12;

    /// <summary>Metres above the sea on a square grid over the map.</summary>
    public static Grid<float> Read(string path, int side)
    {
        var file = File.ReadAllBytes(path);
        var start = file.Length - Columns * Rows * sizeof(float);
        float At(int column, int row) =>
            BinaryPrimitives.ReadSingleBigEndian(file.AsSpan(start + (row * Columns + column % Columns) * sizeof(float)));

        var centres = Enumerable.Range(0, side).Select(i => (i + 0.5) * ChartFile.Size / side).ToArray();
        var columns = Array.ConvertAll(centres, x => (float)(Projection.Longitude(x) + 360) * PerDegree);
        var rows = Array.ConvertAll(centres, y => (float)(Projection.Latitude(y) + 90) * PerDegree);
        return Grid.Of(side, (x, y) => Grid.Interpolate(At, columns[x], rows[y]));
    }
}
