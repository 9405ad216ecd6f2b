/*
 * Decides whether a computer country breaks one of its four kinds of pact with another country,
 * and which reason it gives. Each public method only reads the Standing it is given: it keeps a
 * pact that does not exist or is still cooling down, and otherwise weighs ties, wars, sizes and
 * attitude against fixed limits. Null means the pact stays, so NO_REASON is a real answer that
 * ends it. Alliance also asks WarCauses whether there is a cause for war that outweighs the ally.
 */
using Ondrel.Gameplay.Offers;
using static Ondrel.Gameplay.Balance.DifficultyType;
using static Ondrel.Gameplay.Offers.Offer.ReasonType;

namespace Ondrel.Gameplay.AI;

/// <summary>Why a computer country ends a pact, or null while it keeps it. The first row that fits decides.</summary>
internal static class Terminations
{
    /// <summary>
    /// With one ally among my enemies, the alliance breaks at attitude 60 or less if there is no
    /// common enemy, and otherwise only at 30 or less. The size factors protect a strong ally: with
    /// MySize 8, a factor of 1.25 gives 10, so those rows can drop an ally of size 9 but not one of
    /// size 10. War causes are asked last, so that a row with a specific reason wins over
    /// NO_REASON.
    /// </summary>
    public static Offer.ReasonType? Alliance(Standing s) => s switch
    {
        { Allied: false } or { Me.IsVassal: true } or { Relation.AllianceChangeCooldown: > 0 } => null,

        { AlliesAmongMyEnemies: >= 2, Attitude: < 81 } => YOU_ARE_ALLY_OF_THEIR_ENEMY,
        { AlliesAmongMyEnemies: 1 } and ({ CommonEnemies: 0, Attitude: < 61 } or { Attitude: < 31 }) => YOU_ARE_ALLY_OF_THEIR_ENEMY,

        { WarsWithMyAllies: >= 2, Attitude: < 61 } => YOU_ARE_LEADING_WAR_AGAINST_THEIR_ALLY,
        { WarsWithMyAllies: 1 } when s.Attitude < s.AttitudeToVictim => YOU_ARE_LEADING_WAR_AGAINST_THEIR_ALLY,
        { WarsWithMyAllies: 1, Attitude: <= 79 } when s.TheirSize < s.VictimSize => YOU_ARE_LEADING_WAR_AGAINST_THEIR_ALLY,

        { Trading: false, CommonEnemies: 0, Attitude: <= 50 } when s.MySize * 1.25f > s.TheirSize => YOU_HAVE_BAD_ATTITUDES,
        { Trading: false, Attitude: < -15 } when s.MySize * 1.25f > s.TheirSize => YOU_HAVE_BAD_ATTITUDES,
        { Difficulty: not EASY, MyAllies: >= 2, MyEnemies: 0, Trading: false, SameFaith: false, Attitude: <= 35 }
            when s.MySize * 1.5f > s.TheirSize => YOU_HAVE_BAD_ATTITUDES,
        { Difficulty: not EASY, MyAllies: >= 2, MyEnemies: 0, Trading: false, SameReligion: false, Attitude: <= 19 }
            when s.TheirSize < 2 * s.MySize => YOU_HAVE_BAD_ATTITUDES,
        { Difficulty: HARD, Trading: false, CommonEnemies: 0, SameReligion: false, Attitude: <= 19 }
            when s.TheirSize < 2 * s.MySize => YOU_HAVE_BAD_ATTITUDES,

        { Relation.WarStateChangeCooldown: 0, Them.IsVassal: false } when WarCauses.AnyAgainstAlly(s) => NO_REASON,

        _ => null,
    };

    /// <summary>
    /// Rows for partners that both trade and ally with my enemies must stand before the plain ally
    /// rows, which would otherwise match first and give the narrower reason. The first of them has
    /// no attitude limit, so even a well-liked partner loses the trade. Allies get more patience:
    /// without a common enemy, trade ends at 4 or less for a non-ally but at -6 or less for an
    /// ally. The missing route counts only under RealisticTrading.
    /// </summary>
    public static Offer.ReasonType? Trade(Standing s) => s switch
    {
        { Trading: false } or { Relation.TradingChangeCooldown: > 0 } => null,

        { AlliesAmongMyEnemies: >= 2, TradesWithMyEnemies: >= 1 } => YOU_TRADE_WITH_THEIR_ENEMY_AND_YOU_ARE_ALLY_OF_THEIR_ENEMY,
        { AlliesAmongMyEnemies: 1, TradesWithMyEnemies: >= 1, Attitude: <= 60 }
            => YOU_TRADE_WITH_THEIR_ENEMY_AND_YOU_ARE_ALLY_OF_THEIR_ENEMY,
        { AlliesAmongMyEnemies: >= 2, Attitude: <= 50 } => YOU_ARE_ALLY_OF_THEIR_ENEMY,
        { AlliesAmongMyEnemies: 1, Attitude: <= 30 } => YOU_ARE_ALLY_OF_THEIR_ENEMY,

        { WarsWithMyAllies: >= 2, Attitude: <= 30 } => YOU_ARE_LEADING_WAR_AGAINST_THEIR_ALLY,
        { WarsWithMyAllies: 1, Allied: true } when s.Attitude < s.AttitudeToVictim => YOU_ARE_LEADING_WAR_AGAINST_THEIR_ALLY,
        { WarsWithMyAllies: 1, Allied: true } when s.TheirSize < s.VictimSize => YOU_ARE_LEADING_WAR_AGAINST_THEIR_ALLY,
        { WarsWithMyAllies: 1, Allied: false, Attitude: <= 49 } => YOU_ARE_LEADING_WAR_AGAINST_THEIR_ALLY,

        { Allied: false } and ({ CommonEnemies: 0, Attitude: <= 4 } or { Attitude: <= -8 }) => YOU_HAVE_BAD_ATTITUDES,
        { Allied: true, CommonEnemies: 0, Attitude: <= -6 } => YOU_HAVE_BAD_ATTITUDES,
        { Allied: false, CommonEnemies: 0 } when DistrustsTheirReligion(s) => YOU_HAVE_BAD_ATTITUDES,

        { Balance.RealisticTrading: true, TradeRoute: false } => YOU_HAVE_NO_SEA_OR_LAND_BORDERS_FOR_THE_TRADING,

        _ => null,
    };

