namespace Ondrel.Gameplay;

/// <summary>Raising, filling, moving and disbanding armies. What the rules refuse is silently left undone.</summary>
internal sealed class ArmyRules(GameSession session)
{
    public bool CanMakeArmy(Country initiator, Region region) =>
        HasRoomForArmy(region) && (region.Owner.Gold >= region.Data.ArmyCreationCost || session.Arcade.Exempts(initiator));

    /// <summary>The region's owner pays for the army and gets it, whoever gives the order.</summary>
    public void MakeArmy(Country initiator, Region region)
    {
        if (!CanMakeArmy(initiator, region))
            return;

        if (!session.Arcade.Exempts(initiator))
            region.Owner.SpendGold(region.Data.ArmyCreationCost);
        Raise(region);
    }

    /// <summary>Raised by the region's own people: the limits hold, but nobody pays, so a full treasury stays full.</summary>
    public void MakeArmyForFree(Region region)
    {
        if (HasRoomForArmy(region))
            Raise(region);
    }

    public bool CanDisbandArmy(Country initiator, Troops army) => army.Owner == initiator || session.Arcade.Exempts(initiator);

    public void DisbandArmy(Country initiator, Troops army)
    {
        if (!CanDisbandArmy(initiator, army))
            return;

        army.Disband();
        session.Presenter.UpdateMap();
    }

    public void HireUnit(Country initiator, Troops troops, Data.ArmyUnit unit)
    {
        if (!troops.CanHireUnit)
            return;

        if (!session.Arcade.Exempts(initiator))
        {
            if (troops.Owner != initiator || initiator.Gold < unit.Price)
                return;

            initiator.SpendGold(unit.Price);
        }

        troops.AddUnit(unit);
    }

    /// <summary>A unit that joins its owner's army unpaid.</summary>
    public static void HireUnitForFree(Troops troops, Data.ArmyUnit unit)
    {
        if (troops.CanHireUnit)
            troops.AddUnit(unit);
    }

    /// <summary>Walking into an enemy's region does not conquer it: that takes a battle. The caller picks a neighbour.</summary>
    public void Move(Country initiator, Troops troops, Region target)
    {
        var mayOrder = (troops.Owner == initiator && troops.HasMove) || session.Arcade.Exempts(initiator);
        if (target.HasArmy || !mayOrder || !MayEnter(troops.Owner, target))
            return;

        March(troops, target);
        if (IsPlayersOwnMove(troops))
            session.AI.Events.PlayerMovedTroops(troops);
        session.Presenter.UpdateMap();
    }

    public void MoveInAfterBattle(Troops attackers, Region region)
    {
        March(attackers, region);
        session.Presenter.UpdateMap();
    }

    /// <summary>The caller checks whose armies they are and whether they may stand there.</summary>
    public void Swap(Country initiator, Troops first, Troops second)
    {
        if (!(first.HasMove && second.HasMove) && !session.Arcade.Exempts(initiator))
            return;

        var (firstPlace, secondPlace) = (first.Dislocation, second.Dislocation);
        firstPlace.ResetTroops();
        secondPlace.ResetTroops();
        March(first, secondPlace);
        March(second, firstPlace);
        if (IsPlayersOwnMove(first))
            session.AI.Events.PlayerSwappedTroops(first, second);
        session.Presenter.UpdateMap();
    }

    private bool HasRoomForArmy(Region region) =>
        !region.HasArmy && (region.Owner.Army.Troops.Count < session.Balance.ArmiesCountLimit || session.Arcade.Enabled);

    private void Raise(Region region)
    {
        region.Owner.Army.MakeArmy(region);
        session.Presenter.UpdateMap();
    }

    private static bool MayEnter(Country country, Region region) =>
        region.Owner == country || country.Diplomacy.HasArmyPassPactWith(region.Owner) || country.Diplomacy.IsInWar(region.Owner);

    private static void March(Troops troops, Region target) => troops.Owner.Army.MoveArmy(troops, target);

    private bool IsPlayersOwnMove(Troops troops) => session.IsPlayerCountry(troops.Owner) && !session.AI.Simulating;
}
