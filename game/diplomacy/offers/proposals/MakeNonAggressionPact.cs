/*
 * Proposes a non-aggression pact, made only once the receiver accepts.
 */
using static Ondrel.SaveSystem.GameData;

namespace Ondrel.Gameplay.Offers;

public sealed class MakeNonAggressionPact : Proposal
{
    /// <summary>
    /// Takes no reason, unlike the other pact proposals, so Reason stays NO_REASON and HasReason is
    /// false. Send still starts the cooldown whatever the answer.
    /// </summary>
    public MakeNonAggressionPact(GameSession session, Country initiator, Country reciever)
        : base(session, initiator, reciever) => Send(Pact.NonAggression.StartCooldown);

    public MakeNonAggressionPact(GameSession session, OfferData data)
        : base(session, data)
    {
    }

    public override OfferData.OfferType Kind => OfferData.OfferType.MAKE_NON_AGGRESSION_PACT;

    public override string Icon => Logos.MakeNonAggressionPactEvent;

    private protected override bool ComputerAgrees() => Rules.GetMakeNonAggressionPactResponse(Initiator, Receiver, setCooldown: true);

    private protected override void MakeDeal() => Rules.MakeNonAggressionPact(Initiator, Receiver, addAttitude: true, setCooldown: true);
}
