/*
 * Creates random events for the country whose turn it is, and keeps the set of kinds the player
 * has blocked. SimulateRandomEvents tries the four turn events, while PlayerMovedTroops and
 * PlayerSwappedTroops lead to the two that follow a move. Each attempt checks the block, the
 * situation and mostly a dice roll, and then simply constructs the event.
 * RandomEvent.BlockThisKindOfEvents calls Block, and GetSaveData and Load carry the set through a
 * save.
 */
using Ondrel.Gameplay.Events;
using static Ondrel.Data.ArmyUnit.ArmyType;
using static Ondrel.SaveSystem.GameData;
using static Ondrel.SaveSystem.GameData.OfferData.OfferType;

namespace Ondrel.Gameplay.AI;

/// <summary>Decides when a human player meets a random event, and remembers the kinds that were blocked in this game.</summary>
public sealed class RandomEvents(GameSession session)
{
    /// <summary>
    /// Compared by Comes with a number from Range(0, 100).
    /// </summary>
    private const int TurnEventChance = 50;
    private const int MoveEventChance = 25;

    private readonly HashSet<OfferData.OfferType> _blocked = [];

    /// <summary>
    /// Read anew from the session at each use, so the turn must already have passed to the human
    /// player when events are tried.
    /// </summary>
    private Country Player => session.CurrentCountryTurn;

    private bool IsAtWar => Player.Diplomacy.Enemies.Count > 0;

    public bool IsEventBlocked(OfferData.OfferType kind) => _blocked.Contains(kind);

    public void Block(OfferData.OfferType kind) => _blocked.Add(kind);

    /// <summary>When play returns to a human player. Several events may come at once; they wait in the inbox.</summary>
    public void SimulateRandomEvents()
    {
        if (!session.Balance.RandomEvents || !session.IsPlayerCountry(Player))
            return;

        CallEveryoneWhoCanHoldWeapons();
        YourOnlyRegionHasNoArmy();
        PeopleFromYourRegionAskToBuildTheWall();
        YourPeopleAskToHireArmy();
    }

    /// <summary>
    /// Checks the balance switch but not whether the player is human; that is left to the caller.
    /// </summary>
    public void PlayerMovedTroops(Troops troops)
    {
        if (session.Balance.RandomEvents)
            YourArmyArrivedInAlliedRegion(troops);
    }

    /// <summary>
    /// Swaps within one country are ignored, since an ally is needed for the gift.
    /// </summary>
    public void PlayerSwappedTroops(Troops troops1, Troops troops2)
    {
        if (session.Balance.RandomEvents && troops1.Owner != troops2.Owner)
            YouSwappedPlacesWithAlliedArmy(troops1, troops2);
    }

    /// <summary>
    /// Comes stands first, so a number is drawn even when the situation does not fit; moving it
    /// changes how many numbers are taken from session.Random.
    /// </summary>
    public void CallEveryoneWhoCanHoldWeapons()
    {
        if (Comes(CALL_EVERYONE_EVENT, TurnEventChance) && Player is { Regions.Count: 1, Army.HasTroops: false } && IsAtWar)
            _ = new CallEveryoneEvent(session, Player);
    }

    /// <summary>
    /// The peacetime counterpart of the event above: IsAtWar keeps both from coming in one turn.
    /// The list pattern matches exactly one region and binds it for the cost check.
    /// </summary>
    public void YourOnlyRegionHasNoArmy()
    {
        if (Comes(YOUR_ONLY_REGION_HAS_NO_ARMY, TurnEventChance)
            && Player is { Regions: [var region], Army.HasTroops: false }
            && !IsAtWar
            && CanEasilyAfford(region.Data.ArmyCreationCost))
        {
            _ = new YourOnlyRegionHasNoArmyEvent(session, Player);
        }
    }

    public void PeopleFromYourRegionAskToBuildTheWall()
    {
        if (Comes(PEOPLE_FROM_YOUR_REGION_EVENT, TurnEventChance)
            && Player.Regions is [{ City.WallsLevel: 0 } region]
            && CanEasilyAfford(region.GetWallsLevelupCost()))
        {
            _ = new PeopleFromYourRegionAskToBuildTheWallEvent(session, Player);
        }
    }

