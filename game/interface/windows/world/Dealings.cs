/*
 * Pairs the player with another country and answers questions about them by asking the player's
 * diplomacy anew on each read, so an instance stays current as relations change.
 */
namespace Interface.Popups;

/// <summary>How things stand between the player and another country, seen from the player's side.</summary>
internal sealed record Dealings(Country Player, Country Other)
{
    public GameSession Session => Player.Session;
    public OffersController Offers => Session.Offers;

    public bool AtWar => Player.Diplomacy.IsInWar(Other);
    public bool Allied => Player.Diplomacy.IsInAllianceWith(Other);
    public bool Trading => Player.Diplomacy.HasTradingPartner(Other);
    public bool HasNonAggression => Player.Diplomacy.HasNonAggressivePactWith(Other);
    public bool HasArmyPass => Player.Diplomacy.HasArmyPassPactWith(Other);

    /// <summary>
    /// Compares the exact class, so an offer of a derived class does not count, nor does one that
    /// the other country made to the player.
    /// </summary>
    public bool AwaitsAnswerTo(Type kind) => Player.OutcomingOffers.Any(offer =>
        offer.GetType() == kind && offer.Initiator == Player && offer.Receiver == Other);
}
