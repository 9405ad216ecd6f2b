/*
 * Lets people choose the countries they will lead and shows whether the game can start. A card
 * click goes through Toggle to the select or deselect method, which edits _chosen and then has
 * UpdateCountriesSelection redraw the page from that list and the player's profile. Bind empties
 * the list without a redraw, so Open has to follow it.
 */
using Ondrel.Data;

namespace Interface.Popups;

/// <summary>The countries that people will lead, in the order in which they were chosen, and the button that starts the game.</summary>
public sealed class SandboxPlayersTab : SandboxTab
{
    private const int Columns = 8;
    private const int MostFlags = 10;
    private const float FlagWidth = 36;

    /// <summary>
    /// A country's index plus one is its player number, so the order must be kept, and no country
    /// may stand here twice.
    /// </summary>
    private readonly List<Ondrel.Data.Country> _chosen = [];
    private readonly SandboxCountryCard[] _cards;
    private readonly ScrollView _scroll;
    private readonly Counter _playerLives = new("life");
    private readonly Counter _playerGold = new("coin");
    private readonly Text _status = new Text().Centered();
    private readonly ItemPool<Image> _flags;
    private readonly CustomUIButton _startGameBtn;

    public SandboxPlayersTab(Action startGame)
        : base("Sandbox_Players_Key", "players", "Sandbox_Players_Hint_Key")
    {
        _cards = [.. Configurator.Map.Countries.Select(country => new SandboxCountryCard(country, Toggle))];
        _scroll = new ScrollView(new Grid(Columns).Holding(_cards));
        _startGameBtn = CustomUIButton.Captioned(ButtonLook.Grand, "Start_Game_Key", startGame)
            .Holding(GameMode.Sandbox.Price.ToRow().Styled(Theme.Body));
        var purse = new CustomUIButton(ButtonLook.Plain, Windows.Instance.ShowShop) { Icons.Glyph("shop"), _playerLives, _playerGold };
        var seats = new Row(Theme.SmallGap) { _status }.Justified();
        _flags = new ItemPool<Image>(seats, () => Icons.Flag(FlagWidth));
        Add(new Column { _scroll.Growing(), new Row { purse.Named("Sandbox shop"), seats.Growing(), _startGameBtn } }.Growing());
    }

    public IReadOnlyList<Ondrel.Data.Country> Chosen => _chosen;

    public override void Bind(GameSession session)
    {
        base.Bind(session);
        _chosen.Clear();
    }

    public override void Open()
    {
        UpdateCountriesSelection();
        _scroll.ScrollToStart();
    }

    /// <summary>
    /// New countries unlock cards and new coins may cover the price, so all of it is read again.
    /// </summary>
    public override void OnShopClosed() => UpdateCountriesSelection();

    public void SelectPlayerCountry(Ondrel.Data.Country country)
    {
        if (!_chosen.Contains(country))
            _chosen.Add(country);
        UpdateCountriesSelection();
    }

    public void DeselectPlayerCountry(Ondrel.Data.Country country)
    {
        // Later players move up: with A, B and C chosen, removing A makes B player 1 and C player
        // 2.
        _chosen.Remove(country);
        UpdateCountriesSelection();
    }

    private void Toggle(Ondrel.Data.Country country)
    {
        if (_chosen.Contains(country))
            DeselectPlayerCountry(country);
        else
            SelectPlayerCountry(country);
    }

    private void UpdateCountriesSelection()
    {
        foreach (var card in _cards)
        {
            // IndexOf gives -1 for a country that is not chosen, so its seat is 0, while the first
            // one chosen gets 1.
            var seat = _chosen.IndexOf(card.Country) + 1;
            // Without a seat the note is null, and the card falls back to its region count.
            card.UpdateState(Session, seat > 0, seat > 0 ? () => Texts.GetTranslate("Sandbox_Player_Number_Key").WithAmount(seat) : null);
        }

        var profile = DataController.Instance.Player;
        var canPay = GameMode.Sandbox.Price.IsAffordable(profile);
        // The price is judged before the choice, so a player who cannot pay is told that even with
        // no country chosen.
        var key = !canPay ? "Sandbox_Too_Poor_Key" : _chosen.Count == 0 ? "Sandbox_Choose_Country_Key" : "Sandbox_Player_Count_Key";
        _status.Localize(() => Texts.GetTranslate(key).WithAmount(_chosen.Count));
        // With twelve countries chosen, ten flags appear while the status still counts twelve.
        _flags.Show(canPay ? _chosen.Take(MostFlags) : [], (flag, country) => flag.Picture = country.Flag);
        _playerLives.Showing(profile.Lives);
        _playerGold.Showing(profile.Coins);
        _startGameBtn.SetInteractable(canPay && _chosen.Count > 0);
    }
}
