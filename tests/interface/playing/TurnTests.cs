/*
 * Follows the course of a turn: its end, the computers' moves, the hand-over between two human
 * players, the strip of offers, victory, defeat and the pause menu. Each test starts its own
 * sandbox, since the countries played differ. Pressing End_Turn_Key and Yes_Key starts the
 * simulation, and WaitForTurn lets it run until a player is to act; EndTurn does all of this in
 * one call. Tests about the computers' turn leave out the wait and look at the screen while the
 * session is simulating.
 */
using Interface;
using Interface.Popups;
using Ondrel.Engine;
using Ondrel.Gameplay;
using Ondrel.Gameplay.Events;
using Ondrel.Gameplay.Offers;

namespace Ondrel.Tests;

public sealed class TurnTests : PlayingTest
{
    [Fact]
    public void A_turn_ends_on_a_yes_and_the_player_can_only_watch_until_it_comes_back()
    {
        Game.StartSandbox("France").Tap("Paris").Press("End_Turn_Key").Press("No_Key");
        Assert.False(Game.Session.IsSimulating);

        // The tap comes while the computers are moving, so it must not open Rouen's panel.
        Game.Press("End_Turn_Key").Press("Yes_Key").Tap("Rouen");
        Assert.Empty(Game.OpenWindows);
        Assert.Equal(["pause"], Game.LiveControls().Select(control => control.Name));
        // The player's figures are hidden behind question marks until the turn comes back.
        Assert.Equal(("?", "?"), (Count("Treasury_Key"), Count("Armies_Key")));
        Assert.True(Game.Shows(Game.Session.CurrentCountryTurn.Name));

        Game.WaitForTurn().CloseWindows();
        AssertStatusBarIsTrue();
        Assert.Equal((2, 2, false), (Game.Session.Round, GameInterface.Instance.TurnCount, Game.Shows("SandClock")));
        Assert.True(CanPress("End_Turn_Key"));
    }

    [Fact]
    public void Two_players_each_get_their_own_gold_armies_and_offers()
    {
        Game.StartSandbox("Portugal", "Spain");
        var (portugal, spain) = (Game.Country("Portugal"), Game.Country("Spain"));
        // Made during Portugal's turn, so it has to wait until Spain sits down to play.
        var offer = Game.Session.Offers.CountryAsksForGold(portugal, spain);

        EndTurn();
        Assert.True(Game.IsOpen<CountryTurnWindow>());
        Game.Press("Begin_Turn_Key").CloseWindows();
        Assert.Same(spain, Game.Player);
        AssertStatusBarIsTrue();

        // Spain looks at an army of Portugal's: it gets no order to move it, and the count is of
        // Spain's own armies.
        OpenArmy(portugal.Army.Troops[0].Dislocation.Data.Name);
        Assert.False(Game.Shows("Move_Army_Key"));
        Assert.True(ShowsMoves($"{spain.Army.Troops.Count}/{spain.Army.Troops.Count}"));

        // The strip holds one widget per offer. Clicking it takes it off the strip and opens a
        // window that blocks the map.
        Game.Click(Waiting().Single(item => item.Offer == offer).ClickPoint()!.Value);
        Assert.DoesNotContain(Waiting(), item => item.Offer == offer);
        Assert.Contains(Game.Settle().OpenWindows, window => window.MapBlocked);
    }

    [Fact]
    public void The_strip_takes_any_number_of_offers_and_drops_those_of_a_country_that_is_destroyed()
    {
        Game.StartSandbox("France");
        var senders = Game.Session.Countries.Where(country => country.IsAlive && country != Game.Player).Take(14).ToList();
        senders.ForEach(sender => Game.Session.Offers.AttitudeIncreased(sender, Game.Player, Offer.ReasonType.YOU_ARE_NEIGHBOURS, 5));
        // Called by hand to fill the strip as at the end of the computers' moves, without playing
        // a turn that could add offers of its own.
        GameInterface.Instance.OnSimulationStoped();
        Assert.Equal(senders, Waiting().Select(item => item.Offer!.Initiator));

        // Losing all its regions destroys the first sender. Its offer must go while the others
        // keep their order.
        Give("France", senders[0].Regions);
        Game.Settle();
        Assert.Equal(senders.Skip(1), Waiting().Select(item => item.Offer!.Initiator));
    }

    [Fact]
    public void Holding_enough_regions_wins_and_the_player_may_play_on()
    {
        Game.StartSandbox("France");
        // Twenty regions above the target leave room for losses while the computers move. Give
        // also disbands the armies it finds there, the player's own included.
        Give("France", Game.Session.Regions.Take(GameSession.DefaultRegionsToWin + 20));

        Assert.True(EndTurn().ShowsText("You_Won_The_Game_Message_Key"));
        Game.Press("Play_On_Key");
        Assert.False(Game.IsOpen<GameResultWindow>());
        AssertStatusBarIsTrue();
    }

