using Interface.Popups;
using Ondrel.Engine;
using Ondrel.Tools;

namespace Ondrel.Tests;

public sealed class TitleScreenTests
{
    [Fact]
    public void Settings_act_at_once_and_survive_a_restart()
    {
        using var home = new TemporaryFolder();
        using (var game = new GameDriver(dataFolder: home.Path))
        {
            game.Press("Settings_Key").Press("Russian_Key").Press("music off").Press("Confirm_Turn_End_Key").Press("Done_Key");
            Assert.True(game.Shows("Кампания") && game.Shows("Уровень 1"));
        }

        using var again = new GameDriver(dataFolder: home.Path);
        again.Run(2);
        Assert.Empty(again.Sound.Audible);
        again.Press(Key.Escape);
        Assert.DoesNotContain(again.Settle().Texts(), text => text.Contains("quit", StringComparison.OrdinalIgnoreCase));
        again.Press(Key.Escape);
        again.StartSandbox("France").Press("Завершить ход");
        Assert.True(again.Session.IsSimulating);
    }

    [Fact]
    public void A_poor_player_is_reminded_of_the_shop_once_a_day()
    {
        using var game = new GameDriver();
        bool IsRemindedOnReturn() => game.ReturnToMenu().IsOpen<MiniMessageWindow>();

        game.Profile.SetGold(200, autoSave: false);
        Assert.False(IsRemindedOnReturn());
        game.Profile.SetGold(199, autoSave: false);
        Assert.True(IsRemindedOnReturn());
        Assert.False(IsRemindedOnReturn());
        game.Calendar.Now += TimeSpan.FromHours(12);
        Assert.True(IsRemindedOnReturn());
    }

    [Fact]
    public void A_locked_banner_leads_to_the_shop_and_can_be_picked_once_it_is_bought()
    {
        using var game = new GameDriver();

        game.Press("Choose country").Press("Portugal_Key");
        Assert.True(game.IsOpen<ShopWindow>());
        game.Press("Portugal_Key").Press("Close").Press("Portugal_Key");

        Assert.Equal("Portugal_Key", game.Profile.SelectedCountry.NameKey);
    }
}
