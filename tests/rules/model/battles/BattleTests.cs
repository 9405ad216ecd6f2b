/*
 * Tests battles at two depths. The first three tests build a Combat straight from strengths, with
 * LoadedDice in place of chance, and read its results. The others run a whole battle, or only its
 * aftermath, on a drawn map and check the armies, the owners and the window shown. Regions are
 * looked up by a number counted from 1, countries by their letter.
 */
using Ondrel.Gameplay;
using static Ondrel.Rules.Tests.TestWorlds;

namespace Ondrel.Rules.Tests;

public class BattleTests
{
    /// <summary>Worked by hand with the lowest draws. Each side is infantry, cavalry and artillery.</summary>
    [Theory]
    [InlineData("a siege is fought to the last", 0, false, new[] { 100, 0, 0, 40, 0, 0 }, new[] { 80, 0, 0, 0, 0, 0 }, true)]
    [InlineData("an army yields at half", 0, true, new[] { 100, 0, 0, 100, 0, 0 }, new[] { 50, 0, 0, 50, 0, 0 }, false)]
    [InlineData("the militia rises", 0, false, new[] { 40, 0, 0, 0, 0, 0 }, new[] { 0, 0, 0, 10, 0, 0 }, false)]
    [InlineData("walls take 3% each", 3, false, new[] { 200, 0, 0, 2, 0, 0 }, new[] { 183, 0, 0, 0, 0, 0 }, true)]
    [InlineData("guns blunt walls, and walls guns", 1, false, new[] { 400, 0, 2, 100, 0, 0 }, new[] { 348, 0, 2, 0, 0, 0 }, true)]
    [InlineData("a charge, and a gun overrun", 0, true, new[] { 103, 80, 0, 100, 0, 1 }, new[] { 51, 55, 0, 25, 0, 0 }, true)]
    [InlineData("the defender charges", 0, true, new[] { 120, 0, 1, 103, 100, 0 }, new[] { 30, 0, 0, 51, 59, 0 }, false)]
    public void Strengths_wear_each_other_down(string story, int walls, bool againstArmy, int[] before, int[] after, bool attackerWins)
    {
        // Each array holds the attacker's three numbers first and the defender's after them. In
        // the first row 100 infantry meet 40: the attacker ends with 80 and the defender with
        // none, as a siege does not stop at half.
        var combat = new Combat(Side(before[..3]), Side(before[3..]), walls, atWar: true, againstArmy, new LoadedDice());

        // The story stands on both sides only so that a failure names its row.
        Assert.Equal(
            (story, Side(after[..3]), Side(after[3..]), attackerWins),
            (story, combat.Attacker, combat.Defender, combat.AttackerWins));
    }

    [Fact]
    public void Walls_then_attacking_guns_then_defending_guns_draw_from_their_own_ranges()
    {
        var dice = new LoadedDice();

        _ = new Combat(new(900, 50, 3), new(10, 0, 2), wallsLevel: 2, atWar: true, againstArmy: false, dice);
        _ = new Combat(new(900, 0, 0), new(10, 0, 0), wallsLevel: 1, atWar: true, againstArmy: false, dice);
        _ = new Combat(new(900, 0, 0), new(10, 0, 0), wallsLevel: 3, atWar: false, againstArmy: true, dice);

        // With one draw per wall level and per gun, the first combat accounts for 2 + 3 + 2 ranges
        // and the second for 1, which makes the eight listed. The third adds none in spite of its
        // walls, because it is not at war. Walls that face guns draw from 1-3, the lone wall from
        // 3-6.
        Assert.Equal("1-3 1-3 2-4 2-4 3-6 2-4 3-6 3-6", $"{dice}");
    }

