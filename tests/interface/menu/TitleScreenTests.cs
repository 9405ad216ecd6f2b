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

    /// <summary>
    /// A folder or a link in the place of the profile's file or of the preferences can be no save: it is set aside as it
    /// stood, never read nor written through, the log tells that it could not be read and where it now is, and the game
    /// plays on with a fresh profile, which the next start finds too.
    /// </summary>
    [Theory]
    [InlineData(Engine.Preferences.FileName, false)]
    [InlineData(SaveSystem.Controller.GeneralPath, false)]
    [InlineData(SaveSystem.Controller.GeneralPath, true)]
    public void What_can_be_no_save_at_a_place_of_the_profile_is_set_aside_and_told_as_unreadable(string held, bool folder)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Windows lets only some users make links.");
        using var home = new TemporaryFolder();
        using (var first = new GameDriver(dataFolder: home.Path))
            first.Profile.SetGold(4321, autoSave: true);
        File.Delete(home[held]);
        if (folder)
            File.WriteAllText(Path.Combine(Directory.CreateDirectory(home[held]).FullName, "notes.txt"), "the player's");
        else
            File.CreateSymbolicLink(home[held], home[held]);
        var laid = What(home[held]);
        var copy = DurableFile.CopyPath(held);

        using (var game = new GameDriver(dataFolder: home.Path))
        {
            Assert.False(game.ShowsText("Saves_Out_Of_Reach_Key"));
            Assert.Contains(game.Errors, error => error.Message.Contains("unreadable", StringComparison.Ordinal)
                && error.Message.Contains(home[copy], StringComparison.Ordinal));
            game.StartSandbox("France").Press("End_Turn_Key").Press("Yes_Key").WaitForTurn();
            Assert.Equal(3000, game.Purse().Coins);
            game.ReturnToMenu();
        }

        Assert.Equal(laid, What(home[copy]));
        using var again = new GameDriver(dataFolder: home.Path);
        Assert.Equal(3000, again.Purse().Coins);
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

    /// <summary>What a file holds, or where a link leads, or what a folder holds.</summary>
    private static string What(string path) =>
        Directory.Exists(path) ? $"a folder holding {string.Join(", ", Directory.GetFileSystemEntries(path).Select(Path.GetFileName))}"
            : new FileInfo(path) is { LinkTarget: { } target } ? target : Convert.ToBase64String(File.ReadAllBytes(path));
}
