/*
 * Shows a country's flag above its name; AttitudeList makes these items and fills them through
 * SetData.
 */
namespace Interface.Popups;

/// <summary>A country in a list of enemies, allies or trading partners.</summary>
public sealed class AttitudeCountry : Column
{
    private const float ItemWidth = 96;
    private const float FlagWidth = 60;

    private readonly Image _flag = Icons.Flag(FlagWidth).Aligned(Align.Center);
    private readonly Text _name = new Text(style: Theme.Small).Centered().OneLine();

    public AttitudeCountry()
        : base(Theme.TinyGap)
    {
        // A minimum and not a fixed width, so short names keep the flags apart.
        MinWidth = ItemWidth;
        this.Holding(_flag, _name);
    }

    public void SetData(Country country)
    {
        _flag.Picture = country.Data.Flag;
        _name.Localize(country.Data.NameKey);
    }
}
