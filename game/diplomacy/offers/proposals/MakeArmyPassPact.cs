/*
 * Proposes a pact that lets armies pass, made only once the receiver accepts.
 */
using static Ondrel.SaveSystem.GameData;

namespace Ondrel.Gameplay.Offers;

public sealed class MakeArmyPassPact : Proposal
{
    public MakeArmyPassPact(GameSession session, Country initiator, Country reciever, ReasonType reason)
        : base(session, initiator, reciever, reason) => Send(Pact.ArmyPass.StartCooldown);

    /// <summary>
    /// Send is not called here, so a restored proposal still waiting for its answer is neither
    /// decided by the computer nor given a new cooldown.
    /// </summary>
    public MakeArmyPassPact(GameSession session, OfferData data)
        : base(session, data)
    {
    }

    public override OfferData.OfferType Kind => OfferData.OfferType.MAKE_ARMY_PASS_PACT;

    public override string Icon => Logos.MakeArmyPassPactEvent;

    private protected override bool ComputerAgrees() => Rules.GetMakeArmyPassPactResponse(Initiator, Receiver, setCooldown: true);

    private protected override void MakeDeal() => Rules.MakeArmyPassPact(Initiator, Receiver, addAttitude: true, setCooldown: true);
}
