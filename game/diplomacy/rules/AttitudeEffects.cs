/*
 * Turns a deed into a number of attitude points by adding up random draws. Each table takes a
 * Standing whose Me is the country that judges, lists its conditions as rows and hands them to
 * Draw, which sums a draw for the rows that hold. War and the tables for ended pacts negate that
 * sum; the others return it as it is. Conditions read the live game, so calling a table before or
 * after the deed is carried out can change which rows hold, and a second call draws afresh.
 */
namespace Ondrel.Gameplay;

/// <summary>
/// How much each deed changes two countries' attitudes, judged by the country that it is done to.
/// Every row that holds adds one draw from its range, whose upper bound is excluded.
/// </summary>
internal static class AttitudeEffects
{
    private const bool Always = true;

    /// <summary>
    /// Countries of different faiths also differ in religion, so both rows hold and cost 10 to 19
    /// together; a different religion within one faith costs 7 to 13. With every row holding, the
    /// result lies between -70 and -41.
    /// </summary>
    public static int War(Standing s) => -Draw(s,
        (Always, 20, 32),
        (!s.SameFaith, 3, 7),
        (!s.SameReligion, 7, 14),
        (s.AlliesAmongMyEnemies > 0, 5, 10),
        (s.WarsWithMyAllies > 0, 6, 12));

    public static int Peace(Standing s) => Draw(s,
        (Always, 15, 25),
        (s.MySize < s.TheirSize, 5, 10),
        (s.AlliesAmongMyEnemies == 0, 5, 10),
        (s.WarsWithMyAllies == 0, 6, 12),
        (s.CommonEnemies > 0, 7, 14),
        (s.SameReligion, 7, 14));

    public static int AllianceMade(Standing s) => Draw(s,
        (Always, 15, 25),
        (s.MySize < s.TheirSize, 5, 10),
        (s.Trading, 5, 10),
        (s.AlliesAmongMyEnemies == 0, 5, 10),
        (s.WarsWithMyAllies == 0, 6, 12),
        (s.CommonEnemies > 0, 7, 14),
        (s.CommonAllies > 0, 7, 14),
        (s.SameReligion, 7, 14));

    /// <summary>
    /// Here closeness makes the loss worse, the reverse of War: a shared religion implies a shared
    /// faith, so the two rows together take 4 to 8 more.
    /// </summary>
    public static int AllianceEnded(Standing s) => -Draw(s,
        (Always, 9, 19),
        (s.AlliesAmongMyEnemies > 0, 5, 10),
        (s.WarsWithMyAllies > 0, 5, 12),
        (s.SameFaith, 1, 3),
        (s.SameReligion, 3, 7));

    public static int TradeMade(Standing s) => Draw(s,
        (Always, 7, 16),
        (s.Allied, 5, 10),
        (s.NonAggression, 3, 6),
        (s.ArmyPass, 4, 8),
        (s.TradesWithMyEnemies == 0, 3, 6),
        (s.AlliesAmongMyEnemies == 0, 5, 10),
        (s.WarsWithMyAllies == 0, 1, 3),
        (s.CommonEnemies > 0, 2, 4),
        (s.CommonAllies > 0, 2, 4),
        (s.SameReligion, 2, 4));

    public static int TradeEnded(Standing s) => -Draw(s,
        (Always, 5, 9),
        (s.AlliesAmongMyEnemies > 0, 3, 6),
        (s.WarsWithMyAllies > 0, 4, 7),
        (s.TradesWithMyEnemies > 0, 3, 6));

    public static int NonAggressionMade(Standing s) => Draw(s,
        (Always, 5, 9),
        (s.Trading, 1, 3),
        (s.ArmyPass, 1, 3),
        (s.TradesWithMyEnemies == 0, 1, 3),
        (s.WarsWithMyAllies == 0, 1, 3),
        (s.CommonEnemies > 0, 1, 3),
        (s.CommonAllies > 0, 1, 3),
        (s.SameReligion, 1, 3));

    public static int NonAggressionEnded(Standing s) => -Draw(s,
        (Always, 3, 6),
        (s.AlliesAmongMyEnemies > 0, 1, 3),
        (s.WarsWithMyAllies > 0, 1, 3));

    public static int ArmyPassMade(Standing s) => Draw(s,
        (Always, 5, 9),
        (s.Trading, 1, 3),
        (s.NonAggression, 1, 3),
        (s.TradesWithMyEnemies == 0, 1, 3),
        (s.WarsWithMyAllies == 0, 1, 3),
        (s.CommonEnemies > 0, 4, 6),
        (s.CommonAllies > 0, 1, 3),
        (s.SameFaith, 1, 3),
        (s.SameReligion, 2, 4));

    public static int ArmyPassEnded(Standing s) => -Draw(s,
        (Always, 3, 6),
        (s.AlliesAmongMyEnemies > 0, 1, 3),
        (s.WarsWithMyAllies > 0, 1, 3),
        (s.CommonEnemies > 0 && s.NextToMyEnemy, 2, 4));

    /// <summary>
    /// Size rows stack. At war, a judge with 5 regions facing a giver with 10 meets both size rows
    /// and adds 5 to 8. At peace, a judge with 9 regions and no allies needs a giver of 6 for the
    /// ratio row, but only 4 for the halved one, because 9 / 2 is 4.
    /// </summary>
    public static int Gift(Standing s) => Draw(s,
        (Always, 3, 6),
        (s.AtWar && s.Harmless, 3, 5),
        (s.AtWar && s.TheirSize >= s.MySize, 2, 4),
        (s.AtWar && s.TheirSize >= 2 * s.MySize, 3, 6),
        (s.AtWar && s.SameReligion, 3, 5),
        (!s.AtWar && s.Harmless, 2, 4),
        (!s.AtWar && s.MySize / 1.5f <= s.TheirSize, 2, 4),
        // A half of a count is halved whole, as in every table of the game; only the ratio by 1.5 is fractional.
        (!s.AtWar && s.MyAllies == 0 && s.MySize / 2 <= s.TheirSize, 1, 4),
        (s.Allied, 2, 4),
        (s.Trading, 1, 3),
        (s.CommonEnemies > 0, 2, 4),
        (s.CommonAllies > 0, 1, 3),
        (s.NonAggression, 1, 3),
        (s.ArmyPass, 1, 3),
        (!s.AtWar && s.SameReligion, 3, 6));

    public static int RegionReturned(Standing s)
    {
        var gratitude = Draw(s,
            (Always, 4, 8),
            (s.MySize <= 12, 5, 11),
            (s.MySize >= s.TheirSize, 2, 4),
            (s.Allied, 1, 3),
            (s.Trading, 1, 3),
            (s.AtWar, 2, 5));
        // One draw is multiplied by the number of common enemies, not drawn per enemy: three of
        // them give 6, 9 or 12. With none, the row fails and no random number is used up.
        return gratitude + s.CommonEnemies * Draw(s, (s.CommonEnemies > 0, 2, 5));
    }

    /// <summary>
    /// The caller works out all conditions while building the rows, before the first draw. Ranges
    /// are written as positive numbers, so a table of losses has to negate the result itself.
    /// </summary>
    private static int Draw(Standing s, params ReadOnlySpan<(bool Holds, int Min, int MaxExclusive)> rows)
    {
        var sum = 0;
        foreach (var row in rows)
        {
            // A row that fails takes nothing from the session's random generator, so the order of
            // rows and which of them hold both shape later draws.
            if (row.Holds)
                sum += s.Me.Session.Random.Range(row.Min, row.MaxExclusive);
        }

        return sum;
    }
}
