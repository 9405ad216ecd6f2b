using Ondrel.Gameplay;
using Ondrel.Gameplay.Events;
using Ondrel.Gameplay.Offers;

namespace Ondrel;

/// <summary>
/// The one door from the rules to the screen. A session that is only being set up never calls it, so its scene need not exist
/// until the session is started or loaded.
/// </summary>
public interface IGamePresenter
{
    void BuildMap(IReadOnlyList<Country> countries);

    void UpdateMap();

    /// <summary>Redraws the region panel, if it is open.</summary>
    void UpdateRegionPanel();

    /// <summary>Redraws the army panel, if it is open.</summary>
    void UpdateArmyPanel();

    void ShowRegion(Region region);

    void ShowArmy(Region region);

    /// <summary>Opens the window for this kind of proposal, notice or declaration.</summary>
    void ShowOffer(CountryOffer offer);

    void ShowRandomEventWindow(RandomEvent randomEvent);

    void ShowBattleVictoryWindow(Region conqueredRegion);

    /// <summary>An enemy army was beaten on land that the winner is not at war with.</summary>
    void ShowBattleVictoryMoveWindow(Region region);

    void ShowBattleDefeatWindow(Region defenders);

    void ShowCountryTurnWindow(Country country);

    void ShowVictoryWindow(Country winner, bool playerIsWinner);

    void ShowLossWindow(Country loser);

    void ShowMessage(string messageKey);

    void ShowToast(string textKey, float seconds);

    /// <summary>A save of the game in play failed: the player is told why, and that the game plays on.</summary>
    void ShowGameNotSaved();

    /// <summary>The save of a won level and its reward failed, so that neither was given: the player is told why.</summary>
    void ShowRewardNotSaved();

    /// <summary>Closes them at once, without animation.</summary>
    void CloseAllWindows();

    void ShowInterstitial();

    /// <summary>Replaces the running game with its last save.</summary>
    void ReloadSession();
}
