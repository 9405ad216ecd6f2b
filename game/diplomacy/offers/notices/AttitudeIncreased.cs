/*
 * Tells the receiver that the initiator thinks better of it; the base class changes the attitude
 * and starts the cooldown, and this class adds the kind and icon.
 */
using static Ondrel.SaveSystem.GameData;

namespace Ondrel.Gameplay.Offers;

public sealed class AttitudeIncreased : AttitudeNotice
{
    public AttitudeIncreased(GameSession session, Country initiator, Country receiver, ReasonType reason, int amount)
        : base(session, initiator, receiver, reason, amount)
    {
    }

    public AttitudeIncreased(GameSession session, OfferData data)
        : base(session, data)
    {
    }

    public override OfferData.OfferType Kind => OfferData.OfferType.ATTITUDE_INCREASED;

    public override string Icon => Logos.AttitudeIncreasedEvent;
}
