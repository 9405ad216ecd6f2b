/*
 * Lists five bonus cards under a count of the player's views. An advert watched from here or from
 * a card ends in OnAdWatched, which credits the views and then redraws the count and the cards.
 */
using Ondrel.Data;
using static Interface.Popups.AdsBonus.BonusType;

namespace Interface.Popups;

/// <summary>The player watches adverts to collect views, and spends those on bonuses for the country whose turn it is.</summary>
public sealed class AdsWindow : Window
{
    /// <summary>
    /// Given to the gold card, which both displays this sum and adds it.
    /// </summary>
    private const int BonusGold = 2000;

    private readonly Counter _viewsCount = new Counter("advert").Styled(Theme.Large).Named("Views");
    private readonly AdsBonus[] _bonuses;

    public AdsWindow()
    {
        // The cards must exist before the content is laid out, because the grid takes its column
        // count from them.
        _bonuses =
        [
            new(this, PLUS_GOLD, cost: 1, BonusGold),
            new(this, BUILD_WALL_IN_ALL_REGIONS, cost: 3),
            new(this, LEVEL_MAX_ALL_WALLS, cost: 5),
            new(this, UPGRADE_ALL_REGIONS_LEVEL, cost: 5),
            new(this, LEVEL_MAX_ALL_REGIONS, cost: 8),
        ];
        Content = Titled("Bonuses_Key", Theme.FullDialogWidth).Holding(
            new Row
            {
                new Text("Bonuses_Hint_Key").Growing(),
                new Row { new Text("Your_Views_Key"), _viewsCount }.On(Surface.Well).Padded(Theme.Gap, Theme.SmallGap),
                CustomUIButton.Captioned(ButtonLook.Main, "Watch_Advert_Key", ViewAd, "play"),
            },
            new Grid(_bonuses.Length, Theme.Gap).Holding(_bonuses));
    }

    public override void Show()
    {
        // The window is reused, so the views, the turn and the cities may have changed since it
        // was last open.
        base.Show();
        UpdateUI();
    }

    public void UpdateUI()
    {
        _viewsCount.Text = DataController.Instance.Player.AdViews.ToString();
        UpdateBonuses();
    }

    public void UpdateBonuses()
    {
        foreach (var bonus in _bonuses)
            bonus.UpdateUI();
    }

    public void ViewAd()
    {
        if (IsOpened)
            Ondrel.Ads.Manager.ShowRewardedAd(OnAdWatched);
    }

    public void OnAdWatched()
    {
        // There is no check for IsOpened here, so an advert that ends after the window has closed
        // still counts.
        DataController.Instance.Player.AddViews(Configurator.Economy.PlusViewsPerAd);
        UpdateUI();
    }
}
