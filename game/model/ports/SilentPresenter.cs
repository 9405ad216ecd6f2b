/*
 * Answers each call of the presenter by passing the method's name, and its subject where one is
 * given, to the virtual method Present, which does nothing. The rules can thus run unchanged
 * without a screen, and a subclass observes every call by overriding Present alone.
 */
using Ondrel.Gameplay;
using Ondrel.Gameplay.Events;
using Ondrel.Gameplay.Offers;

namespace Ondrel;

/// <summary>For a game without a screen. A subclass can watch what would have been shown.</summary>
public class SilentPresenter : IGamePresenter
{
    /// <summary>
    /// The countries are not passed on, so an override of Present gets a null subject here.
    /// </summary>
    public void BuildMap(IReadOnlyList<Country> countries) => Present(nameof(BuildMap));

    public void UpdateMap() => Present(nameof(UpdateMap));

    public void UpdateRegionPanel() => Present(nameof(UpdateRegionPanel));

    public void UpdateArmyPanel() => Present(nameof(UpdateArmyPanel));

    public void ShowRegion(Region region) => Present(nameof(ShowRegion), region);

    public void ShowArmy(Region region) => Present(nameof(ShowArmy), region);

    public void ShowOffer(CountryOffer offer) => Present(nameof(ShowOffer), offer);

    public void ShowRandomEventWindow(RandomEvent randomEvent) => Present(nameof(ShowRandomEventWindow), randomEvent);

    public void ShowBattleVictoryWindow(Region conqueredRegion) => Present(nameof(ShowBattleVictoryWindow), conqueredRegion);

    public void ShowBattleVictoryMoveWindow(Region region) => Present(nameof(ShowBattleVictoryMoveWindow), region);

    public void ShowBattleDefeatWindow(Region defenders) => Present(nameof(ShowBattleDefeatWindow), defenders);

    public void ShowCountryTurnWindow(Country country) => Present(nameof(ShowCountryTurnWindow), country);

    /// <summary>
    /// Both arguments travel as one boxed tuple, so an override has to unpack a (Country, bool),
    /// not a Country.
    /// </summary>
    public void ShowVictoryWindow(Country winner, bool playerIsWinner) => Present(nameof(ShowVictoryWindow), (winner, playerIsWinner));

    public void ShowLossWindow(Country loser) => Present(nameof(ShowLossWindow), loser);

    public void ShowMessage(string messageKey) => Present(nameof(ShowMessage), messageKey);

    /// <summary>
    /// Only the text key is passed on; the duration is dropped.
    /// </summary>
    public void ShowToast(string textKey, float seconds) => Present(nameof(ShowToast), textKey);

    public void ShowGameNotSaved() => Present(nameof(ShowGameNotSaved));

    public void ShowRewardNotSaved() => Present(nameof(ShowRewardNotSaved));

    public void CloseAllWindows() => Present(nameof(CloseAllWindows));

    public void ShowInterstitial() => Present(nameof(ShowInterstitial));

    /// <summary>
    /// Reports the request and no more: the running session is not replaced.
    /// </summary>
    public void ReloadSession() => Present(nameof(ReloadSession));

    /// <summary>
    /// The operation is the interface method's own name, taken with nameof, so renaming a method
    /// also changes the string that overrides compare with.
    /// </summary>
    protected virtual void Present(string operation, object? subject = null)
    {
    }
}
