/*
 * Builds one path string for any number of lines, each as an absolute start followed by relative
 * steps, with a closing z where the first and last points round alike.
 */
using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Ondrel.Tools.Bake;

/// <summary>Writes lines as compact SVG path data: relative steps, to a tenth of a pixel.</summary>
public static class PathData
{
    public static string Of(params IEnumerable<SKPoint[]> lines)
    {
        var text = new StringBuilder();
        foreach (var line in lines)
        {
            // Rounds before subtracting, so that the steps add up exactly and no error grows along
            // the line.
            var tenths = Array.ConvertAll(line, point => new SKPointI((int)MathF.Round(point.X * 10), (int)MathF.Round(point.Y * 10)));
            Append(text.Append('M'), tenths[0]);
            text.Append('l');
            for (var i = 1; i < tenths.Length; i++)
                Append(text, tenths[i] - (SKSizeI)tenths[i - 1]);
            if (tenths[0] == tenths[^1])
                text.Append('z');
        }

        return text.ToString();
    }

    private static void Append(StringBuilder text, SKPointI tenths)
    {
        foreach (var value in (ReadOnlySpan<int>)[tenths.X, tenths.Y])
        {
            // A minus sign parts two numbers by itself: 1.5 and -2 become 1.5-2.
            if (value >= 0 && char.IsDigit(text[^1]))
                text.Append(' ');
            text.Append((value / 10m).ToString(value == 0 ? "0" : "#.#", CultureInfo.InvariantCulture));
        }
    }
}
