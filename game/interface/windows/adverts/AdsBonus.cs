/*
 * Shows one bonus as a card and applies it to the country whose turn it is. Both buttons lead to
 * TryUnlock, which decides by the views at hand whether to ask for an advert or to pay out. What a
 * bonus does to cities sits in its Effect: Suits picks them and Improve changes them, while gold
 * takes its own branch. Views belong to the player's profile and are shared by the cards, so a
 * payout refreshes the whole window.
 */
using Ondrel;
using DataController = Ondrel.Data.DataController;

namespace Interface.Popups;

/// <summary>The card of one bonus. Its button collects the bonus when the player has the views, and shows an advert when not.</summary>
public sealed class AdsBonus : Column
{
    private const float PictureSize = 84;

    private readonly AdsWindow _window;
    private readonly int _cost;
    /// <summary>
    /// Read only for PLUS_GOLD; the other bonuses leave it at 0.
    /// </summary>
    private readonly int _gold;
    private readonly Effect _effect;
    private readonly Text _description = new Text().Centered();
    private readonly Counter _costText = new Counter("advert").Styled(Theme.Large);
    private readonly CustomUIButton _unlockBtn;
    private readonly CustomUIButton _collectBtn;

    public AdsBonus(AdsWindow window, BonusType type, int cost, int gold = 0)
    {
        (_window, Type, _cost, _gold, _effect) = (window, type, cost, gold, EffectOf(type));
        (Name, Background, Padding) = (type.ToString(), Surface.DarkWell, Theme.Gap);
        _unlockBtn = CustomUIButton.Captioned(ButtonLook.Plain, "Watch_Key", TryUnlock, "play");
        _collectBtn = CustomUIButton.Main("Collect_Key", TryUnlock);
        this.Holding(
            new Image($"art/{_effect.Picture}.svg", height: PictureSize),
            _description.Aligned(y: Align.Start),
            new Spacer(),
            _costText.Aligned(Align.Center),
            _unlockBtn,
            _collectBtn);
    }

    /// <summary>
    /// The member's name also becomes the card's widget Name, so renaming one changes that too.
    /// </summary>
    public enum BonusType
    {
        PLUS_GOLD = 0,
        BUILD_WALL_IN_ALL_REGIONS = 1,
        LEVEL_MAX_ALL_WALLS = 2,
        UPGRADE_ALL_REGIONS_LEVEL = 3,
        LEVEL_MAX_ALL_REGIONS = 4,
    }

    public BonusType Type { get; }

    private static PlayerData Profile => DataController.Instance.Player;
    private static Country Country => Game.Session.CurrentCountryTurn;

    /// <summary>
    /// A lazy query, run again at each use, so it follows the current turn and the present levels
    /// of the cities.
    /// </summary>
    private IEnumerable<City> Cities => Country.Regions.Select(region => region.City).Where(_effect.Suits);

    /// <summary>A region bonus with no region to improve would take the views for nothing; its count says why it is shut.</summary>
    private bool ChangesNothing => Type != BonusType.PLUS_GOLD && !Cities.Any();

    public void UpdateUI()
    {
        var amount = Type == BonusType.PLUS_GOLD ? _gold : Cities.Count();
        _description.Localize(() => Texts.GetTranslate(_effect.Key).WithAmount($"<color=#FFCC33>{amount}</color>"));
        _costText.Text = $"{Profile.AdViews}/{_cost}";
        // Just one of the two buttons is active: at a cost of 3, two views read "2/3" and offer
        // the advert, and three offer the bonus.
        _collectBtn.Active = Profile.AdViews >= _cost;
        _collectBtn.SetInteractable(!ChangesNothing);
        _unlockBtn.Active = !_collectBtn.Active;
    }

    public void TryUnlock()
    {
        if (Profile.AdViews < _cost)
        {
            Ondrel.Ads.Manager.ShowRewardedAd(OnAdWatched);
            return;
        }

        if (ChangesNothing)
            return;

        if (Type == BonusType.PLUS_GOLD && Country.Gold >= Game.Session.Balance.GoldLimit)
        {
            StatusLabel.Instance.ShowText("You_Already_Have_Maximum_Amount_Of_Gold_Key");
            return;
        }

        // Each refusal returns before this step, so no views are spent on a bonus that is not
        // given.
        Profile.SpendViews(_cost);
        if (Type == BonusType.PLUS_GOLD)
        {
            Country.AddGold(_gold);
        }
        else
        {
            // ToList settles the choice before the first city changes, since Improve alters the
            // very levels that Suits tests.
            Cities.ToList().ForEach(_effect.Improve);
            Game.Map.UpdateMap();
        }

        // The other cards depend on the same views: if 6 fall to 1, a card that costs 3 goes back
        // to its advert button.
        _window.UpdateUI();
    }

    public void OnAdWatched() => _window.OnAdWatched();

    /// <summary>
    /// Gold takes the last arm, whose Suits accepts no city; this is harmless because the gold
    /// branches never read Cities.
    /// </summary>
    private static Effect EffectOf(BonusType type) => type switch
    {
        BonusType.BUILD_WALL_IN_ALL_REGIONS =>
            new("Your_Regions_Without_Wall_Key", "events/build_wall", city => city.WallsLevel == 0, city => city.WallsLevelUp()),
        BonusType.LEVEL_MAX_ALL_WALLS => new(
            "Your_Regions_Have_1_Or_2_Level_Walls_Key",
            "icons/walls",
            city => city is { WallsLevel: > 0, IsWallsMaxLevel: false },
            city => city.LevelMaxWalls()),
        BonusType.UPGRADE_ALL_REGIONS_LEVEL =>
            new("Your_Regions_Of_1_Level_Key", "cities/west_2", city => city.GeneralLevel == 1, city => city.GeneralLevelup()),
        BonusType.LEVEL_MAX_ALL_REGIONS =>
            new("Your_Regions_Of_2_Level_Key", "cities/west_3", city => city.GeneralLevel == 2, city => city.LevelMaxGeneral()),
        _ => new("Get_Gold_Key", "icons/chest", _ => false, _ => { }),
    };

    private sealed record Effect(string Key, string Picture, Func<City, bool> Suits, Action<City> Improve);
}
