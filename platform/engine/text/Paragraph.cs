using System.Text.RegularExpressions;
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>A text cut into shaped words, ready to be broken into lines at any width and size.</summary>
public sealed partial class Paragraph
{
    // Widths pass through sums and differences on their way from measuring to arranging.
    private const float Slack = 0.05f;

    private readonly List<Piece> _pieces = [];

    public Paragraph(string text, TextStyle style, bool richText = true)
    {
        Style = style;
        var fonts = Application.Current.Service<Fonts>();
        foreach (var span in richText ? RichText.Parse(text) : [new TextSpan(text)])
        {
            var font = fonts[span.Face ?? style.Face];
            foreach (Match token in Token().Matches(span.Text))
            {
                var kind = token.Value switch { "\n" => PieceKind.Break, " " or "\t" => PieceKind.Space, _ => PieceKind.Word };
                var word = font.Shape(kind == PieceKind.Word ? token.Value : " ", style.SmallCaps);
                _pieces.Add(new Piece(kind, font, word, span.Color, word.Width + (word.Glyphs.Length * style.Tracking)));
            }
        }
    }

    internal enum PieceKind
    {
        Word,
        Space,
        Break,
    }

    public TextStyle Style { get; }

    /// <summary>Breaks the text at spaces into lines no wider than the width; a word too long for a line sticks out.</summary>
    public TextBlock Break(float width = float.PositiveInfinity, float scale = 1)
    {
        var size = Style.Size * scale;
        List<TextBlock.Line> lines = [];
        int first = 0, end = 0;
        float pen = 0, inked = 0;

        for (var i = 0; i < _pieces.Count;)
        {
            if (_pieces[i].Kind == PieceKind.Break)
            {
                EndLine(++i);
            }
            else if (_pieces[i].Kind == PieceKind.Space)
            {
                pen += _pieces[i++].Width * size;
            }
            else
            {
                // A tag in the middle of a word makes several pieces that must stay together.
                var (start, word) = (i, 0f);
                while (i < _pieces.Count && _pieces[i].Kind == PieceKind.Word)
                    word += _pieces[i++].Width * size;
                if (end > first && pen + word > width + Slack)
                    EndLine(start);
                inked = pen += word;
                end = i;
            }
        }

        EndLine(_pieces.Count);
        return new TextBlock(lines, Style with { Size = size }, pen);

        void EndLine(int next)
        {
            lines.Add(new TextBlock.Line(_pieces[first..end], inked));
            first = end = next;
            inked = 0;
            if (next < _pieces.Count)
                pen = 0;
        }
    }

    /// <summary>Breaks it into as many lines as <see cref="Break"/> does, but of like length, so that no word is left alone.</summary>
    public TextBlock BreakEvenly(float width, float scale)
    {
        var block = Break(width, scale);
        while (block.LineCount > 1)
        {
            var narrower = Break(block.Size.X - 1, scale);
            if (narrower.LineCount > block.LineCount || narrower.Size.X >= block.Size.X)
                break;
            block = narrower;
        }

        return block;
    }

    [GeneratedRegex(@"[\n \t]|[^\r\n \t]+")]
    private static partial Regex Token();

    internal readonly record struct Piece(PieceKind Kind, Font Font, ShapedWord Word, SKColor? Color, float Width);
}
