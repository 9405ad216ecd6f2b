/*
 * Reports a gift of gold, taking the amount from the session's Balance, not from the offer.
 */
using Ondrel.Gameplay.Offers;

namespace Interface.Popups;

public sealed class SendGoldWindow() : NoticeWindow("Gift_Key")
{
    protected override string Compose(InformOffer offer) =>
        Texts.GetTranslate("They_Sent_You_Gold_Key").WithValue(offer.Session.Balance.SendGoldAmount);
}
