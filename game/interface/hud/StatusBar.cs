/*
 * Fills the bar from two sources. Show takes the flag, gold and armies from the country it is
 * given, while the lives come from the player's profile and are the same whichever country is
 * shown. That is why the lives also follow the profile's own event, from the bar's creation to its
 * destruction.
 */
using Ondrel;
using Ondrel.Data;
using Country = Ondrel.Gameplay.Country;

namespace Interface;

/// <summary>The flag, gold and armies of the country whose turn it is, and the player's lives.</summary>
public sealed class StatusBar : Row
{
    public const float BarHeight = 60;

    private const string UnknownPlaceholder = "?";
    private const float FlagWidth = 60;
    private const float CountWidth = 62;

    private readonly Image _flag = Icons.Flag(FlagWidth);
    private readonly CaptionedCounter _gold = new("coin", "Treasury_Key");
    private readonly CaptionedCounter _armies = new("swords", "Armies_Key");
    private readonly CaptionedCounter _lives = new("life", "Lives_Key");

    public StatusBar()
    {
        Background = Surface.Wood;
        (MinWidth, Height) = (Theme.SidePanelWidth, BarHeight);
        Padding = new Edges(Theme.Gap, 0);
        this.Holding(_flag, _gold.Growing(), _armies.AtLeast(CountWidth), _lives.AtLeast(CountWidth));
    }

    private static PlayerData Profile => DataController.Instance.Player;

    /// <summary>What a computer country owns is its secret.</summary>
    public void Show(Country country)
    {
        // For a country that no player holds, gold and armies both read "?", while the flag and
        // the lives are still shown.
        var isKnown = country.Session.IsPlayerCountry(country);
        _flag.Picture = country.Data.Flag;
        _gold.Text = isKnown ? country.Gold.ToGroupedFormat() : UnknownPlaceholder;
        _armies.Text = isKnown ? country.Army.Troops.Count.ToPlainFormat() : UnknownPlaceholder;
        ShowLives();
    }

    protected override void OnCreated() => Profile.OnResourcesChanged += ShowLives;

    /// <summary>
    /// The profile belongs to the data controller and not to the bar, so a handler left on it would
    /// keep writing to a destroyed bar.
    /// </summary>
    protected override void OnDestroyed() => Profile.OnResourcesChanged -= ShowLives;

    private void ShowLives() => _lives.Text = Profile.Lives.ToGroupedFormat();
}
