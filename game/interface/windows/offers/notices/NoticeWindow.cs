using Ondrel.Gameplay.Offers;

namespace Interface.Popups;

/// <summary>Tells of something that another country has already done.</summary>
public abstract class NoticeWindow : OfferWindow
{
    protected NoticeWindow(string titleKey)
        : base(titleKey) => Buttons = Acknowledge(Close);

    public void Show(InformOffer offer) => Present(offer, offer.Initiator, () => WithReason(Compose(offer), offer));

    protected abstract string Compose(InformOffer offer);
}