    /// <summary>A garrison at peace does not clash, so the strengths are judged as they stand.</summary>
    [Theory]
    [InlineData(110, 0, 100, 0, false)]
    [InlineData(111, 0, 100, 49, true)]
    [InlineData(101, 1, 100, 0, true)]
    [InlineData(0, 21, 20, 21, true)]
    [InlineData(0, 20, 20, 0, false)]
    public void Who_wins(int infantry, int cavalry, int theirInfantry, int theirCavalry, bool attackerWins) => Assert.Equal(
        attackerWins,
        new Combat(new(infantry, cavalry, 0), new(theirInfantry, theirCavalry, 0), 0, false, false, new LoadedDice()).AttackerWins);

    [Fact]
    public void The_winner_keeps_its_strongest_units_gains_a_rank_and_takes_the_region()
    {
        var game = TestGame.On("aB");
        game.War('A', 'B');
        // The army holds two pikes before the muskets join it, so the list expected below means
        // that one pike paid for the losses and both muskets were spared.
        var army = game.Reinforce(1, Muskets, 2);

        game.Session.Battle.Battle(game[1], game[2]);

        Assert.Equal([(Pikes, 1), (Muskets, 1), (Muskets, 1)], army.Units.Select(unit => (unit.Data, unit.Rang)));
        // Region 2 was all that B held, so its capture also ends B.
        Assert.Equal((game[2], game['A'], false), (army.Dislocation, game[2].Owner, game['B'].IsAlive));
        Assert.Equal([(nameof(IGamePresenter.ShowBattleVictoryWindow), game[2])], game.Shown);
        game.AssertSound();
    }

    [Fact]
    public void A_beaten_army_is_disbanded_and_the_defenders_gain_a_rank()
    {
        var game = TestGame.On("ab");
        game.War('A', 'B');
        var defenders = game.Reinforce(2, Pikes, 8);

        game.Session.Battle.Battle(game[1], game[2]);

        // This was A's one army, so the false here means that it was removed and not just
        // weakened.
        Assert.False(game['A'].Army.HasTroops);
        Assert.Equal(Enumerable.Repeat(1, 8), defenders.Units.Select(unit => unit.Rang));
        Assert.Equal([(nameof(IGamePresenter.ShowBattleDefeatWindow), game[2])], game.Shown);
    }

    [Fact]
    public void Beating_an_enemy_on_neutral_land_conquers_nothing()
    {
        var game = TestGame.On("aCb");
        game.War('A', 'B');
        // A is at war with B alone, so B's army is moved onto C's land to give A an enemy there.
        // The win moves A's army in but leaves C the owner.
        game['B'].Army.MoveArmy(game[3].Defenders, game[2]);
        var army = game.Reinforce(1, Muskets, 4);

        game.Session.Battle.Battle(game[1], game[2]);

        Assert.Equal((army, game['C'], false), (game[2].Troops, game[2].Owner, game['B'].Army.HasTroops));
        Assert.Equal([(nameof(IGamePresenter.ShowBattleVictoryMoveWindow), game[2])], game.Shown);
    }

    /// <summary>Two veterans and a recruit hired after them; the losses leave room for two pikes.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Veterans_outlive_the_recruits_of_their_type_also_in_a_loaded_game(bool loaded)
    {
        var game = TestGame.On("a");
        var army = game[1].Defenders;
        army.RangLevelUp();
        army.RangLevelUp();
        army.AddUnit(Pikes);
        if (loaded)
        {
            var saved = game.Session.GetSaveData();
            // Veterans are put first, the reverse of the order that an army keeps, so the outcome
            // cannot rest on the order in the save.
            saved.Regions[0].Army.Units = [.. saved.Regions[0].Army.Units.OrderByDescending(unit => unit.Rang)];
            game = new TestGame(game.Session.World);
            game.Session.LoadSession(saved);
            // The earlier reference belongs to the game before the load.
            army = game[1].Defenders;
        }

        BattleController.UpdateArmyAfterBattle(army, 2 * Pikes.BattleMultiplier, 0, 0);

        Assert.Equal([2, 2], army.Units.Select(unit => unit.Rang));
        game.AssertSound();
    }

    private static Strength Side(int[] values) => new(values[0], values[1], values[2]);
}
