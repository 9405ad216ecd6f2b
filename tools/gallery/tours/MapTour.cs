/*
 * Pictures the sandbox map at several scales, with the marching mode on, and after six rounds of
 * play.
 */
using Interface;
using Ondrel.Cartography;
using Ondrel.Engine;
using Game = Ondrel.Gameplay.Controller;

namespace Ondrel.Tools.Gallery;

internal sealed class MapTour : ITour
{
    private const int RoundsOfWar = 6;

    public void Walk(GameDriver game, Action<string> shoot)
    {
        // The scroll is aimed at where the region stands on screen now, so the position is read
        // afresh at each call.
        void Zoom(string city, float notches)
        {
            game.Scroll(Game.Map.GetPrefabForRegion(game.Region(city)).ScreenPosition, notches);
            game.Settle();
        }

        game.StartSandbox("France");
        shoot("map-opening");

        GameInterface.Instance.EnableTroopsMoving(game.Region("Reims"));
        Zoom("Reims", 2);
        shoot("map-march");
        // Switched off again so that the later pictures show the plain map.
        GameInterface.Instance.DisableTroopsMoving();

        Game.Map.View.Viewport.Show(Game.Map.View.Chart.TerritoryOf(game.Region("Venice").Data.ID).City, MapViewport.MaxScale);
        game.Settle();
        shoot("map-nearest");

        Zoom("Venice", -20);
        shoot("map-world");

        for (var round = 0; round < RoundsOfWar; round++)
        {
            game.Session.EndPlayerTurn();
            // Windows that the round brought up are closed before the next turn is ended.
            game.WaitForTurn().CloseWindows();
        }

        shoot("map-world-at-war");
    }
}
