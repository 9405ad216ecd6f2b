/*
 * Passes each request of the rules on to the window, map, toast, notice or advert code that
 * carries it out. DataController makes one presenter and hands it to every session through the
 * ports, so it holds no state of its own. The targets are looked up at each call, because the
 * presenter is made before Windows exists and the map changes with each game scene. Calls that use
 * the map need a loaded game scene, since Game.Map throws without one.
 */
using Ondrel;
using Ondrel.Gameplay.Events;
using Ondrel.Gameplay.Offers;

namespace Interface;

/// <summary>The screen's side of the door through which the rules show things.</summary>
internal sealed class ScreenPresenter : IGamePresenter
{
    public void BuildMap(IReadOnlyList<Country> countries) => Game.Map.BuildMap(countries);

    public void UpdateMap() => Game.Map.UpdateMap();

    public void UpdateRegionPanel() => Windows.Instance.RegionWindow.UpdatePanel();

    public void UpdateArmyPanel() => Windows.Instance.ArmyWindow.UpdatePanel();

    /// <summary>
    /// The rules know only the region; the window needs its view, which the current map finds.
    /// </summary>
    public void ShowRegion(Region region) => Windows.Instance.ShowRegion(Game.Map.GetPrefabForRegion(region));

    public void ShowArmy(Region region) => Windows.Instance.ShowArmy(Game.Map.GetPrefabForRegion(region));

    public void ShowOffer(CountryOffer offer) => Windows.Instance.ShowOffer(offer);

    public void ShowRandomEventWindow(RandomEvent randomEvent) => Windows.Instance.ShowRandomEventWindow(randomEvent);

    public void ShowBattleVictoryWindow(Region conqueredRegion) => Windows.Instance.ShowBattleVictoryWindow(conqueredRegion);

    public void ShowBattleVictoryMoveWindow(Region region) => Windows.Instance.ShowBattleVictoryMoveWindow(region);

    public void ShowBattleDefeatWindow(Region defenders) => Windows.Instance.ShowBattleDefeatWindow(defenders);

    public void ShowCountryTurnWindow(Country country) => Windows.Instance.ShowCountryTurnWindow(country);

    public void ShowVictoryWindow(Country winner, bool playerIsWinner) => Windows.Instance.ShowVictoryWindow(winner, playerIsWinner);

    public void ShowLossWindow(Country loser) => Windows.Instance.ShowLossWindow(loser);

    public void ShowMessage(string messageKey) => Windows.Instance.ShowMessage(messageKey);

    /// <summary>
    /// The seconds count only the full display: 2 seconds take 2.5 with both fades.
    /// </summary>
    public void ShowToast(string textKey, float seconds) => StatusLabel.Instance.ShowText(textKey, seconds);

    /// <summary>
    /// No failure is passed, so the notice takes the last one that the saves recorded.
    /// </summary>
    public void ShowGameNotSaved() => DiskNotice.TellNotSaved("Game_Save_Failed_Key", DiskNotice.Retry.PlayOn);

    public void ShowRewardNotSaved() => DiskNotice.TellNotSaved("Level_Reward_Not_Saved_Key", DiskNotice.Retry.None);

    public void CloseAllWindows() => Windows.Instance.CloseAllWindows(instant: true);

    public void ShowInterstitial() => Ondrel.Ads.Manager.ShowInterstitial();

    /// <summary>
    /// Returns before the save has been read, as the loading runs on as a forgotten task.
    /// </summary>
    public void ReloadSession() => Game.ReloadSession();
}
