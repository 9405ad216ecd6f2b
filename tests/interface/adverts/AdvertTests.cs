/*
 * Plays whole games through a GameDriver to check the banner, the interstitial and the bonus cards
 * that are paid for with watched adverts. The shared driver comes from WaitForAdverts, so the
 * banner is already showing when a test begins. The tests act through keys, clicks and direct
 * calls on the game's objects, then read the profile, the cities, the reported events or the texts
 * on screen. ClickButtonOf needs the bonus window to be open first.
 */
using Interface;
using Ondrel.Engine;
using Ondrel.Services;
using Ondrel.Tools;
using QOR;
using Utils;

namespace Ondrel.Tests;

public sealed class AdvertTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test and theory row, so no game is shared
    /// between them and Dispose ends it.
    /// </summary>
    private readonly GameDriver _game = new GameDriver().WaitForAdverts();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_banner_gives_way_to_every_window_and_to_the_game()
    {
        List<bool> seen = [];
        void Look(Action act)
        {
            act();
            _game.Settle();
            seen.Add(AdsManager.GetBannerVisible());
        }

        // The message closes before the shop beneath it, so the banner stays hidden after Ok_Key
        // and returns only once Close has shut the shop too.
        Look(_game.Windows.ShowShop);
        Look(() => _game.Windows.ShowMessage("Over the shop"));
        Look(() => _game.Press("Ok_Key"));
        Look(() => _game.Press("Close"));
        Look(() => _game.StartSandbox("France"));
        Look(() =>
        {
            TransitionController.Instance.OpenMenuScene();
            _game.WaitForScene(MenuScene.Name);
        });

        Assert.Equal([false, false, false, true, false, true], seen);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_the_hidden_menu_brings_no_banner_over_a_window_or_into_a_game(bool startsGame)
    {
        HiddenInformation.ShowAccessWindow();
        HiddenInformation.ShowWindow(MenuScene.Name);
        _game.Settle().Click("Close");
        _game.RunUntil(() => _game.Shows("Play campaign"));
        if (startsGame)
            _game.StartSandbox("France");
        else
            _game.Windows.ShowShop();
        // Two seconds give a banner that was asked for late the time to appear.
        _game.Run(2);

        Assert.False(_game.Shows("Banner advert"));
    }

    /// <summary>
    /// City number i, counted from 0, is raised i times, which gives 1/0 2/1 3/2 3/3 as level/walls
    /// before the bonus, since the city level stops at 3. LEVEL_MAX_ALL_WALLS then changes just the
    /// middle two, to 2/3 and 3/3: the first has no walls to raise and the last is full. The views
    /// given are the exact price of the card, so 0 are left.
    /// </summary>
    [Theory]
    [InlineData("BUILD_WALL_IN_ALL_REGIONS", 3, "1/1 2/1 3/2 3/3")]
    [InlineData("LEVEL_MAX_ALL_WALLS", 5, "1/0 2/3 3/3 3/3")]
    [InlineData("UPGRADE_ALL_REGIONS_LEVEL", 5, "2/0 2/1 3/2 3/3")]
    [InlineData("LEVEL_MAX_ALL_REGIONS", 8, "1/0 3/1 3/2 3/3")]
    public void A_bonus_raises_just_the_cities_or_walls_that_it_names(string bonus, int views, string levels)
    {
        var cities = _game.StartSandbox("France").Player.Regions.Take(4).Select(region => region.City).ToList();
        foreach (var (steps, city) in cities.Index())
        {
            for (var i = 0; i < steps; i++)
            {
                city.GeneralLevelup();
                city.WallsLevelUp();
            }
        }

        _game.Profile.AddViews(views);
        _game.Press("Bonuses_Key");
        ClickButtonOf(bonus);

        Assert.Equal(levels, string.Join(' ', cities.Select(city => $"{city.GeneralLevel}/{city.WallsLevel}")));
        Assert.Equal(0, (int)_game.Profile.AdViews);
    }

    [Fact]
    public void A_region_bonus_with_no_region_to_improve_cannot_be_collected_and_says_so()
    {
        foreach (var city in _game.StartSandbox("France").Player.Regions.Select(region => region.City))
        {
            city.LevelMaxGeneral();
            city.LevelMaxWalls();
        }

        // Eight views pay for the dearest of the four cards, so a card that cannot be used is held
        // back by the lack of regions and not of views.
        _game.Profile.AddViews(8);
        _game.Press("Bonuses_Key");
        foreach (var bonus in new[] { "BUILD_WALL_IN_ALL_REGIONS", "LEVEL_MAX_ALL_WALLS", "UPGRADE_ALL_REGIONS_LEVEL", "LEVEL_MAX_ALL_REGIONS" })
        {
            Assert.EndsWith("Regions: 0", _game.Find(bonus).FindAll<Label>().First().PlainText, StringComparison.Ordinal);
            Assert.False(_game.Find(bonus).FindAll<Button>().Single(button => button.Active).IsUsable, bonus);
            // The unusable button is clicked all the same, to show that no views are taken.
            ClickButtonOf(bonus);
        }

        Assert.Equal(8, (int)_game.Profile.AdViews);
        ClickButtonOf("PLUS_GOLD");
        Assert.Equal(7, (int)_game.Profile.AdViews);
    }

    [Fact]
    public void A_card_first_shows_an_advert_then_pays_but_never_into_a_full_treasury()
    {
        var gold = _game.StartSandbox("France").Press("Bonuses_Key").Player.Gold;
        // No views are at hand yet, so the first click starts an advert. The view earned by it
        // pays for the second click, which takes the count back to 0.
        ClickButtonOf("PLUS_GOLD");
        _game.WatchAdvert();
        ClickButtonOf("PLUS_GOLD");
        Assert.Equal((gold + 2000, 0), (_game.Player.Gold, (int)_game.Profile.AdViews));

        // About 1.07 billion, enough for the treasury to count as full while leaving room below
        // int.MaxValue for the gold already there.
        _game.Player.AddGold(int.MaxValue / 2);
        _game.Press("Watch_Advert_Key").WatchAdvert();
        ClickButtonOf("PLUS_GOLD");
        Assert.Equal(1, (int)_game.Profile.AdViews);
        Assert.True(_game.ShowsText("You_Already_Have_Maximum_Amount_Of_Gold_Key"));
    }

    [Fact]
    public void After_the_first_game_a_turn_ends_with_an_interstitial_that_Escape_closes_and_nothing_else()
    {
        _game.App.Preferences.SetInt("FirstInit", 1);
        // An interval of 0 lets the advert come at the first end of a turn, without playing time
        // having to pass.
        OutsideServices.Current.Adverts.Settings.InterstitialInterval = 0;
        _game.StartSandbox("France").Press("End_Turn_Key").Press("Yes_Key");
        Assert.True(_game.Shows("Advertisement"));

        _game.Press(Key.Escape);

        // The quit question must be absent as well, because one press of Escape may close the
        // advert but not act on the game behind it.
        Assert.DoesNotContain(_game.Settle().Texts(), text => text is "Advertisement" or "Do you want to quit ?");
    }

    [Fact]
    public void Leaving_a_game_reports_its_turns()
    {
        _game.StartSandbox("France").Press("End_Turn_Key").Press("No_Key");
        TransitionController.Instance.OpenMenuScene();
        _game.WaitForScene(MenuScene.Name);

        // One ended turn gives Count:1, and the pattern allows a single digit for the time, so the
        // game has to stay this short.
        Assert.Matches(@"StagePlayed;Count:1:;PlayedTime:\d:;", _game.ReportedEvents());
    }

    /// <summary>
    /// Single throws unless the card has exactly one active button. Settle lets the outcome reach
    /// the screen before the caller reads it.
    /// </summary>
    private void ClickButtonOf(string bonus)
    {
        _game.Click(_game.Find(bonus).FindAll<Button>().Single(button => button.Active));
        _game.Settle();
    }
}
