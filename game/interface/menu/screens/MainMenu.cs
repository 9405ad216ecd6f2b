using Ondrel.Data;

namespace Interface.Screens;

/// <summary>The title screen: what its buttons do, and what it tells the player who arrives.</summary>
public sealed class MainMenu : Screen
{
    private readonly MenuInterface _interface;

    public MainMenu()
    {
        // Short, since buttons are deaf for this long after the menu appears.
        (TotalDuration, FadeDuration) = (100, 200);
        _interface = Add(new MenuInterface(this));
    }

    private static Campaign Progress => DataController.Instance.Player.Campaign;

    public static void SettingsClick() => Windows.Instance.ShowSettings();

    public static void GetLivesClick() => Windows.Instance.Shop.ShowLives();

    public static void GetCoinsClick() => Windows.Instance.Shop.ShowCoins();

    public static void ShopClick() => Windows.Instance.ShowShop();

    public static void NewsClick() => Windows.Instance.ShowNews();

    public static void CampaignModeClick() => Windows.Instance.ContinueGameWindow.ShowCampaignGame().Forget();

    public static void SandboxModeClick() => Windows.Instance.ContinueGameWindow.ShowSandbox();

    public void SkipCampaignLevelClick()
    {
        if (!Progress.SkipLevel())
            DiskNotice.TellNotSaved("Purchase_Not_Saved_Key", DiskNotice.Retry.TryAgain);
        CheckCampaignCompletion();
    }

    public override void Show(bool instant)
    {
        base.Show(instant);

        DataController.Instance.FreshStart.TellOnce();

        // At every arrival while it lasts: the fresh profile on the screen would otherwise be taken for the player's own.
        if (DataController.Instance.Saves.SavesOutOfReach)
        {
            DiskNotice.TellOutOfReach();
            _interface.UpdateCampaign();
            return;
        }

        CheckCampaignCompletion();
        if (new BuyReminder(App.Preferences).TakeIfDue(DataController.Instance.Player, DataController.Instance.Now))
            Windows.Instance.MiniMessageWindow.Show("You_Can_Buy_Coins_And_Lives_In_Shop_Info_Key");
    }

    private void CheckCampaignCompletion()
    {
        if (Progress.CompletedCampaign)
        {
            Windows.Instance.ShowMessage("You_Completed_Campaign_Key");
            Progress.ResetCompletion();
        }

        _interface.UpdateCampaign();
    }
}
