/*
 * Ends an alliance as the notice is built, without asking the receiver, who finds the notice in
 * the inbox.
 */
using static Ondrel.SaveSystem.GameData;

namespace Ondrel.Gameplay.Offers;

public sealed class TerminateAlliance : InformOffer
{
    public TerminateAlliance(GameSession session, Country initiator, Country receiver, ReasonType reason)
        : base(session, initiator, receiver, reason)
    {
        Rules.TerminateAlliance(initiator, receiver, addAttitude: true, setCooldown: true);
        // Shown only when the player ended the alliance, and after the rule has run.
        ConfirmToPlayer("Alliance_Terminated_Key");
    }

    public TerminateAlliance(GameSession session, OfferData data)
        : base(session, data)
    {
    }

    public override OfferData.OfferType Kind => OfferData.OfferType.TERMINATE_ALLIANCE;

    public override string Icon => Logos.TerminateAllianceEvent;
}
