/*
 * Follows the tutorial from the campaign's notes to the first battle won, doing at each step what
 * the tutorial asks for.
 */
using Ondrel.Engine;

namespace Ondrel.Tools.Gallery;

internal sealed class TutorialTour : ITour
{
    public void Walk(GameDriver game, Action<string> shoot)
    {
        game.StartCampaign();
        shoot("notes");
        // Takes the last scroll view showing, and throws if there is none.
        game.Showing().OfType<ScrollView>().Last().ScrollToEnd();
        shoot("notes-further");
        game.Press("Ok_Key").Settle();
        shoot("campaign-goal");

        game.Press("Ok_Key").RunUntil(() => game.ShowsText("Tutorial_Your_Regions_Key"));
        shoot("tutorial-0-regions");
        game.Run(3.3);
        shoot("tutorial-1-zoom");
        // Waits for the circle itself to appear, where the zoom step before it is reached by a
        // fixed time.
        game.RunUntil(() => game.Shows("Tutorial circle"));
        shoot("tutorial-2-select");
        game.Tap("Reims");
        shoot("tutorial-3-army");
        game.Press("Go_To_Army_Key");
        shoot("tutorial-4-march");
        game.Press("Move_Army_Key");
        shoot("tutorial-5-attack");
        game.Tap("Luxembourg");
        shoot("tutorial-6-battle");
        game.Press("Attack_Key");
        shoot("tutorial-7-won");
    }
}
