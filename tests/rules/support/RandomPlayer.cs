/*
 * Plays a human's turn by chance, to drive long games into states no written test would think of.
 * Play draws a number of moves, and each move picks its own target and action at random, then acts
 * through the session's offers, rules or battles. The player keeps no state except its random
 * generator, so the same seed on the same game repeats the same moves. Whose turn it is gets read
 * from the session each time.
 */
using Ondrel.Gameplay;
using Ondrel.Gameplay.Events;
using Ondrel.Gameplay.Offers;
using static Ondrel.Gameplay.Offers.Offer.ReasonType;

namespace Ondrel.Rules.Tests;

/// <summary>A human player without a plan, who presses whatever the interface would let them.</summary>
internal sealed class RandomPlayer(GameSession session, int seed)
{
    /// <summary>
    /// Separate from the dice of the game, so the player's choices don't use up the game's draws.
    /// </summary>
    private readonly Random _random = new(seed);

    private Country Me => session.CurrentCountryTurn;

    private DiplomacyController Rules => session.Diplomacy;

    /// <summary>Plays the current turn, short of ending it.</summary>
    public void Play()
    {
        // Comes first, so that the inbox read below no longer holds repeated offers.
        session.Offers.RemoveDuplicates(Me);
        // Repeating an entry raises its odds: of eight, ReadInbox, Govern and March have two each,
        // Negotiate and Trespass one.
        Action[] moves = [ReadInbox, ReadInbox, Negotiate, Govern, Govern, Trespass, March, March];
        // Life is checked again before each move, because a move may cost the country its last
        // region.
        for (var i = 0; i < 14 && Me.IsAlive; i++)
            Pick(moves)();
    }

    /// <summary>
    /// The list must not be empty, as the index would then be out of range. ReadInbox and March
    /// return early for that reason.
    /// </summary>
    private T Pick<T>(IReadOnlyList<T> items) => items[_random.Next(items.Count)];

    private void ReadInbox()
    {
        if (Me.IncomingOffers.Count == 0)
            return;

        var offer = Pick(Me.IncomingOffers);
        offer.ShowWindow();
        // An answered offer, or one addressed to someone else, is only news and is cleared away.
        // The order of the cases matters, as a declared war and a random event have choices of
        // their own. An event's kind is blocked about once in 20, and other offers are accepted
        // two times in three.
        if (offer.HasResponse || offer.Receiver != Me)
            Me.RemoveIncomingOffer(offer);
        else if (offer is DeclareWar war)
            Pick<Action>([war.AskAlliesToHelp, war.Accept])();
        else if (offer is RandomEvent happening && _random.Next(20) == 0)
            happening.BlockThisKindOfEvents();
        else
            Pick<Action>([offer.Accept, offer.Accept, offer.Reject])();
    }

    private void Negotiate()
    {
        var other = Pick(session.Countries);
        // Drawing oneself or a dead country wastes the move instead of drawing again.
        if (other == Me || !other.IsAlive)
            return;

        var offers = session.Offers;
        // Between enemies peace is the only proposal made, so the pacts below are tried only with
        // countries not at war with this one.
        if (Me.Diplomacy.IsInWar(other))
        {
            offers.CountryAsksForPeace(Me, other, NO_REASON);
            return;
        }

        Pick<Action>(
        [
            () => offers.CountryDeclaresWar(Me, other)?.InviteAlliesToJoin(),
            () => offers.CountryAsksForGold(Me, other),
            () => offers.CountrySendingGold(Me, other),
            () => offers.CountryAsksForAlliance(Me, other, NO_REASON),
            () => offers.CountryAsksForTradePact(Me, other, NO_REASON),
            () => offers.CountryAsksForNonAggressionPact(Me, other),
            () => offers.CountryAsksForArmyPassPact(Me, other, NO_REASON),
            () => offers.CountryTerminatesAlliance(Me, other, NO_REASON),
            () => offers.CountryTerminatesTradePact(Me, other, NO_REASON),
            () => offers.CountryTerminatesNonAggressionPact(Me, other, NO_REASON),
            () => offers.CountryTerminatesArmyPassPact(Me, other, NO_REASON),
        ])();
    }

    private void Govern()
    {
        var region = Pick(Me.Regions);
        Pick<Action>(
        [
            () => Rules.MakeArmy(Me, region),
            () => Rules.UpgradeCity(Me, region, updateMap: true),
            () => Rules.UpgradeWalls(Me, region),
            () => Rules.UpgradeGarrison(Me, region),
        ])();
    }

    /// <summary>Opens the panel of any region on the map.</summary>
    private void Trespass()
    {
        var region = Pick(session.Regions);
        // The first action the rules allow is taken. The region may be anyone's, and when none of
        // the three checks passes the move does nothing.
        if (Rules.CanMakeVassal(Me, region))
            Rules.TurnRegionToVassal(region, Me);
        else if (Rules.CanAskForRegion(Me, region))
            session.Offers.CountryAsksBackRegion(Me, region);
        else if (Rules.CanGiveRegionBack(Me, region))
            Rules.GiveRegionBackToFirstOwner(region);
    }

    private void March()
    {
        if (!Me.Army.HasTroops)
            return;

        var troops = Pick(Me.Army.Troops);
        // The army is reinforced before it marches, and the march goes on whatever comes of the
        // hiring.
        Rules.HireTroopsUnit(Me, troops, Pick(session.World.Map.ArmyUnits));
        var target = Pick(troops.Dislocation.Neighbours);
        // Defenders decide about a battle, so a region without an army can be attacked as well.
        // Next, an army of one's own or of an ally trades places with this one, and in all other
        // cases a plain move is tried, even if the rules may not allow it.
        if (troops.HasMove && Me.Diplomacy.IsInWar(target.Defenders.Owner))
            session.Battle.Battle(troops.Dislocation, target);
        else if (target.Troops is { } other && (other.Owner == Me || Me.Diplomacy.IsInAllianceWith(other.Owner)))
            Rules.SwapTroops(Me, troops, other);
        else
            Rules.MoveTroops(Me, troops, target);
    }
}
