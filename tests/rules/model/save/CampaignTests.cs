/*
 * Tests the campaign in a player's profile: levels won or skipped, their rewards and prices, and
 * the progress kept across restarts. Many checks load the profile anew from the in-memory disk, so
 * they see what was saved and not what the player object still holds. The campaign's levels belong
 * to Free, Cheap and Dear, in that order.
 */
using Ondrel.Gameplay;
using static Ondrel.Gameplay.GameSession.GameModeType;
using static Ondrel.Rules.Tests.ProfileWorld;

namespace Ondrel.Rules.Tests;

public sealed class CampaignTests
{
    private readonly Installation _disk = new(World.Map);

    [Fact]
    public void Won_levels_pay_pass_the_milestones_and_start_the_campaign_over()
    {
        // The first level belongs to Free, so a win with Dear changes nothing.
        _disk.LoadProfile().Campaign.OnLevelCompleted(Dear, giveLevelReward: true);
        Assert.Equal((0, 0, 0), Progress(_disk.LoadProfile()));

        _disk.LoadProfile().Campaign.OnLevelCompleted(Free, giveLevelReward: true);
        Assert.Equal((1, 1, 1), Progress(_disk.LoadProfile()));

        var player = _disk.LoadProfile();
        player.Campaign.OnLevelCompleted(Cheap, giveLevelReward: true);
        Assert.False(player.Campaign.CompletedCampaign);
        player.Campaign.OnLevelCompleted(Dear, giveLevelReward: true);
        Assert.True(player.Campaign.CompletedCampaign);

        player = _disk.LoadProfile();
        // The finished campaign is back at level 0 after a reload, while the total stays at 3. Of
        // the coins, 400 are the reward for Free; the other 1000 and the two lives come from the
        // later levels.
        Assert.Equal((0, 0, 3), Progress(player));
        Assert.Equal((299 + 400 + 1000, 5 + 2), ((int)player.Coins, (int)player.Lives));
    }

    [Fact]
    public void Skipping_takes_the_whole_price_in_its_currency_and_pays_no_reward()
    {
        var player = _disk.LoadProfile();
        // A new profile has 299 coins and the first skip costs 300, so nothing happens until a
        // coin is added. The second skip is priced in lives and takes all five.
        player.Campaign.SkipLevel();
        Assert.Equal((0, 0, 0), Progress(player));

        player.AddCoins(1, autoSave: false);
        player.Campaign.SkipLevel();
        player.Campaign.SkipLevel();

        player = _disk.LoadProfile();
        Assert.Equal((2, 1, 2), Progress(player));
        Assert.Equal((0, 0), ((int)player.Coins, (int)player.Lives));
    }

    [Theory]
    [InlineData(CAMPAIGN, false, 1)]
    [InlineData(CAMPAIGN, true, 0)]
    [InlineData(SANDBOX, false, 0)]
    public void Only_a_victory_in_the_running_campaign_game_counts(GameSession.GameModeType mode, bool left, int completed)
    {
        var world = TestWorlds.Draw("AAB");
        var hero = world.Map.Countries[0];
        world = world with { Campaign = World.Campaign with { Levels = [World.Campaign.Levels[0] with { Country = hero }] } };
        var campaign = _disk.LoadProfile(world: world).Campaign;
        // The hero already holds two of the three regions and two are enough to win, so
        // CheckGameResult finds a victory at once.
        var session = new GameSession(mode, "save", new Balance(default), world, SessionPorts.Screenless(0), regionsToWin: 2);
        session.SetPlayerCountries([hero], autoSetRegion: false);
        session.StartSession();

        campaign.OnSessionStarted(session);
        if (left)
            campaign.OnSessionEnded(session);
        session.CheckGameResult();

        Assert.Equal(completed, campaign.TotalLevelsCompleted);
    }

    /// <summary>A kill after each write of the step: the next start finds the level neither paid nor passed, or both.</summary>
    [Theory]
    [InlineData(false, 1, 700)]
    [InlineData(true, 1, 0)]
    public void A_kill_while_a_level_is_won_or_skipped_leaves_its_reward_or_price_and_its_progress_together(bool skip, int level, int coins)
    {
        for (var writes = 0; writes <= 3; writes++)
        {
            var disk = new Installation(World.Map);
            disk.LoadProfile().AddCoins(1, autoSave: true);
            var player = disk.LoadProfile();

            // The budget is set after the coins are saved, so only the step under test spends it.
            // Writes beyond it are dropped without an error.
            disk.WritesLeft = writes;
            if (skip)
                player.Campaign.SkipLevel();
            else
                player.Campaign.OnLevelCompleted(Free, giveLevelReward: true);

            player = disk.LoadProfile();
            var found = (player.Campaign.CurrentLevelId, (int)player.Coins, (int)player.Lives);
            Assert.Contains(found, new[] { (0, 300, 5), (level, coins, 5) });
            // One write must carry the whole step: with 0 the old state stands, with 1 or more the
            // new one.
            Assert.Equal(writes > 0, found == (level, coins, 5));
        }
    }

    /// <summary>
    /// Three wins finish the campaign, so level 3 lies one past the last and answers as level 0
    /// does.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 3)]
    [InlineData(3, 2)]
    public void The_menu_shows_the_number_of_the_following_milestone(int level, int number) =>
        Assert.Equal(number, World.Campaign.GetNextRewardLevel(level));

    private static (int Level, int Milestone, int Total) Progress(PlayerData player) =>
        (player.Campaign.CurrentLevelId, player.Campaign.CurrentRewardId, player.Campaign.TotalLevelsCompleted);
}
