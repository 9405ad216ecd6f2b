/*
 * Checks the arcade tools, which change a running game outside its normal rules. Each test calls
 * them through Arcade on a fresh _game and then reads the session, the last save or what the
 * presenter was asked to show. The map has five regions, numbered from 1: two of A, whose first
 * one holds an army, two of B and one of C.
 */
using Ondrel.Data.Balance;

namespace Ondrel.Rules.Tests;

public sealed class ArcadeToolsTests
{
    private readonly TestGame _game = new TestGame(TestWorlds.Draw("aABBC") with { Arcade = new Arcade(7000, 4000, 3) }).Start("A");

    private Gameplay.ArcadeMode Arcade => _game.Session.Arcade;

    [Fact]
    public void Gold_goes_to_the_player_or_to_everyone_up_to_the_limit()
    {
        Arcade.GiveGoldToPlayer();
        // The countries start with 240, 240 and 120 coins, and the player alone gets 7000 more.
        Assert.Equal([7240, 240, 120], _game.Session.Countries.Select(country => country.Gold));

        Arcade.GiveGoldToEveryone();
        // Everyone gets 4000. A would reach 11240 and is cut to the limit of 10000, while the
        // others come to 4240 and 4120.
        Assert.Equal([10000, 4240, 4120], _game.Session.Countries.Select(country => country.Gold));
    }

    [Fact]
    public void Armies_are_raised_for_free_in_map_order_and_disbanded_everywhere()
    {
        // One character per region in map order: the owner of the army there, or a dot for none.
        string Armies() => string.Concat(_game.Session.Regions.Select(region => region.Troops?.Owner.Name ?? "."));

        Arcade.HireArmies();
        Assert.Equal("AABB.", Armies());
        Arcade.HireArmies();
        // The second call goes on where the first stopped and reaches C. A's 240 coins are
        // untouched, which shows the armies cost nothing.
        Assert.Equal(("AABBC", 240), (Armies(), _game['A'].Gold));

        Arcade.DisbandAllArmies();
        Assert.Equal(".....", Armies());
        _game.AssertSound();
    }

    [Fact]
    public void A_garrison_is_emptied_refilled_and_cut_down_with_its_buildings()
    {
        var region = _game[3];
        region.City.LevelMaxGeneral();
        region.City.LevelMaxWalls();
        region.City.GarrisonLevelUp();

        Arcade.DisbandGarrison(region);
        Assert.Empty(region.Garrison.Units);
        Arcade.RefreshGarrison(region);
        // Three units go with the garrison level added above. Destroying the buildings takes that
        // level away and one unit with it, which leaves two.
        Assert.Equal(3, region.Garrison.Units.Count);
        Arcade.DestroyBuildings(region);

        Assert.Equal((1, 0, 1), (region.City.GeneralLevel, region.City.WallsLevel, region.City.GarrisonLevel));
        Assert.Equal(2, region.Garrison.Units.Count);
        // One update for each of the three arcade calls; the direct changes to the city are not
        // counted.
        Assert.Equal(3, _game.Subjects(nameof(IGamePresenter.UpdateRegionPanel)).Count());
    }

    [Fact]
    public void Ranks_move_a_star_at_a_time_and_only_in_an_army()
    {
        Arcade.PlusArmyRank(_game[1]);
        Arcade.PlusArmyRank(_game[1]);
        // A star is worth two ranks: two calls give 4, and one step back gives 2.
        Assert.Equal([4, 4], _game[1].Troops!.Units.Select(unit => unit.Rang));
        Arcade.MinusArmyRank(_game[1]);
        // Region 2 has a garrison but no army, so the call must leave its units at 0.
        Arcade.PlusArmyRank(_game[2]);

        Assert.Equal([2, 2], _game[1].Troops!.Units.Select(unit => unit.Rang));
        Assert.Equal([0, 0], _game[2].Garrison.Units.Select(unit => unit.Rang));
    }

    [Fact]
    public void Saving_says_truly_whether_it_worked_and_loading_reopens_the_game()
    {
        Arcade.GiveGoldToPlayer();
        Arcade.SaveGame();
        _game.DiskIsFull = true;
        Arcade.SaveGame();
        Arcade.LoadGame();

        Assert.Equal(7240, _game.LastSave!.Countries[0].Gold);
        // The refused save shows both a toast and a separate notice. The order matters, as loading
        // must come after them.
        Assert.Equal(
            [("ShowToast", "Game_Saved_Key"), ("ShowToast", "Game_Not_Saved_Key"), ("ShowGameNotSaved", null), ("ReloadSession", null)], _game.Shown);
    }
}
