using System.Numerics;
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>
/// Text, in the style of its parents and the ink of the surface beneath unless given its own. It wraps to the width there is,
/// and where it still does not fit it is set smaller.
/// </summary>
public class Label : Widget
{
    private const float ShrinkStep = 0.025f;
    private const float Slack = 0.1f;

    private Paragraph? _paragraph;
    private TextBlock? _block;

    public Label(string text = "", TextStyle? style = null)
    {
        Text = text;
        TextStyle = style;
    }

    public string Text { get; set => ChangeText(ref field, value ?? ""); }

    /// <summary>Whether the tags b, i and color are obeyed or shown.</summary>
    public bool ReadsTags { get; set => ChangeText(ref field, value); } = true;

    public bool Wraps { get; set => ChangeLayout(ref field, value); } = true;

    /// <summary>The smallest share of its style's size that it may be set in; 1 forbids shrinking.</summary>
    public float LeastScale { get; set => ChangeLayout(ref field, value); } = 0.7f;

    public Align TextAlign { get; set => Change(ref field, value); }
    public SKColor? Color { get; set => Change(ref field, value); }

    /// <summary>An outline that keeps the text readable over a picture.</summary>
    public SKColor Halo { get; set => Change(ref field, value); }

    /// <summary>The text as it is read, without tags.</summary>
    public string PlainText => ReadsTags ? RichText.Strip(Text) : Text;

    /// <summary>The lines as they are set in the label's present size.</summary>
    public TextBlock Block => _block ??= Fit(ContentArea.Extent());

    /// <summary>The rectangle of those lines, in the label's units.</summary>
    public SKRect TextArea
    {
        get
        {
            var spare = ContentArea.Extent() - Block.Size;
            return Geometry.Rect(ContentArea.Corner() + new Vector2(TextAlign.Offset(spare.X), spare.Y / 2), Block.Size);
        }
    }

    private Paragraph Words => _paragraph?.Style == EffectiveStyle ? _paragraph : _paragraph = new(Text, EffectiveStyle, ReadsTags);

    public override string ToString() => $"{base.ToString()} \"{PlainText}\"";

    protected override Vector2 MeasureContent(Vector2 room)
    {
        var size = Break(room.X, 1).Size;
        return Wraps ? size : size with { X = Math.Clamp(room.X, size.X * LeastScale, size.X) };
    }

    protected override void ArrangeContent(SKRect area) => _block = null;

    protected override void Paint(Painter painter)
    {
        var color = Color ?? (EffectiveStyle.Faded ? painter.Ink.Faded : painter.Ink.Full);
        Block.Draw(painter, TextArea.Corner(), color, TextAlign, Halo);
    }

    private TextBlock Break(float width, float scale) => Words.Break(Wraps ? width : float.PositiveInfinity, scale);

    private TextBlock Fit(Vector2 room)
    {
        for (var scale = 1f; ; scale = MathF.Max(LeastScale, scale - ShrinkStep))
        {
            var block = Break(room.X, scale);
            if (scale <= LeastScale || (block.Size.X <= room.X + Slack && block.Size.Y <= room.Y + Slack))
                return Wraps && TextAlign == Align.Center ? Words.BreakEvenly(room.X, scale) : block;
        }
    }

    private void ChangeText<T>(ref T storage, T value)
    {
        if (ChangeLayout(ref storage, value))
            (_paragraph, _block) = (null, null);
    }
}
