/*
 * Proposes an end to a war, which stops only if the receiver accepts.
 */
using static Ondrel.SaveSystem.GameData;

namespace Ondrel.Gameplay.Offers;

public sealed class DeclarePeace : Proposal
{
    /// <summary>
    /// Send may settle the offer and make peace before the constructor returns, so nothing that the
    /// answer needs may be set after it.
    /// </summary>
    public DeclarePeace(GameSession session, Country initiator, Country reciever, ReasonType reason)
        : base(session, initiator, reciever, reason) => Send(WarRules.StartCooldown);

    public DeclarePeace(GameSession session, OfferData data)
        : base(session, data)
    {
    }

    public override OfferData.OfferType Kind => OfferData.OfferType.DECLARE_PEACE;

    public override string Icon => Logos.PeaceEvent;

    private protected override bool ComputerAgrees() => Rules.GetAskPeaceResponse(Initiator, Receiver, setCooldown: true);

    private protected override void MakeDeal() => Rules.DeclarePeace(Initiator, Receiver, addAttitude: true, setCooldown: true);
}
