/*
 * Turns tagged text into a flat list of spans in one pass over the tags. The text before a tag is
 * added under the state that held until then, and only afterwards does the tag change the bold and
 * italic counts or the stack of colours. Paragraph shapes the spans of Parse; Strip joins them
 * into bare text.
 */
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>A stretch of text in one face and colour; none means that of the label.</summary>
internal readonly record struct TextSpan(string Text, FontFace? Face = null, SKColor? Color = null);

/// <summary>Reads the tags b, i and color. Anything else in angle brackets is ordinary text.</summary>
internal static partial class RichText
{
    public static string Strip(string text) => string.Concat(Parse(text).Select(span => span.Text));

    public static List<TextSpan> Parse(string text)
    {
        List<TextSpan> spans = [];
        Stack<SKColor?> colors = [];
        int bold = 0, italic = 0, start = 0;

        foreach (Match tag in Tag().Matches(text))
        {
            AddUpTo(tag.Index);
            start = tag.Index + tag.Length;
            switch (tag.Value)
            {
                case "<b>": bold++; break;
                // A stray closing tag leaves the count at zero, so that the next opening tag still
                // takes effect.
                case "</b>": bold = Math.Max(0, bold - 1); break;
                case "<i>": italic++; break;
                case "</i>": italic = Math.Max(0, italic - 1); break;
                case "</color>": colors.TryPop(out _); break;
                // An unknown colour is pushed as null, so that its closing tag pops its own entry
                // and not the outer colour.
                default: colors.Push(ParseColor(tag.Groups[1].Value)); break;
            }
        }

        AddUpTo(text.Length);
        return spans;

        void AddUpTo(int end)
        {
            // Bold wins where both are open, since a span has one face.
            FontFace? face = bold > 0 ? FontFace.Bold : italic > 0 ? FontFace.Italic : null;
            if (end > start)
                spans.Add(new TextSpan(text[start..end], face, colors.TryPeek(out var color) ? color : null));
        }
    }

    /// <summary>
    /// Eight digits put alpha last, but Skia reads it first: #11223380 is parsed as 80112233.
    /// </summary>
    private static SKColor? ParseColor(string name) => name.ToUpperInvariant() switch
    {
        "YELLOW" => new SKColor(0xFFFFD84A),
        "ORANGE" => SKColors.Orange,
        "RED" => SKColors.Red,
        "GREEN" => SKColors.Green,
        "WHITE" => SKColors.White,
        "BLACK" => SKColors.Black,
        ['#', .. var rgba] when rgba.Length == 8 && SKColor.TryParse(rgba[6..] + rgba[..6], out var color) => color,
        ['#', .. var rgb] when SKColor.TryParse(rgb, out var color) => color,
        _ => (SKColor?)null,
    };

    [GeneratedRegex(@"</?[bi]>|<color=(#?\w+)>|</color>")]
    private static partial Regex Tag();
}
