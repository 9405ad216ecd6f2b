/*
 * Sets up sandbox games through the same buttons and map clicks a player uses, then compares the
 * session, the purse or the shown texts with what was chosen. Most tests open the sandbox window,
 * pick an owner and click cities to give it land, then pick the players and start. The helpers at
 * the end find cities on the map, and they work only while that window is open. Each test gets its
 * own driver, since xUnit makes a new instance per test.
 */
using System.Numerics;
using Interface;
using Interface.Popups;
using Ondrel.Cartography;
using Ondrel.Engine;
using Ondrel.Gameplay;
using Ondrel.Tools;

namespace Ondrel.Tests;

public sealed class SandboxTests : IDisposable
{
    private readonly GameDriver _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Everything_that_is_set_up_is_found_in_the_game()
    {
        Unlock("Golden_Lion", "Brittany");
        _game.Press("Play sandbox").Press("Golden_Lion_Key");
        var map = (MapView)_game.Find("Sandbox map");
        // Zooming and dragging come before the clicks on purpose: the cities are then no longer
        // where the map first drew them, and the clicks must still hit them.
        _game.Scroll(CityPixel("Paris"), notches: 4);
        _game.Settle().Drag(map.ScreenRect.Middle(), map.ScreenRect.Middle() + new Vector2(120, 0));
        ClickCity("Paris");
        ClickCity("Luxembourg");
        _game.Press("Sandbox_Place_Armies_Key");
        ClickCity("Rouen");
        // Rouen and Reims get the same click, yet the check below finds France's army in Rouen and
        // none in Reims, because a click places an army or removes the one that is there.
        ClickCity("Reims");

        _game.Press("Sandbox_Teams_Key").Press("Golden_Lion_Key").Press("Team 1").Press("Sandbox_Trading_Key").Press("Sandbox_War_Key");
        _game.Press("Sandbox_Rules_Key").Press("Hard_Key");
        (string Rule, string Button)[] edits =
        [
            ("Armies_Limit", "−10"), ("Realistic_Trading", "On_Key"), ("Random_Events", "Off_Key"), ("Total_War", "On_Key"),
            ("Alliances_From", "+1"), ("Wars_From", "+10"), ("Peace_From", "+10"), ("Peace_From", "−1"),
        ];
        // Several rules have buttons of the same name, so the button is looked for inside its own
        // rule. Single fails the test if the name is missing or doubled. The minus in these names
        // is the typographic sign, not a hyphen.
        foreach (var (rule, button) in edits)
            _game.Click(_game.Find(rule).FindAll<Button>().Single(found => found.Name == button));
        _game.Click("Gold limit");
        // The 9 does not reach the game as typed: the limit checked below is 50000.
        _game.Type("9");
        // The order of these presses is the order of PlayerCountries, which the first check
        // compares as a list.
        _game.Press("Sandbox_Players_Key").Press("Golden_Lion_Key").Press("Brittany_Key").Press("Start_Game_Key");
        _game.WaitForScene(GameScene.Name);

        var (lion, france, rules) = (_game.Country("Golden_Lion"), _game.Country("France"), _game.Session.Balance);
        Assert.Equal([lion, _game.Country("Brittany")], _game.Session.PlayerCountries);
        // Luxembourg was clicked as well, but Paris alone becomes the lion's.
        Assert.Equal(["Paris"], lion.Regions.Select(region => region.Data.Name));
        Assert.Single(_game.Country("Brittany").Regions);
        Assert.Equal([lion, france, null], new[] { "Paris", "Rouen", "Reims" }.Select(city => _game.Region(city).Troops?.Owner));
        Assert.True(lion.Diplomacy.IsInAllianceWith(france) && lion.Diplomacy.HasTradingPartner(france));
        Assert.Equal(
            (true, 1, 50000, true, false, true, false),
            (rules.IsHard, rules.ArmiesCountLimit, rules.GoldLimit, rules.RealisticTrading, rules.RandomEvents,
                rules.TotalWar, rules.DifferentTeamsWar));
        // Each number fits a rule that starts at turn 1: alliances 1 + 1 = 2, wars 1 + 10 = 11,
        // peace 1 + 10 − 1 = 10.
        Assert.Equal(
            (2, 11, 10), (rules.AIDiplomacyStartTurn, rules.NonNeutralAIWarsDeclareStartTurn, rules.AllCountriesPeaceDeclareStartTurn));
        Assert.Empty(Invariants.Check(_game.Session));
    }

