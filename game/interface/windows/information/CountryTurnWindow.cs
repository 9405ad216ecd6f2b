/*
 * Fills a banner with the country given to Show, and closes by the begin button or the title's
 * cross without reporting back to the caller.
 */
namespace Interface.Popups;

/// <summary>Tells players who share the screen whose turn it is.</summary>
public sealed class CountryTurnWindow : Window
{
    private readonly CountryBanner _country = new();

    public CountryTurnWindow() => Content = Titled("Your_Turn_Key").Holding(
        _country.Padded(0, Theme.Gap),
        new Divider(ornate: true),
        CustomUIButton.Main("Begin_Turn_Key", Close).AtLeast(Theme.FieldWidth).Aligned(Align.Center));

    public void Show(Country country)
    {
        Show();
        _country.Show(country);
    }
}
