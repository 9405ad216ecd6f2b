namespace Interface.Popups;

/// <summary>A paragraph of the game's notes, with its picture. An arrow in the gap below leads the eye on to the next one.</summary>
internal sealed class InfoItem : Row
{
    private const float PictureSize = 64;
    private const float ArrowSize = 16;

    private readonly Image _arrow;

    /// <param name="topic">Its texts are "Note_{topic}_Key" and "Note_{topic}_Text_Key".</param>
    /// <param name="below">Stands under the text.</param>
    public InfoItem(string topic, string picture, Widget? below = null)
        : base(Theme.LargeGap)
    {
        var words = new Column(Theme.TinyGap) { new Heading(new Text($"Note_{topic}_Key")), new Text($"Note_{topic}_Text_Key") };
        if (below is not null)
            words.Add(below);

        // It hangs below the paragraph, in the gap before the next, so that it takes no room of its own.
        var gapMiddle = (Theme.LargeGap + ArrowSize) / 2;
        _arrow = Icons.Glyph("down", ArrowSize).Named("Next paragraph").Floating(Anchor.Bottom, new Edges(0, 0, 0, -gapMiddle));
        var margin = new Column { Image.Icon($"art/{picture}.svg", PictureSize), _arrow }.Aligned(y: Align.Stretch);
        this.ItemsAt(Align.Start).Holding(margin, words.Growing());
    }

    /// <summary>False on the last paragraph, which has nothing after it to point to.</summary>
    public bool LeadsOn
    {
        get => _arrow.Active;
        set => _arrow.Active = value;
    }
}
