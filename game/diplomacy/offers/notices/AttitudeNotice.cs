using static Ondrel.SaveSystem.GameData;

namespace Ondrel.Gameplay.Offers;

/// <summary>A computer country has changed its mind about the receiver, whose own attitude follows.</summary>
public abstract class AttitudeNotice : InformOffer
{
    private protected AttitudeNotice(GameSession session, Country initiator, Country receiver, ReasonType reason, int amount)
        : base(session, initiator, receiver, reason)
    {
        Amount = amount;
        Mutual.AddAttitude(initiator, receiver, amount);
        Mutual.Apply(initiator, receiver, attitude => attitude.SetAttitudeStateCooldown());
    }

    private protected AttitudeNotice(GameSession session, OfferData data)
        : base(session, data) => Amount = ReadNumber(data.AdditionalData[0]);

    /// <summary>Negative when the attitude was lowered.</summary>
    public int Amount { get; }

    private protected override string[] AdditionalData => [WriteNumber(Amount)];
}
