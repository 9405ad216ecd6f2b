/*
 * Holds one session's free-play switch and the edits that go with it. Exempts answers for the
 * rules, and turns false under Autopilot because IsPlayerCountry does. The edits change the
 * session's countries and regions directly; those to armies, buildings and garrisons then have the
 * presenter refresh what they touched. Enabled is not in GameSession.GetSaveData, so a newly built
 * session starts with it off, even for a loaded game.
 */
namespace Ondrel.Gameplay;

/// <summary>
/// Free play: while it is on, a human player pays nothing, meets no limits, is never refused, and has tools to edit the game.
/// </summary>
public sealed class ArcadeMode(GameSession session)
{
    public bool Enabled { get; private set; }

    private Data.Balance.Arcade Amounts => session.World.Arcade;

    public void Enable() => Switch(true);

    public void Disable() => Switch(false);

    public void Toggle() => Switch(!Enabled);

    /// <summary>Whether the rules waive their requirements for this country.</summary>
    public bool Exempts(Country country) => Enabled && session.IsPlayerCountry(country);

    /// <summary>
    /// Pays whichever country has the turn, so among players sharing a screen it is the one now
    /// playing.
    /// </summary>
    public void GiveGoldToPlayer() => session.CurrentCountryTurn.AddGold(Amounts.GiveGoldToPlayerAmount);

    public void GiveGoldToEveryone()
    {
        foreach (var country in session.Countries)
            country.AddGold(Amounts.GiveGoldToEveryoneAmount);
    }

    public void HireArmies()
    {
        // Take counts only regions without an army, in the session's order, and fewer are filled
        // when they run out.
        foreach (var region in session.Regions.Where(region => !region.HasArmy).Take(Amounts.HireArmiesAmount))
            region.Owner.Army.MakeArmy(region);
        session.Presenter.UpdateMap();
        UpdatePanels();
    }

    public void DisbandAllArmies()
    {
        foreach (var region in session.Regions)
            region.Troops?.Disband();
        session.Presenter.UpdateMap();
        UpdatePanels();
    }

    /// <summary>
    /// During a computer's turn nothing is written, and the player sees only the failure toast.
    /// </summary>
    public void SaveGame() => session.SaveAndAnnounce();

    public void LoadGame() => session.Presenter.ReloadSession();

    public void DestroyBuildings(Region region)
    {
        region.City.DestroyBuildings();
        session.Presenter.UpdateMap();
        // Also updates the region panel, so no separate call follows.
        RefreshGarrison(region);
    }

    /// <summary>It comes back with its owner's next turn.</summary>
    public void DisbandGarrison(Region region)
    {
        region.ResetGarrison();
        session.Presenter.UpdateRegionPanel();
    }

    public void RefreshGarrison(Region region)
    {
        region.UpdateGarrison();
        session.Presenter.UpdateRegionPanel();
    }

    public void PlusArmyRank(Region region) => StepRanks(region, 1);

    public void MinusArmyRank(Region region) => StepRanks(region, -1);

    private void StepRanks(Region region, int step)
    {
        region.Troops?.AddRangStep(step);
        session.Presenter.UpdateArmyPanel();
    }

    private void Switch(bool enabled)
    {
        Enabled = enabled;
        UpdatePanels();
    }

    private void UpdatePanels()
    {
        session.Presenter.UpdateRegionPanel();
        session.Presenter.UpdateArmyPanel();
    }
}
