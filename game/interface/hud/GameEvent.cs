using Ondrel.Gameplay.Offers;

namespace Interface;

/// <summary>One waiting offer in the strip: the other party's flag, with a badge for the kind of offer.</summary>
public sealed class GameEvent : CustomUIButton
{
    /// <summary>How far the badge hangs over the lower right corner.</summary>
    public const float Overhang = 8;

    private const float FlagWidth = 56;
    private const float BadgeSize = 34;

    private readonly Image _initiatorFlag = Icons.Flag(FlagWidth);
    private readonly Image _offerType = Image.Icon(null, BadgeSize);
    private GameInterface? _gameInterface;

    public GameEvent()
        : base(ButtonLook.Wood with { Padding = Theme.TinyGap })
    {
        Name = nameof(GameEvent);
        Margin = new Edges(0, 0, Overhang, Overhang);
        Add(_initiatorFlag);
        Add(_offerType.Floating(Anchor.BottomRight, -Overhang));
        Clicked += Click;
    }

    public Offer? Offer { get; private set; }

    public void SetEvent(GameInterface gameInterface, Offer offer)
    {
        (_gameInterface, Offer) = (gameInterface, offer);
        var otherParty = offer.Initiator is { } initiator && initiator != offer.Session.CurrentCountryTurn ? initiator : offer.Receiver;
        _initiatorFlag.Picture = otherParty.Data.Flag;
        _offerType.Picture = offer.Icon;
        Show();
    }

    public void Show() => Active = true;

    public void Hide() => Active = false;

    public void Click()
    {
        Hide();
        Offer?.ShowWindow();
        _gameInterface?.UpdateEventsPanel();
    }
}
