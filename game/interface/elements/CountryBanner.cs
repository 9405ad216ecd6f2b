namespace Interface.Elements;

/// <summary>A country's flag and name, large, at the head of a window.</summary>
public sealed class CountryBanner : Row
{
    private const float FlagWidth = 96;

    private readonly Image _flag = Icons.Flag(FlagWidth);
    private readonly Text _name = new Text(style: Theme.Headline).OneLine();

    public CountryBanner()
        : base(Theme.LargeGap)
    {
        Justify = Align.Center;
        Add(_flag);
        Add(_name);
    }

    public void Show(Country country)
    {
        _flag.Picture = country.Data.Flag;
        _name.Localize(country.Data.NameKey);
    }
}
