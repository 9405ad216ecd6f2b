/*
 * Words a change in relations, as better for AttitudeIncreased and as worse otherwise; the offer
 * must be an AttitudeNotice, which holds the amount.
 */
using Ondrel.Gameplay.Offers;

namespace Interface.Popups;

public sealed class AttitudeChangedWindow() : NoticeWindow("Relations_Changed_Key")
{
    protected override string Compose(InformOffer offer) =>
        Texts.GetTranslate(offer is AttitudeIncreased ? "Your_Relations_Got_Better_Key" : "Your_Relations_Got_Worse_Key")
            .WithValue(((AttitudeNotice)offer).Amount);
}
