using System.Numerics;
using Ondrel.Cartography;
using SkiaSharp;

namespace Ondrel.Tools.Bake;

/// <summary>
/// Paints the two soft pictures under the line work. Each covers the whole map, and the view cuts between them along the coast,
/// so neither has an edge that would blur when magnified.
/// </summary>
public sealed class GroundPainter(Terrain terrain)
{
    private const int LandSide = 2000, SeaSide = 625, Quality = 92;

    private static readonly Vector3 Parchment = Rgb(0xFCF5E2), Stain = Rgb(0xE6D3A4), Highland = Rgb(0xE0C79A), Sepia = Rgb(0x8A6A42);
    private static readonly Vector3 Sunlit = Rgb(0xFFFBEC), OpenSea = Rgb(0xB0C8BC), CoastalSea = Rgb(0x74A3A3), Age = Rgb(0xB99C68);

    private readonly Grid<float> _relief = terrain.Height.Blur(3);
    private readonly Grid<float> _offshore = terrain.Offshore.Blur(8);

    public void PaintLand(string path) => Save(path, LandSide, point =>
    {
        var stain = 0.27f + 0.42f * Noise.At(point, wavelength: 420, seed: 3, octaves: 6)
            + 0.16f * Noise.At(point, wavelength: 30, seed: 13);
        var colour = Mix(Mix(Parchment, Stain, stain), Highland, _relief.At(point) / 4200);

        // Light falls from the north-west; the plains stay flat so that the washes lie clean on them.
        var light = Grid.Interpolate(Lighting, point.X / Terrain.Cell, point.Y / Terrain.Cell);
        return light > 0 ? Mix(colour, Sunlit, 0.6f * light) : Mix(colour, Sepia, -0.26f * light);
    });

    public void PaintSea(string path) => Save(path, SeaSide, point =>
    {
        var shallows = MathF.Exp(-_offshore.At(point) / 52);
        var pooling = 0.2f * Noise.At(point, wavelength: 300, seed: 4, octaves: 6);
        return Mix(Mix(OpenSea, CoastalSea, 0.08f + 0.85f * shallows + pooling), Stain, 0.06f + 0.2f * Noise.At(point, 600, seed: 5));
    });

    private static Vector3 Rgb(int hex) => new(hex >> 16, (hex >> 8) & 0xFF, hex & 0xFF);

    private static Vector3 Mix(Vector3 from, Vector3 to, float share) => Vector3.Lerp(from, to, Math.Clamp(share, 0, 1));

    /// <summary>The sheet has browned toward its edges.</summary>
    private static Vector3 Aged(Vector3 colour, SKPoint point)
    {
        var margin = Math.Min(Math.Min(point.X, point.Y), ChartFile.Size - Math.Max(point.X, point.Y));
        return Mix(colour, Age, MathF.Exp(-margin / 130) * (0.42f + 0.3f * Noise.At(point, wavelength: 160, seed: 6, octaves: 4)));
    }

    private static void Save(string path, int side, Func<SKPoint, Vector3> paint)
    {
        var scale = (float)ChartFile.Size / side;
        using var bitmap = new SKBitmap(side, side, SKColorType.Rgba8888, SKAlphaType.Opaque);
        bitmap.Pixels = Grid.Of(side, (x, y) =>
        {
            var point = new SKPoint((x + 0.5f) * scale, (y + 0.5f) * scale);
            var colour = Aged(paint(point), point);
            return new SKColor((byte)colour.X, (byte)colour.Y, (byte)colour.Z);
        }).Cells;
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Jpeg, Quality);
    }

    private float Lighting(int x, int y)
    {
        var rise = _relief.Gradient(x, y);
        return MathF.Tanh((rise.X + rise.Y) / 110);
    }
}
