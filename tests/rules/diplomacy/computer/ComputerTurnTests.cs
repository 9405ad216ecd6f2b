/*
 * Plays one turn of country B with the computer in charge and checks where its armies, gold and
 * vassals end up. A test draws a small map as a string, adjusts armies, cities or attitudes, then
 * calls Play, which sets the gold, runs the turn and checks the game's soundness. In a picture a
 * capital is a region of that country and a small letter one that also holds its army. Regions are
 * numbered from 1 by letters alone, so in "A.b.Cc" the last c is region 4.
 */
using Ondrel.Gameplay;
using static Ondrel.Gameplay.Balance.DifficultyType;
using static Ondrel.Rules.Tests.TestWorlds;

namespace Ondrel.Rules.Tests;

/// <summary>B is the computer. It plays without gold unless it is given some, and is too bitter to ask for peace.</summary>
public class ComputerTurnTests
{
    [Fact]
    public async Task An_army_marches_one_region_toward_the_front_at_the_pace_of_the_pauses()
    {
        var game = AtWar("ABBb");

        await Play(game);

        Assert.Equal(game[3], game['B'].Army.Troops[0].Dislocation);
        Assert.Equal([125, 125, 75, 125, 125], game.Pauses);
    }

    /// <summary>
    /// The extras come on top of what each side starts with. Equal extras of 5 are too few to
    /// attack and 6 are enough; 7 against 8 waits, yet 8 against 12 attacks, because the army is
    /// then full.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 0, true)]
    [InlineData(5, 5, false)]
    [InlineData(6, 6, true)]
    [InlineData(7, 8, false)]
    [InlineData(8, 12, true)]
    public async Task An_army_attacks_when_it_is_stronger_large_and_equal_or_full(int extraUnits, int extraDefenders, bool attacks)
    {
        var game = AtWar("AAb");
        var army = game.Reinforce(3, Pikes, extraUnits);
        game.Reinforce(2, Pikes, extraDefenders);

        await Play(game);

        Assert.Equal(attacks, !army.HasMove);
        Assert.Empty(game.Shown);
    }

    [Fact]
    public async Task An_enemy_army_is_attacked_before_an_empty_region()
    {
        var game = AtWar("Aba");
        game.Reinforce(2, Muskets, 6);

        await Play(game);

        Assert.Equal([game[2], game[3]], game['B'].Regions);
    }

    /// <summary>
    /// Region 4 has the improved city. On easy the army stays in region 3 beside the strong enemy,
    /// and on middle it retreats to 4.
    /// </summary>
    [Theory]
    [InlineData(EASY, 3)]
    [InlineData(MIDDLE, 4)]
    public async Task Above_easy_a_weak_army_falls_back_to_the_best_city(Balance.DifficultyType difficulty, int endsIn)
    {
        var game = AtWar(".B./abB", difficulty);
        game.Reinforce(2, Muskets, 5);
        game[4].City.GeneralLevelup();

        await Play(game);

        Assert.Equal(game[endsIn], game['B'].Army.Troops[0].Dislocation);
    }

    [Fact]
    public async Task A_stronger_army_relieves_the_one_at_the_front()
    {
        var game = AtWar("abb");
        game.Reinforce(1, Muskets, 8);
        var stronger = game.Reinforce(3, Pikes, 1);

        await Play(game);

        Assert.Equal(game[2], stronger.Dislocation);
    }

    [Theory]
    [InlineData("A.b.Cc", 3)]
    [InlineData("A.b.CcC", 4)]
    public async Task On_the_way_home_full_neighbours_do_not_ask_each_other_for_room_for_ever(string picture, int endsIn)
    {
        var game = TestGame.On(picture);
        game.Ally('B', 'C');
        game.SetAttitude('B', 'C', 100);
        var guest = game[2].Defenders;
        game['B'].Army.MoveArmy(guest, game[3]);
        // Gives the guest a new turn after its march into C's land, so that it can move again in
        // the turn under test.
        guest.OnNewTurn();
        if (endsIn == 4)
        {
            // Replaces C's army in region 4 with a second one of B's, so two guests stand side by
            // side and region 5 beyond them is empty. The first guest then gets as far as region
            // 4.
            game[4].Defenders.Disband();
            game['B'].Army.MakeArmy(game[4]);
            game[4].Defenders.OnNewTurn();
        }

        await Play(game);

        Assert.Equal(game[endsIn], guest.Dislocation);
    }

