/*
 * Builds the sandbox's mode card from three rows of glyph and text, all made by one helper, and a
 * button that is given the caller's play action.
 */
namespace Interface;

/// <summary>The sandbox on the title screen.</summary>
internal sealed class SandboxCard : ModeCard
{
    public SandboxCard(Action play)
        : base(GameMode.Sandbox) => this.Holding(
        new Column(Theme.TinyGap)
        {
            Promise("map", "Sandbox_Redraw_Key"),
            Promise("rules", "Sandbox_Own_Rules_Key"),
            Promise("players", "Sandbox_Friends_Key"),
        }.Growing().Justified(),
        PlayButton("Play sandbox", play));

    /// <summary>
    /// OneLine keeps the text to a single line, so a long translation does not wrap.
    /// </summary>
    private static Row Promise(string glyph, string key) =>
        new Row { Icons.Glyph(glyph, Theme.SmallIcon), new Text(key).OneLine() }.Padded(Theme.Gap, 0);
}
