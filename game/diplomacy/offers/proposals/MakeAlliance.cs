/*
 * Proposes an alliance, answered at once by a computer country and later by a human one.
 */
using static Ondrel.SaveSystem.GameData;

namespace Ondrel.Gameplay.Offers;

public sealed class MakeAlliance : Proposal
{
    public MakeAlliance(GameSession session, Country initiator, Country reciever, ReasonType reason)
        : base(session, initiator, reciever, reason) => Send(Pact.Alliance.StartCooldown);

    public MakeAlliance(GameSession session, OfferData data)
        : base(session, data)
    {
    }

    public override OfferData.OfferType Kind => OfferData.OfferType.MAKE_ALLIANCE;

    public override string Icon => Logos.MakeAllianceEvent;

    private protected override bool ComputerAgrees() => Rules.GetMakeAllianceResponse(Initiator, Receiver, setCooldown: true);

    /// <summary>
    /// Diplomacy.AddAlly also adds the non-aggression pact and army pass where they are missing, so
    /// a deal can change three lists.
    /// </summary>
    private protected override void MakeDeal() => Rules.MakeAlliance(Initiator, Receiver, addAttitude: true, setCooldown: true);
}
