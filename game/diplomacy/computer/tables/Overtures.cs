/*
 * Finds the reason for which a country would propose trade, a pact, an alliance or peace, given a
 * Standing seen from its own side. Null means no proposal, whereas NO_REASON is a proposal that
 * names no reason, so the two must not be confused. Each switch starts with the rows that rule a
 * proposal out, such as a pact already in place or a cooldown. The order of the rest decides which
 * reason is named when several fit.
 */
using Ondrel.Gameplay.Offers;
using static Ondrel.Gameplay.Offers.Offer.ReasonType;

namespace Ondrel.Gameplay.AI;

/// <summary>Why a computer country proposes a pact or peace, or null when it does not. The first row that fits decides.</summary>
internal static class Overtures
{
    /// <summary>
    /// Compared with a strict less-than: round 9 is still blocked, round 10 is not.
    /// </summary>
    private const int FirstPeaceRoundOfTotalWar = 10;

    /// <summary>
    /// An ally that is also an enemy of my enemy gets YOU_ARE_ALLIES at attitude 6, but at 3 falls
    /// through to YOU_HAVE_SAME_ENEMY. Bordering countries at 46 or more need neither a trade route
    /// nor a blameless record, only no wars with my allies and no trade with my enemies.
    /// </summary>
    public static Offer.ReasonType? Trade(Standing s) => s switch
    {
        { Trading: true } or { AtWar: true } or { EitherIsVassal: true } or { Relation.TradingChangeCooldown: > 0 } => null,

        { TradeRoute: true, Attitude: >= 6, Blameless: true, Allied: true } => YOU_ARE_ALLIES,
        { TradeRoute: true, Attitude: >= 1, Blameless: true, CommonEnemies: >= 1 } => YOU_HAVE_SAME_ENEMY,
        { TradeRoute: true, Attitude: >= 11, Blameless: true, SameReligion: true } => NO_REASON,
        { TradeRoute: true, Attitude: >= 11, Blameless: true, SameFaith: true, NonAggression: true, MyTradePartners: <= 1 } => NO_REASON,
        { Borders: true, Attitude: >= 46, WarsWithMyAllies: 0, TradesWithMyEnemies: 0 } => NO_REASON,
        { TradeRoute: true, Attitude: >= 46, Blameless: true } => NO_REASON,
        { TradeRoute: true, Attitude: >= 10, Blameless: true, CommonAllies: >= 1, TradesWithMyAllies: >= 1 } => YOU_TRADE_WITH_THEIR_ALLY,
        { TradeRoute: true, Attitude: >= 15, Blameless: true, CommonAllies: >= 1, TradesWithMyAllies: 0 } => YOU_HAVE_SAME_ALLY,

        _ => null,
    };

    /// <summary>
    /// A size of 20 proposes to a neighbour of 6, as 20 is below 24, but not to one of 5, unless it
    /// has two enemies and the neighbour is harmless.
    /// </summary>
    public static Offer.ReasonType? NonAggression(Standing s) => s switch
    {
        { NonAggression: true } or { AtWar: true } or { Relation.NonAggressionChangeCooldown: > 0 } => null,

        { Near: true, WarsWithMyAllies: 0 } when s.MySize < 4 * s.TheirSize => NO_REASON,
        { Near: true, MyEnemies: >= 2, Harmless: true } => NO_REASON,

        _ => null,
    };

    /// <summary>
    /// The vassal rows ignore attitude: sharing an overlord or an ally is enough. The others need
    /// goodwill, less of it (16 against 26) when the way leads to an enemy.
    /// </summary>
    public static Offer.ReasonType? ArmyPass(Standing s) => s switch
    {
        { ArmyPass: true } or { AtWar: true } or { Relation.ArmyPassChangeCooldown: > 0 } => null,

        { Me.IsVassal: true } when s.Them.OwnerOfVassal == s.Me.OwnerOfVassal => YOU_HAVE_SAME_ALLY,
        { Me.IsVassal: true, CommonAllies: >= 1 } => YOU_HAVE_SAME_ALLY,
        { Attitude: >= 16, WarsWithMyAllies: 0, NextToMyEnemy: true } => THEY_WANT_TO_REACH_THEIR_ENEMY_THROUGH_YOUR_REGIONS,
        { Attitude: >= 26, WarsWithMyAllies: 0, Borders: true, Trading: true, SameFaith: false } => YOU_HAVE_GOOD_ATTITUDES,

        _ => null,
    };

    /// <summary>
    /// Countries that both have teams skip the wait for the starting round. A common enemy allows
    /// an alliance even at attitude -10, if they have at least 4 to my 10.
    /// </summary>
    public static Offer.ReasonType? Alliance(Standing s) => s switch
    {
        { BothHaveTeams: false } when s.Round < s.Balance.AIDiplomacyStartTurn => null,
        { Allied: true } or { AtWar: true } or { EitherIsVassal: true } or { Relation.AllianceChangeCooldown: > 0 } => null,

        { MyAllies: <= 3, CommonEnemies: >= 1, Near: true, Harmless: true, Attitude: >= -10 }
            when s.MySize / 2.5f <= s.TheirSize => YOU_HAVE_SAME_ENEMY,
        { MyAllies: 0, MyEnemies: 0, TheirAllies: 0, TheirEnemies: 0, Borders: true, Trading: true, SameReligion: true, Attitude: >= 26 }
            when s.TheirSize >= s.MySize / 3 => NO_REASON,
        { MyAllies: <= 2, Attitude: >= 45, Near: true, Blameless: true }
            when s.TheirSize >= s.MySize / 3 => YOU_HAVE_GOOD_ATTITUDES,
        { MyAllies: <= 3, MyEnemies: >= 1, Trading: true, Attitude: >= 40, Near: true, Harmless: true } => YOU_HAVE_GOOD_ATTITUDES,

        _ => null,
    };

    /// <summary>
    /// In a total war both round limits apply, so the later one counts. Past them, the row without
    /// a named reason needs no wars with my allies and a stronger side: at my size of 10, either
    /// allies of theirs totalling 20 or 15 of their own.
    /// </summary>
    public static Offer.ReasonType? Peace(Standing s) => s switch
    {
        { AtWar: false } or { EitherIsVassal: true } or { Relation.WarStateChangeCooldown: > 0 } => null,
        { Balance.TotalWar: true, Round: < FirstPeaceRoundOfTotalWar } => null,
        _ when s.Round < s.Balance.AllCountriesPeaceDeclareStartTurn => null,

        { Harmless: true, Attitude: >= -80 } and ({ Borders: false } or { MayBorder: false }) => YOU_HAVE_NO_REASON_TO_FEUD,
        { Harmless: true, Attitude: >= -35, MyEnemies: >= 2 } => YOU_HAVE_NO_REASON_TO_FEUD,
        { WarsWithMyAllies: 0 } when s.TheirAlliesSize >= 2 * s.MySize || s.MySize * 1.5f <= s.TheirSize => NO_REASON,
        { WarsWithMyAllies: <= 1, MyEnemies: >= 2, SameReligion: true, CommonEnemies: >= 1 }
            when s.TheirSize >= s.MySize / 2 => YOU_HAVE_SAME_ENEMY,

        _ => null,
    };
}