    /// <summary>
    /// The refusal must come before payment, so the coins are compared after the message. Closing
    /// and reopening the window then drops the chosen player, which leaves the start button
    /// unusable.
    /// </summary>
    [Fact]
    public void A_custom_country_without_land_costs_nothing_and_a_second_opening_forgets_it()
    {
        Unlock("Golden_Lion");
        var coins = (int)_game.Profile.Coins;
        ChoosePlayer("Golden_Lion_Key").Press("Start_Game_Key");

        Assert.Contains(_game.Texts(), text => text.Contains("Golden Lion has no land", StringComparison.Ordinal));
        Assert.Equal(coins, (int)_game.Profile.Coins);

        _game.Press("Ok_Key").Press("Close").Press("Play sandbox").Press("Sandbox_Players_Key");
        Assert.False(_game.Find("Start_Game_Key").IsUsable);
    }

    /// <summary>
    /// A start costs 200 coins. One life takes all 300, so the button goes dead; selling for 200
    /// brings back exactly the price, and that is enough.
    /// </summary>
    [Fact]
    public void The_start_button_follows_what_was_spent_and_earned_in_the_shop()
    {
        _game.Profile.SetGold(300, autoSave: false);
        ChoosePlayer("France_Key").Press("Sandbox shop").Press("Lives_Tab_Key").Press("LIVES 1").Press("Close");
        Assert.False(_game.Find("Start_Game_Key").IsUsable);

        // Calls the window directly, past the dead button, to show that the start itself also
        // checks the purse: no coins go below zero and no session appears.
        _game.Windows.SandboxWindow.StartGame();
        Assert.Equal((0, false), ((int)_game.Profile.Coins, Gameplay.Controller.HasSession));

        // Portugal is locked, so pressing it opens the shop instead of choosing it as a player.
        _game.Settle().Press("Ok_Key").Press("Portugal_Key");
        Assert.True(_game.IsOpen<ShopWindow>());
        _game.Press("Coins_Tab_Key").Press("COINS 200").Press("Close");
        Assert.True(_game.Find("Start_Game_Key").IsUsable);
    }

    /// <summary>
    /// A fresh profile holds 3000 coins and 10 lives. One start takes 200 coins and 1 life, leaving
    /// 2800 and 9; a second payment would show as 2600 and 8.
    /// </summary>
    [Fact]
    public void A_double_click_on_start_pays_once()
    {
        ChoosePlayer("France_Key").DoubleClick(_game.Find("Start_Game_Key").ClickPoint()!.Value);
        _game.WaitForScene(GameScene.Name);

        Assert.Equal((2800, 9), ((int)_game.Profile.Coins, (int)_game.Profile.Lives));
        Assert.Empty(_game.Errors);
    }

    /// <summary>
    /// The sandbox window turns a landless country away, so the driver's own start is used to get a
    /// session that has one. Ending the first turn must then bring the defeat message.
    /// </summary>
    [Fact]
    public void A_player_without_any_land_loses_instead_of_being_trapped()
    {
        _game.StartSandbox("Golden_Lion").Press("End_Turn_Key").Press("Yes_Key").WaitForTurn();

        Assert.True(_game.ShowsText("You_Lost_The_Game_Message_Key"));
        Assert.Empty(_game.Errors);
    }

    /// <summary>
    /// Munich is clicked twice, once while owners are painted and once while armies are placed,
    /// because each mode has to respect the lock. Colour and marker are compared together.
    /// </summary>
    [Fact]
    public void A_locked_countrys_region_stays_as_it_is_and_the_player_is_told_why()
    {
        _game.Press("Play sandbox");
        var map = (MapView)_game.Find("Sandbox map");
        var region = Configurator.Map.Regions.Single(region => region.Name == "Munich");
        var before = (map.WashOf(region.ID), map.MarkerOf(region.ID));
        ClickCity("Munich");
        _game.Press("Sandbox_Place_Armies_Key");
        ClickCity("Munich");

        Assert.Equal(before, (map.WashOf(region.ID), map.MarkerOf(region.ID)));
        Assert.Contains(_game.Settle().Texts(), text => text.StartsWith("Bavaria is locked", StringComparison.Ordinal));
        Assert.True(_game.ShowsText("Sandbox_Armies_Hint_Key"));
    }

