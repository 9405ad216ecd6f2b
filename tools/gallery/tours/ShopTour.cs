/*
 * Pictures the shop's three tabs and the bonuses, setting gold, countries and views directly in
 * the profile to reach each state.
 */
using Ondrel.Gameplay;

namespace Ondrel.Tools.Gallery;

internal sealed class ShopTour : ITour
{
    public void Walk(GameDriver game, Action<string> shoot)
    {
        game.Windows.ShowShop();
        game.Settle();
        shoot("shop-coins");
        game.Profile.SetGold(900, autoSave: false);
        game.Press("Lives_Tab_Key");
        shoot("shop-lives");
        game.Press("Countries_Tab_Key");
        shoot("shop-countries");

        game.Profile.SetGold(1_000_000, autoSave: false);
        foreach (var country in Configurator.Map.Countries)
            game.Profile.UnlockCountry(country);
        // Opened again after the unlocking, to picture the tab with every country bought.
        game.Press("Countries_Tab_Key");
        shoot("shop-countries-all-bought");

        game.CloseWindows().StartSandbox("France").Profile.AddViews(3);
        game.Press("Bonuses_Key");
        shoot("bonuses");

        // Enough views for every card, and walls everywhere: the wall bonus has nothing left to build.
        foreach (var region in game.Player.Regions)
            region.City.WallsLevelUp();
        game.Profile.AddViews(5);
        // The bonuses are closed and reopened so that they are shown with the new walls and views.
        game.CloseWindows().Press("Bonuses_Key");
        shoot("bonuses-nothing-to-improve");
    }
}
