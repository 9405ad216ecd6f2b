/*
 * Adds a sender to an offer and tracks it in the sender's outgoing box. A new offer enters that
 * box on construction, leaves it when shown, and is taken from the receiver's box by Settle.
 */
using static Ondrel.SaveSystem.GameData;

namespace Ondrel.Gameplay.Offers;

/// <summary>An offer that one country makes to another.</summary>
public abstract class CountryOffer : Offer
{
    private protected CountryOffer(GameSession session, Country initiator, Country receiver, ReasonType reason = ReasonType.NO_REASON)
        : base(session, receiver)
    {
        Initiator = initiator;
        Reason = reason;
        // Done last, when sender and reason are already set.
        initiator.AddOutcomingOffer(this);
    }

    private protected CountryOffer(GameSession session, OfferData data)
        : base(session, data)
    {
        // A restored offer is not put into the outgoing box here.
        Initiator = session.CountriesById[data.Initiator];
        Reason = (ReasonType)data.Reason;
    }

    public sealed override Country Initiator { get; }

    private protected bool IsFromPlayer => Session.IsPlayerCountry(Initiator);

    private protected bool IsToPlayer => Session.IsPlayerCountry(Receiver);

    public override void ShowWindow()
    {
        Session.Presenter.ShowOffer(this);
        // The receiver's box still holds the offer until it is settled.
        RemoveOutcomingOffer();
    }

    /// <summary>Records the answer and takes the offer out of both countries' boxes.</summary>
    private protected void Settle(bool accepted)
    {
        HasResponse = true;
        Response = accepted;
        Receiver.RemoveIncomingOffer(this);
        // Also runs for an offer already shown, so removing it twice must stay harmless.
        RemoveOutcomingOffer();
    }
}
