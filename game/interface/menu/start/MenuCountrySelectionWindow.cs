/*
 * Holds a card for each country on the map, locked ones included. A click on an unlocked card
 * comes back to PickCountry, which saves the choice in the profile; UpdateCountries then redraws
 * the cards from there.
 */
using Ondrel.Data;

namespace Interface.Popups;

/// <summary>Picks the profile's country among those that are unlocked.</summary>
public sealed class MenuCountrySelectionWindow : Window
{
    private const int Columns = 8;

    private readonly List<MenuCountrySelect> _countries;
    private readonly ScrollView _scroll;

    public MenuCountrySelectionWindow()
    {
        _countries = [.. Configurator.Map.Countries.Select(country => new MenuCountrySelect(this, country))];
        _scroll = new ScrollView(new Grid(Columns).Holding(_countries));
        Content = Titled("Your_Banner_Key", Theme.FullDialogWidth).Holding(
            _scroll,
            new Row
            {
                new Text("Country_Picker_Hint_Key", Theme.Note).Growing(),
                CustomUIButton.Main("Done_Key", Close).AtLeast(Theme.FieldWidth),
            });
        // A locked card sends the player to the shop, so a country bought there must lose its lock
        // here once the shop hides.
        Windows.Instance.Shop.OnWindowHid += UpdateCountries;
    }

    public override void Show()
    {
        base.Show();
        // UpdateCountries does nothing unless the window is open, so it has to follow base.Show.
        UpdateCountries();
        _scroll.ScrollToStart();
    }

    public void PickCountry(MenuCountrySelect item)
    {
        var player = DataController.Instance.Player;
        if (IsOpened && player.IsUnlocked(item.Country))
            player.SelectCountry(item.Country, autoSave: true);
        // Updates the whole list, since the card chosen before must lose its mark.
        UpdateCountries();
    }

    public void UpdateCountries()
    {
        if (IsOpened)
            _countries.ForEach(item => item.UpdateStatus());
    }
}
