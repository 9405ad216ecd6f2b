namespace Interface.Popups;

/// <summary>A paragraph of the game's notes, with its picture.</summary>
internal sealed class InfoItem : Row
{
    private const float PictureSize = 64;

    /// <param name="topic">Its texts are "Note_{topic}_Key" and "Note_{topic}_Text_Key".</param>
    /// <param name="below">Stands under the text.</param>
    public InfoItem(string topic, string picture, Widget? below = null)
        : base(Theme.LargeGap)
    {
        var words = new Column(Theme.TinyGap) { new Heading(new Text($"Note_{topic}_Key")), new Text($"Note_{topic}_Text_Key") };
        if (below is not null)
            words.Add(below);
        this.ItemsAt(Align.Start).Holding(Image.Icon($"art/{picture}.svg", PictureSize), words.Growing());
    }
}
