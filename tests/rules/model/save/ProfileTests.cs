/*
 * Tests the player's profile: coins, lives, unlocked countries, advert views and preferences, and
 * how they reach the disk. A test often changes one PlayerData and then loads another from the
 * same Installation, so that only saved values count. The Installation can cut off writes, refuse
 * a path or hold files, which stops the game at a chosen moment. NewGameAt200Coins ties a profile
 * to a game session where both are saved together, and Holdings takes a snapshot to compare before
 * and after.
 */
using System.Globalization;
using Ondrel.SaveSystem;
using static Ondrel.Rules.Tests.ProfileWorld;

namespace Ondrel.Rules.Tests;

public sealed class ProfileTests
{
    private readonly Installation _disk = new(World.Map);

    [Fact]
    public void A_country_is_bought_once_at_its_full_price_and_stays_bought()
    {
        var player = _disk.LoadProfile();
        Assert.Equal((299, 5, Free), ((int)player.Coins, (int)player.Lives, player.SelectedCountry));
        // Cheap costs 300, one coin more than a new profile holds, so this attempt unlocks
        // nothing.
        player.UnlockCountry(Cheap);
        Assert.Equal([Free], World.Map.Countries.Where(player.IsUnlocked));

        player.SetGold(600, autoSave: false);
        // The second call finds the country already bought and takes nothing: 600 - 300 leaves
        // 300, not 0.
        player.UnlockCountry(Cheap);
        player.UnlockCountry(Cheap);
        player.SelectCountry(Cheap, autoSave: true);

        player = _disk.LoadProfile();
        Assert.Equal((300, Cheap), ((int)player.Coins, player.SelectedCountry));
        Assert.Equal([Cheap, Free], World.Map.Countries.Where(player.IsUnlocked));
    }

    [Fact]
    public void A_kill_in_the_middle_of_a_trade_never_takes_the_price_without_giving_the_goods()
    {
        var player = _disk.LoadProfile();
        player.SetLives(5, autoSave: false);
        player.SetGold(300, autoSave: true);

        // Room for one save of the profile and no more.
        _disk.WritesLeft = 1;
        // The price and the life must share that one write; were the coins saved first, the disk
        // would show 0 coins and 5 lives.
        player.Buy(new(Data.RewardType.LIVES, 1, new(Data.Cost.Currency.COINS, 300)));

        player = _disk.LoadProfile();
        Assert.Equal((0, 6), ((int)player.Coins, (int)player.Lives));
    }

    [Fact]
    public void A_kill_in_the_middle_of_a_purchase_leaves_the_country_locked_and_unpaid_or_bought()
    {
        for (var writes = 0; writes <= 2; writes++)
        {
            var disk = new Installation(World.Map);
            var player = disk.LoadProfile();
            player.SetGold(600, autoSave: true);
            // The budget starts after the 600 coins are saved. With 0 writes the purchase is lost
            // whole, with 1 or 2 it is there whole, so the country and its price must reach the
            // disk in one step.
            disk.WritesLeft = writes;
            player.UnlockCountry(Cheap);

            player = disk.LoadProfile();
            Assert.Equal(writes > 0 ? (true, 300) : (false, 600), (player.IsUnlocked(Cheap), (int)player.Coins));
        }
    }

