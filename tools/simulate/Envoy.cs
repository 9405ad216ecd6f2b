using Ondrel.Gameplay;
using Ondrel.Gameplay.Offers;
using static Ondrel.Gameplay.Offers.Offer.ReasonType;

namespace Ondrel.Tools.Simulate;

/// <summary>The conqueror's diplomacy: war on the neighbour that is the least trouble, and peace, trade and gifts for the rest.</summary>
internal sealed class Envoy(GameSession session)
{
    // From here on, a country no longer goes to war for the sake of its allies.
    private const int Friendship = 70;

    private readonly Country _own = session.CurrentCountryTurn;

    private OffersController Offers => session.Offers;

    private List<Country> Neighbours => [.. session.Countries.Where(other => other != _own && _own.HasBordersWith(other))];

    public void Negotiate()
    {
        var victim = Neighbours.Where(_own.Diplomacy.IsInWar).MinBy(Might);
        if (victim is null && _own.Army.Troops.Any(army => !army.CanHireUnit) && (victim = Neighbours.MinBy(Might)) is not null)
            Offers.CountryDeclaresWar(_own, victim)?.InviteAlliesToJoin();

        Offers.RemoveDuplicates(_own);
        foreach (var offer in _own.IncomingOffers.ToArray().Where(offer => offer.Receiver == _own && offer.Initiator != victim))
        {
            if (offer is DeclareWar war)
                war.AskAlliesToHelp();
            else if (offer is DeclarePeace or MakeTradePact or MakeNonAggressionPact or MakeAlliance)
                offer.Accept();
        }

        foreach (var other in session.Countries.Where(other => other.IsAlive && other != _own && other != victim))
            Court(other);
    }

    public void SendGifts(int keeping)
    {
        foreach (var other in Neighbours.Where(other => !_own.Diplomacy.IsInWar(other)).OrderByDescending(Might))
        {
            while (_own.Gold > keeping && other.Diplomacy.Relations[_own].AttitudeValue < Friendship)
                Offers.CountrySendingGold(_own, other);
        }
    }

    /// <summary>Asking during a cooldown would only start it again.</summary>
    private void Court(Country other)
    {
        var relation = _own.Diplomacy.Relations[other];
        if (_own.Diplomacy.IsInWar(other))
        {
            if (relation.WarStateChangeCooldown == 0 && !other.IsVassal)
                Offers.CountryAsksForPeace(_own, other, NO_REASON);
            return;
        }

        if (relation.NonAggressionChangeCooldown == 0)
            Offers.CountryAsksForNonAggressionPact(_own, other);
        if (relation.TradingChangeCooldown == 0)
            Offers.CountryAsksForTradePact(_own, other, NO_REASON);
    }

    /// <summary>How much trouble a neighbour is: more for every ally, less for a border wide enough for all the armies.</summary>
    private double Might(Country neighbour)
    {
        var border = neighbour.Regions.Count(region => region.Neighbours.Any(next => next.Owner == _own));
        return (1.0 + neighbour.Diplomacy.Allies.Count) / Math.Min(session.Balance.ArmiesCountLimit, border);
    }
}
