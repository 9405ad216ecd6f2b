namespace Interface;

/// <summary>One of the ways to play: its name, its picture with the price of a new game, and whatever else it has to say.</summary>
internal abstract class ModeCard : Sheet
{
    private const float PictureWidth = 336;

    protected ModeCard(GameMode mode)
        : base(new Text(mode.NameKey))
    {
        (Width, Gap) = (PictureWidth + (2 * Theme.ScreenMargin), Theme.SmallGap + Theme.Hairline);
        Padding = new Edges(Theme.ScreenMargin, Theme.Gap, Theme.ScreenMargin, Theme.ScreenMargin);
        var tag = new Row(Theme.SmallGap) { new Text("New_Game_Key"), mode.Price.ToRow() }
            .On(Surface.Wood).Styled(Theme.Small).Padded(Theme.Gap, Theme.TinyGap);
        Add(new Widget { new Image(mode.Picture, PictureWidth), tag.Floating(Anchor.Bottom, -Theme.SmallGap) }
            .Spaced(new Edges(0, 0, 0, Theme.SmallGap)));
    }

    protected static CustomUIButton PlayButton(string name, Action play) =>
        CustomUIButton.Captioned(ButtonLook.Grand, "Play_Key", play).Padded(Theme.LargeGap, Theme.SmallGap).Named(name);
}
