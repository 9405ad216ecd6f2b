/*
 * Builds three panels once and shows one at a time, their indexes matching the tab constants. A
 * click on a card comes back to BuyItemForCurrency, GetCoinsForAd or UnlockCountry, which ask the
 * profile to make the trade and tell the player if it was not saved. Each trade and each change of
 * tab is followed by Refresh, which reads the purse, the cards and the countries anew from the
 * profile.
 */
using Ondrel;
using Ondrel.Data;

namespace Interface.Popups;

/// <summary>Trades lives and coins for one another, gives coins for adverts, and unlocks countries.</summary>
public sealed class ShopWindow : Window
{
    private const int LivesTab = 0, CoinsTab = 1, CountriesTab = 2;
    private const int CountriesInARow = 7;
    private const float PanelHeight = 330;

    // A bought country's neighbour moves into its place, right under the second click of a double click.
    private const double SecondsBetweenCountries = 0.5;

    private readonly Counter _coins = new Counter("coin").Named("Shop coins");
    private readonly Counter _lives = new Counter("life").Named("Shop lives");
    private readonly Text _hint = new();
    private readonly Text _allUnlocked = new Text("All_Countries_Unlocked_Key", Theme.Note).At(Anchor.Center);
    private readonly TabBar _tabs;
    private readonly Widget[] _panels;
    private readonly AdvertShopItem _advert;
    private readonly ShopItem[] _items;
    private readonly ShopCountry[] _countries;
    private readonly ScrollView _countriesScroll;
    private double _nextCountryAt;

    public ShopWindow()
    {
        // The cards must exist before the panels are built, since Shelf picks its cards out of
        // _items.
        _advert = new AdvertShopItem(this);
        _items = [_advert, .. Configurator.Economy.ShopGoods.Select(good => new InGameShopItem(this, good))];
        // Countries that are unlocked by now get no card. One that is unlocked later keeps its
        // card, which UpdateCountries switches off.
        _countries = [.. Configurator.Map.Countries.Where(IsLocked).Select(country => new ShopCountry(this, country))];
        _countriesScroll = new ScrollView(new Grid(CountriesInARow).Holding(_countries));
        _panels = [Shelf(RewardType.LIVES), Shelf(RewardType.COINS), new Stack { _countriesScroll, _allUnlocked }];
        _tabs = new TabBar(
            ("Lives_Tab_Key", "heart", OpenLives), ("Coins_Tab_Key", "coin", OpenCoins), ("Countries_Tab_Key", "flag", OpenCountries));

        var purse = new Row(Theme.LargeGap) { _coins, _lives }.Styled(Theme.Large).On(Surface.Well).Padded(Theme.Gap, Theme.SmallGap);
        Content = Titled("Shop_Key", Theme.FullDialogWidth).Holding(
            new Row { _tabs, new Spacer(), purse },
            _hint,
            new Stack().Holding(_panels).Sized(height: PanelHeight));
    }

    private static PlayerData Profile => DataController.Instance.Player;

    /// <summary>
    /// Lands on the coins tab, so ShowLives and ShowCountries choose their tab after this call; a
    /// choice made before it would be undone.
    /// </summary>
    public override void Show()
    {
        base.Show();
        _tabs.SlideIn();
        OpenCoins();
    }

    public override void Hide(bool instant)
    {
        base.Hide(instant);
        _tabs.SlideOut(instant);
    }

    public void ShowLives()
    {
        Show();
        OpenLives();
    }

    public void ShowCoins() => Show();

    public void ShowCountries()
    {
        Show();
        OpenCountries();
    }

    public void OpenLives() => OpenTab(LivesTab, "Shop_Lives_Hint_Key");

    public void OpenCoins() => OpenTab(CoinsTab, "Shop_Coins_Hint_Key");

    public void OpenCountries()
    {
        OpenTab(CountriesTab, "Shop_Countries_Hint_Key");
        // OpenTab has already refreshed the countries without moving the list. This pass takes it
        // back to the start, which the refresh after a purchase must not do.
        UpdateCountries(updateScroll: true);
    }

    public void BuyItemForCurrency(InGameShopItem item)
    {
        if (!Profile.Buy(item.Good))
            DiskNotice.TellNotSaved("Purchase_Not_Saved_Key", DiskNotice.Retry.TryAgain);
        // Runs after a failure too, so that the window shows what the profile holds now.
        Refresh();
    }

    public void GetCoinsForAd() => Ondrel.Ads.Manager.ShowRewardedAd(() =>
    {
        if (!Profile.GiveCoinsForAd())
            DiskNotice.TellNotSaved("Advert_Reward_Not_Saved_Key", DiskNotice.Retry.None);
        Refresh();
    });

    public void UnlockCountry(ShopCountry item)
    {
        if (Time.UnscaledNow < _nextCountryAt)
            return;

        // Set before the purchase, so a failed one starts the wait as well: after a click at 10.0,
        // clicks are ignored until 10.5.
        _nextCountryAt = Time.UnscaledNow + SecondsBetweenCountries;
        if (!Profile.UnlockCountry(item.Country))
            DiskNotice.TellNotSaved("Purchase_Not_Saved_Key", DiskNotice.Retry.TryAgain);
        Refresh();
    }

    public void UpdateResources() => (_coins.Text, _lives.Text) = (Profile.Coins.ToGroupedFormat(), Profile.Lives.ToGroupedFormat());

    public void UpdateItems()
    {
        foreach (var item in _items)
            item.UpdateUI();
    }

    public void UpdateCoins() => _advert.UpdateUI();

    public void UpdateCountries(bool updateScroll)
    {
        if (updateScroll)
            _countriesScroll.ScrollToStart();

        foreach (var item in _countries)
        {
            item.Active = IsLocked(item.Country);
            item.UpdateInteractable();
        }

        // Has to follow the loop, which sets Active. With no cards in the array Any is false, so
        // the note shows then too.
        _allUnlocked.Active = !_countries.Any(item => item.Active);
        // The hint gives way only when the note is on the panel in view; the lives and coins tabs
        // keep theirs.
        _hint.Alpha = _allUnlocked.Active && _panels[CountriesTab].Active ? 0 : 1;
    }

    private static bool IsLocked(Ondrel.Data.Country country) => !Profile.IsUnlocked(country);

    /// <summary>
    /// The advert card rewards coins and stands first in _items, so it leads the coins shelf. Max
    /// keeps one column when no card has this reward.
    /// </summary>
    private Grid Shelf(RewardType reward)
    {
        var items = Array.FindAll(_items, item => item.Reward == reward);
        return new Grid(Math.Max(items.Length, 1), Theme.Gap).Holding(items.Select(item => item.Sized(height: PanelHeight)));
    }

    private void OpenTab(int tab, string hintKey)
    {
        _tabs.Select(tab);
        _hint.Localize(hintKey);
        for (var i = 0; i < _panels.Length; i++)
            _panels[i].Active = i == tab;
        // Comes after the panels are switched, because UpdateCountries reads the countries panel's
        // Active to decide about the hint.
        Refresh();
    }

    private void Refresh()
    {
        UpdateResources();
        UpdateItems();
        UpdateCountries(updateScroll: false);
    }
}
