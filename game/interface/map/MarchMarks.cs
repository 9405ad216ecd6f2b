namespace Ondrel.Gameplay.Prefabs;

/// <summary>The signs that tell, for each neighbouring region, what sending an army there would do.</summary>
public static class MarchMarks
{
    public const string Move = "art/marks/move.svg";
    public const string MoveNeutral = "art/marks/move_neutral.svg";
    public const string Swap = "art/marks/swap.svg";
    public const string AttackNeutral = "art/marks/attack_neutral.svg";
    public const string AttackEnemy = "art/marks/attack_enemy.svg";

    /// <summary>None where an army that has already moved is in the way.</summary>
    public static string? For(Country? marcher, Gameplay.Region target) => target.Owner switch
    {
        var owner when owner == marcher => OnOpenLand(target),
        var owner when marcher is not null && owner.Diplomacy.IsInWar(marcher) => AttackEnemy,
        var owner when marcher is not null && owner.Diplomacy.HasArmyPassPactWith(marcher) => OnOpenLand(target),
        _ => target.HasArmy ? AttackNeutral : MoveNeutral,
    };

    private static string? OnOpenLand(Gameplay.Region target) => target.Troops switch
    {
        null => Move,
        { HasMove: true } => Swap,
        _ => target.Owner.Session.Arcade.Enabled ? Swap : null,
    };
}
