/*
 * Fills one reusable dialog with the end of a game. Both public show methods go through the
 * private Show, which opens the window and then sets title, picture, country banner and message
 * from the outcome. One button closes the window so that play can go on, the other hides it and
 * loads the menu scene.
 */
using Utils;

namespace Interface.Popups;

/// <summary>Victory or defeat. The player may play on, or go back to the menu.</summary>
public sealed class GameResultWindow : Window
{
    private readonly Text _title = new();
    private readonly Illustration _picture = new();
    private readonly CountryBanner _country = new();
    private readonly Text _message = new Text().Centered();

    public GameResultWindow() => Content = Titled(_title).Holding(
        _picture,
        _country,
        _message,
        new Divider(ornate: true),
        new Row
        {
            CustomUIButton.Plain("Play_On_Key", Continue).Growing(),
            CustomUIButton.Main("Main_Menu_Key", BackToMainMenu).Growing(),
        });

    /// <summary>
    /// The banner shows the winner, which need not be the player: when another country wins, title
    /// and picture are those of defeat, while the banner names the victor.
    /// </summary>
    public void ShowVictoryWindow(Country winner, bool playerIsWinner) =>
        Show(winner, playerIsWinner, playerIsWinner ? "You_Won_The_Game_Message_Key" : "Other_Country_Won_The_Game_Message_Key");

    public void ShowLossWindow(Country loser) => Show(loser, won: false, "You_Lost_The_Game_Message_Key");

    public void Continue() => Close();

    public void BackToMainMenu()
    {
        Hide(instant: true);
        TransitionController.Instance.OpenMenuScene();
    }

    private void Show(Country country, bool won, string messageKey)
    {
        Show();
        _title.Localize(won ? "Victory_Key" : "Defeat_Key");
        _picture.Show(won ? "victory" : "defeat");
        _country.Show(country);
        _message.Localize(messageKey);
    }
}
