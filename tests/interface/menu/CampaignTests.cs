/*
 * Plays the campaign from the menu to check what is paid, what is offered and what the player is
 * told when a save is damaged, out of reach or refused by the disk. The driver is built over a
 * RefusingDisk that passes calls on to the local disk until a test makes it refuse one. Tests
 * usually start a game, return to the menu, tamper with the save or the profile, and then press
 * on. Purse gives coins and lives, in that order.
 */
using Interface;
using Interface.Popups;
using Localization;
using Ondrel.Engine;
using Ondrel.Engine.Tests;
using Ondrel.Gameplay;
using Ondrel.Tools;
using Saves = Ondrel.SaveSystem.Controller;

namespace Ondrel.Tests;

public sealed class CampaignTests : IDisposable
{
    private readonly RefusingDisk _disk = new(LocalDisk.Instance);
    private readonly GameDriver _game;

    /// <summary>
    /// The disk has to be provided while the game is being prepared, so that saving goes through it
    /// from the start. The tutorial is marked as done to keep it out of the way.
    /// </summary>
    public CampaignTests() => _game = new(prepare: fresh =>
    {
        fresh.App.Preferences.SetInt(Tutorial.TutorialContoller.DonePreference, 1);
        fresh.App.Provide<IDisk>(_disk);
    });

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_double_click_pays_once_and_continuing_returns_to_the_same_turn_for_nothing()
    {
        _game.DoubleClick(_game.Find("Play campaign").ClickPoint()!.Value);
        _game.WaitForScene(GameScene.Name).CloseWindows().CloseWindows().Press("End_Turn_Key").Press("Yes_Key").WaitForTurn();
        var gold = _game.Player.Gold;
        // A second payment would leave fewer than 2800 coins and 9 lives.
        Assert.Equal((2800, 9), _game.Purse());

        // Without lives a new game cannot be paid for, yet continuing has to work and take
        // nothing.
        _game.ReturnToMenu().Profile.SetLives(0, autoSave: false);
        Assert.False(_game.PressCampaign().Find("New_Game_Key").IsUsable);
        _game.DoubleClick(_game.Find("Continue_Game_Key").ClickPoint()!.Value);
        _game.WaitForScene(GameScene.Name);

        // Round 2 and the noted gold show that the saved turn came back and not a fresh game.
        Assert.Equal((2, gold, (2800, 0)), (_game.Session.Round, _game.Player.Gold, _game.Purse()));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void A_second_click_while_the_saved_game_is_being_read_pays_nothing()
    {
        var window = _game.Windows.ContinueGameWindow;
        // Both calls are made before any frame runs, so the second comes while the first is still
        // reading. The driver then keeps the game running until both tasks are done.
        var clicks = Task.WhenAll(window.ShowCampaignGame(), window.ShowCampaignGame());
        _game.RunUntil(() => clicks.IsCompleted);
        _game.WaitForScene(GameScene.Name);

        Assert.Equal((2800, 9), _game.Purse());
    }

    [Fact]
    public void Who_cannot_pay_is_told_so()
    {
        // One coin short of the price.
        _game.Profile.SetGold(199, autoSave: false);
        _game.PressCampaign();

        Assert.True(_game.ShowsText("Not_Enough_Lives_Or_Coins_Key"));
        Assert.Equal((199, 10), _game.Purse());
    }

    /// <summary>
    /// A campaign game that is there but damaged, or something that can be no save in its place, which is set aside, is
    /// offered, as one out of reach is: continuing it says so and where its copy is kept, and only the player's choice of a
    /// new game pays for one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_damaged_campaign_game_is_offered_and_a_new_one_is_paid_for_only_once_the_player_chooses_it(bool aFolder)
    {
        _game.StartCampaign().ReturnToMenu();
        var save = Path.Combine(_game.App.Folders.Data, Saves.CampaignGamePath);
        var damaged = File.ReadAllBytes(save);
        // Two characters are swapped for others, with B standing in where there is an A already,
        // so both places truly change and the length stays the same.
        foreach (var at in new[] { 40, damaged.Length / 2 })
            damaged[at] = (byte)(damaged[at] == 'A' ? 'B' : 'A');
        File.WriteAllBytes(save, damaged);
        // In this case a folder takes the save's place and keeps the damaged bytes in a file
        // inside, by which its copy can be recognised later.
        if (aFolder)
        {
            File.Delete(save);
            File.WriteAllBytes(Path.Combine(Directory.CreateDirectory(save).FullName, "notes"), damaged);
        }

        var purse = _game.Purse();

        Assert.True(_game.PressCampaign().IsOpen<ContinueGameWindow>());
        _game.Press("Continue_Game_Key").WaitForScene(MenuScene.Name);
        var copy = DurableFile.CopyPath(save);
        Assert.Equal([_game.Translate("Save_Unreadable_Key"), _game.Translate("Save_Copy_Kept_Key").WithValue(DiskNotice.Shown(copy))], _game.Trouble());
        Assert.Equal(purse, _game.Purse());
        // The copy has to hold the very bytes that were found, whether it is a file or a folder.
        Assert.Equal(damaged, File.ReadAllBytes(aFolder ? Path.Combine(copy, "notes") : copy));
        // The game is still offered after the failed attempt, so the player is asked again and not
        // charged unasked.
        Assert.True(_game.Press("Ok_Key").PressCampaign().IsOpen<ContinueGameWindow>());
        _game.CloseWindows();

        _game.PressCampaign().Press("New_Game_Key").WaitForScene(GameScene.Name);
        var price = GameMode.Campaign.Price;
        Assert.Equal((purse.Coins - price.Coins, purse.Lives - price.Lives), _game.Purse());
    }

    /// <summary>
    /// A saved game that the disk will not let the game read now is there all the same: the player is asked, and only the
    /// player's choice of a new game may replace it.
    /// </summary>
    [Fact]
    public void A_saved_campaign_game_out_of_reach_is_offered_and_continuing_it_says_so()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows lets only some users make links.");
        _game.StartCampaign().ReturnToMenu();

        // A folder of saves that leads back to itself: the system answers for the saved game, but never that it is missing.
        // A link in the saved game's own place is no save at all, and is set aside.
        var folder = Path.GetDirectoryName(Path.Combine(_game.App.Folders.Data, Saves.CampaignGamePath))!;
        // The real saves stay intact under the other name, while the old path now holds a link
        // that no reading can follow to an end.
        Directory.Move(folder, folder + ".elsewhere");
        File.CreateSymbolicLink(folder, folder);
        var purse = _game.Purse();

        Assert.True(_game.PressCampaign().IsOpen<ContinueGameWindow>());
        _game.Press("Continue_Game_Key").WaitForScene(MenuScene.Name);

        Assert.True(_game.ShowsText("Save_Unreadable_Key"));
        // The link still pointing at itself shows that nothing was written or moved in its place.
        Assert.Equal((purse, folder), (_game.Purse(), new FileInfo(folder).LinkTarget));
    }

