/*
 * Works the region and army panels as a player would: buys buildings, raises an army, hires and
 * disbands squads, makes a vassal and hands regions over. The tests press buttons and then compare
 * the counters, texts and usable buttons with the session. Some prepare the game directly through
 * the model; where that happens with a panel open, Settle must follow before the panel is read.
 * The constructor starts as France, and one test goes back to the menu to play Portugal.
 */
using Interface.Popups;
using Ondrel.Data;
using Ondrel.Engine;

namespace Ondrel.Tests;

public sealed class SidePanelTests : PlayingTest
{
    public SidePanelTests() => Game.StartSandbox("France");

    [Fact]
    public void The_panels_stand_clear_of_a_city_at_the_western_edge_of_the_map()
    {
        Game.ReturnToMenu().StartSandbox("Portugal");
        OpenArmy("Lisbon").Press("Hire_Key").Press("Infantry_1_Key");

        var map = Gameplay.Controller.Map;
        var lisbon = map.GetPrefabForRegion(Game.Region("Lisbon"));
        // Asks which widget lies on top at the city's place on the screen. Anything but the map
        // view would mean that a panel covers Lisbon.
        Assert.Same(map.View, Game.App.Renderer.WidgetAt(lisbon.ScreenPosition));
        Assert.Equal("4", Count("Infantry_Key"));
        Assert.True(Game.Press("End_Turn_Key").ShowsText("Complete_Turn_Key"));

        Game.Press("No_Key");
        OpenArcadeTools().Press("Hire_Key").Press("Infantry_1_Key");
        Assert.Equal(("5", false), (Count("Infantry_Key"), Game.Windows.ArmyWindow.IsOnRight));
    }

    [Fact]
    public void Buildings_cost_what_their_buttons_say_and_only_their_owner_may_raise_them()
    {
        // Exactly the three prices together, 1720, so the purchases must end at zero. A button
        // that charged more or less than it says would leave the wrong sum or block a later
        // purchase.
        Game.Player.SetGold(680 + 440 + 600);
        Game.Tap("Rouen").Press("680").Press("440").Press("600");

        var city = Game.Region("Rouen").City;
        Assert.Equal((2, 1, 2, 0), (city.GeneralLevel, city.WallsLevel, city.GarrisonLevel, Game.Player.Gold));
        // With no gold left the buttons are disabled even for the owner.
        Assert.False(CanPress("Upgrade walls") || CanPress("Raise_Army_Key"));
        AssertStatusBarIsTrue();

        Game.Player.AddGold(5000);
        // The panel stays open while the gold arrives, so this checks that it refreshes without
        // being opened again.
        Game.Settle();
        Assert.True(CanPress("Upgrade walls"));

        Game.Tap("London");
        Assert.True(Game.Shows("England"));
        Assert.False(Game.Shows("Upgrade walls") || Game.Shows("Raise_Army_Key"));
    }

    [Fact]
    public void An_army_is_raised_within_the_limit_and_hires_what_its_city_allows_until_it_is_full()
    {
        var gold = Game.Player.Gold;
        Game.Tap("Rouen").Press("Raise_Army_Key");
        Assert.True(Game.ShowsText("Your_Country_Already_Has_Maximum_Number_Of_Armies_Key"));

        // Disbanding the army in Reims frees a place under the limit, and the same button now
        // succeeds.
        Game.Region("Reims").Troops!.Disband();
        Game.Press("Raise_Army_Key").Press("Hire_Key");
        // An army cannot move in the turn it is raised, so it counts among the four but not among
        // the three that can move.
        Assert.False(CanPress("Move_Army_Key") || CanPress("Infantry_3_Key"));
        Assert.True(Game.Shows("Needs a level 2 city") && ShowsMoves("3/4"));

        Game.Press("Infantry_2_Key").Press("Cavalry_Key").Press("Cavalry_1_Key").Press("Artillery_Key");
        for (var i = 0; i < 6; i++)
            Game.Press("Artillery_1_Key");

        // 4 + 1 + 5 makes ten squads, a full army. The sixth press on artillery is refused and
        // must cost nothing: 220 + 90 + 420 = 730 gold in all.
        Assert.Equal(("4", "1", "5"), (Count("Infantry_Key"), Count("Cavalry_Key"), Count("Artillery_Key")));
        Assert.Equal(gold - 220 - 90 - (6 * 70), Game.Player.Gold);
        Assert.True(Game.ShowsText("Army_Already_Has_Maximum_Number_Of_Squads_Key"));
        AssertStatusBarIsTrue();
    }

    [Fact]
    public void Squads_are_disbanded_down_to_the_last_which_goes_only_with_its_army()
    {
        // Answering No first must leave the squad in place; only the Yes takes one away.
        OpenArmy("Paris").Press("TroopsUnit").Press("No_Key").Press("TroopsUnit").Press("Yes_Key");
        Assert.Equal("2", Count("Infantry_Key"));

        // Without the question each press acts at once. The first takes the army from two squads
        // to one, and the second is refused.
        DataController.Instance.Confirmations.ConfirmSquadDisband = false;
        Game.Press("TroopsUnit").Press("TroopsUnit");
        Assert.Equal("1", Count("Infantry_Key"));
        Assert.True(Game.ShowsText("Army_Must_Have_At_Least_1_Squad_Key"));

        // Disbanding the whole army still asks, as the setting above covers squads only.
        Game.Press("Disband_Key").Press("Yes_Key");
        Assert.False(Game.Region("Paris").HasArmy);
        Assert.Empty(Game.OpenWindows);
    }

    [Fact]
    public void A_conquered_homeland_becomes_one_vassal_however_often_yes_is_clicked()
    {
        var brittany = Game.Country("Brittany");
        Give("France", brittany.Regions);
        Game.Tap(Game.Session.Regions.First(region => region.NativeOwner == brittany).Data.Name).Press("Make_Vassal_Key");

        // The place is looked up once, before the first click, because that click may already take
        // the button away. The second click then lands on the same spot.
        var yes = Game.Find("Yes_Key").ClickPoint()!.Value;
        Game.Click(yes);
        Game.Click(yes);

        Assert.Equal([brittany], Game.Settle().Player.Vassals);
        Assert.True(Game.Shows("Brittany"));
        Assert.False(Game.Shows("Make_Vassal_Key"));
    }

    [Fact]
    public void A_region_can_be_given_back_to_its_first_owner_and_asked_back_from_another()
    {
        Give("France", Game.Region("London"));
        Game.Tap("London").Press("Give_Region_Back_Key").Press("Yes_Key");
        Assert.Same(Game.Country("England"), Game.Region("London").Owner);

        Give("England", Game.Region("Caen"));
        OpenArcadeTools().Tap("Caen").Press("Ask_Region_Back_Key").Press("Yes_Key");
        Assert.Same(Game.Player, Game.Region("Caen").Owner);
        Assert.False(Game.Shows("Ask_Region_Back_Key"));
    }

    [Fact]
    public void The_tutorials_lock_survives_a_refresh_and_leaves_one_way_on()
    {
        Game.Tap("Paris").Windows.RegionWindow.TutorialButtonStatus(false);
        // The change of gold makes the panel refresh, which could enable its buttons again. The
        // lock must hold, with the way to the army as the one live control.
        Game.Player.AddGold(1);
        Game.Settle();

        Assert.Equal([Game.Windows.RegionWindow.GoToArmyButton], Game.LiveControls().Where(it => it.FindAbove<RegionPanel>() is not null));
    }
}
