/*
 * Ends a trade pact as the notice is built, so the trade is already over when the receiver reads
 * it.
 */
using static Ondrel.SaveSystem.GameData;

namespace Ondrel.Gameplay.Offers;

public sealed class TerminateTradePact : InformOffer
{
    public TerminateTradePact(GameSession session, Country initiator, Country receiver, ReasonType reason)
        : base(session, initiator, receiver, reason)
    {
        Rules.TerminateTradePact(initiator, receiver, addAttitude: true, setCooldown: true);
        ConfirmToPlayer("Trade_Pact_Terminated_Key");
    }

    /// <summary>
    /// Restoring skips both the rule and the player's message, which belong to the first building.
    /// </summary>
    public TerminateTradePact(GameSession session, OfferData data)
        : base(session, data)
    {
    }

    public override OfferData.OfferType Kind => OfferData.OfferType.TERMINATE_TRADE_PACT;

    public override string Icon => Logos.TerminateTradePactEvent;
}
