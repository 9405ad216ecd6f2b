/*
 * Opens the hidden information window over the main menu and works its advert panel by clicking
 * texts, then compares what the screen shows with what AdsManager reports. A test first starts the
 * host, through StartAdverts when the manager must exist from the outset or through Host.Start
 * alone when it must not. OpenMenu comes after that, since it needs a running application. The
 * host and the settings come from AdvertStory, so a change that the panel makes to the settings
 * can be read back there.
 */
using Ondrel.Services;
using QOR;

namespace Ondrel.Framework.Tests;

public sealed class AdvertPanelTests : AdvertStory
{
    private IEnumerable<string> LastNetworks => Host.Showing().OfType<InputField>().Select(line => line.Text);

    [Fact]
    public void Opened_before_the_adverts_start_it_tells_that_leaves_their_start_to_its_time_and_then_follows_them()
    {
        // Host.Start alone creates no manager, so the panel has to open and answer clicks while
        // AdsManager.current is null.
        Host.Start();
        OpenMenu();

        Assert.True(Host.Shows("Ads Manager not created"));
        Assert.Null(AdsManager.current);
        Inspect("advert-panel-without-manager");
        Host.Click("Interstitial");
        Host.Step();
        Assert.True(Host.Shows("Completed"));
        Assert.Equal(["QOR ADS ► Show Interstitial failed: Ads Manager bridge not created"], Host.Errors.Select(entry => entry.Message));

        // Opening the panel must not hurry the manager: it appears by itself within these five
        // seconds, and one more lets the service get ready.
        Host.Run(5);
        Assert.NotNull(AdsManager.current);
        Host.Run(1);
        Assert.True(Host.Shows("Ads Manager created") && Host.Shows("Ready"));
    }

    [Fact]
    public void The_panel_drives_both_full_screen_formats_and_gives_the_interval_back()
    {
        StartAdverts();
        OpenMenu();
        Assert.True(Host.Shows("Ads Manager created"));
        Host.Click("Interstitial");
        Host.Click("Continue");
        Host.Click("Rewarded");
        // Escape comes before the countdown has ended, so this advert counts as failed; the six
        // seconds of the next one outlast it.
        Host.Press(Key.Escape);
        Assert.True(Host.Shows("Reward failed"));
        Assert.Contains("Last Rewarded: Fail House(Ondrel)", LastNetworks);

        Host.Click("Rewarded");
        Host.Run(6);
        Host.Click("Continue");
        Assert.True(Host.Shows("Reward received"));
        Assert.Equal(["Last Interstitial: House(Ondrel)", "Last Rewarded: Success House(Ondrel)"], LastNetworks.Take(2));
        Inspect("advert-panel");

        Host.Click("Close");
        // The shipped interval is 600 seconds from the start, yet the interstitial above appeared
        // at once, so the panel must have lifted the limit while open. Closed, it restores 600,
        // and the advert just seen blocks the next.
        Assert.Equal(600, Settings.InterstitialInterval);
        Assert.False(AdsManager.IsAdReady(AdType.Interstitial));
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void The_banner_moves_clear_of_the_menu_and_returns_to_the_scenes_rules_afterwards()
    {
        StartAdverts();
        OpenMenu();
        Host.Click("Ad Left");
        Assert.Equal(BannerPosition.BottomLeft, AdsManager.GetAdPos());
        Assert.False(Host.Find(Banner).ScreenRect.IntersectsWith(Host.Find("RectView").ScreenRect));

        Host.Click("Ad Bot|Top");
        Assert.Equal(BannerPosition.TopLeft, AdsManager.GetAdPos());
        Assert.False(Host.Find(Banner).ScreenRect.IntersectsWith(Host.Find("RectView").ScreenRect));

        Host.Click("Banner");
        Assert.False(Host.Shows(Banner));

        Host.Click("Close");
        // The scene's rules take hold only after the menu has gone, hence the wait before the
        // banner is looked for.
        Host.Run(1.5);
        Assert.True(Host.Shows(Banner));
        Assert.Equal(BannerPosition.BottomCenter, AdsManager.GetAdPos());
    }

    [Fact]
    public void The_debugger_and_the_integration_check_open_over_it()
    {
        StartAdverts();
        OpenMenu();
        Host.Click("Open Debugger 0");
        Assert.True(Host.Shows("Mediation debugger"));
        Inspect("advert-debugger");
        Host.Press(Key.Escape);

        Host.Click("ValidateAd");
        Assert.True(Host.Shows("Integration check"));
        Assert.False(Host.Shows("NO"));
    }

    private void OpenMenu()
    {
        HiddenInformation.ShowWindow("MainMenu");
        // The window needs some frames before its texts can be found and clicked.
        Host.Step(5);
    }
}
