/*
 * Places the campaign and sandbox cards in the middle and the buttons in the corners, and sends
 * their clicks to MainMenu, the country picker or Quit. The purse and flag follow the profile's
 * events from OnCreated until OnDestroyed. The campaign card follows no event of its own: MainMenu
 * calls UpdateCampaign when the screen is shown and after a skip, and a change to the level that
 * bypasses both stays unseen until then.
 */
using Interface.Screens;
using Ondrel;
using Ondrel.Data;
using Ondrel.Services;

namespace Interface;

/// <summary>The layout of the title screen. It keeps the player's purse, country and campaign up to date.</summary>
public sealed class MenuInterface : Widget
{
    /// <summary>
    /// Kept for the widget's life, so that OnDestroyed takes the handlers off the same object that
    /// OnCreated put them on.
    /// </summary>
    private readonly PlayerData _player = DataController.Instance.Player;
    private readonly Counter _playerGold = new("coin");
    private readonly Counter _playerLives = new("life");
    private readonly Image _selectedCountryFlag = Icons.Flag(Theme.LargeIcon);
    private readonly CampaignCard _campaign;

    public MenuInterface(MainMenu menu)
    {
        // The skip needs this menu's instance, because SkipCampaignLevelClick afterwards updates
        // the campaign through the menu's own interface; the other click handlers are static.
        _campaign = new CampaignCard(MainMenu.CampaignModeClick, menu.SkipCampaignLevelClick);
        var modes = new Row(Theme.LargeGap) { _campaign, new SandboxCard(MainMenu.SandboxModeClick) }.ItemsAt(Align.Stretch);
        this.Holding(
            new TitleBackdrop(),
            new Column(Theme.SmallGap) { new TitleName(), modes }.At(Anchor.Center, new Edges(0, 0, 0, BannerStrip.Room)),
            Corner(
                Anchor.TopLeft,
                new CustomUIButton(ButtonLook.Wood, OpenFlagSelection) { _selectedCountryFlag }
                    .Padded(Theme.SmallGap).Named("Choose country"),
                Purse(_playerGold, "Get coins", MainMenu.GetCoinsClick),
                Purse(_playerLives, "Get lives", MainMenu.GetLivesClick)),
            Corner(Anchor.BottomLeft, Tool("Shop_Key", "shop", MainMenu.ShopClick), Tool("News_Key", "news", MainMenu.NewsClick)),
            Corner(
                Anchor.BottomRight,
                Tool("Settings_Key", "settings", MainMenu.SettingsClick),
                Tool("Quit_Key", "quit", Screens.Controller.Quit)),
            new QOR.VersionLabel().Colored(Theme.TextOnWood).At(Anchor.TopRight, Theme.SmallGap));
    }

    public static void OpenFlagSelection() => Windows.Instance.ShowMenuCountrySelection();

    public void UpdatePlayerPanel()
    {
        _playerGold.Showing(_player.Coins);
        _playerLives.Showing(_player.Lives);
        // The price of the skip has not changed here, but what the player can afford may have.
        _campaign.UpdateSkipButton(_player);
    }

    public void UpdateSelectedCountry(Ondrel.Data.Country country) => _selectedCountryFlag.Picture = country.Flag;

    /// <summary>
    /// Fills the whole card, and until the first call it has no level, flag or prize to show.
    /// </summary>
    public void UpdateCampaign() => _campaign.Show(_player);

    protected override void OnCreated()
    {
        _player.OnResourcesChanged += UpdatePlayerPanel;
        _player.OnSelectedCountryChanged += UpdateSelectedCountry;
        // The events report only later changes, so the present values are put in by hand. The
        // panel and the flag have separate events and need a call each.
        UpdatePlayerPanel();
        UpdateSelectedCountry(_player.SelectedCountry);
    }

    protected override void OnDestroyed()
    {
        // The profile's events hold a reference to this widget; left in place, they would keep it
        // alive and go on updating it after its end.
        _player.OnResourcesChanged -= UpdatePlayerPanel;
        _player.OnSelectedCountryChanged -= UpdateSelectedCountry;
    }

    private static Row Corner(Anchor anchor, params Widget[] items) =>
        new Row(Theme.SmallGap).Holding(items).At(anchor, Theme.ScreenMargin);

    private static CustomUIButton Tool(string key, string glyph, Action onClick) =>
        CustomUIButton.Captioned(ButtonLook.Wood, key, onClick, glyph).Padded(Theme.ScreenMargin, Theme.TinyGap);

    /// <summary>
    /// The amount itself is part of the button, so a click on the number opens the shop just as the
    /// plus does.
    /// </summary>
    private static CustomUIButton Purse(Counter amount, string name, Action getMore) => new CustomUIButton(ButtonLook.Wood, getMore)
    {
        amount.Styled(Theme.Large),
        new Widget { Icons.Glyph("plus", Theme.SmallIcon) }.On(Surface.Brass.Round()).Padded(Theme.TinyGap).Aligned(y: Align.Center),
    }.Padded(new Edges(Theme.Gap, Theme.SmallGap, Theme.SmallGap, Theme.SmallGap)).Named(name);
}
