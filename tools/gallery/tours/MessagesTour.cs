/*
 * Opens each kind of message window directly through the game's code, with no play leading up to
 * it, and ends on the loading screen.
 */
using Utils;

namespace Ondrel.Tools.Gallery;

internal sealed class MessagesTour : ITour
{
    public void Walk(GameDriver game, Action<string> shoot)
    {
        // Closes the windows after each picture, so that no message is pictured on top of the one
        // before.
        void Visit(string name, Action open)
        {
            open();
            game.Settle();
            shoot(name);
            game.CloseWindows();
        }

        game.StartSandbox("France");
        Visit("message", () => game.Windows.ShowMessage("Save_Unreadable_Key"));
        Visit("message-small", () => game.Windows.MiniMessageWindow.Show("You_Can_Buy_Coins_And_Lives_In_Shop_Info_Key"));
        Visit("confirmation", () => game.Windows.ShowConfirmation("Make_Region_Vassal_Confirmation_Message_Key", () => { }));
        Visit("country-turn", () => game.Windows.ShowCountryTurnWindow(game.Country("Ottomans")));
        Visit("result-victory", () => game.Windows.ShowVictoryWindow(game.Player, playerIsWinner: true));
        Visit("result-rival-won", () => game.Windows.ShowVictoryWindow(game.Country("Ottomans"), playerIsWinner: false));
        Visit("result-defeat", () => game.Windows.ShowLossWindow(game.Player));
        Visit("toast", () => StatusLabel.Instance.ShowText("Game_Not_Saved_Key"));

        // This comes last because it leaves the sandbox game. A fixed run, not Settle, catches the
        // change of scene while it is still going on.
        TransitionController.Instance.OpenMenuScene();
        game.Run(1.5);
        shoot("loading");
    }
}
