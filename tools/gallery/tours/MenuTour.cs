/*
 * Pictures the title screen and what its buttons open, then starts a campaign and returns, to show
 * the title and the Continue window with a game under way.
 */
namespace Ondrel.Tools.Gallery;

internal sealed class MenuTour : ITour
{
    public void Walk(GameDriver game, Action<string> shoot)
    {
        void Visit(string name, string button)
        {
            game.Press(button);
            shoot(name);
            game.CloseWindows();
        }

        shoot("title");
        Visit("settings", "Settings_Key");
        Visit("country-picker", "Choose country");
        Visit("news", "News_Key");
        // Visit has closed the news, so they are opened again to reach a post.
        game.Press("News_Key");
        Visit("news-post", "News_1_Caption_Key");

        game.Profile.SetGold(5000, autoSave: false);
        for (var level = 0; level < 6; level++)
            game.Press("Skip_Level_Key");
        game.StartCampaign().ReturnToMenu();
        game.Run(5);
        shoot("title-later");

        game.PressCampaign();
        shoot("continue");
        // With no lives left, the same press leads to the other window.
        game.CloseWindows().Profile.SetLives(0, autoSave: false);
        game.PressCampaign();
        shoot("continue-too-poor");
    }
}
