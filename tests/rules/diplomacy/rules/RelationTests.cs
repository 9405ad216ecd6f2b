/*
 * Checks how deeds between countries change attitudes, wars, pacts and vassalage. The first test
 * puts two countries into a described situation, lets B act on A, and compares the recorded dice
 * ranges as well as the resulting attitudes. The others follow wars through vassals and overlords,
 * and the relations a game opens with under teams and total war. Most finish with game.AssertSound
 * as a general check of the session. Deeds go through game.Rules, whose last two arguments switch
 * attitude changes and cooldowns on.
 */
using Ondrel.Gameplay;

namespace Ondrel.Rules.Tests;

public class RelationTests
{
    /// <summary>
    /// The draws are listed in the order they are made, and the number before them is the sum of
    /// their lower ends, negative for hostile deeds. War on an infidel victim that backs an enemy
    /// draws 20-32 3-7 7-14 5-10 6-12, so both attitudes fall by 20+3+7+5+6 = 41. A row with 0 and
    /// no draws is a deed that moves nothing, such as an alliance during war or a gift of 500 from
    /// 499 gold.
    /// </summary>
    [Theory]
    [InlineData("war", "infidel backsEnemy victim", -41, "20-32 3-7 7-14 5-10 6-12")]
    [InlineData("war", "allied trading", -33, "9-19 1-3 3-7 20-32")]
    [InlineData("peace", "war commonEnemy theirs=3", 45, "15-25 5-10 5-10 6-12 7-14 7-14")]
    [InlineData("alliance", "trading commonEnemy commonAlly theirs=3", 57, "15-25 5-10 5-10 5-10 6-12 7-14 7-14 7-14")]
    [InlineData("alliance", "heretic victim backsEnemy", 15, "15-25")]
    [InlineData("alliance", "war", 0, "")]
    [InlineData("trade", "allied commonEnemy commonAlly", 34, "7-16 5-10 3-6 4-8 3-6 5-10 1-3 2-4 2-4 2-4")]
    [InlineData("nonAggression", "trading pass commonEnemy commonAlly", 12, "5-9 1-3 1-3 1-3 1-3 1-3 1-3 1-3")]
    [InlineData("pass", "trading nonAggression commonEnemy commonAlly", 17, "5-9 1-3 1-3 1-3 1-3 4-6 1-3 1-3 2-4")]
    [InlineData("endAlliance", "allied infidel backsEnemy victim", -19, "9-19 5-10 5-12")]
    [InlineData("endTrade", "trading backsEnemy victim tradesEnemy", -15, "5-9 3-6 4-7 3-6")]
    [InlineData("endNonAggression", "nonAggression backsEnemy victim", -5, "3-6 1-3 1-3")]
    [InlineData("endPass", "pass backsEnemy victim commonEnemy nextToEnemy", -7, "3-6 1-3 1-3 2-4")]
    [InlineData("gift", "theirGold=500 war theirs=4", 14, "3-6 3-5 2-4 3-6 3-5")]
    [InlineData("gift", "theirGold=500 mine=4", 9, "3-6 2-4 1-4 3-6")]
    [InlineData("gift", "theirGold=500 allied trading commonEnemy commonAlly", 18, "3-6 2-4 2-4 2-4 1-3 2-4 1-3 1-3 1-3 3-6")]
    [InlineData("gift", "theirGold=500 mine=3 theirs=1", 9, "3-6 2-4 1-4 3-6")]
    [InlineData("gift", "theirGold=500 mine=4 theirs=1", 8, "3-6 2-4 3-6")]
    [InlineData("gift", "theirGold=499", 0, "")]
    public void A_deed_moves_both_attitudes_by_a_draw_for_each_circumstance(string deed, string situation, int lowest, string draws)
    {
        var game = Situation.Of(situation);
        // The rules share one signature and fit the delegate directly. Only the gift needs a
        // lambda, to supply its amount, and any word not listed ends up there.
        Action<Country, Country, bool, bool> act = deed switch
        {
            "war" => game.Rules.DeclareWar,
            "peace" => game.Rules.DeclarePeace,
            "alliance" => game.Rules.MakeAlliance,
            "trade" => game.Rules.MakeTradePact,
            "nonAggression" => game.Rules.MakeNonAggressionPact,
            "pass" => game.Rules.MakeArmyPassPact,
            "endAlliance" => game.Rules.TerminateAlliance,
            "endTrade" => game.Rules.TerminateTradePact,
            "endNonAggression" => game.Rules.TerminateNonAggressionPact,
            "endPass" => game.Rules.TerminateArmyPassPact,
            _ => (from, to, addAttitude, setCooldown) => game.Rules.SendGold(from, to, 500, addAttitude, setCooldown),
        };

        act(game['B'], game['A'], true, true);

        // The dice give the lowest value of each range unless told otherwise, which makes the sum
        // exact. Comparing the ranges too catches two wrong draws that would cancel out.
        Assert.Equal((draws, lowest, lowest), ($"{game.Dice}", game.Attitude('A', 'B'), game.Attitude('B', 'A')));
        game.AssertSound();
    }

