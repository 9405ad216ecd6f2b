using Ondrel.Data;
using Ondrel.SaveSystem;
using Utils;

namespace Interface.Popups;

/// <summary>The way into a game. It asks only when there is a saved game to continue.</summary>
public sealed class ContinueGameWindow : Window
{
    private const float SheetWidth = 420;

    private readonly Text _title = new();
    private readonly Image _picture = new(null, SheetWidth - (2 * Theme.SheetPadding));
    private readonly Widget _price = new();
    private readonly CustomUIButton _newGameButton;
    private GameMode _mode = GameMode.Campaign;

    public ContinueGameWindow()
    {
        _newGameButton = CustomUIButton.Plain("New_Game_Key", StartNewGame).Holding(_price);
        Content = Titled(_title, SheetWidth).Holding(
            _picture,
            new Text("Saved_Game_Waits_Key", Theme.Large).Centered(),
            CustomUIButton.Captioned(ButtonLook.Grand, "Continue_Game_Key", ContinueGame),
            new Divider(ornate: true),
            _newGameButton,
            new Text("New_Game_Replaces_Save_Key", Theme.Caption).Centered());
    }

    private static DataController Data => DataController.Instance;

    public async Task ShowCampaignGame()
    {
        var path = GameMode.Campaign.SavePath;
        var (loaded, saved) = await Data.Saves.LoadObjectAsync<GameData>(path);

        // The menu stays live while the file is read: a second click may have started a game or opened a window by now.
        if (TransitionController.Instance.IsLeavingScene || Windows.Instance.AnyWindowIsActive)
            return;

        // A save that the disk would not let the game read now, or that is damaged, is there all the same, as the sandbox's
        // is: only the player may choose a new game that replaces it, and pay for it. Continuing it says what is wrong.
        var matches = loaded && saved.PlayerCountries is [var first, ..] && first == Data.Player.Campaign.CurrentLevel.Country.ID;
        if (matches || (!loaded && (Data.Saves.CouldNotRead(path) || Data.Saves.FoundDamaged(path))))
            Ask(GameMode.Campaign, GameMode.Campaign.Price.IsAffordable(Data.Player));
        else
            StartNewCampaignGame();
    }

    public void ShowSandbox()
    {
        if (Data.Saves.HasSave(GameMode.Sandbox.SavePath))
            Ask(GameMode.Sandbox, mayStartAnew: true);
        else
            StartNewSandboxGame();
    }

    public void ContinueGame()
    {
        Game.LoadSessionAsync(_mode.SavePath).Forget();
        Hide(instant: true);
    }

    public void StartNewGame()
    {
        if (_mode == GameMode.Sandbox)
            StartNewSandboxGame();
        else
            StartNewCampaignGame();
    }

    /// <summary>The set-up window checks the price, when the player starts the game from there.</summary>
    public void StartNewSandboxGame()
    {
        Close();
        Windows.Instance.ShowSandbox();
    }

    public void StartNewCampaignGame()
    {
        var price = GameMode.Campaign.Price;
        if (!price.IsAffordable(Data.Player))
        {
            Windows.Instance.ShowMessage("Not_Enough_Lives_Or_Coins_Key");
            Hide(instant: true);
            return;
        }

        Game.SetSession(Data.NewSession(GameSession.GameModeType.CAMPAIGN), [Data.Player.Campaign.CurrentLevel.Country], price);
        TransitionController.Instance.OpenGameScene();
        Close();
    }

    private void Ask(GameMode mode, bool mayStartAnew)
    {
        _mode = mode;
        _title.Localize(mode.NameKey);
        _picture.Picture = mode.Picture;
        _price.DestroyChildren();
        _price.Add(mode.Price.ToRow());
        _newGameButton.SetInteractable(mayStartAnew);
        Show();
    }
}