    [Fact]
    public async Task Gold_goes_to_an_army_at_the_front_then_its_units_then_the_walls_there()
    {
        // The sum is 220 + 580 + 440 = 1240, and the final check for no gold left shows that it
        // was all spent. Six Pikes are expected though four are paid for here, because a new army
        // comes with two.
        var game = AtWar("aBB");

        // An army, eight more units in the first style with what a small town offers, and one level of walls.
        await Play(game, gold: 220 + (4 * 50 + 2 * 70 + 2 * 120) + 440);

        var army = Assert.Single(game['B'].Army.Troops);
        Assert.Equal(game[2], army.Dislocation);
        Assert.Equal([.. Enumerable.Repeat(Pikes, 6), Riders, Riders, Cannon, Cannon], army.Units.Select(unit => unit.Data));
        Assert.Equal((1, 0), (game[2].City.WallsLevel, game['B'].Gold));
    }

    [Fact]
    public async Task Units_are_replaced_by_better_ones_where_the_city_allows()
    {
        var game = AtWar("ab");
        game.Reinforce(1, Muskets, 8);
        game[2].City.GeneralLevelup();

        await Play(game, gold: 200);

        Assert.Equal([Muskets, Muskets], game[2].Defenders.Units.Select(unit => unit.Data));
    }

    [Fact]
    public async Task An_upgrade_replaces_recruits_before_veterans()
    {
        var game = AtWar("aBb");
        game.Reinforce(1, Muskets, 8);
        var army = game[3].Defenders;
        // Must come before Reinforce: only the two units already there gain a rank, and the two
        // added later stay at 0 as the recruits to be replaced.
        army.RangLevelUp();
        game.Reinforce(3, Pikes, 2);
        game[3].City.GeneralLevelup();

        // Behind the front an army gets two upgrades, and the gold buys two.
        await Play(game, gold: 2 * Muskets.Price);

        Assert.Equal([(Pikes, 1), (Pikes, 1), (Muskets, 0), (Muskets, 0)], army.Units.Select(unit => (unit.Data, unit.Rang)));
    }

    [Theory]
    [InlineData("ABBbbb.C", 550, false, "5 6")]
    [InlineData("ABBbbb.C", 549, false, "4 5 6")]
    [InlineData("ABBbbb.C", 550, true, "4 5 6")]
    [InlineData("ABBBbb.C", 550, false, "5 6")]
    public async Task With_one_enemy_and_gold_to_spare_the_first_rear_army_of_three_is_disbanded(
        string picture, int gold, bool secondEnemy, string armiesLeftIn)
    {
        var game = AtWar(picture);
        if (secondEnemy)
        {
            game.War('B', 'C');
            game.SetAttitude('B', 'C', -100);
        }

        // With their moves spent the armies stay where they are, so a region missing from the
        // result means a disbanded army and not a march.
        foreach (var troops in game['B'].Army.Troops)
            troops.SpendMove();

        await Play(game, gold);

        Assert.Equal(armiesLeftIn, string.Join(' ', game['B'].Army.Troops.Select(troops => troops.Dislocation.Data.ID)));
    }

    [Fact]
    public async Task A_lone_country_at_war_revives_a_vassal_behind_the_front()
    {
        var game = AtWar("abBBBC", natives: ".....C");
        game.Session.Balance.SetArmiesLimit(1);
        // B takes C's only region, which is also C's native land, so C holds nothing when the turn
        // begins.
        game.Rules.ConquerorRegion(game[6], game['B']);

        await Play(game);

        Assert.Equal(game['B'], game['C'].OwnerOfVassal);
        Assert.True(game['C'].Diplomacy.IsInWar(game['A']));
    }

    private static TestGame AtWar(string picture, Balance.DifficultyType difficulty = EASY, string natives = "")
    {
        var game = TestGame.On(picture, natives: natives, difficulty: difficulty);
        game.War('A', 'B');
        game.SetAttitude('A', 'B', -100);
        return game;
    }

    private static async Task Play(TestGame game, int gold = 0)
    {
        game['B'].SetGold(gold);
        await game.Session.AI.SimulateCountryTurn(game['B']);
        game.AssertSound();
    }
}