    [Fact]
    public void Vassals_follow_their_overlords_into_war_and_out_of_it()
    {
        // The natives string matches the map by position: C belongs to region 1 and D to region 4,
        // and they come into being when those regions become vassals.
        var game = TestGame.On("AABB", natives: "C..D");
        game.Rules.TurnRegionToVassal(game[1], game['A']);
        game.Rules.TurnRegionToVassal(game[4], game['B']);

        game.War('A', 'B');
        // The vassals end up at war with each other as well as with the opposing overlord. The
        // order of the enemies is part of the expectation.
        Assert.Equal([game['B'], game['D']], game['C'].Diplomacy.Enemies);
        Assert.Equal([game['C'], game['A']], game['D'].Diplomacy.Enemies);

        game.Rules.DeclarePeace(game['A'], game['B'], true, true);
        Assert.All(game.Session.Countries, country => Assert.Empty(country.Diplomacy.Enemies));
    }

    /// <summary>
    /// An attack by the overlord A frees its vassal C, while C stays a vassal when it is the one to
    /// declare war.
    /// </summary>
    [Theory]
    [InlineData('A', 'C', false)]
    [InlineData('C', 'A', true)]
    public void War_with_its_own_overlord_never_sets_a_vassal_against_itself(char attacker, char defender, bool staysVassal)
    {
        var game = TestGame.On("AA", natives: "C");
        game.Rules.TurnRegionToVassal(game[1], game['A']);

        game.Rules.DeclareWar(game[attacker], game[defender], true, true);

        Assert.Equal(staysVassal, game['C'].IsVassal);
        game.AssertSound();
    }

    [Theory]
    [InlineData(false, 100, -95, 0)]
    [InlineData(true, 5, -95, -95)]
    public void Teams_and_total_war_set_the_opening_relations_of_the_living(bool totalWar, int teammates, int rivals, int neutrals)
    {
        var balance = new Balance(Balance.DifficultyType.EASY);
        balance.SetSameTeamGoodAttitude(true);
        balance.SetSameTeamTrading(true);
        balance.SetTotalWar(totalWar);
        var game = new TestGame(TestWorlds.Draw("ABCD", natives: "Z"), balance);
        // A, B and Z form one team, C another, and D is left without one to serve as the neutral.
        // The teams must be in place before Start, where the opening relations are made.
        foreach (var name in "ABCZ")
            game[name].SetTeam(name == 'C' ? 1 : 0);

        game.Start("A");

        // Z owns no region, so its attitude stays 0 in both rows. Total war reaches even the
        // teammate B, who becomes an enemy but keeps a slightly positive 5 instead of falling to
        // -95.
        Assert.Equal([teammates, rivals, neutrals, 0], "BCDZ".Select(other => game.Attitude('A', other)));
        Assert.Equal(totalWar ? "BCD" : "C", string.Concat(game['A'].Diplomacy.Enemies));
        Assert.Equal(totalWar ? "" : "B", string.Concat(game['A'].Diplomacy.Allies));
        Assert.Equal(4, game['Z'].Diplomacy.Relations.Count);
        game.AssertSound();
    }
}