    /// <summary>Not left to chance: the people ask on every turn that they have cause to.</summary>
    public void YourPeopleAskToHireArmy()
    {
        // More than four regions also guarantees that Regions[0] exists for the cost check.
        if (!IsEventBlocked(YOUR_PEOPLE_ASK_HIRE_ARMY)
            && Player.Army.Troops.Count < session.Balance.ArmiesCountLimit
            && Player.Army.CanMakeArmy()
            && Player.Regions.Count > 4
            && CanEasilyAfford(Player.Regions[0].Data.ArmyCreationCost))
        {
            _ = new YourPeopleAskHireArmyEvent(session, Player);
        }
    }

    /// <summary>
    /// Needs at most four units, an army standing in a region of its own country, and an owner at
    /// war.
    /// </summary>
    public void YourArmyArrivedInAlliedRegion(Troops troops)
    {
        if (Comes(YOUR_ARMY_ARRIVED_IN_ALLIED_REGION, MoveEventChance)
            && troops.Units.Count <= 4
            && troops.Dislocation.Owner == troops.Owner
            && troops.Owner.Diplomacy.Enemies.Count > 0)
        {
            _ = new YourArmyArrivedInAlliedRegionEvent(session, Player, troops);
        }
    }

    /// <summary>
    /// troops1 is the player's army and needs room and no artillery. The ally needs at least two
    /// guns, so that it keeps one after giving one away.
    /// </summary>
    public void YouSwappedPlacesWithAlliedArmy(Troops troops1, Troops troops2)
    {
        if (!session.IsPlayerCountry(troops2.Owner)
            && Comes(YOU_SWAPPED_PLACES_WITH_ALLIED_ARMY, MoveEventChance)
            && troops1.CanHireUnit
            && troops1.CountUnits(ARTILLERY) == 0
            && troops1.Owner.Diplomacy.Enemies.Count > 0
            && troops1.Owner.Diplomacy.IsInAllianceWith(troops2.Owner)
            && troops2.CountUnits(ARTILLERY) > 1)
        {
            _ = new YouSwappedPlacesWithAlliedArmyEvent(session, Player, troops1, troops2);
        }
    }

    /// <summary>
    /// A new kind needs a flag here and a row in Load, or its block is lost with the save.
    /// </summary>
    public EventsData GetSaveData() => new()
    {
        CallEveryoneBlocked = IsEventBlocked(CALL_EVERYONE_EVENT),
        PeopleFromYourRegionBlocked = IsEventBlocked(PEOPLE_FROM_YOUR_REGION_EVENT),
        YourArmyArrivedInAlliedRegionBlocked = IsEventBlocked(YOUR_ARMY_ARRIVED_IN_ALLIED_REGION),
        YourOnlyRegionHasNoArmyBlocked = IsEventBlocked(YOUR_ONLY_REGION_HAS_NO_ARMY),
        YourPeopleAskHireArmyBlocked = IsEventBlocked(YOUR_PEOPLE_ASK_HIRE_ARMY),
        YouSwappedPlacesWithAlliedArmyBlocked = IsEventBlocked(YOU_SWAPPED_PLACES_WITH_ALLIED_ARMY),
    };

    public void Load(EventsData data)
    {
        (OfferData.OfferType Kind, bool Blocked)[] flags =
        [
            (CALL_EVERYONE_EVENT, data.CallEveryoneBlocked),
            (PEOPLE_FROM_YOUR_REGION_EVENT, data.PeopleFromYourRegionBlocked),
            (YOUR_ARMY_ARRIVED_IN_ALLIED_REGION, data.YourArmyArrivedInAlliedRegionBlocked),
            (YOUR_ONLY_REGION_HAS_NO_ARMY, data.YourOnlyRegionHasNoArmyBlocked),
            (YOUR_PEOPLE_ASK_HIRE_ARMY, data.YourPeopleAskHireArmyBlocked),
            (YOU_SWAPPED_PLACES_WITH_ALLIED_ARMY, data.YouSwappedPlacesWithAlliedArmyBlocked),
        ];
        // Only adds kinds: a false flag does not lift a block that is already set.
        _blocked.UnionWith(flags.Where(flag => flag.Blocked).Select(flag => flag.Kind));
    }

    /// <summary>
    /// A blocked kind draws no number. A roll equal to the chance passes, so 50 succeeds at a
    /// chance of 50 and 51 fails.
    /// </summary>
    private bool Comes(OfferData.OfferType kind, int chance) => !IsEventBlocked(kind) && session.Random.Range(0, 100) <= chance;

    /// <summary>
    /// Leaves a reserve after paying: a cost of 200 needs at least 300 gold.
    /// </summary>
    private bool CanEasilyAfford(int cost) => cost * 1.5f <= Player.Gold;
}
