/*
 * Proposes a trade pact, made only once the receiver accepts.
 */
using static Ondrel.SaveSystem.GameData;

namespace Ondrel.Gameplay.Offers;

public sealed class MakeTradePact : Proposal
{
    public MakeTradePact(GameSession session, Country initiator, Country reciever, ReasonType reason)
        : base(session, initiator, reciever, reason) => Send(Pact.Trade.StartCooldown);

    public MakeTradePact(GameSession session, OfferData data)
        : base(session, data)
    {
    }

    public override OfferData.OfferType Kind => OfferData.OfferType.MAKE_TRADE_PACT;

    public override string Icon => Logos.MakeTradePactEvent;

    private protected override bool ComputerAgrees() => Rules.GetMakeTradePactResponse(Initiator, Receiver, setCooldown: true);

    /// <summary>
    /// Reached only through Proposal.Answer, which returns early for an offer already answered, so
    /// that a second Accept does not make the pact twice.
    /// </summary>
    private protected override void MakeDeal() => Rules.MakeTradePact(Initiator, Receiver, addAttitude: true, setCooldown: true);
}