    /// <summary>
    /// Attitude 20 ends the pact and 21 keeps it. Allies are left out, so this pact is not ended
    /// while an alliance stands.
    /// </summary>
    public static Offer.ReasonType? NonAggression(Standing s) =>
        s is { NonAggression: true, Allied: false, Relation.NonAggressionChangeCooldown: 0, Attitude: <= 20 }
            ? YOU_HAVE_BAD_ATTITUDES
            : null;

    /// <summary>
    /// An ally keeps its pass whatever else is true. Being next to my enemy shields the pass from
    /// the rows that ask for NextToMyEnemy false. The last two rows want exactly one common enemy:
    /// at attitude 30 the pass is lost without trade, but kept with it, where the limit is 28.
    /// </summary>
    public static Offer.ReasonType? ArmyPass(Standing s) => s switch
    {
        { ArmyPass: false } or { Allied: true } or { Relation.ArmyPassChangeCooldown: > 0 } => null,

        { NextToMyEnemy: false, TradesWithMyEnemies: >= 1 } when BacksMyEnemies(s)
            => YOU_TRADE_WITH_THEIR_ENEMY_AND_YOU_ARE_ALLY_OF_THEIR_ENEMY,
        { NextToMyEnemy: false, Trading: false } when BacksMyEnemies(s) => YOU_ARE_ALLY_OF_THEIR_ENEMY,

        { WarsWithMyAllies: 1, Trading: false, NonAggression: false } when s.AttitudeToVictim >= s.Attitude => YOU_ARE_ALLY_OF_THEIR_ENEMY,
        { WarsWithMyAllies: 1, NextToMyEnemy: false, Attitude: <= 25 } => YOU_ARE_ALLY_OF_THEIR_ENEMY,
        { WarsWithMyAllies: >= 2, Attitude: <= 75 } => YOU_ARE_ALLY_OF_THEIR_ENEMY,

        { CommonEnemies: 1, NextToMyEnemy: false, Trading: false, Attitude: < 36 } => YOU_HAVE_BAD_ATTITUDES,
        { CommonEnemies: 1, NextToMyEnemy: false, Attitude: <= 28 } => YOU_HAVE_BAD_ATTITUDES,

        _ => null,
    };

    /// <summary>
    /// Each trade with my enemies raises the attitude that still counts as distrust, up to two: on
    /// MIDDLE the limit is 15, then 25, then 35, and on HARD one less each time. At attitude 20 on
    /// MIDDLE, one such trade gives true and none gives false. MIDDLE looks at SameFaith, HARD at
    /// SameReligion, and EASY matches no row.
    /// </summary>
    private static bool DistrustsTheirReligion(Standing s) => s
        is { Difficulty: MIDDLE, SameFaith: false, TradesWithMyEnemies: 1, Attitude: <= 25 }
        or { Difficulty: HARD, SameReligion: false, TradesWithMyEnemies: 1, Attitude: <= 24 }
        or { Difficulty: MIDDLE, SameFaith: false, TradesWithMyEnemies: >= 2, Attitude: <= 35 }
        or { Difficulty: HARD, SameReligion: false, TradesWithMyEnemies: >= 2, Attitude: <= 34 }
        or { Difficulty: MIDDLE, SameFaith: false, Attitude: <= 15 }
        or { Difficulty: HARD, SameReligion: false, Attitude: <= 14 };

    /// <summary>
    /// More allies among my enemies make a higher attitude suffice: at 40, one gives false and two
    /// give true. With none it is false.
    /// </summary>
    private static bool BacksMyEnemies(Standing s) => s
        is { AlliesAmongMyEnemies: 1, Attitude: <= 35 }
        or { AlliesAmongMyEnemies: >= 2, Attitude: <= 50 };
}
