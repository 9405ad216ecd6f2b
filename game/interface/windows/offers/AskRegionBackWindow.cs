using Ondrel.Gameplay.Offers;

namespace Interface.Popups;

/// <summary>The answer of the country that was asked to give a region back.</summary>
public sealed class AskRegionBackWindow : OfferWindow
{
    public AskRegionBackWindow()
        : base("Region_Request_Key") => Buttons = Acknowledge(Close);

    public void Show(AskRegionBack offer) => Present(offer, offer.Receiver, () =>
        Texts.GetTranslate(offer.Response ? "Ask_Region_Back_Positive_Response_Key" : "Ask_Region_Back_Negative_Response_Key"));
}