    [Fact]
    public void Continuing_an_unreadable_sandbox_game_says_so_and_leaves_the_menu_usable()
    {
        _game.StartSandbox("France").ReturnToMenu();
        File.WriteAllText(Path.Combine(_game.App.Folders.Data, Saves.SandboxGamePath), "AAAA");

        _game.Press("Play sandbox").Press("Continue_Game_Key").WaitForScene(MenuScene.Name);

        Assert.True(_game.ShowsText("Save_Unreadable_Key"));
        // The menu has to take further presses once the message is closed, right up to the window
        // for a new game.
        Assert.True(_game.Press("Ok_Key").Press("Play sandbox").Press("New_Game_Key").IsOpen<SandboxWindow>());
    }

    [Fact]
    public void Winning_pays_and_moves_on_to_a_level_for_which_the_old_save_is_not_offered()
    {
        // Noted before the win, because the current level moves on with it.
        var level = _game.Profile.Campaign.CurrentLevel;
        _game.StartCampaign().CloseWindows().CloseWindows();
        // Handing over 130 regions wins the level at the end of the turn. Regions with armies are
        // passed over, so no foreign army is left standing in the player's new land.
        foreach (var region in _game.Session.Regions.Where(region => !region.HasArmy).Take(130))
            region.SetOwner(_game.Player);

        _game.Press("End_Turn_Key").Press("Yes_Key").WaitForTurn();
        Assert.True(_game.ShowsText("You_Won_The_Game_Message_Key"));
        _game.Press("Main_Menu_Key").WaitForScene(MenuScene.Name);

        // 2800 is what was left after paying for the level, and the reward comes on top.
        Assert.Equal(2800 + level.RewardAmount, _game.Purse().Coins);
        Assert.True(_game.Shows("Level 2"));
        Assert.False(_game.PressCampaign().IsOpen<ContinueGameWindow>());
    }

    [Fact]
    public void A_won_level_that_the_disk_will_not_save_gives_nothing_stays_to_be_won_and_says_why()
    {
        _game.StartCampaign().CloseWindows().CloseWindows();
        foreach (var region in _game.Session.Regions.Where(region => !region.HasArmy).Take(130))
            region.SetOwner(_game.Player);
        // The purse is noted both in memory and on disk, since a reward that shows in just one of
        // them would be wrong too.
        var before = (_game.Purse(), _game.PurseOnDisk());
        // The refusal hits the creation of the draft for the campaign's progress, with the error
        // of a full disk, so the joint write fails before it can replace the stored progress.
        _disk.Refuse(DiskCall.Create, JointWrite.DraftPath(Saves.CampaignPath), error: () => new IOException("No space left on device", 28));

        _game.Press("End_Turn_Key").Press("Yes_Key").WaitForTurn();
        Assert.Equal([_game.Translate("Level_Reward_Not_Saved_Key"), _game.Translate("Disk_Full_Key")], _game.Trouble());
        _game.Press("Ok_Key").Press("Main_Menu_Key").WaitForScene(MenuScene.Name);

        Assert.Equal(before, (_game.Purse(), _game.PurseOnDisk()));
        Assert.True(_game.Shows("Level 1"));
    }

    [Fact]
    public void Skipping_every_level_costs_their_prices_and_finishes_the_campaign()
    {
        var levels = Configurator.Campaign.Levels;
        // Exactly the sum of the prices, so the coins reach 0 only if each level is charged once.
        _game.Profile.SetGold(levels.Sum(level => level.SkipPrice.Amount), autoSave: false);

        // Had both clicks counted, two levels would have been skipped and Level 2 would not be
        // showing.
        _game.DoubleClick(_game.Find("Skip_Level_Key").ClickPoint()!.Value);
        Assert.True(_game.Settle().Shows("Level 2"));
        foreach (var _ in levels.Skip(1))
            _game.Press("Skip_Level_Key");

        // After the last level the menu shows the first one again.
        Assert.True(_game.ShowsText("You_Completed_Campaign_Key") && _game.Shows("Level 1"));
        Assert.Equal((0, 10), _game.Purse());
    }
}