    [Fact]
    public void Losing_the_last_region_is_a_defeat_that_leads_back_to_the_menu()
    {
        Game.StartSandbox("France");
        Give("Spain", Game.Player.Regions);

        Assert.True(EndTurn().ShowsText("You_Lost_The_Game_Message_Key"));
        Game.Press("Main_Menu_Key").WaitForScene(MenuScene.Name);
    }

    [Fact]
    public void The_pause_menu_shields_the_map_and_does_not_outlive_its_game()
    {
        Game.StartSandbox("France").Press("pause");
        // A plain click at Paris's place on the screen, with the menu lying over it. The menu must
        // take the click, so no region becomes selected.
        Game.Click(Gameplay.Controller.Map.GetPrefabForRegion(Game.Region("Paris")).ScreenPosition);
        Assert.True(PauseInterface.Opened);
        Assert.Null(RegionPanel.SelectedRegion);

        Game.Press("Main_Menu_Key").Press("Yes_Key").WaitForScene(MenuScene.Name);
        Assert.False(PauseInterface.Opened);
        // The opened flag is static and would carry over to the next game if leaving did not clear
        // it. The new menu must open and work.
        Game.StartSandbox("Spain").Press("pause");
        Assert.True(CanPress("Back_To_Game_Key"));
    }

    [Fact]
    public void During_the_computers_turn_the_pause_menu_shows_the_notes_folds_the_arcade_tools_and_leaves_at_the_last_save()
    {
        Game.StartSandbox("France");
        var savePath = Path.Combine(Game.App.Folders.Data, Game.Session.SavePath);
        // Read before the turn ends, to compare with the file after leaving.
        var lastSave = File.ReadAllText(savePath);

        Game.Press("End_Turn_Key").Press("Yes_Key").Press("pause").Press("How_To_Play_Key");
        Assert.True(Game.ShowsText("Note_Goal_Key"));
        Assert.False(Game.Press("Ok_Key").IsOpen<InfoWindow>());
        Game.Press("Arcade_Mode_Key").Press("Back_To_Game_Key");
        Assert.False(CanPress("Arcade_Tools_Key"));
        Assert.False(Game.Press("Arcade_Tools_Key").Shows("Gold_For_Player_Key"));

        // Keeps hold of the session, because it must still be examined after the menu has replaced
        // the game.
        var session = Game.Press("pause").Press("Main_Menu_Key").Session;
        Assert.True(session.IsSimulating);
        // Runs on for a while in the menu, so that a simulation that had not stopped would have
        // time to write its save.
        Game.Press("Yes_Key").WaitForScene(MenuScene.Name).Run(40);
        Assert.True(session.IsAbandoned);
        // The file is unchanged, so a turn broken off halfway is lost and the game resumes from
        // the save before it.
        Assert.Equal(lastSave, File.ReadAllText(savePath));
    }

    [Fact]
    public void Arcade_tools_switched_on_during_the_computers_turn_unfold_once_the_turn_comes_back()
    {
        Game.StartSandbox("France").Press("End_Turn_Key").Press("Yes_Key");
        Game.Press("pause").Press("Arcade_Mode_Key").Press("Back_To_Game_Key");
        // The mode is on, but its tools stay folded and out of reach while the computers move.
        Assert.False(CanPress("Arcade_Tools_Key"));

        Game.WaitForTurn();
        Assert.True(Game.Press("Arcade_Tools_Key").Shows("Gold_For_Player_Key"));
    }

    [Fact]
    public void The_events_drawn_as_the_turn_comes_back_wait_off_the_strip_until_the_computers_are_done()
    {
        Game.StartSandbox("France").Player.Army.Troops[0].Disband();
        Game.Press("End_Turn_Key").Press("Yes_Key");

        // With an army fewer than its land allows, and gold to spare, the player's people always ask for one more.
        Game.RunUntil(() => Game.Player.IncomingOffers.Any(offer => offer is YourPeopleAskHireArmyEvent));
        // The offer is already in the player's list while the simulation is running, yet the strip
        // must not show it.
        Assert.True(Game.Session.IsSimulating);
        Assert.Empty(Waiting());

        Game.WaitForTurn();
        Assert.Contains(Waiting(), item => item.Offer is YourPeopleAskHireArmyEvent);
    }

    /// <summary>
    /// Reads the widgets on show each time it is enumerated, so a call after Settle or WaitForTurn
    /// sees the strip as it is then.
    /// </summary>
    private IEnumerable<GameEvent> Waiting() => Game.Showing().OfType<GameEvent>();
}
