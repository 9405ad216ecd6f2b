/*
 * Holds a colour as three bytes, converts it to and from text, and compares two colours by the
 * distance between their ToLab results.
 */
using System.Globalization;
using System.Numerics;

namespace Ondrel.Data;

public readonly record struct Rgb(byte R, byte G, byte B)
{
    /// <summary>Reads "#rrggbb".</summary>
    public static bool TryParse(string text, out Rgb color)
    {
        color = default;
        // The pattern demands exactly seven characters, so null and short forms such as "#fff"
        // return false.
        if (text is not ['#', _, _, _, _, _, _]
            || !int.TryParse(text.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }

        // Each cast keeps the low eight bits: "#ff8000" gives 255, 128 and 0.
        color = new Rgb((byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <summary>How different two colours look (CIE76): about 2 is barely noticeable, 20 is another colour.</summary>
    public float DistanceTo(Rgb other) => Vector3.Distance(ToLab(), other.ToLab());

    public override string ToString() => $"#{R:x2}{G:x2}{B:x2}";

    /// <summary>
    /// Goes from linear light through three weighted sums to lightness and two colour axes. White
    /// makes x, y and z about 1, hence roughly (100, 0, 0).
    /// </summary>
    private Vector3 ToLab()
    {
        static float Linear(byte channel) => channel <= 10 ? channel / 3294.6f : MathF.Pow((channel / 255f + 0.055f) / 1.055f, 2.4f);
        static float Perceived(float share) => share > 0.008856f ? MathF.Cbrt(share) : 7.787f * share + 16f / 116;

        var light = new Vector3(Linear(R), Linear(G), Linear(B));
        var x = Perceived(Vector3.Dot(light, new(0.4124f, 0.3576f, 0.1805f)) / 0.95047f);
        var y = Perceived(Vector3.Dot(light, new(0.2126f, 0.7152f, 0.0722f)));
        var z = Perceived(Vector3.Dot(light, new(0.0193f, 0.1192f, 0.9505f)) / 1.08883f);
        return new Vector3(116 * y - 16, 500 * (x - y), 200 * (y - z));
    }
}
