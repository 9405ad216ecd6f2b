/*
 * Draws one country of the war window as a row with flag, name and role. Rows are pooled, so
 * SetData has to set everything that differs between countries.
 */
namespace Interface.Popups;

/// <summary>A country on one side of a new war.</summary>
internal sealed class WarParticipant : Row
{
    /// <summary>
    /// Must stand before Defender, which is copied from it: static fields are initialised in the
    /// order they are written.
    /// </summary>
    private static readonly Surface Attacker = Surface.Red with { Shadow = 0 };
    private static readonly Surface Defender = Attacker with { Top = Theme.Blue, Bottom = Theme.Blue };

    private readonly Image _flag = Icons.Flag(Theme.LargeControlHeight);
    private readonly Text _name = new Text().OneLine();
    private readonly Text _status = new Text(style: Theme.Small).OneLine();

    public WarParticipant() => this.Padded(Theme.Gap, Theme.TinyGap).Holding(_flag, new Column(0) { _name, _status }.Growing());

    public void SetData(Country country, bool isAttacker, bool isAlly)
    {
        Background = isAttacker ? Attacker : Defender;
        _flag.Picture = country.Data.Flag;
        _name.Localize(country.Data.NameKey);
        // Being an ally outweighs the side, so for an ally only the background tells which side it
        // joined.
        _status.Localize(isAlly ? "Joined_Key" : isAttacker ? "Agressor_Key" : "Defender_Key");
    }
}
