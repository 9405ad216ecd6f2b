/*
 * Asks the receiver for a fixed sum of gold, which changes hands only if the receiver accepts.
 */
using static Ondrel.SaveSystem.GameData;

namespace Ondrel.Gameplay.Offers;

public sealed class AskGold : Proposal
{
    public AskGold(GameSession session, Country initiator, Country reciever, int amount)
        : base(session, initiator, reciever)
    {
        // Must be set before Send, which may call ComputerAgrees and MakeDeal at once; they would
        // otherwise see an amount of 0.
        Amount = amount;

        // How long the cooldown lasts depends on the answer.
        Send(startCooldown: null);
    }

    public AskGold(GameSession session, OfferData data)
        : base(session, data) => Amount = ReadNumber(data.AdditionalData[0]);

    public int Amount { get; }

    public override OfferData.OfferType Kind => OfferData.OfferType.ASK_GOLD;

    public override string Icon => Logos.AskGoldEvent;

    private protected override string[] AdditionalData => [WriteNumber(Amount)];

    private protected override bool ComputerAgrees() => Rules.GetAskGoldResponse(Initiator, Receiver, Amount);

    private protected override void MakeDeal() => Rules.GiveGoldToAsker(Initiator, Receiver, Amount, setCooldown: true);

    /// <summary>
    /// Acceptance sets its cooldown within GiveGoldToAsker, so only a refusal needs one here.
    /// </summary>
    private protected override void OnRejected() => Mutual.Apply(Initiator, Receiver, attitude => attitude.SetAskGoldRejectedCooldown());
}
