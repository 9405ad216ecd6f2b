/*
 * Builds a centred column of a haloed text and an image when it is constructed.
 */
namespace Interface;

/// <summary>The game's name over its ornament.</summary>
internal sealed class TitleName : Column
{
    private const float OrnamentWidth = 420;

    /// <summary>
    /// The negative gap draws the ornament up towards the name.
    /// </summary>
    public TitleName()
        : base(-Theme.LargeGap)
    {
        ItemAlign = Align.Center;
        Add(new Label("Ondrel", Theme.Display) { Color = Theme.LightBrass, Halo = Theme.Shadow });
        Add(new Image("art/scenes/title_ornament.svg", OrnamentWidth));
    }
}
