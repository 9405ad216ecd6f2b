/*
 * Checks what happens when regions, armies and gold change hands through game.Rules. Several tests
 * take a country's only region and then look at what must go with it: vassalage, wars, armies and
 * open offers. Others revive a country on its native land with TurnRegionToVassal, or give a
 * region back to its first owner. The last ones cover the limits on movement, the price of
 * purchases and the tribute of vassals. Where rules depend on war, the war is set up before the
 * call under test.
 */
using Ondrel.Gameplay.Offers;

namespace Ondrel.Rules.Tests;

public class TerritoryTests
{
    [Fact]
    public void A_destroyed_vassal_leaves_its_overlord_and_can_be_revived_by_the_enemy()
    {
        var game = TestGame.On("AABB", natives: ".C");
        game.Rules.TurnRegionToVassal(game[2], game['A']);
        game.War('B', 'A');

        game.Rules.ConquerorRegion(game[2], game['B']);
        Assert.Empty(game['A'].Vassals);
        Assert.False(game['C'].IsVassal);

        game.Rules.TurnRegionToVassal(game[2], game['B']);
        // The revived country starts with its new overlord's war against A. Its earlier war with
        // B, fought as A's vassal, has not come back.
        Assert.Equal([game['A']], game['C'].Diplomacy.Enemies);
        game.AssertSound();
    }

    [Fact]
    public void Giving_up_the_last_region_on_request_ends_the_country()
    {
        var game = TestGame.On("AAbC");
        game.War('B', 'C');
        game.SetAttitude('A', 'B', 50);

        // Region 3 is all that B owns, so consent ends the country, and with it the army there and
        // the war with C.
        Assert.True(game.Offers.CountryAsksBackRegion(game['A'], game[3]).Response);

        Assert.False(game[3].HasArmy);
        Assert.Empty(game['C'].Diplomacy.Enemies);
        game.AssertSound();
    }

    [Fact]
    public void The_offers_of_a_destroyed_country_are_withdrawn()
    {
        var game = TestGame.On("ABCD", players: "AD");
        var proposal = game.Offers.CountryAsksForAlliance(game['B'], game['A'], Offer.ReasonType.NO_REASON)!;
        game.Offers.CountryDeclaresWar(game['C'], game['B']);
        var unrelated = game.Offers.CountryAsksForGold(game['C'], game['A']);

        game.Rules.ConquerorRegion(game[2], game['C']);

        Assert.Equal([unrelated], game['A'].IncomingOffers);
        Assert.Empty(game['D'].IncomingOffers);
        // The test still holds the withdrawn proposal. Accepting it now must not create an
        // alliance with a country that is gone.
        proposal.Accept();
        Assert.Empty(game['A'].Diplomacy.Allies);
    }

    [Fact]
    public void A_revived_player_is_an_ally_but_no_vassal()
    {
        var game = TestGame.On("AB", players: "AB", natives: "AB");
        game.Rules.ConquerorRegion(game[2], game['A']);
        Assert.True(game.Rules.CanMakeVassal(game['A'], game[2]));

        game.Rules.TurnRegionToVassal(game[2], game['A']);

        // B is led by a player, so it comes back independent, tied to A by an alliance and trade
        // instead of vassalage.
        Assert.False(game['B'].IsVassal);
        Assert.True(game['B'].Diplomacy.IsInAllianceWith(game['A']) && game['B'].Diplomacy.HasTradingPartner(game['A']));
    }

    [Fact]
    public void A_region_given_back_earns_gratitude_for_each_common_enemy()
    {
        var game = TestGame.On("ABBCD");
        game.Rules.ConquerorRegion(game[2], game['A']);
        foreach (var pair in new[] { "AB", "AC", "AD", "BC", "BD" })
            game.War(pair[0], pair[1]);

        game.Rules.GiveRegionBackToFirstOwner(game[2]);

        // C and D are at war with both A and B, and the range 2-5 appears twice at the end of the
        // draws.
        Assert.Equal((game['B'], "4-8 5-11 2-4 2-5 2-5", 17), (game[2].Owner, $"{game.Dice}", game.Attitude('B', 'A')));
    }

    [Fact]
    public void An_army_enters_only_open_or_hostile_land_once_a_round_and_conquers_nothing_by_it()
    {
        var game = TestGame.On("aBB");
        var army = game[1].Defenders;

        // There is neither war nor a pact yet, so the army stays where it is. The refused attempt
        // does not use up its move, as the same army enters region 2 after war is declared.
        game.Rules.MoveTroops(game['A'], army, game[2]);
        Assert.Equal(game[1], army.Dislocation);

        game.War('A', 'B');
        game.Rules.MoveTroops(game['A'], army, game[2]);
        // Region 3 is hostile too, but the army has already moved this round and remains in region
        // 2, which still belongs to B.
        game.Rules.MoveTroops(game['A'], army, game[3]);
        Assert.Equal((game[2], game['B']), (army.Dislocation, game[2].Owner));
    }

    [Fact]
    public void Purchases_cost_gold_except_for_a_player_in_arcade_mode()
    {
        var game = TestGame.On("AB");
        game['A'].SetGold(679);
        Assert.False(game.Rules.UpgradeCity(game['A'], game[1], true));
        Assert.True(game.Rules.UpgradeGarrison(game['A'], game[1]));
        Assert.False(game.Rules.CanMakeArmy(game['A'], game[1]));
        // The garrison cost 600 of the 679, and the remaining 79 are too little for an army.
        Assert.Equal((79, 3), (game['A'].Gold, game[1].Garrison.Units.Count));

        game.Session.Arcade.Enable();
        // In arcade mode the player may also act on B's region. The army raised there belongs to
        // B, and neither side pays for it.
        game.Rules.MakeArmy(game['A'], game[2]);
        game.Rules.HireTroopsUnit(game['A'], game[2].Defenders, TestWorlds.Knights);
        // Walls have three levels, so the fourth attempt fails even though nothing is charged. B,
        // led by the computer, gets no such exemption on the next line.
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(_ => game.Rules.UpgradeWalls(game['A'], game[1])));
        Assert.False(game.Rules.UpgradeWalls(game['B'], game[2]));
        Assert.Equal((79, 120, 3), (game['A'].Gold, game['B'].Gold, game['B'].Army.Troops[0].Units.Count));
    }

    [Fact]
    public void A_vassal_pays_its_share_of_what_it_has()
    {
        var game = TestGame.On("AA", natives: "B");
        game.Rules.TurnRegionToVassal(game[1], game['A']);
        game['A'].SetGold(9900);
        game['B'].SetGold(301);

        game.Rules.VassalPaysTributeToOwner(game['B']);

        // The share is half, rounded down: 150 of 301, leaving 151. A could only take 100 before
        // reaching its limit of 10000, yet the vassal still pays the full 150.
        Assert.Equal((10000, 151), (game['A'].Gold, game['B'].Gold));
    }
}
