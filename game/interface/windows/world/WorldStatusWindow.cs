/*
 * Lists the living countries beside a banner and a map for the selected one, and leads on to its
 * diplomacy window. Show refills the list from the current session and picks a first country.
 * After that, each click on a row comes back through SelectCountry, which updates the button,
 * banner, map and row highlight together.
 */
namespace Interface.Popups;

/// <summary>The living countries, a map of the chosen one's friends and foes, and the way to diplomacy with it.</summary>
public sealed class WorldStatusWindow : Window
{
    private const float MapSide = 590;

    private readonly WorldStatusMap _map = new();
    private readonly CountryBanner _banner = new();
    private readonly ItemPool<WorldStatusCountry> _countries;
    private readonly ScrollView _listScroll;
    private readonly CustomUIButton _diplomacy;
    /// <summary>
    /// Null until the first selection and again after Hide, which makes OpenDiplomacy do nothing.
    /// </summary>
    private Country? _selected;

    public WorldStatusWindow()
    {
        var list = new Grid(2, Theme.TinyGap);
        _countries = new(list, () => new WorldStatusCountry(this));
        _listScroll = new ScrollView(list);
        _diplomacy = CustomUIButton.Captioned(ButtonLook.Main, "Diplomacy_Key", OpenDiplomacy, "diplomacy");
        Content = Titled("World_Status_Key", Theme.FullDialogWidth).Holding(
            new Row(Theme.LargeGap)
            {
                _map.Sized(MapSide),
                new Column { _banner, new Divider(ornate: true), _listScroll.Growing(), _diplomacy }.Growing(),
            }.ItemsAt(Align.Stretch).Sized(height: MapSide));
    }

    /// <summary>
    /// The rows must be filled before SelectCountry, which highlights among those shown. If the
    /// country on turn is dead, the first living one is chosen, so at least one must be alive.
    /// </summary>
    public override void Show()
    {
        var session = Game.Session;
        var living = session.Countries.Where(country => country.IsAlive).ToList();
        _countries.Show(living, (item, country) => item.SetData(country));
        _listScroll.ScrollToStart();
        SelectCountry(session.CurrentCountryTurn.IsAlive ? session.CurrentCountryTurn : living[0]);
        base.Show();
    }

    public override void Hide(bool instant)
    {
        base.Hide(instant);
        _selected = null;
    }

    public void SelectCountry(Country country)
    {
        _selected = country;
        // The country on turn cannot open diplomacy with itself.
        _diplomacy.SetInteractable(country != country.Session.CurrentCountryTurn);
        _banner.Show(country);
        _map.Show(country);
        foreach (var item in _countries.Shown)
            item.Selected = item.CountryId == country.Data.ID;
    }

    public void OpenDiplomacy()
    {
        if (_selected is null)
            return;

        // Passes the selection on before closing, because Hide clears it.
        Windows.Instance.ShowCountry(_selected);
        Close();
    }
}
