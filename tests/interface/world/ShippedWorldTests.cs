/*
 * Checks that the shipped world can be played, rather than that it merely loads. Two tests read
 * the shared World as plain data, and two start games on the first campaign level from a numbered
 * seed. Edits to regions, prices or armies can therefore fail here without any change to the code.
 */
using Ondrel.Tools.Simulate;
using static Ondrel.Gameplay.Balance.DifficultyType;
using static Ondrel.Tools.ShippedWorld;

namespace Ondrel.Tests;

public sealed class ShippedWorldTests
{
    [Fact]
    public void There_is_enough_to_play_with_from_the_start()
    {
        // Owners are gathered from the regions, so a country without land does not count and
        // cannot carry a campaign level.
        var living = World.Map.Regions.Select(region => region.Owner).ToHashSet();

        Assert.InRange(World.Map.Regions.Count, 200, 240);
        Assert.InRange(living.Count(country => country.IsFree), 6, living.Count);
        Assert.InRange(World.Campaign.Levels.Count, 12, 99);
        Assert.All(World.Campaign.Levels, level => Assert.Contains(level.Country, living));
    }

    [Fact]
    public void A_penniless_player_is_a_few_adverts_from_a_game_and_the_shop_mints_no_coins()
    {
        var economy = World.Economy;
        var lives = economy.ShopGoods.Where(good => good.Reward == Data.RewardType.LIVES).ToList();
        var coins = economy.ShopGoods.Where(good => good.Reward == Data.RewardType.COINS);
        // The cheapest lives plus the dearer kind of game. If those cost 100 and 80, the smallest
        // advert reward must be at least 60, as three of them have to cover 180.
        var needed = lives.Min(good => good.Price.Amount) + Math.Max(economy.NewCampaignGameCoinsCost, economy.NewSandboxGameCoinsCost);

        Assert.True(3 * economy.CoinsForAdViews.Min() >= needed);
        Assert.True(coins.Max(good => good.Amount / good.Price.Amount) < lives.Min(good => good.Price.Amount / good.Amount));
    }

    [Fact]
    public void The_tutorial_battle_is_open_to_the_player_and_always_won()
    {
        for (var seed = 0; seed < 50; seed++)
        {
            var session = new GameSetup(seed, EASY, Level: 1).Start();
            var player = session.CurrentCountryTurn;
            var from = session.RegionsById[World.Map.TutorialRegion!.ID];
            var target = session.RegionsById[World.Map.TutorialAttackRegion!.ID];
            Assert.Equal((player, player, true), (from.Owner, from.Troops?.Owner, from.Troops?.HasMove));
            Assert.Contains(target, from.Neighbours);
            Assert.True(player.Diplomacy.IsInWar(target.Owner));

            session.Battle.Battle(from, target);

            Assert.Equal((player, player), (target.Owner, target.Troops?.Owner));
        }
    }

    [Fact]
    public void A_plain_conqueror_wins_the_first_campaign_level()
    {
        // One log serves all the simulations. Any stops at the first win among seeds 4 to 15, so
        // only the games played up to then can add errors.
        var log = new ErrorLog();

        // It is reckless and loses more often than not, so any change to the world may move its luck to another seed.
        var won = Enumerable.Range(4, 12)
            .Any(seed => new Simulation(new GameSetup(seed, EASY, Level: 1), log).Play(rounds: 100).Winner == "france");

        Assert.Empty(log.Errors);
        Assert.True(won);
    }
}
