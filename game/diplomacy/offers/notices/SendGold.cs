/*
 * Moves gold from the initiator to the receiver while the notice is being built, and keeps the
 * amount for the receiver to read.
 */
using static Ondrel.SaveSystem.GameData;

namespace Ondrel.Gameplay.Offers;

public sealed class SendGold : InformOffer
{
    public SendGold(GameSession session, Country initiator, Country reciever, int amount)
        : base(session, initiator, reciever)
    {
        Amount = amount;
        Rules.SendGold(initiator, reciever, amount, addAttitude: true, setCooldown: true);
        ConfirmToPlayer("Gold_Sent_Key");
    }

    /// <summary>
    /// Only the amount is read back; the gold moved before the game was saved.
    /// </summary>
    public SendGold(GameSession session, OfferData data)
        : base(session, data) => Amount = ReadNumber(data.AdditionalData[0]);

    public int Amount { get; }

    public override OfferData.OfferType Kind => OfferData.OfferType.SEND_GOLD;

    public override string Icon => Logos.SendGoldEvent;

    private protected override string[] AdditionalData => [WriteNumber(Amount)];
}
