/*
 * Marches France's armies over the map: to empty land, in a swap, across neutral ground and into
 * battle. March goes through the same taps and buttons as a player would, and the last tap names
 * the target. Give and the diplomacy controller prepare owners and relations beforehand.
 * TroopsMovingModeEnabled tells whether an order is still waiting for a target or a confirmation.
 */
using Interface;
using Interface.Popups;
using Ondrel.Engine;

namespace Ondrel.Tests;

public sealed class MarchTests : PlayingTest
{
    public MarchTests() => Game.StartSandbox("France");

    [Fact]
    public void An_army_marches_to_a_neighbour_once_a_turn()
    {
        var army = Game.Region("Paris").Troops;
        // Neither Marseille nor the army's own city is a valid target. The order stays pending,
        // and the tap on Rouen below completes it.
        March("Paris", "Marseille").Tap("Paris");
        Assert.True(Game.ShowsText("Choose_Where_To_March_Key"));
        Assert.False(Game.Shows("End_Turn_Key"));

        Game.Tap("Rouen").CloseWindows();
        Assert.Same(army, Game.Region("Rouen").Troops);
        Assert.True(CanPress("End_Turn_Key"));

        OpenArmy("Rouen");
        // One of the four armies has spent its move, which leaves 3/4.
        Assert.True(ShowsMoves("3/4"));
        Assert.False(CanPress("Move_Army_Key"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Two_armies_swap_only_if_both_can_move(bool otherCanMove)
    {
        var (army, other) = (Game.Region("Paris").Troops!, Game.Region("Reims").Troops!);
        if (!otherCanMove)
            other.SpendMove();

        March("Paris", "Reims");

        // A swap exchanges both armies in one order. If Reims cannot move, both stay where they
        // were and the order remains pending.
        Assert.Equal(otherCanMove ? (other, army) : (army, other), (Game.Region("Paris").Troops, Game.Region("Reims").Troops));
        Assert.Equal(!otherCanMove, GameInterface.TroopsMovingModeEnabled);
    }

    [Theory]
    [InlineData("Cancel_Key")]
    [InlineData("pause")]
    public void The_order_can_be_called_off(string button)
    {
        OpenArmy("Paris").Press("Move_Army_Key").Press(button);

        Assert.False(GameInterface.TroopsMovingModeEnabled || Game.ShowsText("Choose_Where_To_March_Key"));
        Assert.True(Game.Region("Paris").Troops!.HasMove);
    }

    [Fact]
    public void Neutral_land_is_entered_only_by_right_of_passage_and_has_no_recruits()
    {
        Give("England", Game.Region("Rouen"));
        March("Paris", "Rouen");
        Assert.True(Game.IsOpen<AttackingNeutralCountryWindow>());

        Game.Session.Diplomacy.MakeArmyPassPact(Game.Player, Game.Country("England"), addAttitude: false, setCooldown: false);
        // The order outlives the refusal, so with the pact made a second tap on Rouen is enough,
        // without pressing Move_Army_Key again.
        Game.CloseWindows().Tap("Rouen").CloseWindows();
        OpenArmy("Rouen");
        Assert.True(Game.Shows("Disband_Key"));
        Assert.False(Game.Shows("Hire_Key"));
    }

    [Fact]
    public void A_march_on_an_enemy_asks_for_a_battle_and_the_conqueror_is_counted_in_its_new_region()
    {
        Give("Oman", Game.Region("Rouen"));
        Game.Session.Diplomacy.DeclareWar(Game.Player, Game.Country("Oman"), addAttitude: false, setCooldown: false);
        var army = Game.Region("Paris").Troops!;
        // Fills the army with the strongest unit type, so that the battle is won and the conquest
        // can be checked.
        while (army.CanHireUnit)
            army.AddUnit(Game.Session.World.Map.ArmyUnits.MaxBy(type => type.BattleMultiplier)!);

        March("Paris", "Rouen");
        Assert.True(Game.IsOpen<BattleConfirmationWindow>() && GameInterface.TroopsMovingModeEnabled);

        Game.Press("Attack_Key");
        Assert.Equal((Game.Player, army), (Game.Region("Rouen").Owner, Game.Region("Rouen").Troops));

        Game.CloseWindows();
        EndTurn().CloseWindows();
        OpenArmy("Rouen");
        // A new turn gives the moves back, so both numbers are equal and the army in Rouen is
        // counted in them.
        Assert.True(ShowsMoves($"{Game.Player.Army.Troops.Count}/{Game.Player.Army.Troops.Count}"));
    }
}
