using Ondrel.Gameplay.AI;
using static Ondrel.Gameplay.Region;

namespace Ondrel.Gameplay;

/// <summary>Plays a computer country's turn in fixed phases, with short pauses so that the player can follow it on the map.</summary>
public sealed class AISimulator(GameSession session)
{
    // In milliseconds.
    public const int TURN_SIMULATION_DELAY = 500;
    public const int STEP_SIMULATION_DELAY = 125;
    public const int ARMY_MOVE_DELAY = 75;

    private readonly AIOffers _offersSimulator = new(session);
    private readonly RegionSearch _search = new(session);

    /// <summary>A computer turn is running: its battles open no windows and its moves bring no events.</summary>
    public bool Simulating { get; set; }

    public RandomEvents Events { get; } = new(session);

    public async Task SimulateCountryTurn(Country country)
    {
        if (!country.IsAlive)
            return;

        Simulating = true;
        try
        {
            await PlayPhases(country);
        }
        finally
        {
            country.OnTurnEnd();
            Simulating = false;
        }
    }

    /// <summary>Leaves in every region that concerns the initiator its distance from the front, or from home.</summary>
    public void FindRegionsDistance(Country initiator, SearchPurposeType purpose) => _search.Run(initiator, purpose);

    private async Task PlayPhases(Country country)
    {
        var marshal = new Marshal(country);
        var recruiter = new Recruiter(country);
        var tactician = new Tactician(country);
        var governor = new Governor(country);

        await session.Pause(STEP_SIMULATION_DELAY);
        session.Diplomacy.VassalPaysTributeToOwner(country);
        _offersSimulator.SimulateDiplomacyOffers(country);
        FindRegionsDistance(country, SearchPurposeType.ENEMY);

        await session.Pause(STEP_SIMULATION_DELAY);
        marshal.ArmyMaking();
        recruiter.TroopsHiring();
        await OrderArmies(country, tactician.MoveTroops);
        await OrderArmies(country, tactician.MoveTroops);
        await OrderArmies(country, tactician.SwapTroops);
        if (!session.Balance.IsEasy)
            await OrderArmies(country, tactician.MoveTroops);
        marshal.ArmyDisbanding();
        recruiter.TroopsHiring2();

        await session.Pause(STEP_SIMULATION_DELAY);
        governor.VassalsMaking();
        if (country.Diplomacy.Enemies.Count == 0)
        {
            FindRegionsDistance(country, SearchPurposeType.HOME);
            await OrderArmies(country, tactician.MoveTroops, SearchPurposeType.HOME);
        }

        FindRegionsDistance(country, SearchPurposeType.ENEMY);
        governor.CityBuilding();
        await session.Pause(STEP_SIMULATION_DELAY);
    }

    /// <summary>Gives the order to each army that still has its move; on the way home, only to those abroad.</summary>
    private async Task OrderArmies(Country country, Action<Troops> order, SearchPurposeType purpose = SearchPurposeType.ENEMY)
    {
        foreach (var troops in country.Army.Troops.ToArray())
        {
            if (!troops.HasMove || (purpose == SearchPurposeType.HOME && troops.Dislocation.Owner == country))
                continue;

            await session.Pause(ARMY_MOVE_DELAY);
            order(troops);
            FindRegionsDistance(country, purpose);
        }
    }
}
