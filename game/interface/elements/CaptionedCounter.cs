/*
 * Stacks a Counter over a one-line caption and forwards Text to that counter, so the number can
 * change while the caption stays as it was built.
 */
namespace Interface.Elements;

/// <summary>A counter over a word that says what it counts.</summary>
public sealed class CaptionedCounter : Column
{
    private readonly Counter _counter;

    public CaptionedCounter(string icon, string captionKey)
        : base(0)
    {
        Name = captionKey;
        ItemAlign = Justify = Align.Center;
        _counter = Add(new Counter(icon).Styled(Theme.Large));
        Add(new Text(captionKey, Theme.Caption).OneLine());
    }

    public string Text
    {
        get => _counter.Text;
        set => _counter.Text = value;
    }
}
