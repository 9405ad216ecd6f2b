namespace Interface.Popups;

/// <summary>A line of the world's list of countries. It is named by the country's key.</summary>
public sealed class WorldStatusCountry : CustomUIButton
{
    private const float FlagWidth = 42;

    private static readonly ButtonLook Slip = ButtonLook.Card with { Padding = new(Theme.SmallGap, Theme.TinyGap) };

    private readonly WorldStatusWindow _window;
    private readonly Image _flag = Icons.Flag(FlagWidth);
    private readonly Text _name = new Text().OneLine();

    public WorldStatusCountry(WorldStatusWindow window)
        : base(Slip)
    {
        _window = window;
        Clicked += Click;
        this.Holding(_flag, _name.Growing());
    }

    /// <summary>An id, not the country itself, because the list outlives the game.</summary>
    public int CountryId { get; private set; }

    public void SetData(Country country)
    {
        (CountryId, Name) = (country.Data.ID, country.Data.NameKey);
        _flag.Picture = country.Data.Flag;
        _name.Localize(country.Data.NameKey);
    }

    public void Click() => _window.SelectCountry(Game.Session.CountriesById[CountryId]);
}
