namespace Ondrel.Gameplay;

/// <summary>Fights a battle and carries out what follows from it: losses, ranks, conquest and the winner's advance.</summary>
public sealed class BattleController(GameSession session)
{
    public static Strength CalculateTroops(IEnumerable<ArmyUnit> units) => Strength.Of(units);

    /// <summary>Keeps the units that the remaining strengths still cover, the strongest first.</summary>
    public static void UpdateArmyAfterBattle(Troops army, int infantry, int cavalry, int artillery)
    {
        var remaining = new Strength(infantry, cavalry, artillery);
        foreach (var unit in army.Units.Reverse().ToArray())
        {
            if (remaining.Add(unit.Data.Type, -unit.Data.BattleMultiplier) < 0)
                army.RemoveUnit(unit);
        }
    }

    /// <summary>The caller makes sure that the regions are neighbours and that the attack is allowed.</summary>
    public void Battle(Region attackerRegion, Region defender)
    {
        if (attackerRegion.Troops is not { } attackers)
            return;

        attackers.SpendMove();
        var defenders = defender.Defenders;
        var defendingArmy = defender.Troops;
        var atWar = defender.Owner.Diplomacy.IsInWar(attackers.Owner);
        var combat = new Combat(
            Strength.Of(attackers.Units), Strength.Of(defenders.Units), defender.City.WallsLevel, atWar, defender.HasArmy, session.Random);
        TakeLosses(attackers, combat.Attacker);
        TakeLosses(defenders, combat.Defender);

        // Only the battles that a human player starts are announced.
        var audience = session.AI.Simulating ? null : session.Presenter;
        if (combat.AttackerWins)
        {
            attackers.RangLevelUp();
            defendingArmy?.Disband();
            TakeRegion(attackers, defender, atWar, audience);
        }
        else
        {
            defendingArmy?.RangLevelUp();
            audience?.ShowBattleDefeatWindow(defender);
        }

        session.Presenter.UpdateMap();
    }

    private static void TakeLosses(Troops troops, Strength remaining)
    {
        UpdateArmyAfterBattle(troops, remaining.Infantry, remaining.Cavalry, remaining.Artillery);
        troops.OwnerArmy?.UpdateTroopsStatus();
    }

    private void TakeRegion(Troops attackers, Region region, bool atWar, IGamePresenter? audience)
    {
        if (atWar)
        {
            session.Diplomacy.ConquerorRegion(region, attackers.Owner);
            audience?.ShowBattleVictoryWindow(region);
        }
        else
        {
            audience?.ShowBattleVictoryMoveWindow(region);
        }

        if (attackers.Units.Count > 0)
            session.Diplomacy.BattleWinnerMovesToNewRegion(attackers, region);
    }
}
