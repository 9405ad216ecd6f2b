using static Ondrel.SaveSystem.GameData;

namespace Ondrel.Gameplay.Offers;

/// <summary>A notice. It takes effect as it is built, and lies in the receiver's inbox only to be read.</summary>
public abstract class InformOffer : CountryOffer
{
    private protected InformOffer(GameSession session, Country initiator, Country receiver, ReasonType reason = ReasonType.NO_REASON)
        : base(session, initiator, receiver, reason) => RemoveOutcomingOffer();

    private protected InformOffer(GameSession session, OfferData data)
        : base(session, data)
    {
    }

    public sealed override void ShowWindow()
    {
        Accept();
        base.ShowWindow();
    }

    private protected void ConfirmToPlayer(string messageKey)
    {
        if (IsFromPlayer)
            Session.Presenter.ShowMessage(messageKey);
    }
}
