using static Ondrel.SaveSystem.GameData;

namespace Ondrel.Gameplay.Offers;

/// <summary>Starts a war as it is built, and then serves as its news: it keeps the two sides and lets each call its allies once.</summary>
public sealed class DeclareWar : CountryOffer
{
    // The most allies that join a side, not counting its leader.
    public const int MAX_ATTACKERS_COUNT = 8;
    public const int MAX_DEFENDERS_COUNT = 8;

    private const char IdSeparator = ';';

    private readonly List<Country> _attackers;
    private readonly List<Country> _defenders;

    public DeclareWar(GameSession session, Country initiator, Country reciever)
        : base(session, initiator, reciever)
    {
        _attackers = [initiator];
        _defenders = [reciever];
        Rules.DeclareWar(initiator, reciever, addAttitude: true, setCooldown: true);
        if (!IsFromPlayer)
        {
            InviteAlliesToJoin();
            RemoveOutcomingOffer();
        }

        if (!IsToPlayer)
        {
            AskAlliesToHelp();
            Accept();
        }

        foreach (var onlooker in session.PlayerCountries.Where(player => player.IsAlive && player != initiator && player != reciever))
            onlooker.AddIncomingOffer(this);
    }

    public DeclareWar(GameSession session, OfferData data)
        : base(session, data)
    {
        InitiatorInvitedAllies = bool.Parse(data.AdditionalData[0]);
        RecieverAskedForHelp = bool.Parse(data.AdditionalData[1]);
        RecieverCalledAllies = bool.Parse(data.AdditionalData[2]);
        _attackers = ReadSide(data.AdditionalData[3]);
        _defenders = ReadSide(data.AdditionalData[4]);
    }

    /// <summary>The initiator, then its allies in the order they joined.</summary>
    public IReadOnlyList<Country> Attackers => _attackers;

    public IReadOnlyList<Country> Defenders => _defenders;
    public bool InitiatorInvitedAllies { get; private set; }
    public bool RecieverAskedForHelp { get; private set; }

    /// <summary>The declaration has come back to a human attacker, as the news that a human defender found allies.</summary>
    public bool RecieverCalledAllies { get; private set; }

    public override OfferData.OfferType Kind => OfferData.OfferType.DECLARE_WAR;

    public override string Icon => Logos.WarEvent;

    private protected override string[] AdditionalData =>
    [
        InitiatorInvitedAllies.ToString(),
        RecieverAskedForHelp.ToString(),
        RecieverCalledAllies.ToString(),
        WriteSide(_attackers),
        WriteSide(_defenders),
    ];

    public void InviteAlliesToJoin()
    {
        if (InitiatorInvitedAllies)
            return;

        InitiatorInvitedAllies = true;
        Rally(_attackers, MAX_ATTACKERS_COUNT, ally => Session.Offers.TryInviteAllyToTheWar(Initiator, Receiver, ally));
    }

    public void AskAlliesToHelp()
    {
        if (RecieverAskedForHelp)
            return;

        RecieverAskedForHelp = true;
        Rally(_defenders, MAX_DEFENDERS_COUNT, ally => Session.Offers.TryAskAllyForHelpInTheWar(Initiator, Receiver, ally));
    }

    public override void Accept()
    {
        base.Accept();
        if (IsFromPlayer && IsToPlayer && _defenders.Count > 1)
        {
            RecieverCalledAllies = true;
            Initiator.AddIncomingOffer(this);
        }
    }

    /// <summary>Asks the allies of the side's leader one after another, and no more once enough have joined.</summary>
    private static void Rally(List<Country> side, int limit, Func<Country, bool> tryJoin) =>
        side.AddRange(side[0].Diplomacy.Allies.ToArray().Where(tryJoin).Take(limit));

    private static string WriteSide(List<Country> side) => string.Join(IdSeparator, side.Select(country => WriteNumber(country.Data.ID)));

    private List<Country> ReadSide(string ids) => [.. ids.Split(IdSeparator).Select(id => Session.CountriesById[ReadNumber(id)])];
}
