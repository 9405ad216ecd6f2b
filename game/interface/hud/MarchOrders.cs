namespace Interface;

/// <summary>What a click on a region means for the army that the player is moving.</summary>
internal static class MarchOrders
{
    /// <summary>Moves or swaps the army, or opens the window that asks about a battle or a war.</summary>
    /// <returns>Whether the troop-moving mode is over.</returns>
    public static bool Give(GameSession session, Region origin, Region target)
    {
        if (!origin.Neighbours.Contains(target))
            return false;

        var (player, isArcade) = (session.CurrentCountryTurn, session.Arcade.Enabled);
        if (origin.Troops is not { } army || !(isArcade || (army.HasMove && army.Owner == player)))
            return true;

        if (target.Owner == army.Owner || army.Owner.Diplomacy.HasArmyPassPactWith(target.Owner))
        {
            if (target.Troops is not { } other)
                session.Diplomacy.MoveTroops(player, army, target);
            else if (other.HasMove || isArcade)
                session.Diplomacy.SwapTroops(player, army, other);
            else
                return false;
            return true;
        }

        if (army.Owner.Diplomacy.IsInWar(target.Owner))
            Windows.Instance.ShowBattleConfirmationWindow(origin, target);
        else
            Windows.Instance.ShowAttackingNeutralCountryWindow(target.Owner, WarningKey(target));
        return false;
    }

    private static string WarningKey(Region target) =>
        target.HasArmy ? "You_Are_Going_To_Attack_Neutral_Country_Key" : "You_Are_Going_To_Enter_Neutral_Country_Lands_Key";
}
