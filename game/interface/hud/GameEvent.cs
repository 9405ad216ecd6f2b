using Ondrel.Gameplay.Offers;

namespace Interface;

/// <summary>One waiting offer in the strip: the other party's flag, with a badge for the kind of offer.</summary>
public sealed class GameEvent : CustomUIButton
{
    /// <summary>How far the badge hangs over the lower right corner.</summary>
    public const float Overhang = 8;

    private const float FlagWidth = 56;
    private const float BadgeSize = 34;
    private const float HearsayAlpha = 0.5f;

    private static readonly ButtonLook Letter = ButtonLook.Wood with { Padding = Theme.TinyGap };
    private static readonly ButtonLook Alarm = ButtonLook.Main with { Padding = Theme.TinyGap };
    private static readonly ButtonLook Hearsay = ButtonLook.Card with { Padding = Theme.TinyGap };

    private readonly Image _initiatorFlag = Icons.Flag(FlagWidth);
    private readonly Image _offerType = Image.Icon(null, BadgeSize);
    private GameInterface? _gameInterface;

    public GameEvent()
        : base(Letter)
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

        // Every war in the world is reported. One declared on the player must not be lost among them.
        var reader = offer.Session.CurrentCountryTurn;
        (Look, _initiatorFlag.Alpha) = offer switch
        {
            DeclareWar when offer.Receiver == reader => (Alarm, 1),
            DeclareWar when offer.Initiator != reader => (Hearsay, HearsayAlpha),
            _ => (Letter, 1),
        };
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
