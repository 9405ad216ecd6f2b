using Ondrel.Data;

namespace Ondrel.Tests;

public enum Vision
{
    Normal,
    Deuteranope,
    Protanope,
}

/// <summary>
/// How a colour looks to a player without green or without red cones: the physiological simulation at full severity, applied to
/// linear light (decode sRGB, multiply by the matrix, clamp to 0..1, encode sRGB).
/// </summary>
public static class ColourVision
{
    private static readonly float[,] WithoutGreen =
    {
        { 0.367322f, 0.860646f, -0.227968f },
        { 0.280085f, 0.672501f, 0.047413f },
        { -0.011820f, 0.042940f, 0.968881f },
    };

    private static readonly float[,] WithoutRed =
    {
        { 0.152286f, 1.052583f, -0.204868f },
        { 0.114503f, 0.786281f, 0.097216f },
        { -0.003882f, -0.048116f, 1.051998f },
    };

    public static Rgb SeenWith(this Rgb colour, Vision vision)
    {
        if (vision == Vision.Normal)
            return colour;
        var matrix = vision == Vision.Deuteranope ? WithoutGreen : WithoutRed;
        float[] light = [Decode(colour.R), Decode(colour.G), Decode(colour.B)];
        byte Row(int row) => Encode(matrix[row, 0] * light[0] + matrix[row, 1] * light[1] + matrix[row, 2] * light[2]);
        return new Rgb(Row(0), Row(1), Row(2));
    }

    private static float Decode(byte channel)
    {
        var share = channel / 255f;
        return share <= 0.04045f ? share / 12.92f : MathF.Pow((share + 0.055f) / 1.055f, 2.4f);
    }

    private static byte Encode(float light)
    {
        light = Math.Clamp(light, 0, 1);
        var share = light <= 0.0031308f ? 12.92f * light : 1.055f * MathF.Pow(light, 1 / 2.4f) - 0.055f;
        return (byte)MathF.Round(share * 255);
    }
}
