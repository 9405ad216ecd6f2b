/*
 * Describes each diplomatic offer as data: when it fits, what blocks it, what sum it names and
 * which controller call makes it. OfferButton passes a Dealings through these delegates to decide
 * whether to appear, whether to be clickable and what to say. Fits and a pending proposal decide
 * visibility through IsShown, while Obstacle leaves the button visible but disabled, with its key
 * as the hint. Make repeats none of these checks, so a caller must consult IsShown and Obstacle
 * first.
 */
using Ondrel.Data.Balance;
using Ondrel.Gameplay.Offers;
using static Ondrel.Gameplay.Offers.Offer.ReasonType;

namespace Interface.Popups;

/// <summary>One of the offers that a player can make from the country panel.</summary>
/// <param name="Kind">The class of the offer that it makes.</param>
/// <param name="Fits">Whether it makes sense between the two countries at all.</param>
/// <param name="Obstacle">The key of what forbids it for now, if anything does.</param>
/// <param name="Gold">The sum that its caption names.</param>
internal sealed record OfferChoice(
    Type Kind,
    string Key,
    string HintKey,
    Func<Logos, string> Icon,
    Func<Dealings, bool> Fits,
    Action<Dealings> Make,
    Func<Dealings, string?>? Obstacle = null,
    Func<Dealings, int>? Gold = null)
{
    /// <summary>
    /// The list is built once, but its delegates read the relations and the balance at each call.
    /// Four pacts come as a propose and an end entry whose Fits exclude each other, so one of the
    /// two fits in peacetime. At war only peace and sending gold fit; at peace seven entries do:
    /// war, one from each of the four pairs, and both gold offers. A new entry should keep its pair
    /// exclusive. Sending gold is blocked only below the amount, so a player who holds exactly that
    /// sum can send it.
    /// </summary>
    public static IReadOnlyList<OfferChoice> All { get; } =
    [
        new(typeof(DeclareWar), "Propose_War_Key", "Propose_War_Hint_Key", logos => logos.WarEvent,
            Fits: d => !d.AtWar,
            Make: d => d.Offers.CountryDeclaresWar(d.Player, d.Other)),
        new(typeof(DeclarePeace), "Propose_Peace_Key", "Propose_Peace_Hint_Key", logos => logos.PeaceEvent,
            Fits: d => d.AtWar,
            Make: d => d.Offers.CountryAsksForPeace(d.Player, d.Other, NO_REASON),
            Obstacle: Vassalage),
        new(typeof(MakeAlliance), "Propose_Alliance_Key", "Propose_Alliance_Hint_Key", logos => logos.MakeAllianceEvent,
            Fits: d => d is { AtWar: false, Allied: false },
            Make: d => d.Offers.CountryAsksForAlliance(d.Player, d.Other, NO_REASON),
            Obstacle: Vassalage),
        new(typeof(TerminateAlliance), "End_Alliance_Key", "End_Pact_Hint_Key", logos => logos.TerminateAllianceEvent,
            Fits: d => d is { AtWar: false, Allied: true },
            Make: d => d.Offers.CountryTerminatesAlliance(d.Player, d.Other, NO_REASON)),
        new(typeof(MakeTradePact), "Propose_Trade_Key", "Propose_Trade_Hint_Key", logos => logos.MakeTradePactEvent,
            Fits: d => d is { AtWar: false, Trading: false },
            Make: d => d.Offers.CountryAsksForTradePact(d.Player, d.Other, NO_REASON)),
        new(typeof(TerminateTradePact), "End_Trade_Key", "End_Pact_Hint_Key", logos => logos.TerminateTradePactEvent,
            Fits: d => d is { AtWar: false, Trading: true },
            Make: d => d.Offers.CountryTerminatesTradePact(d.Player, d.Other, NO_REASON)),
        new(typeof(MakeNonAggressionPact), "Propose_Non_Aggression_Key", "Propose_Non_Aggression_Hint_Key",
            logos => logos.MakeNonAggressionPactEvent,
            Fits: d => d is { AtWar: false, HasNonAggression: false },
            Make: d => d.Offers.CountryAsksForNonAggressionPact(d.Player, d.Other)),
        new(typeof(TerminateNonAggressionPact), "End_Non_Aggression_Key", "End_Pact_Hint_Key",
            logos => logos.TerminateNonAggressionPactEvent,
            Fits: d => d is { AtWar: false, HasNonAggression: true },
            Make: d => d.Offers.CountryTerminatesNonAggressionPact(d.Player, d.Other, NO_REASON),
            Obstacle: Alliance),
        new(typeof(MakeArmyPassPact), "Propose_Army_Pass_Key", "Propose_Army_Pass_Hint_Key", logos => logos.MakeArmyPassPactEvent,
            Fits: d => d is { AtWar: false, HasArmyPass: false },
            Make: d => d.Offers.CountryAsksForArmyPassPact(d.Player, d.Other, NO_REASON)),
        new(typeof(TerminateArmyPassPact), "End_Army_Pass_Key", "End_Pact_Hint_Key", logos => logos.TerminateArmyPassPactEvent,
            Fits: d => d is { AtWar: false, HasArmyPass: true },
            Make: d => d.Offers.CountryTerminatesArmyPassPact(d.Player, d.Other, NO_REASON),
            Obstacle: Alliance),
        new(typeof(AskGold), "Ask_Gold_Key", "Ask_Gold_Hint_Key", logos => logos.AskGoldEvent,
            Fits: d => !d.AtWar,
            Make: d => d.Offers.CountryAsksForGold(d.Player, d.Other),
            Gold: d => d.Session.Balance.AskGoldAmount),
        new(typeof(SendGold), "Send_Gold_Key", "Send_Gold_Hint_Key", logos => logos.SendGoldEvent,
            Fits: _ => true,
            Make: d => d.Offers.CountrySendingGold(d.Player, d.Other),
            Obstacle: d => d.Player.Gold < d.Session.Balance.SendGoldAmount ? "Too_Little_Gold_Key" : null,
            Gold: d => d.Session.Balance.SendGoldAmount),
    ];

    /// <summary>A proposal needs the other side's consent; everything else takes effect at once.</summary>
    public bool IsProposal => Kind.IsSubclassOf(typeof(Proposal));

    /// <summary>
    /// A proposal disappears while the same kind awaits this country's answer, so it cannot be
    /// picked twice. Other offers skip that test. For example, a pending trade proposal hides only
    /// its own entry, and only toward that country.
    /// </summary>
    public bool IsShown(Dealings dealings) => Fits(dealings) && !(IsProposal && dealings.AwaitsAnswerTo(Kind));

    /// <summary>
    /// Looks at the other country alone; whether the player is a vassal plays no part. Null means
    /// that nothing stands in the way.
    /// </summary>
    private static string? Vassalage(Dealings dealings) => dealings.Other.IsVassal ? "Not_For_A_Vassal_Key" : null;

    /// <summary>
    /// Keeps the non-aggression and army pass pacts from being ended while the alliance lasts; the
    /// alliance has to be terminated first.
    /// </summary>
    private static string? Alliance(Dealings dealings) => dealings.Allied ? "Not_While_Allied_Key" : null;
}
