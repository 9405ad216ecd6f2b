/*
 * Plays through one turn by pressing the buttons a player would, and pictures each panel on the
 * way. It goes from France's own turn, through the arcade tools, to the computer's turn and back.
 * Each press needs the panel that the one before opened, so steps cannot be moved freely. Only the
 * lost region and the waiting offers are set up through the session.
 */
using Ondrel.Gameplay.Offers;

namespace Ondrel.Tools.Gallery;

/// <summary>The screen that a turn is played on: the bars, both side panels, the pause menu and the arcade tools.</summary>
internal sealed class PlayingTour : ITour
{
    public void Walk(GameDriver game, Action<string> shoot)
    {
        game.StartSandbox("France");
        var france = game.Player;
        // Needs France to have at least one army at the start.
        var home = france.Army.Troops[0].Dislocation;

        game.Tap(home.Data.Name);
        shoot("region-own");
        game.Press("Go_To_Army_Key").Press("Hire_Key");
        shoot("army-hiring");
        game.Press("Move_Army_Key");
        shoot("marching");
        game.Press("Cancel_Key").Tap(game.Country("Ottomans").Army.Troops[0].Dislocation.Data.Name);
        shoot("region-foreign");
        game.Press("Go_To_Army_Key");
        shoot("army-foreign");

        game.Press("pause").Press("Arcade_Mode_Key");
        shoot("pause");
        game.Press("Back_To_Game_Key").Press("Arcade_Tools_Key");
        ShowFullestPanels(game, shoot);

        // A short run instead of a wait for the turn, so that the computer is still playing in the
        // next three pictures.
        game.Press("End_Turn_Key").Press("Yes_Key").Run(1);
        shoot("computer-turn");
        game.Press("pause");
        shoot("pause-computer-turn");
        game.Press("Arcade_Mode_Key").Press("Back_To_Game_Key");
        shoot("arcade-computer-turn");
        game.Press("pause").Press("Arcade_Mode_Key").Press("Back_To_Game_Key").WaitForTurn().CloseWindows();
        // Up to fourteen living countries each send an offer, to fill the screen with waiting
        // ones.
        foreach (var sender in game.Session.Countries.Where(country => country != france && country.IsAlive).Take(14))
            game.Session.Offers.CountryAsksForTradePact(sender, france, Offer.ReasonType.NO_REASON);
        Interface.GameInterface.Instance.OnSimulationStoped();
        game.Settle().Tap(france.Regions.First(region => !region.HasArmy).Data.Name);
        shoot("offers-waiting");
    }

    /// <summary>A lost region, in arcade mode, has the most buttons that a panel can have.</summary>
    private static void ShowFullestPanels(GameDriver game, Action<string> shoot)
    {
        // A region without an army is chosen, so that one can be raised in it below; First throws
        // if there is none.
        var lost = game.Player.Regions.First(region => !region.HasArmy);
        game.Session.Diplomacy.ConquerorRegion(lost, game.Country("Ottomans"));
        game.Tap(lost.Data.Name).Press("Upgrade garrison").Press("Upgrade garrison").Press("Upgrade city").Press("Upgrade city");
        shoot("arcade-region");

        game.Press("Raise_Army_Key").Press("Raise_Rank_Key").Press("Raise_Rank_Key").Press("Hire_Key").Press("Cavalry_Key");
        // Troops is there only once Raise_Army_Key has been pressed. The loop ends because every
        // press hires a unit, until the army takes no more.
        while (lost.Troops!.CanHireUnit)
            game.Press("Cavalry_3_Key");
        game.Press("Raise_Rank_Key");
        shoot("arcade-army");
    }
}
