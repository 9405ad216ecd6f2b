using static Ondrel.SaveSystem.GameData;

namespace Ondrel.Gameplay.Offers;

/// <summary>An offer that its receiver accepts or rejects, once. It then goes back to the initiator's inbox as the answer.</summary>
public abstract class Proposal : CountryOffer
{
    private protected Proposal(GameSession session, Country initiator, Country receiver, ReasonType reason = ReasonType.NO_REASON)
        : base(session, initiator, receiver, reason)
    {
    }

    private protected Proposal(GameSession session, OfferData data)
        : base(session, data)
    {
    }

    public sealed override void SimulateResponse()
    {
        if (ComputerAgrees())
            Accept();
        else
            Reject();
    }

    public sealed override void Accept() => Answer(accepted: true);

    public sealed override void Reject() => Answer(accepted: false);

    private protected abstract bool ComputerAgrees();

    private protected abstract void MakeDeal();

    private protected virtual void OnRejected()
    {
    }

    /// <summary>
    /// The last step of a new proposal's constructor. The computer answers on the spot and a human player in their own turn,
    /// but the cooldown starts now either way.
    /// </summary>
    private protected void Send(Action<Diplomacy.Attitude>? startCooldown)
    {
        if (!IsToPlayer)
        {
            SimulateResponse();
            if (IsFromPlayer)
                ShowWindow();
        }

        if (startCooldown is not null)
            Mutual.Apply(Initiator, Receiver, startCooldown);
    }

    private void Answer(bool accepted)
    {
        if (HasResponse)
            return;

        Settle(accepted);
        if (accepted)
            MakeDeal();
        else
            OnRejected();
        Initiator.AddIncomingOffer(this);
    }
}
