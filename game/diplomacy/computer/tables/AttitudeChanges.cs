/*
 * Tells whether one country's attitude to another should fall or rise, by how much and for what
 * reason. Lowering and Raising each read a Standing from the top and return the first matching
 * Change, or null for none; both return null while the attitude cooldown runs. A Change holds just
 * a range, and the amount is fixed when Draw is called with a random source.
 */
using Ondrel.Gameplay.Offers;
using static Ondrel.Gameplay.Balance.DifficultyType;
using static Ondrel.Gameplay.Offers.Offer.ReasonType;

namespace Ondrel.Gameplay.AI;

/// <summary>When a computer country changes its mind about another. The first row that fits decides.</summary>
internal static class AttitudeChanges
{
    /// <summary>
    /// The attitude floor in each row keeps a grudge from growing without end: at -29 the first row
    /// still fits, at -30 it no longer does. Where alliances with my enemies count, trading with
    /// those enemies costs more than the alliance alone. The last row is reached by pairs of the
    /// same faith but not the same religion, as a different faith has matched the row above, and it
    /// is skipped on easy.
    /// </summary>
    public static Change? Lowering(Standing s) => s switch
    {
        { Relation.AttitudeChangeCooldown: > 0 } => null,

        { WarsWithMyAllies: 1, Near: true, Allied: false, Attitude: >= -29, AttitudeToVictim: >= 10 }
            => new(-30, -15, YOU_ARE_LEADING_WAR_AGAINST_THEIR_ALLY),
        { WarsWithMyAllies: 1, Near: true, Allied: true, Attitude: >= -29 } when s.AttitudeToVictim > s.Attitude
            => new(-40, -20, YOU_ARE_LEADING_WAR_AGAINST_THEIR_ALLY),
        { WarsWithMyAllies: >= 2, Near: true, Allied: true, Attitude: >= -49 }
            => new(-45, -25, YOU_ARE_LEADING_WAR_AGAINST_THEIR_ALLY),

        { Allied: true, AlliesAmongMyEnemies: >= 1, TradesWithMyEnemies: >= 1, Attitude: >= -19 }
            => new(-35, -20, YOU_TRADE_WITH_THEIR_ENEMY_AND_YOU_ARE_ALLY_OF_THEIR_ENEMY),
        { Allied: true, AlliesAmongMyEnemies: >= 1, TradesWithMyEnemies: 0, Attitude: >= 1 }
            => new(-24, -12, YOU_ARE_LEADING_WAR_AGAINST_THEIR_ALLY),
        { Near: true, AlliesAmongMyEnemies: >= 1, TradesWithMyEnemies: >= 1, Attitude: >= -9 }
            => new(-25, -15, YOU_TRADE_WITH_THEIR_ENEMY_AND_YOU_ARE_ALLY_OF_THEIR_ENEMY),
        { Near: true, AlliesAmongMyEnemies: >= 1, TradesWithMyEnemies: 0, Attitude: >= 11 }
            => new(-16, -8, YOU_ARE_LEADING_WAR_AGAINST_THEIR_ALLY),

        { Near: true, Allied: false, SameFaith: false, TradesWithMyEnemies: >= 1, Attitude: >= 20 }
            => new(-12, -6, YOU_TRADE_WITH_THEIR_ENEMY),
        { Difficulty: not EASY, Near: true, Allied: false, SameReligion: false, TradesWithMyEnemies: >= 1, Attitude: >= 20 }
            => new(-18, -9, YOU_TRADE_WITH_THEIR_ENEMY),

        _ => null,
    };

    /// <summary>
    /// Here each row has a ceiling instead, so goodwill from one cause stops once the attitude is
    /// above it. The row for common enemies multiplies its draw: with 3 of them, a draw of 15 to 29
    /// becomes 45 to 87. Distant countries gain only while the attitude is below zero.
    /// </summary>
    public static Change? Raising(Standing s) => s switch
    {
        { Relation.AttitudeChangeCooldown: > 0 } or { AtWar: true } => null,

        { Borders: true, SameReligion: true, MyAllies: 0, TheirEnemies: 0, Blameless: true, Attitude: <= 14 }
            => new(15, 30, NO_REASON),
        { Borders: true, SameReligion: true, MyEnemies: >= 1, TheirEnemies: 0, Harmless: true, Attitude: <= 34 }
            when s.TheirSize >= s.MySize / 4
            => new(9, 20, YOU_ARE_NEIGHBOURS),
        { Borders: true, CommonEnemies: >= 1, Harmless: true, TradesWithMyEnemies: <= 1, Attitude: >= -50 and <= 19 }
            => new(15, 30, YOU_HAVE_SAME_ENEMY, Times: s.CommonEnemies),

        { CommonAllies: >= 1, TradesWithMyAllies: >= 1, Near: true, Blameless: true, Attitude: <= 39 } when NeedsFriends(s)
            => new(20, 35, YOU_TRADE_WITH_THEIR_ALLY_AND_YOU_HAVE_SAME_ALLY),
        { CommonAllies: >= 2, Near: true, Blameless: true, Attitude: <= 49 } when NeedsFriends(s)
            => new(20, 35, YOU_HAVE_SAME_ALLY),

        { Borders: true, MyEnemies: >= 1, MyAllies: <= 1, TheirEnemies: 0, Harmless: true, Attitude: <= 20 }
            when s.MySize / 1.3f <= s.TheirSize
            => new(8, 16, YOU_ARE_NEIGHBOURS),
        { Attitude: < 0, Near: false, Harmless: true }
            => new(10, 20, YOU_HAVE_NO_REASON_TO_FEUD),

        _ => null,
    };

    /// <summary>
    /// Two allies are few enough on their own; with three, at least two enemies are needed.
    /// </summary>
    private static bool NeedsFriends(Standing s) => s.MyAllies < 3 || s.MyEnemies >= 2;

    /// <summary>The amount is one draw from the range, multiplied by <paramref name="Times"/>.</summary>
    public sealed record Change(int Min, int MaxExclusive, Offer.ReasonType Reason, int Times = 1)
    {
        /// <summary>
        /// One draw is multiplied, not several added, so with Times at 3 the result is a multiple
        /// of 3.
        /// </summary>
        public int Draw(IRandomSource random) => random.Range(Min, MaxExclusive) * Times;
    }
}