    /// <summary>
    /// Brittany is a player too and takes its home back, which was the lion's only region. A custom
    /// country has no home to fall back on, so the start is refused and nothing is paid.
    /// </summary>
    [Fact]
    public void A_custom_country_whose_only_region_is_another_players_home_is_not_started_dead()
    {
        Unlock("Golden_Lion", "Brittany");
        var coins = (int)_game.Profile.Coins;
        _game.Press("Play sandbox").Press("Golden_Lion_Key");
        ClickCity(HomeOf("Brittany"));
        _game.Press("Sandbox_Players_Key").Press("Golden_Lion_Key").Press("Brittany_Key").Press("Start_Game_Key");

        Assert.Contains(_game.Texts(), text => text.Contains("Golden Lion would be left without land", StringComparison.Ordinal));
        Assert.Equal((coins, false), ((int)_game.Profile.Coins, Gameplay.Controller.HasSession));
    }

    /// <summary>
    /// Navarre is painted only onto Brittany's home and loses it when Brittany plays. Unlike a
    /// custom country it has a native region to receive instead. Both orders are run because the
    /// result must not depend on who was picked first. Single also proves that neither player holds
    /// a second region.
    /// </summary>
    [Theory]
    [InlineData("Navarre", "Brittany")]
    [InlineData("Brittany", "Navarre")]
    public void A_player_who_loses_the_last_region_to_anothers_home_gets_a_home_too(string first, string second)
    {
        Unlock("Navarre", "Brittany");
        _game.Press("Play sandbox").Press("Navarre_Key");
        ClickCity(HomeOf("Brittany"));
        _game.Press("Sandbox_Players_Key").Press($"{first}_Key").Press($"{second}_Key").Press("Start_Game_Key");
        _game.WaitForScene(GameScene.Name);

        Assert.Equal([HomeOf(first), HomeOf(second)], _game.Session.PlayerCountries.Select(player => player.Regions.Single().Data.Name));
    }

    /// <summary>
    /// The same world is seen from the winner's side and from a loser's. The second half starts
    /// another game from the menu, to show that nothing of the finished one stops it.
    /// </summary>
    [Theory]
    [InlineData("France", "You_Won_The_Game_Message_Key")]
    [InlineData("Spain", "Other_Country_Won_The_Game_Message_Key")]
    public void A_world_painted_to_one_country_ends_in_a_result_and_the_next_game_can_be_started(string player, string resultKey)
    {
        _game.StartSandbox(GiveEverythingToFrance, player).Press("End_Turn_Key").Press("Yes_Key").WaitForTurn();
        Assert.True(_game.ShowsText(resultKey));
        Assert.Empty(Invariants.Check(_game.Session));

        _game.Press("Main_Menu_Key").WaitForScene(MenuScene.Name).Press("Play sandbox").Press("New_Game_Key");
        _game.Press("Sandbox_Players_Key").Press("England_Key").Press("Start_Game_Key").WaitForScene(GameScene.Name);
        Assert.Equal(_game.Country("England"), _game.Player);
        Assert.Empty(_game.Errors);

        static void GiveEverythingToFrance(GameSession session)
        {
            // Relies on France being the first country of the session; another order would give
            // the world to someone else and fail both cases.
            foreach (var region in session.Regions)
                session.SetRegionFirstAndCurrentOwner(region, session.Countries[0]);
        }
    }

    /// <summary>
    /// Takes the first native region in map order, as a country may have several. Regions without a
    /// native owner are passed over, and a name that matches none throws.
    /// </summary>
    private static string HomeOf(string name) =>
        Configurator.Map.Regions.First(region => region.NativeOwner?.NameKey == $"{name}_Key").Name;

    private GameDriver ChoosePlayer(string key) => _game.Press("Play sandbox").Press("Sandbox_Players_Key").Press(key);

    /// <summary>
    /// Sets the purse to 50,000 before unlocking, so a test that compares coins must read them
    /// after this call.
    /// </summary>
    private void Unlock(params string[] names)
    {
        _game.Profile.SetGold(50_000, autoSave: false);
        foreach (var name in names)
            _game.Profile.UnlockCountry(Configurator.Map.Countries.Single(country => country.NameKey == $"{name}_Key"));
    }

    /// <summary>
    /// Worked out anew at each call, because scrolling or dragging the map moves the city. A
    /// misspelt city throws in Single.
    /// </summary>
    private Vector2 CityPixel(string city) =>
        ((MapView)_game.Find("Sandbox map")).CityPixel(Configurator.Map.Regions.Single(region => region.Name == city).ID);

    private void ClickCity(string city) => _game.Click(CityPixel(city));
}
