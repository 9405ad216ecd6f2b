/*
 * Announces a war, with attackers and defenders in two lists, and lets the country whose turn it
 * is call in allies if it leads a side. Show keeps the offer, and UpdatePanel derives caption,
 * buttons and lists from it. A call for allies changes the offer, so UpdatePanel runs again after
 * it. Accept settles the offer and closes the window, and Hide lets the offer go.
 */
using Ondrel.Gameplay.Offers;

namespace Interface.Popups;

/// <summary>The two sides of a new war. Each of its leaders may call on their allies, once.</summary>
public sealed class DeclareWarWindow : Window
{
    private const float SheetWidth = 720;

    private readonly Text _caption = new();
    private readonly Side _attackers = new(isAttacker: true);
    private readonly Side _defenders = new(isAttacker: false);
    private readonly Text _nobodyCame = new Text("No_Ally_Came_Key", Theme.Note).Centered();
    private readonly CustomUIButton _inviteAlliesBtn;
    private readonly CustomUIButton _askForHelpBtn;
    private DeclareWar? _offer;

    public DeclareWarWindow()
    {
        _inviteAlliesBtn = CustomUIButton.Captioned(ButtonLook.Plain, "Invite_Allies_Key", InviteAllies, "shield");
        _askForHelpBtn = CustomUIButton.Captioned(ButtonLook.Plain, "Ask_For_Help_Key", AskForHelp, "shield");
        var swords = Icons.Colored("swords", Theme.LargeIcon).Aligned(y: Align.Start);
        Content = Titled(_caption, SheetWidth).Holding(
            new Illustration().With(picture => picture.Show("battle")),
            new Row { _attackers.List.Growing(), swords, _defenders.List.Growing() }.ItemsAt(Align.Stretch),
            _nobodyCame,
            new Divider(ornate: true),
            new Row { _inviteAlliesBtn, _askForHelpBtn, Acknowledge(Accept) }.Justified());
    }

    /// <summary>
    /// Looked up on each use, so it follows the turn. Comparing it with the offer's Initiator and
    /// Receiver gives the player's role.
    /// </summary>
    private static Country Player => Game.Session.CurrentCountryTurn;

    public void Show(DeclareWar offer)
    {
        _offer = offer;
        Show();
        UpdatePanel(offer);
    }

    public override void Hide(bool instant)
    {
        base.Hide(instant);
        _offer = null;
    }

    public void Accept()
    {
        // The receiver accepts the offer itself. Any other country was only being told, so the
        // offer is just taken off its incoming list. With no offer held, the window merely closes.
        if (_offer?.Receiver == Player)
            _offer.Accept();
        else if (_offer is not null)
            Player.RemoveIncomingOffer(_offer);
        Close();
    }

    public void InviteAllies() => CallAllies(war => war.InviteAlliesToJoin());

    public void AskForHelp() => CallAllies(war => war.AskAlliesToHelp());

    private void CallAllies(Action<DeclareWar> call)
    {
        if (_offer is not { } war)
            return;

        // The local war is used for the call and the redraw, so both work on the same offer
        // whatever happens to the field meanwhile.
        call(war);
        UpdatePanel(war);
    }

    private void UpdatePanel(DeclareWar war)
    {
        var (isInitiator, isReceiver) = (war.Initiator == Player, war.Receiver == Player);
        // The initiator also sees this window when the enemy has called its allies, and then gets
        // a caption of its own. A country that is neither leader gets the neutral one.
        _caption.Localize((isInitiator, isReceiver) switch
        {
            (true, _) => war.RecieverCalledAllies ? "Enemy_Called_Their_Allies_Key" : "You_Declared_War_Key",
            (_, true) => "War_Declared_Against_You_Key",
            _ => "War_Declared_Key",
        });
        // The initiator's button disappears once the receiver has called allies, but after the
        // initiator's own invitation it stays in view, disabled.
        _inviteAlliesBtn.Active = isInitiator && !war.RecieverCalledAllies;
        _inviteAlliesBtn.SetInteractable(!war.InitiatorInvitedAllies);
        _askForHelpBtn.Active = isReceiver;
        _askForHelpBtn.SetInteractable(!war.RecieverAskedForHelp);
        // Each side's list includes its leader, so a count of 1 after a call means that no ally
        // joined. With one ally the count is 2 and the note stays hidden.
        _nobodyCame.Active = (isInitiator && war is { InitiatorInvitedAllies: true, Attackers.Count: 1 })
            || (isReceiver && war is { RecieverAskedForHelp: true, Defenders.Count: 1 });
        _attackers.Show(war.Attackers);
        _defenders.Show(war.Defenders);
    }

    private sealed class Side
    {
        private const float TallestList = 290;

        private readonly bool _isAttacker;
        private readonly ItemPool<WarParticipant> _rows;

        public Side(bool isAttacker)
        {
            var column = new Column(Theme.TinyGap);
            (_isAttacker, _rows) = (isAttacker, new ItemPool<WarParticipant>(column, () => new WarParticipant()));
            List = new ScrollView(column).AtMost(height: TallestList);
        }

        public ScrollView List { get; }

        public void Show(IReadOnlyList<Country> countries)
        {
            // The first country is taken as the side's leader: from A, B, C, the row of A reads as
            // aggressor or defender, and B and C as joined. The order of the list therefore
            // matters.
            _rows.Show(countries, (row, country) => row.SetData(country, _isAttacker, isAlly: country != countries[0]));
            List.ScrollToStart();
        }
    }
}
