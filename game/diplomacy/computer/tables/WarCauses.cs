/*
 * Tests whether a computer country has cause to attack another, by joining small yes-or-no checks
 * on a Standing. Any asks them all, while AnyAgainstAlly leaves out the two that demand Allied
 * false and is what Terminations.Alliance uses to drop an ally. The checks change nothing, so
 * their order affects only how soon the answer is found. Only the three causes about an attacked
 * friend or ally can hold while MyEnemies is above zero.
 */
using static Ondrel.Gameplay.Balance.DifficultyType;

namespace Ondrel.Gameplay.AI;

/// <summary>The twelve situations in which a computer country wants a war.</summary>
internal static class WarCauses
{
    /// <summary>
    /// One cause is enough, and the caller is not told which one held.
    /// </summary>
    public static bool Any(Standing s) =>
        VassalIsAttacked(s) || RivalCityState(s) || RivalOfEqualSize(s)
        || FriendIsAttacked(s) || DearerAllyIsAttacked(s) || AllyIsAttacked(s)
        || SmallerHeretic(s) || DislikedTinyHeretic(s) || BesetHeretic(s)
        || LoneInfidelCity(s) || PoorlyBackedInfidelCity(s) || EasyPrey(s);

    /// <summary>The causes that are worth dropping an ally for.</summary>
    public static bool AnyAgainstAlly(Standing s) =>
        VassalIsAttacked(s) || (RivalCityState(s) && !s.SameReligion) || RivalOfEqualSize(s)
        || DearerAllyIsAttacked(s) || AllyIsAttacked(s)
        || SmallerHeretic(s) || DislikedTinyHeretic(s)
        || LoneInfidelCity(s) || PoorlyBackedInfidelCity(s) || EasyPrey(s);

    /// <summary>
    /// Holds when the other country is at war with at least one of my vassals; its size and
    /// attitude play no part.
    /// </summary>
    private static bool VassalIsAttacked(Standing s) =>
        s is { MyEnemies: 0, Me.Vassals.Count: > 0 } && s.Me.Vassals.Any(s.Them.Diplomacy.IsInWar);

    /// <summary>
    /// AnyAgainstAlly accepts this cause only when the religions differ, a condition that Any does
    /// not add.
    /// </summary>
    private static bool RivalCityState(Standing s) =>
        s is { MyEnemies: 0, MySize: 1, TheirSize: 1, TheirAllies: 0, Borders: true, Attitude: <= 29 } && (s.IHaveArmy || s.TheyHaveArmy);

    private static bool RivalOfEqualSize(Standing s) =>
        s is { Difficulty: not EASY, MyEnemies: 0, MySize: <= 5, IHaveArmy: true, TheirAllies: 0, SameReligion: false, MayBorder: true }
        && s.MySize == s.TheirSize;

    /// <summary>
    /// Uses two separate limits and no comparison: attitude 49 or less to the attacker and 30 or
    /// more to the victim.
    /// </summary>
    private static bool FriendIsAttacked(Standing s) =>
        s is { WarsWithMyAllies: >= 1, Allied: false, Near: true, Attitude: <= 49, AttitudeToVictim: > 29 } && s.MySize >= s.TheirSize / 2;

    /// <summary>
    /// Equal attitudes are not enough; the victim must be strictly better liked. Against TheirSize
    /// 8, MySize must be at least 4.
    /// </summary>
    private static bool DearerAllyIsAttacked(Standing s) =>
        s is { Allied: true, WarsWithMyAllies: >= 1, Near: true } && s.MySize >= s.TheirSize / 2 && s.AttitudeToVictim > s.Attitude;

    private static bool AllyIsAttacked(Standing s) =>
        s is { WarsWithMyAllies: >= 1, Near: true, Attitude: <= 69 } && s.MySize >= s.TheirSize / 3;

    /// <summary>
    /// With MySize 8, 8 / 1.3 is about 6.15, so a neighbour of size 6 fits and one of size 7 does
    /// not.
    /// </summary>
    private static bool SmallerHeretic(Standing s) =>
        s is { MyEnemies: 0, TheirAllies: 0, Borders: true, SameReligion: false } && s.MySize / 1.3f >= s.TheirSize;

    private static bool DislikedTinyHeretic(Standing s) =>
        s is { MyEnemies: 0, TheirAllies: 0, Borders: true, SameReligion: false, MySize: >= 3, Attitude: < -10 }
        && s.MySize / 3f >= s.TheirSize;

    /// <summary>
    /// The closing "or" joins two patterns under one "is", so the difficulty, attitude and size
    /// conditions bind both of them.
    /// </summary>
    private static bool BesetHeretic(Standing s) =>
        s is { Difficulty: HARD, MyEnemies: 0, MyAllies: >= 2, TheirEnemies: >= 2, Allied: false, NonAggression: false, Attitude: <= 30 }
        && s.MySize * 1.5f > s.TheirSize
        && s.MySize * 1.5f > s.TheirAlliesSize
        && s is { Borders: true, SameReligion: false } or { MayBorder: true, SameFaith: false };

    private static bool LoneInfidelCity(Standing s) => InfidelCity(s) && s.TheirAllies == 0;

    private static bool PoorlyBackedInfidelCity(Standing s) => InfidelCity(s) && PoorlyBacked(s);

    private static bool EasyPrey(Standing s) =>
        s is { Difficulty: HARD, MyEnemies: 0, MySize: >= 10, IHaveArmy: true, TheirSize: >= 1 and <= 4 }
        && (s is { Borders: true, TheirAllies: 0 } || (s.MayBorder && PoorlyBacked(s)));

    /// <summary>
    /// Shared base of the two city causes, which then split on whether the city has allies.
    /// </summary>
    private static bool InfidelCity(Standing s) =>
        s is { MyEnemies: 0, MySize: >= 2, IHaveArmy: true, TheirSize: 1, Borders: true, SameFaith: false, Attitude: <= 19 };

    /// <summary>
    /// False without allies, so callers test that case apart. With MySize 15 the allies' total must
    /// be below 10.
    /// </summary>
    private static bool PoorlyBacked(Standing s) => s.TheirAllies >= 1 && s.MySize / 1.5f > s.TheirAlliesSize;
}
