/*
 * Draws its lock and its mark of choice from the profile when the window calls UpdateStatus, and
 * keeps neither as a state of its own.
 */
using Ondrel;
using Ondrel.Data;

namespace Interface.Popups;

/// <summary>A country of the picker. A locked one leads to the shop.</summary>
public sealed class MenuCountrySelect : CountryCard
{
    private readonly MenuCountrySelectionWindow _window;

    public MenuCountrySelect(MenuCountrySelectionWindow window, Ondrel.Data.Country country)
        : base(country)
    {
        _window = window;
        Clicked += Click;
    }

    private static PlayerData Player => DataController.Instance.Player;

    public void UpdateStatus() => (IsLocked, IsChosen) = (!Player.IsUnlocked(Country), Player.SelectedCountry == Country);

    public void Click()
    {
        // Asks the profile rather than the card's IsLocked, which is only as recent as the last
        // UpdateStatus.
        if (Player.IsUnlocked(Country))
            _window.PickCountry(this);
        else
            Windows.Instance.Shop.ShowCountries();
    }
}
