/*
 * Keeps a string and a caret index into it, and turns typed text, keys and clicks into edits at
 * that index. Type and Press edit through Replace, which sets Text and then places the caret,
 * while plain moves go straight to MoveCaret. Whether the field is being edited is not stored here
 * but read from App.Input.Focus. Painting and clicking both measure prefixes of the shown text
 * with Set, so the drawn caret and the clicked place agree.
 */
using System.Numerics;
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>One line of text to edit. A click gives it the caret; Enter, Escape or a click elsewhere takes it away.</summary>
public class InputField : Control, IUpdatable
{
    private const double BlinkSeconds = 0.55;

    private static readonly Surface Face =
        Surface.Card with { Top = Theme.Parchment, Bottom = Theme.ParchmentLight, Border = Theme.DarkBrass };

    private int _caret;
    private double _caretMoved;
    private bool _caretShown;

    public InputField(string text = "")
    {
        Text = text;
        MinWidth = Theme.FieldWidth;
        Height = Theme.ControlHeight;
        Padding = new Edges(Theme.Gap, 0);
        Pointer.Pressed += PlaceCaret;
    }

    /// <summary>Raised when it loses the caret, in whatever way.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Raised by Enter, after <see cref="EditEnded"/>.</summary>
    public event Action<string>? Submitted;

    /// <summary>Setting it raises no event.</summary>
    public string Text
    {
        get;
        set
        {
            if (Change(ref field, value))
                _caret = value.Length;
        }
    }

    public bool DigitsOnly { get; set; }
    public int MaxLength { get; set; } = int.MaxValue;

    /// <summary>Shows a dot for each character.</summary>
    public bool Masked { get; set => Change(ref field, value); }

    public bool HasCaret => App.Input.Focus == this;

    private string ShownText => Masked ? new string('•', Text.Length) : Text;

    // A text longer than the field slides left to keep the caret in sight.
    private float TextLeft => ContentArea.Left - (HasCaret ? MathF.Max(0, Set(_caret).Advance - ContentArea.Width) : 0);

    public void TakeCaret()
    {
        App.Input.Focus = this;
        MoveCaret(Text.Length);
    }

    /// <summary>
    /// Counts blink periods since the caret last moved: shown up to 0.55 seconds, hidden up to 1.1,
    /// and so on, so a caret that has just moved starts out visible.
    /// </summary>
    void IUpdatable.Update() => Change(ref _caretShown, HasCaret && (Time.UnscaledNow - _caretMoved) / BlinkSeconds % 2 < 1);

    internal void Type(string typed)
    {
        var accepted = typed.Where(letter => DigitsOnly ? char.IsAsciiDigit(letter) : !char.IsControl(letter) && !char.IsSurrogate(letter));
        // With room for one more character, typing "xy" inserts only "x". A Text already longer
        // than MaxLength makes the count negative, and Take then yields nothing.
        Replace(_caret, 0, string.Concat(accepted.Take(MaxLength - Text.Length)));
    }

    internal void Press(Key key)
    {
        switch (key)
        {
            case Key.Backspace when _caret > 0: Replace(_caret - 1, 1, ""); break;
            case Key.Delete when _caret < Text.Length: Replace(_caret, 1, ""); break;
            case Key.Left: MoveCaret(_caret - 1); break;
            case Key.Right: MoveCaret(_caret + 1); break;
            case Key.Home: MoveCaret(0); break;
            case Key.End: MoveCaret(Text.Length); break;
            case Key.Escape or Key.Enter: App.Input.Focus = null; break;
        }

        if (key == Key.Enter)
            Log.GuardEach(Submitted, Text);
    }

    internal void EndEditing()
    {
        Invalidate();
        Log.GuardEach(EditEnded, Text);
    }

    protected override void Paint(Painter painter)
    {
        base.Paint(painter);
        painter.Draw(HasCaret || IsHovered ? Face with { Border = HasCaret ? Theme.Red : Theme.Brass, BorderWidth = 2 } : Face, Area);
        // The clip reaches slightly past the content, so that a caret at its right edge is not cut
        // off.
        painter.Canvas.ClipRect(SKRect.Inflate(ContentArea, Theme.TinyGap, 0));
        var (block, left) = (Set(Text.Length), TextLeft);
        block.Draw(painter, new Vector2(left, Area.MidY - (block.Size.Y / 2)), Theme.Ink);
        if (!_caretShown)
            return;

        var caret = SKRect.Create(left + Set(_caret).Advance, Area.MidY - (block.Size.Y / 2), Theme.Trim, block.Size.Y);
        painter.Canvas.DrawRect(painter.SnapWhole(caret), painter.Brush(Theme.Ink));
    }

    private TextBlock Set(int characters) => new Paragraph(ShownText[..characters], EffectiveStyle, richText: false).Break();

    private void PlaceCaret(PointerEvent e)
    {
        if (!IsUsable)
            return;

        // Measured before the focus changes, because TextLeft slides a long text only while the
        // field has the caret. Afterwards x could refer to a text placed differently from the one
        // that was clicked.
        var x = ToLocal(e.Position).X - TextLeft;
        App.Input.Focus = this;
        MoveCaret(Enumerable.Range(0, Text.Length + 1).MinBy(place => MathF.Abs(Set(place).Advance - x)));
    }

    private void MoveCaret(int place)
    {
        _caret = Math.Clamp(place, 0, Text.Length);
        _caretMoved = Time.UnscaledNow;
        Invalidate();
    }

    private void Replace(int start, int count, string inserted)
    {
        if (count == 0 && inserted.Length == 0)
            return;

        // The setter sends the caret to the end, so its real place is set afterwards: "x" typed at
        // 2 in "abcd" gives "abxcd", with the caret first at 5, then at 3.
        Text = Text.Remove(start, count).Insert(start, inserted);
        MoveCaret(start + inserted.Length);
    }
}
