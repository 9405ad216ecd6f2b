using Ondrel.Engine;
using Ondrel.Gameplay;
using Ondrel.Tools;

namespace Ondrel.Tests;

public sealed class ShopTests
{
    [Fact]
    public void Lives_and_coins_are_traded_down_to_the_last_coin_and_no_further()
    {
        using var game = new GameDriver();
        game.Profile.SetGold(300, autoSave: false);
        game.Windows.Shop.ShowLives();

        game.Settle().Press("LIVES 1").Press("LIVES 1");
        Assert.Equal((0, 11), game.Purse());

        game.Press("Coins_Tab_Key").Press("COINS 630");
        Assert.Equal((630, 8), game.Purse());
        Assert.True(game.Shows("630"));
    }

    [Fact]
    public void A_double_click_buys_one_country_which_is_still_unlocked_after_a_restart()
    {
        using var home = new TemporaryFolder();
        using (var game = new GameDriver(dataFolder: home.Path))
        {
            game.Windows.Shop.ShowCountries();
            game.Settle().DoubleClick(game.Find("Portugal_Key").ClickPoint()!.Value);
            Assert.False(game.Shows("Portugal_Key"));
        }

        using var again = new GameDriver(dataFolder: home.Path);
        var bought = Assert.Single(Configurator.Map.Countries, country => !country.IsFree && again.Profile.IsUnlocked(country));
        Assert.Equal(("Portugal_Key", 3000 - bought.UnlockingPrice), (bought.NameKey, (int)again.Profile.Coins));
    }

    [Fact]
    public void Only_an_advert_watched_to_its_end_pays_and_the_next_one_pays_more()
    {
        using var game = new GameDriver().WaitForAdverts();
        game.Windows.ShowShop();

        game.Settle().Press("Watch_Advert_Key").Press(Key.Escape);
        Assert.Equal((3000, 10), game.Purse());

        game.Settle().Press("Watch_Advert_Key").WatchAdvert();
        Assert.Equal((3200, 10), game.Purse());
        Assert.True(game.Shows("Coins: 250"));
    }
}
