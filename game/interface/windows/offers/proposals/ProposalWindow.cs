/*
 * Serves both ends of a proposal: the receiver can accept or reject it, and the initiator reads
 * the answer and dismisses it. Show chooses the buttons from the offer and the country whose turn
 * it is. Derived classes give the texts and may override CanAccept and Compose. The offer is held
 * until Hide, and Accept and Reject act on it before they close the window.
 */
using Ondrel.Gameplay.Offers;

namespace Interface.Popups;

/// <summary>Puts a proposal to its receiver, or shows its initiator the answer.</summary>
public abstract class ProposalWindow : OfferWindow
{
    private readonly (string Proposed, string Accepted, string Rejected) _keys;
    private readonly CustomUIButton _acceptBtn;
    private readonly Widget _acceptPanel;
    private readonly Widget _responsePanel;
    private Proposal? _offer;

    protected ProposalWindow(string titleKey, string proposedKey, string acceptedKey, string rejectedKey)
        : base(titleKey)
    {
        _keys = (proposedKey, acceptedKey, rejectedKey);
        _acceptBtn = CustomUIButton.Main("Accept_Key", Accept);
        _acceptPanel = Acknowledge(Accept);
        _responsePanel = new Grid(2, Theme.Gap) { CustomUIButton.Plain("Reject_Key", Reject), _acceptBtn };
        Buttons = new Column { _responsePanel, _acceptPanel };
    }

    private static Country Player => Game.Session.CurrentCountryTurn;

    public void Show(Proposal offer)
    {
        _offer = offer;
        _acceptPanel.Active = offer.Initiator == Player || offer.HasResponse;
        _responsePanel.Active = !offer.HasResponse;
        _acceptBtn.SetInteractable(CanAccept(offer, Player));
        // The banner names the other country, whichever end the player is on. The reason is added
        // to the question only, not to an answer.
        Present(offer, offer.Receiver == Player ? offer.Initiator : offer.Receiver, () => offer.HasResponse
            ? Compose(offer.Response ? _keys.Accepted : _keys.Rejected, offer)
            : WithReason(Compose(_keys.Proposed, offer), offer));
    }

    public override void Hide(bool instant)
    {
        base.Hide(instant);
        _offer = null;
    }

    public void Accept()
    {
        // For the initiator the button only clears the answer from its incoming offers; for the
        // receiver it is the real acceptance.
        if (_offer?.Initiator == Player)
            Player.RemoveIncomingOffer(_offer);
        else if (_offer?.Receiver == Player)
            _offer.Accept();
        Close();
    }

    public void Reject()
    {
        if (_offer?.Receiver == Player)
            _offer.Reject();
        Close();
    }

    protected virtual bool CanAccept(Proposal offer, Country player) => true;

    protected virtual string Compose(string key, Proposal offer) => Texts.GetTranslate(key);
}
