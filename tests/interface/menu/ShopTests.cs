/*
 * Buys and sells in the shop through its buttons and checks the purse, given as coins and then
 * lives, against a fresh profile's 3000 and 10. Each test builds its own driver, because some need
 * a kept data folder or a refusing disk from the start. Where saving matters, the purse on disk is
 * compared too, or a second driver reads the same folder.
 */
using Ondrel.Engine;
using Ondrel.Engine.Tests;
using Ondrel.Gameplay;
using Ondrel.Tools;
using Saves = Ondrel.SaveSystem.Controller;

namespace Ondrel.Tests;

public sealed class ShopTests
{
    [Fact]
    public void Lives_and_coins_are_traded_down_to_the_last_coin_and_no_further()
    {
        using var game = new GameDriver();
        game.Profile.SetGold(300, autoSave: false);
        game.Windows.Shop.ShowLives();

        // The first press takes all 300 coins for one life, 10 to 11. The second finds nothing to
        // pay with and must change nothing.
        game.Settle().Press("LIVES 1").Press("LIVES 1");
        Assert.Equal((0, 11), game.Purse());

        // Three lives are sold for 630 coins, so 11 becomes 8.
        game.Press("Coins_Tab_Key").Press("COINS 630");
        Assert.Equal((630, 8), game.Purse());
        Assert.True(game.Shows("630"));
    }

    [Fact]
    public void A_double_click_buys_one_country_which_is_still_unlocked_after_a_restart()
    {
        using var home = new TemporaryFolder();
        // The first game has to be disposed before the second opens the same folder, hence the
        // inner block.
        using (var game = new GameDriver(dataFolder: home.Path))
        {
            game.Windows.Shop.ShowCountries();
            game.Settle().DoubleClick(game.Find("Portugal_Key").ClickPoint()!.Value);
            Assert.False(game.Shows("Portugal_Key"));
        }

        using var again = new GameDriver(dataFolder: home.Path);
        // Assert.Single fails if the second click bought another country, and the price below is
        // taken from 3000 just once. Both are read from the restarted game, so they come from the
        // disk.
        var bought = Assert.Single(Configurator.Map.Countries, country => !country.IsFree && again.Profile.IsUnlocked(country));
        Assert.Equal(("Portugal_Key", 3000 - bought.UnlockingPrice), (bought.NameKey, (int)again.Profile.Coins));
    }

    /// <summary>Nothing is given or taken that the disk does not hold, and the player learns why.</summary>
    [Theory]
    [InlineData("LIVES 1", "Purchase_Not_Saved_Key", "Try_Again_Key")]
    [InlineData("Portugal_Key", "Purchase_Not_Saved_Key", "Try_Again_Key")]
    [InlineData("Watch_Advert_Key", "Advert_Reward_Not_Saved_Key", null)]
    public void A_purchase_that_the_full_disk_will_not_save_gives_nothing_and_says_why(string item, string told, string? then)
    {
        var disk = new RefusingDisk(LocalDisk.Instance);
        using var game = new GameDriver(prepare: fresh => fresh.App.Provide<IDisk>(disk)).WaitForAdverts();
        // Planted after the game is up and the adverts are ready, so the refusal meets the
        // purchase and not the start.
        disk.Refuse(DiskCall.Create, JointWrite.DraftPath(Saves.GeneralPath), error: () => new IOException("No space left on device", 28));
        var before = (game.Purse(), game.PurseOnDisk());

        Action open = item switch
        {
            "Portugal_Key" => game.Windows.Shop.ShowCountries,
            "LIVES 1" => game.Windows.Shop.ShowLives,
            _ => game.Windows.Shop.ShowCoins,
        };
        open();
        game.Settle().Press(item);
        // Pressing the button only opens the advert; the reward, and with it the refused save,
        // comes when it has been watched.
        if (item == "Watch_Advert_Key")
            game.WatchAdvert();

        Assert.Equal(before, (game.Purse(), game.PurseOnDisk()));
        Assert.DoesNotContain(Configurator.Map.Countries, country => !country.IsFree && game.Profile.IsUnlocked(country));
        // The advert's case has no advice to try again, so its reason stands alone, without a
        // trailing space.
        var why = then is null ? game.Translate("Disk_Full_Key") : $"{game.Translate("Disk_Full_Key")} {game.Translate(then)}";
        Assert.Equal([game.Translate(told), why], game.Trouble());
    }

    [Fact]
    public void Only_an_advert_watched_to_its_end_pays_and_the_next_one_pays_more()
    {
        using var game = new GameDriver().WaitForAdverts();
        game.Windows.ShowShop();

        // Escape leaves the advert early, and the purse stays at 3000 coins.
        game.Settle().Press("Watch_Advert_Key").Press(Key.Escape);
        Assert.Equal((3000, 10), game.Purse());

        // Watched to the end, the advert pays 200, and the shop then offers 250 for the next.
        game.Settle().Press("Watch_Advert_Key").WatchAdvert();
        Assert.Equal((3200, 10), game.Purse());
        Assert.True(game.Shows("Coins: 250"));
    }
}
