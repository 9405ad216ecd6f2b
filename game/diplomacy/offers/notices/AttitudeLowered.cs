/*
 * Tells the receiver that the initiator thinks worse of it; the base class applies the negative
 * amount and the cooldown, leaving only kind and icon here.
 */
using static Ondrel.SaveSystem.GameData;

namespace Ondrel.Gameplay.Offers;

public sealed class AttitudeLowered : AttitudeNotice
{
    public AttitudeLowered(GameSession session, Country initiator, Country receiver, ReasonType reason, int amount)
        : base(session, initiator, receiver, reason, amount)
    {
    }

    public AttitudeLowered(GameSession session, OfferData data)
        : base(session, data)
    {
    }

    public override OfferData.OfferType Kind => OfferData.OfferType.ATTITUDE_LOWERED;

    public override string Icon => Logos.AttitudeLoweredEvent;
}
