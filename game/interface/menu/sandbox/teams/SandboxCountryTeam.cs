/*
 * Shows a country's flag, name and team on a card that SetData can refill for another country.
 */
namespace Interface.Popups;

/// <summary>A country with the badge of its team.</summary>
public sealed class SandboxCountryTeam : CustomUIButton
{
    private readonly Image _flag = Icons.Flag(Theme.LargeIcon);
    private readonly Text _name = new(style: Theme.Small);
    private readonly SandboxTeam _team = new(Theme.SmallControlHeight);
    private Country? _country;

    public SandboxCountryTeam(Action<Country> select)
        : base(ButtonLook.Card)
    {
        // The field is read at the click, so a refilled card passes on its latest country; SetData
        // must have run before.
        Clicked += () => select(_country!);
        this.Padded(Theme.SmallGap).Holding(_flag, _name.Growing(), _team);
    }

    public void SetData(Country country)
    {
        (_country, Name, _flag.Picture) = (country, country.Data.NameKey, country.Data.Flag);
        _name.Localize(country.Data.NameKey);
        _team.Showing(country.TeamId);
    }
}
