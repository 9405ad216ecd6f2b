using Ondrel.Gameplay.Offers;

namespace Interface.Popups;

/// <summary>The two sides of a new war. Each of its leaders may call on their allies, once.</summary>
public sealed class DeclareWarWindow : Window
{
    private const float SheetWidth = 720;

    private readonly Text _caption = new();
    private readonly Side _attackers = new(isAttacker: true);
    private readonly Side _defenders = new(isAttacker: false);
    private readonly CustomUIButton _inviteAlliesBtn;
    private readonly CustomUIButton _askForHelpBtn;
    private DeclareWar? _offer;

    public DeclareWarWindow()
    {
        _inviteAlliesBtn = CustomUIButton.Captioned(ButtonLook.Plain, "Invite_Allies_Key", InviteAllies, "shield");
        _askForHelpBtn = CustomUIButton.Captioned(ButtonLook.Plain, "Ask_For_Help_Key", AskForHelp, "shield");
        var swords = Icons.Colored("swords", Theme.LargeIcon).Aligned(y: Align.Start);
        Content = Titled(_caption, SheetWidth).Holding(
            new Row { _attackers.List.Growing(), swords, _defenders.List.Growing() }.ItemsAt(Align.Stretch),
            new Divider(ornate: true),
            new Row { _inviteAlliesBtn, _askForHelpBtn, Acknowledge(Accept) }.Justified());
    }

    private static Country Player => Game.Session.CurrentCountryTurn;

    private DeclareWar Offer => _offer ?? throw new InvalidOperationException("No war has been shown.");

    public void Show(DeclareWar offer)
    {
        _offer = offer;
        Show();
        UpdatePanel();
    }

    public void Accept()
    {
        if (Offer.Receiver == Player)
            Offer.Accept();
        else
            Player.RemoveIncomingOffer(Offer);
        Close();
    }

    public void InviteAllies()
    {
        Offer.InviteAlliesToJoin();
        UpdatePanel();
    }

    public void AskForHelp()
    {
        Offer.AskAlliesToHelp();
        UpdatePanel();
    }

    private void UpdatePanel()
    {
        var (isInitiator, isReceiver) = (Offer.Initiator == Player, Offer.Receiver == Player);
        _caption.Localize((isInitiator, isReceiver) switch
        {
            (true, _) => Offer.RecieverCalledAllies ? "Enemy_Called_Their_Allies_Key" : "You_Declared_War_Key",
            (_, true) => "War_Declared_Against_You_Key",
            _ => "War_Declared_Key",
        });
        _inviteAlliesBtn.Active = isInitiator && !Offer.RecieverCalledAllies;
        _inviteAlliesBtn.SetInteractable(!Offer.InitiatorInvitedAllies);
        _askForHelpBtn.Active = isReceiver;
        _askForHelpBtn.SetInteractable(!Offer.RecieverAskedForHelp);
        _attackers.Show(Offer.Attackers);
        _defenders.Show(Offer.Defenders);
    }

    private sealed class Side
    {
        private const float TallestList = 400;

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
            _rows.Show(countries, (row, country) => row.SetData(country, _isAttacker, isAlly: country != countries[0]));
            List.ScrollToStart();
        }
    }
}
