/*
 * Ends an army pass pact as the notice is built; the receiver has no say and only reads of it.
 */
using static Ondrel.SaveSystem.GameData;

namespace Ondrel.Gameplay.Offers;

public sealed class TerminateArmyPassPact : InformOffer
{
    public TerminateArmyPassPact(GameSession session, Country initiator, Country receiver, ReasonType reason)
        : base(session, initiator, receiver, reason)
    {
        Rules.TerminateArmyPassPact(initiator, receiver, addAttitude: true, setCooldown: true);
        ConfirmToPlayer("Army_Pass_Pact_Terminated_Key");
    }

    /// <summary>
    /// A restored notice returns to its boxes without ending the pact or starting the cooldown
    /// again.
    /// </summary>
    public TerminateArmyPassPact(GameSession session, OfferData data)
        : base(session, data)
    {
    }

    public override OfferData.OfferType Kind => OfferData.OfferType.TERMINATE_ARMY_PASS_PACT;

    public override string Icon => Logos.TerminateArmyPassPactEvent;
}