    [Fact]
    public void A_kill_while_a_new_game_is_first_saved_leaves_the_old_game_unpaid_or_the_new_one_paid_for()
    {
        var world = TestWorlds.Draw("AB") with { Campaign = World.Campaign };

        // The game, the advert views and the profile's two files, were they written one by one: a kill after each of them.
        for (var writes = 0; writes <= 4; writes++)
        {
            var disk = new Installation(world.Map);
            var session = NewGameAt200Coins(world, disk, out _);

            // The 500 coins are already on the disk, so only the session's own start spends the
            // budget.
            disk.WritesLeft = writes;
            session.StartSession();

            // A balance of 500 - 200 = 300 marks the game as paid for. This and the presence of
            // the game must both turn true at the first write.
            var paid = disk.LoadProfile(world: world).Coins == 300;
            var saved = disk.Start().LoadObject(Controller.SandboxGamePath, out GameData _);
            Assert.Equal((writes, writes > 0, writes > 0), (writes, saved, paid));
        }
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum Change
    {
        Good,
        Country,
        CoinsForAdvert,
        SkippedLevel,
        WonLevel,
    }

    /// <summary>
    /// Whatever the player would be given or pay, and the campaign's progress with it, goes back where the save fails: the
    /// player holds nothing that the disk does not, and a later save of the profile writes none of it.
    /// </summary>
    [Theory]
    [InlineData(Change.Good)]
    [InlineData(Change.Country)]
    [InlineData(Change.CoinsForAdvert)]
    [InlineData(Change.SkippedLevel)]
    [InlineData(Change.WonLevel)]
    public void A_purchase_or_a_reward_whose_save_fails_gives_nothing_and_takes_nothing(Change change)
    {
        var player = _disk.LoadProfile();
        player.SetGold(600, autoSave: true);
        // The files are copied, since the disk goes on changing its own dictionary.
        var (held, files) = (Holdings(player), new Dictionary<string, string>(_disk.Files));

        // A group of files that includes this path is refused before any of them is written, so no
        // country or campaign file can change without the coins.
        _disk.Refuses = Controller.GeneralPath;
        var saved = change switch
        {
            Change.Good => player.Buy(new(Data.RewardType.LIVES, 1, new(Data.Cost.Currency.COINS, 300))),
            Change.Country => player.UnlockCountry(Cheap),
            Change.CoinsForAdvert => player.GiveCoinsForAd(),
            Change.SkippedLevel => player.Campaign.SkipLevel(),
            _ => player.Campaign.OnLevelCompleted(Free, giveLevelReward: true),
        };
        Assert.False(saved);
        Assert.Equal(held, Holdings(player));
        Assert.Equal(files, _disk.Files);

        _disk.Refuses = null;
        // Free is selected already, so this changes no holding but forces a save. Anything the
        // failed step had left in memory would reach the disk here.
        player.SelectCountry(Free, autoSave: true);
        Assert.Equal(held, Holdings(_disk.LoadProfile()));
    }

    [Fact]
    public void A_new_game_whose_first_save_fails_is_paid_for_by_the_first_save_that_works_and_only_once()
    {
        var world = TestWorlds.Draw("AB") with { Campaign = World.Campaign };
        // Only the game's path is refused, so the setup can still put its 500 coins on the disk.
        var disk = new Installation(world.Map) { Refuses = Controller.SandboxGamePath };
        var session = NewGameAt200Coins(world, disk, out var player);

        session.StartSession();
        // The price is not taken by the failed save, but it stays due.
        Assert.Equal(500, (int)player.Coins);

        disk.Refuses = null;
        Assert.True(session.SaveSessionData());
        // The second save must not charge again: the balance stays at 300 and does not fall to
        // 100.
        Assert.True(session.SaveSessionData());
        Assert.Equal((300, 300), ((int)player.Coins, (int)disk.LoadProfile(world: world).Coins));
    }

    [Fact]
    public void A_profile_that_the_disk_would_not_let_be_read_is_not_saved_over_by_the_fresh_one_played_meanwhile()
    {
        var player = _disk.LoadProfile();
        player.SetGold(700, autoSave: true);

        // The disk now throws even when asked whether a file exists, so the profile is out of
        // reach and not missing. The player starts with the 299 coins of a new one.
        _disk.Held = true;
        player = _disk.LoadProfile();
        Assert.Equal(299, (int)player.Coins);

        // The other program lets go, and the shop saves: it must not put the fresh profile over the one that was never read.
        _disk.Held = false;
        // The disk must go on showing 700, not 299 + 50 = 349.
        player.AddCoins(50, autoSave: true);
        Assert.Equal(700, (int)_disk.LoadProfile().Coins);

        // Once it has been read, it is saved as ever.
        player.LoadData(default);
        player.AddCoins(50, autoSave: true);
        Assert.Equal(750, (int)_disk.LoadProfile().Coins);
    }

    [Fact]
    public void A_refused_read_of_the_advert_views_leaves_the_game_to_be_saved()
    {
        var world = TestWorlds.Draw("AB") with { Campaign = World.Campaign };
        var disk = new Installation(world.Map);
        var session = NewGameAt200Coins(world, disk, out var player);

        // The hold is lifted before the session starts, so only the views are unread. The first
        // save must still go through for the game and its price.
        disk.Held = true;
        player.LoadAdsData();
        disk.Held = false;
        session.StartSession();

        Assert.True(disk.Start().LoadObject(Controller.SandboxGamePath, out GameData _));
        Assert.Equal((300, 300), ((int)player.Coins, (int)disk.LoadProfile(world: world).Coins));
    }

    /// <summary>Out of reach is neither missing nor damaged: no new key, no copy kept aside, nothing written over the files.</summary>
    [Fact]
    public void Preferences_that_the_disk_would_not_let_be_read_leave_every_save_as_it_was()
    {
        var player = _disk.LoadProfile();
        player.SetGold(700, autoSave: true);
        // The files themselves stay readable in this test; out of reach are the preferences, which
        // hold the key they are encrypted with.
        var (files, key) = (new Dictionary<string, string>(_disk.Files), _disk.Preferences["ek"]);

        _disk.PreferencesUnread = true;
        var saves = _disk.Start();
        // Built by hand, because the checks below also question this same Controller.
        player = new PlayerData(World, saves);
        player.LoadData(default);
        Assert.Equal((299, true), ((int)player.Coins, saves.SavesOutOfReach));
        Assert.True(saves.CouldNotRead(Controller.GeneralPath));

        // Both calls would normally save at once, and here neither may touch the files or replace
        // the key.
        player.AddCoins(50, autoSave: true);
        player.AddViews(1);
        Assert.Equal(files, _disk.Files);
        Assert.Equal(key, _disk.Preferences["ek"]);

        _disk.PreferencesUnread = false;
        Assert.Equal(700, (int)_disk.LoadProfile().Coins);
    }

    [Fact]
    public void Views_earned_while_their_file_cannot_be_read_are_added_to_it_once_it_can()
    {
        var player = _disk.LoadProfile();
        player.AddViews(5);
        var saved = _disk.Files[Controller.AdsPath];

        _disk.ReadHeld = Controller.AdsPath;
        player = _disk.LoadProfile();
        player.LoadAdsData();
        // The count starts from zero while the file is out of reach: 2 - 1 leaves 1, and the file
        // keeps its 5 even after SaveViews.
        player.AddViews(2);
        player.SpendViews(1);
        player.SaveViews();
        Assert.Equal((1, saved), ((int)player.AdViews, _disk.Files[Controller.AdsPath]));

        // A game scene reads the views as it starts, here before anything else saves them.
        _disk.ReadHeld = null;
        // The 5 in the file and the 1 left from the meantime make 6, which is written back during
        // the load.
        player.LoadAdsData();
        Assert.Equal((6, 6), ((int)player.AdViews, ViewsOnTheDisk()));
        // Loading again must not add the same view twice, so one more gives 7.
        player.LoadAdsData();
        player.AddViews(1);
        Assert.Equal((7, 7), ((int)player.AdViews, ViewsOnTheDisk()));
    }

    [Fact]
    public void Saved_values_that_do_not_fit_the_world_fall_back()
    {
        var saves = _disk.Start();
        // No country has the ID 99, one entry is null, and the entry for Free carries nothing but
        // its ID; Free must still come out selected and unlocked.
        saves.SaveObject(new Countries { SelectedCountryId = 99, Data = [null!, new() { Id = Free.ID }] }, Controller.CountriesPath);
        // The record leaves the coins at 0, and the count of -1 falls back to the first step of
        // the advert schedule, so one advert makes 10 coins.
        saves.SaveObject(new General { CoinsViewsAmount = -1, LastFreeLiveDate = "never" }, Controller.GeneralPath);
        saves.SaveObject(new Campaign { CurrentLevelId = -1, CurrentRewardId = -1 }, Controller.CampaignPath);

        var player = _disk.LoadProfile();
        player.GiveCoinsForAd();

        Assert.Equal((Free, Free, 10), (player.SelectedCountry, player.Campaign.CurrentLevel.Country, (int)player.Coins));
        Assert.True(player.IsUnlocked(Free));
    }

    [Fact]
    public void The_advert_schedule_goes_round_across_restarts()
    {
        List<int> rewards = [];
        for (var i = 0; i < 4; i++)
        {
            var player = _disk.LoadProfile();
            int before = player.Coins;
            // Each round loads a new profile, so the place in the schedule must come from the
            // disk; after 50 it returns to 10. Four entries in the list also mean that each advert
            // raises the event once.
            player.OnResourcesChanged += () => rewards.Add(player.Coins - before);
            player.GiveCoinsForAd();
        }

        Assert.Equal([10, 20, 50, 10], rewards);
    }

    [Fact]
    public void Views_are_saved_when_earned_and_cannot_be_overspent()
    {
        _disk.LoadProfile().AddViews(3);

        var player = _disk.LoadProfile();
        player.LoadAdsData();
        // Asking for 4 of 3 views is refused whole, and then 3 - 2 leaves 1.
        player.SpendViews(4);
        player.SpendViews(2);

        Assert.Equal(1, (int)player.AdViews);
    }

    [Fact]
    public void One_free_life_comes_each_calendar_day_up_to_three_whatever_the_culture()
    {
        // The rows run in order on one disk, each building on the one before. From 23:59 to 00:01
        // is two minutes but a new day, so a life comes. 2030-03-01 lies before the last saved day
        // and gives none, and the final row is a new day that meets the limit of three.
        _disk.LoadProfile().SetLives(0, autoSave: true);
        (string Now, string Culture, int Lives)[] starts =
        [
            ("2030-03-04 23:50", "ru-RU", 1),
            ("2030-03-04 23:59", "en-US", 1),
            ("2030-03-05 00:01", "th-TH", 2),
            ("2030-03-01 12:00", "en-GB", 2),
            ("2030-04-20 12:00", "en-US", 3),
            ("2030-04-21 12:00", "en-US", 3),
        ];

        foreach (var (now, culture, lives) in starts)
        {
            // The Thai calendar counts its years 543 ahead, so a date written in one culture and
            // read in another would go wrong here.
            CultureInfo.CurrentCulture = new CultureInfo(culture);
            var player = _disk.LoadProfile(DateTime.Parse(now, CultureInfo.InvariantCulture));
            // Saves the day and the lives for the next round to start from.
            player.SaveData();
            Assert.Equal((now, lives), (now, (int)player.Lives));
        }
    }

    [Fact]
    public void Confirmations_are_on_until_switched_off()
    {
        var preferences = new GamePreferences(_disk) { ConfirmArmyDisband = false };

        Assert.Equal((true, false, true), (preferences.ConfirmTurnEnd, preferences.ConfirmArmyDisband, preferences.ConfirmSquadDisband));
        // Switching off is stored as 0; the other two settings were not set here and still read as
        // on.
        Assert.Equal(0, _disk.Preferences["ARMY_DISBAND"]);
    }

    /// <summary>A sandbox game on a profile of 500 coins, which costs 200 of them once it is first on the disk.</summary>
    private static Gameplay.GameSession NewGameAt200Coins(Data.World world, Installation disk, out PlayerData player)
    {
        // The session's storage and the profile share this Controller, so the game and its price
        // can go to the disk in one write.
        var saves = disk.Start();
        var profile = new PlayerData(world, saves);
        profile.SetGold(500, autoSave: true);
        var session = new Gameplay.GameSession(
            Gameplay.GameSession.GameModeType.SANDBOX,
            Controller.SandboxGamePath,
            new Gameplay.Balance(default),
            world,
            SessionPorts.Screenless(0) with { Storage = new SessionStorage(saves, disk, profile) });
        session.SetPlayerCountries([world.Map.Countries[0]], autoSetRegion: false);
        // The payment is only registered here and falls due at a save of the session. The caller
        // starts the session itself, after arranging what the disk will refuse.
        session.PayOnFirstSave(() => profile.SpendCoins(200, autoSave: true));
        player = profile;
        return session;
    }

    private static (int Coins, int Lives, int CoinsAdViews, string Unlocked, (int, int, int, bool) Campaign) Holdings(PlayerData player)
    {
        var campaign = player.Campaign;
        // The countries are joined into text so that two snapshots compare by content; two
        // separate sequences in a tuple would count as different.
        return ((int)player.Coins, (int)player.Lives, (int)player.CoinsAdViews, string.Join(',', World.Map.Countries.Where(player.IsUnlocked)),
            (campaign.CurrentLevelId, campaign.CurrentRewardId, campaign.TotalLevelsCompleted, campaign.CompletedCampaign));
    }

    private int ViewsOnTheDisk()
    {
        // A new profile is loaded so that the number comes from the file and not from the player
        // under test.
        var player = _disk.LoadProfile();
        player.LoadAdsData();
        return player.AdViews;
    }
}
