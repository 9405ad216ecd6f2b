/*
 * Each diplomatic request becomes an offer whose constructor does the rest: it files the offer in
 * an inbox, applies the effect of a notice, or gets a computer country's answer to a proposal.
 * Requests that depend on the present relation check it first, so nothing is built or filed when
 * they are refused. Calls to join a war build no offer here; they go through TryJoinWar to the
 * diplomacy controller. RemoveDuplicates cleans the boxes that offers lie in, and SavedOffers
 * handles saving and restoring them.
 */
using Ondrel.Gameplay.AI;
using Ondrel.Gameplay.Offers;
using static Ondrel.Gameplay.Offers.Offer;
using static Ondrel.SaveSystem.GameData;

namespace Ondrel.Gameplay;

/// <summary>Builds offers, which do their work as they are built. A request that makes no sense builds nothing and returns null.</summary>
public sealed class OffersController(GameSession session)
{
    /// <summary>
    /// The receiver is the owner at the time of the call, read before the constructor can hand the
    /// region over.
    /// </summary>
    public AskRegionBack CountryAsksBackRegion(Country asker, Region region) =>
        ShownToPlayer(new AskRegionBack(session, asker, region.Owner, region));

    public DeclareWar? CountryDeclaresWar(Country initiator, Country receiver)
    {
        // Asking one side is enough, because the two sides' lists are kept alike.
        if (!initiator.Diplomacy.IsInWar(receiver))
            return ShownToPlayer(new DeclareWar(session, initiator, receiver));

        session.Ports.Log.Error($"{initiator.Name} is already in war with {receiver.Name}!");
        return null;
    }

    public DeclarePeace? CountryAsksForPeace(Country initiator, Country receiver, ReasonType reason)
    {
        // If the receiver is a computer country, the returned offer has already been answered, and
        // the war may be over.
        if (initiator.Diplomacy.IsInWar(receiver))
            return new DeclarePeace(session, initiator, receiver, reason);

        session.Ports.Log.Error($"{initiator.Name} is not in the war state with {receiver.Name}!");
        return null;
    }

    public AskGold CountryAsksForGold(Country initiator, Country receiver) =>
        new(session, initiator, receiver, session.Balance.AskGoldAmount);

    /// <summary>
    /// Having exactly the amount is enough: with a setting of 100, a country with 99 gets null and
    /// one with 100 sends it all.
    /// </summary>
    public SendGold? CountrySendingGold(Country initiator, Country receiver) =>
        initiator.Gold < session.Balance.SendGoldAmount ? null : new(session, initiator, receiver, session.Balance.SendGoldAmount);

    public MakeAlliance? CountryAsksForAlliance(Country initiator, Country receiver, ReasonType reason) =>
        initiator.Diplomacy.IsInAllianceWith(receiver) ? null : new(session, initiator, receiver, reason);

    /// <summary>
    /// Diplomacy.AddTradePartner throws for a partner already listed, so a standing pact is caught
    /// before a proposal exists.
    /// </summary>
    public MakeTradePact? CountryAsksForTradePact(Country initiator, Country receiver, ReasonType reason) =>
        initiator.Diplomacy.HasTradingPartner(receiver) ? null : new(session, initiator, receiver, reason);

    public MakeNonAggressionPact? CountryAsksForNonAggressionPact(Country initiator, Country receiver) =>
        initiator.Diplomacy.HasNonAggressivePactWith(receiver) ? null : new(session, initiator, receiver);

    /// <summary>
    /// Usually null between allies, because AddAlly brings the army pass with the alliance.
    /// </summary>
    public MakeArmyPassPact? CountryAsksForArmyPassPact(Country initiator, Country receiver, ReasonType reason) =>
        initiator.Diplomacy.HasArmyPassPactWith(receiver) ? null : new(session, initiator, receiver, reason);

    public TerminateAlliance CountryTerminatesAlliance(Country initiator, Country receiver, ReasonType reason) =>
        new(session, initiator, receiver, reason);

    public TerminateTradePact CountryTerminatesTradePact(Country initiator, Country receiver, ReasonType reason) =>
        new(session, initiator, receiver, reason);

    public TerminateNonAggressionPact CountryTerminatesNonAggressionPact(Country initiator, Country receiver, ReasonType reason) =>
        new(session, initiator, receiver, reason);

    public TerminateArmyPassPact CountryTerminatesArmyPassPact(Country initiator, Country receiver, ReasonType reason) =>
        new(session, initiator, receiver, reason);

    /// <summary>
    /// The amount is added as given, so a drop of 10 must be passed as -10.
    /// </summary>
    public AttitudeLowered AttitudeLowered(Country initiator, Country receiver, ReasonType reason, int amount) =>
        new(session, initiator, receiver, reason, amount);

    public AttitudeIncreased AttitudeIncreased(Country initiator, Country receiver, ReasonType reason, int amount) =>
        new(session, initiator, receiver, reason, amount);

    public bool TryInviteAllyToTheWar(Country attacker, Country defender, Country attackerAlly) =>
        TryJoinWar(attackerAlly, caller: attacker, enemy: defender, defender);

    public bool TryAskAllyForHelpInTheWar(Country attacker, Country defender, Country defenderAlly) =>
        TryJoinWar(defenderAlly, caller: defender, enemy: attacker, defender);

    /// <summary>Tidies an inbox before it is listed: drops every copy of a repeated offer, and pacts proposed before a war.</summary>
    public void RemoveDuplicates(Country receiver)
    {
        // Amount and reason are not compared, so two gold requests from one country count as
        // repeats. One offer listed twice is a single distinct copy and does not.
        var repeated = receiver.IncomingOffers
            .GroupBy(offer => (offer.Kind, offer.Initiator, offer.Receiver))
            .Where(copies => copies.Distinct().Count() > 1)
            .SelectMany(copies => copies);
        // Both queries are lazy. ToArray runs them to the end before any box changes, and Union
        // yields an offer found by both only once.
        var overtaken = receiver.IncomingOffers.Where(offer => offer.IsOvertakenByWar);

        // Other players keep their own copy of the news of a war.
        foreach (var offer in repeated.Union(overtaken).ToArray())
        {
            // An answered proposal lies in its initiator's inbox, so the offer's receiver may be a
            // third match beside the inbox owner. A null initiator matches no country.
            foreach (var holder in session.Countries.Where(c => c == receiver || c == offer.Initiator || c == offer.Receiver))
                holder.RemoveOffers(held => held == offer);
        }
    }

    public List<OfferData> GetSaveData() => SavedOffers.Collect(session);

    public void LoadData(IEnumerable<OfferData>? data)
    {
        // The result can be dropped, since the constructor files the offer. Countries must already
        // be loaded, because records name them by ID.
        foreach (var record in data ?? [])
            SavedOffers.Restore(session, record);
    }

    private bool TryJoinWar(Country ally, Country caller, Country enemy, Country defender)
    {
        // A player's country is never drawn in automatically, and neither is a vassal.
        if (session.IsPlayerCountry(ally) || ally.IsVassal || !caller.Diplomacy.IsInAllianceWith(ally))
            return false;
        // For an exempt caller the ally is not asked at all and joins at once.
        if (!session.Arcade.Exempts(caller) && !Answers.CallToArms(new Standing(ally, caller), defender))
            return false;

        session.Diplomacy.DeclareWar(ally, enemy, addAttitude: true, setCooldown: true);
        return true;
    }

    private T ShownToPlayer<T>(T offer)
        where T : CountryOffer
    {
        if (session.IsPlayerCountry(offer.Initiator))
            offer.ShowWindow();
        return offer;
    }
}
