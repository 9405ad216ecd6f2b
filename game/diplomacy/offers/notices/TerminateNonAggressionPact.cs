/*
 * Ends a non-aggression pact as the notice is built; accepting the notice later only takes it out
 * of the inbox.
 */
using static Ondrel.SaveSystem.GameData;

namespace Ondrel.Gameplay.Offers;

public sealed class TerminateNonAggressionPact : InformOffer
{
    public TerminateNonAggressionPact(GameSession session, Country initiator, Country receiver, ReasonType reason)
        : base(session, initiator, receiver, reason)
    {
        // The base constructor has already filed the notice by the time the pact ends here.
        Rules.TerminateNonAggressionPact(initiator, receiver, addAttitude: true, setCooldown: true);
        ConfirmToPlayer("Non_Aggression_Pact_Terminated_Key");
    }

    public TerminateNonAggressionPact(GameSession session, OfferData data)
        : base(session, data)
    {
    }

    public override OfferData.OfferType Kind => OfferData.OfferType.TERMINATE_NON_AGGRESSION_PACT;

    public override string Icon => Logos.TerminateNonAggressionPactEvent;
}
