/*
 * Decides yes or no for each kind of request, from a Standing in which Me is the country asked and
 * Them the one asking. Each method is a switch read from the top: refusals such as cooldowns and
 * wars mostly come first, then the rows that grant the request, and what fits none is refused.
 * Moving a row can therefore change answers without any threshold changing. The methods do not
 * call each other and change nothing.
 */
namespace Ondrel.Gameplay.AI;

/// <summary>What a computer country ("I") answers when another asks something of it. The first row that fits decides.</summary>
internal static class Answers
{
    /// <summary>
    /// For a request of 100, a harmless non-ally needs me to hold 250, and an ally with a common
    /// enemy 150. A non-ally that misses the 250 gets nothing from the later rows, which ask for an
    /// alliance or at least 300. A vassal pays whenever it has the gold, even during a cooldown.
    /// </summary>
    public static bool Gold(Standing s, int amount)
    {
        var myGold = s.Me.Gold;
        var theirGold = s.Them.Gold;
        return s switch
        {
            _ when myGold < amount => false,
            { Me.IsVassal: true } => true,
            { Relation.AskGoldCooldown: > 0 } or { Harmless: false } => false,
            { Allied: false } when amount * 2.5f <= myGold => true,
            { Allied: true, CommonEnemies: >= 1 } when amount * 1.5f <= myGold => true,
            { SameFaith: false, Attitude: > 34 } when amount * 4.5f <= myGold => true,
            { Allied: true, TheirEnemies: >= 2, Attitude: > 44 } when myGold >= 2 * amount && amount * 3.5f >= theirGold => true,
            { SameReligion: true, Trading: true, Attitude: >= 25 } when myGold >= 3 * amount && amount * 1.5f >= theirGold => true,
            { SameFaith: true, Trading: true, Attitude: >= 28, TheirEnemies: >= 2, TradesWithMyEnemies: < 3 }
                when myGold >= 5 * amount && amount * 1.5f >= theirGold => true,
            _ => false,
        };
    }

    /// <summary>
    /// With a size of 10, the row for four or more enemies needs an opponent above 18, while the
    /// next needs one above 4 but at most one war against my allies.
    /// </summary>
    public static bool Peace(Standing s) => s switch
    {
        { Relation.WarStateChangeCooldown: > 0 } or { Me.IsVassal: true } => false,
        { MyEnemies: >= 4 } when s.MySize * 1.8f < s.TheirSize => true,
        { WarsWithMyAllies: <= 1 } when s.MySize / 2.5f < s.TheirSize => true,
        { WarsWithMyAllies: 0 } when !s.Them.HasBordersWith(s.Me) => true,
        _ => false,
    };

    public static bool Alliance(Standing s) => s switch
    {
        { TheirRelation.AllianceChangeCooldown: > 0 } or { TheyAreMyOverlord: true } or { AtWar: true } or { Harmless: false } => false,
        { MyEnemies: 0, MyAllies: <= 3, Trading: true, Attitude: > 30 } when s.MySize / 1.5f <= s.TheirSize => true,
        { MyEnemies: 0, MyAllies: <= 6, SameReligion: true, Attitude: > 30 } when s.MySize / 1.1f <= s.TheirSize => true,
        { MyEnemies: >= 1, Attitude: >= 25 } when s.TheirSize >= s.MySize / 2 => true,
        { MyAllies: <= 7, CommonEnemies: >= 1, Attitude: >= 45 } => true,
        _ => false,
    };

    /// <summary>
    /// The border rule stands above the overlord's row, so under realistic trading even an overlord
    /// without a land or sea border is refused; otherwise an overlord is accepted despite a
    /// cooldown.
    /// </summary>
    public static bool Trade(Standing s) => s switch
    {
        { Balance.RealisticTrading: true } when !s.Them.HasLandOrSeaBordersWith(s.Me) => false,
        { TheyAreMyOverlord: true } => true,
        { TheirRelation.TradingChangeCooldown: > 0 } or { AtWar: true } or { Harmless: false } => false,
        { TradesWithMyEnemies: <= 1, Attitude: > 15 } => true,
        { TradesWithMyEnemies: <= 1, SameFaith: true, Attitude: > 5 } => true,
        { TradesWithMyEnemies: <= 1, CommonEnemies: >= 1, Attitude: > -15 } => true,
        { SameReligion: true, Borders: true, NonAggression: true, Attitude: > -6 } => true,
        _ => false,
    };

    public static bool NonAggression(Standing s) => s switch
    {
        { TheirRelation.NonAggressionChangeCooldown: > 0 } or { AtWar: true } => false,
        { WarsWithMyAllies: > 0 } or { AlliesAmongMyEnemies: > 1 } => false,
        { MyEnemies: >= 1, Attitude: >= -25 } when s.MySize / 2.5f <= s.TheirSize => true,
        { Attitude: >= -35 } when s.TheirSize >= 2 * s.MySize => true,
        _ => false,
    };

    /// <summary>
    /// The two overlord rows come before the Harmless test, so ties through a vassal outweigh bad
    /// conduct, but not a war or a cooldown.
    /// </summary>
    public static bool ArmyPass(Standing s) => s switch
    {
        { TheirRelation.ArmyPassChangeCooldown: > 0 } or { AtWar: true } => false,
        { Them.OwnerOfVassal: { } theirOverlord } when s.Me.Diplomacy.IsInAllianceWith(theirOverlord) => true,
        { Me.OwnerOfVassal: { } myOverlord } when myOverlord.Diplomacy.IsInAllianceWith(s.Them) => true,
        { Harmless: false } => false,
        { CommonEnemies: >= 1, Attitude: >= 20 } => true,
        { Attitude: > 34 } => true,
        { SameReligion: true, Attitude: > 9 } => true,
        { Trading: true, Attitude: >= 10 } when s.Them.Diplomacy.Enemies.Any(s.Me.HasBordersWith) => true,
        _ => false,
    };

    /// <summary>
    /// The region matters in the third row only, where it must be native to the asker. There a size
    /// of 12 needs an asker above 10.
    /// </summary>
    public static bool RegionBack(Standing s, Region region) => s switch
    {
        { Allied: true, WarsWithMyAllies: <= 1, Attitude: > 4 } => true,
        { WarsWithMyAllies: 0, Attitude: >= 50 } => true,
        { WarsWithMyAllies: 0, Attitude: >= 20 } when region.NativeOwner == s.Them && s.MySize / 1.2f < s.TheirSize => true,
        { SameFaith: true, Harmless: true, Attitude: > 14 } => true,
        _ => false,
    };

    /// <summary>Whether I follow an ally into a war. On either side of it, I measure myself against the defender.</summary>
    public static bool CallToArms(Standing s, Country defender) => s switch
    {
        { Attitude: >= 70, MyEnemies: < 6 } => true,
        { Attitude: >= 50, SameReligion: true, WarsWithMyAllies: 0 } => true,
        { Attitude: >= 30, SameReligion: true, MyEnemies: < 2 } when s.MySize > defender.Regions.Count => true,
        _ => false,
    };
}
