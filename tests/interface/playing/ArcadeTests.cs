/*
 * Plays the sandbox as France with the arcade tools unfolded, and checks what they do to cities,
 * armies, the treasury and the save. The constructor starts the game and opens the tools, so they
 * are on show when a test begins. The tests then tap cities and press buttons through the
 * inherited driver, and compare the screen with the session behind it. "Leave arcade" and a
 * successful load both switch the mode off, so a test that wants the tools again has to call
 * OpenArcadeTools.
 */
using Interface;
using Interface.Popups;
using Ondrel.Engine;

namespace Ondrel.Tests;

public sealed class ArcadeTests : PlayingTest
{
    public ArcadeTests()
    {
        Game.StartSandbox("France");
        OpenArcadeTools();
    }

    [Fact]
    public void The_tools_follow_the_open_panel_and_the_panel_follows_the_tools()
    {
        var london = Game.Region("London");
        Assert.False(Game.Shows("Destroy_Buildings_Key"));

        Game.Tap("London").Press("Upgrade walls").Press("Disband_Garrison_Key");
        Assert.Equal((1, true), (london.City.WallsLevel, Game.ShowsText("No_Garrison_Key")));
        Game.Press("Refresh_Garrison_Key");
        Assert.False(Game.ShowsText("No_Garrison_Key"));
        Game.Press("Destroy_Buildings_Key");
        Assert.Equal(0, london.City.WallsLevel);

        // Two raises less one lowering must leave every unit with one star. A single raise would
        // end on the same number without showing that lowering works.
        Game.Press("Go_To_Army_Key").Press("Raise_Rank_Key").Press("Raise_Rank_Key").Press("Lower_Rank_Key");
        Assert.All(london.Troops!.Units, unit => Assert.Equal(1, unit.GetRangStarsCount()));
        Assert.False(Game.Shows("Destroy_Buildings_Key"));

        Game.Press("Hire_Key").Press("Disband_All_Armies_Key");
        Assert.False(Game.IsOpen<ArmyPanel>());
        Game.Tap("Paris").Press("Hire_Armies_Key");
        Assert.True(Game.Shows("Go_To_Army_Key"));
    }

    [Fact]
    public void Leaving_the_mode_takes_away_the_command_of_foreign_armies()
    {
        var army = Game.Region("London").Troops;
        OpenArmy("London").Press("Hire_Key").Press("Leave arcade");
        Assert.False(Game.Session.Arcade.Enabled || Game.Shows("Infantry_1_Key") || Game.Shows("Move_Army_Key"));

        // The mode is left while a march order is pending, so the tap on the neighbour must not
        // move London's army.
        OpenArcadeTools().Press("Move_Army_Key").Press("Leave arcade").Tap(Game.Region("London").Neighbours[0].Data.Name);
        Assert.Same(army, Game.Region("London").Troops);
        Assert.False(GameInterface.TroopsMovingModeEnabled);
    }

    [Fact]
    public void Loading_brings_back_the_saved_game_with_nothing_left_of_the_old_one()
    {
        var (old, gold) = (Game.Session, Game.Player.Gold);
        Game.Press("Gold_For_Player_Key").Press("Save_Game_Key").Press("Gold_For_All_Key");
        // The second gift comes after the save, so the exact gold + 5000 below can only come from
        // the file.
        Assert.True(Game.Player.Gold > gold + 5000);
        // Loads with a march order pending. The flag for it is static, so a new session alone
        // would not clear it.
        OpenArmy("Paris").Press("Move_Army_Key").Press("Load_Game_Key").WaitForScene(GameScene.Name);

        Assert.NotSame(old, Game.Session);
        Assert.Equal(gold + 5000, Game.Player.Gold);
        Assert.False(Game.Session.Arcade.Enabled || GameInterface.TroopsMovingModeEnabled);
        Assert.Empty(Game.OpenWindows);

        Game.Tap("Paris").Press("Upgrade walls");
        Assert.Equal(gold + 5000 - 440, Game.Player.Gold);
        AssertStatusBarIsTrue();
    }

    [Fact]
    public void An_unreadable_save_is_reported_and_the_game_goes_on()
    {
        File.WriteAllText(Path.Combine(Game.App.Folders.Data, Game.Session.SavePath), "AAAA");

        Game.Press("Load_Game_Key").WaitForScene(GameScene.Name);
        Assert.True(Game.ShowsText("Save_Unreadable_Key"));

        // That it is unreadable, and where its copy is kept.
        ErrorsExpected = 2;

        // The failed load must leave a game that still takes orders, so an upgrade is bought to
        // show it.
        Game.Press("Ok_Key").Tap("Paris").Press("Upgrade walls");
        Assert.Equal(1, Game.Region("Paris").City.WallsLevel);
    }
}
