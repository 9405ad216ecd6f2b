/*
 * Goes through the sandbox setup page by page, from the map to the players, with Next_Key leading
 * from one page to the next.
 */
using Ondrel.Cartography;
using Ondrel.Engine;

namespace Ondrel.Tools.Gallery;

internal sealed class SandboxTour : ITour
{
    public void Walk(GameDriver game, Action<string> shoot)
    {
        game.Press("Play sandbox");
        shoot("sandbox-map");
        var map = (MapView)game.Find("Sandbox map");
        // Picks the first region whose owner this profile has not unlocked; First throws if all
        // are.
        game.Click(map.CityPixel(Gameplay.Configurator.Map.Regions.First(region => !game.Profile.IsUnlocked(region.Owner)).ID));
        game.Settle();
        shoot("sandbox-map-locked");
        // Lets the label raised by the locked region run out before the next picture.
        game.Run(StatusLabel.ShownDuration);
        game.Scroll(map.ScreenRect.Middle(), notches: 5);
        game.Settle().Press("Sandbox_Place_Armies_Key");
        shoot("sandbox-map-near");

        game.Press("Next_Key");
        shoot("sandbox-teams");
        game.Press("Ottomans_Key");
        shoot("sandbox-team-picker");
        game.Press("Next_Key");
        shoot("sandbox-rules");
        game.Press("Next_Key").Press("England_Key").Press("Spain_Key");
        shoot("sandbox-players");
    }
}
