using SkiaSharp;

namespace Ondrel.Tools.Bake;

/// <summary>Smooth noise that depends on position alone, so that every bake gives the same map.</summary>
public static class Noise
{
    /// <summary>An even draw from 0 to 1 for a lattice point.</summary>
    public static float Hash(int x, int y, int seed)
    {
        var bits = (uint)(x * 374761393 + y * 668265263 + seed * 1442695041);
        bits = (bits ^ (bits >> 13)) * 1274126177;
        return (bits ^ (bits >> 16)) / (float)uint.MaxValue;
    }

    /// <summary>From -1 to 1, mostly near 0. Each octave adds detail of half the size and half the strength.</summary>
    public static float At(SKPoint point, float wavelength, int seed, int octaves = 3)
    {
        var (sum, weight) = (0f, 1f);
        for (var octave = 0; octave < octaves; octave++, weight /= 2, wavelength /= 2)
        {
            // Turning each octave hides the lattice.
            point = new SKPoint(0.8f * point.X - 0.6f * point.Y, 0.6f * point.X + 0.8f * point.Y);
            sum += weight * (2 * Value(point.X / wavelength, point.Y / wavelength, seed * 16 + octave) - 1);
        }

        return sum / (2 - 2 * weight);
    }

    public static SKPoint Warp(SKPoint point, float wavelength, float amplitude) =>
        point + new SKPoint(amplitude * At(point, wavelength, seed: 101), amplitude * At(point, wavelength, seed: 102));

    private static float Value(float x, float y, int seed)
    {
        var (left, top) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        float Row(int row) => float.Lerp(Hash(left, row, seed), Hash(left + 1, row, seed), Ease(x - left));
        return float.Lerp(Row(top), Row(top + 1), Ease(y - top));
    }

    private static float Ease(float t) => t * t * (3 - 2 * t);
}
