/*
 * Checks when the small banner is on the screen and where, as requests, overlays, full-screen
 * adverts, scene changes and fades compete for it. The tests call AdsManager or load a scene, then
 * look for the text of the banner and read its position. Fade runs a whole screen fade, after
 * which forced choices give way to the rules of the scene. Two nested classes stand in for game
 * code: an overlay without behaviour and a lifecycle with rules of its own.
 */
using Ondrel.Services;
using QOR;
using QOR.ADS.Core;

namespace Ondrel.Framework.Tests;

public sealed class BannerTests : AdvertStory
{
    [Fact]
    public void A_request_made_before_the_service_is_ready_takes_effect_when_it_is()
    {
        Host.Start();
        AdsManager.ShowSmallBanner(BannerPosition.TopLeft);
        // The service is not ready after 4.5 seconds but is after 5.5, so the early request has to
        // be remembered in between.
        Host.Run(4.5);
        Assert.False(Host.Shows(Banner));

        Host.Run(1);
        var place = Host.Find(Banner).ScreenRect;
        Assert.True(place.Left < 20 && place.Top < 20);
        Assert.Equal(place.Extent(), AdsManager.GetBannerSizeInPX());
        Assert.Equal("House(Ondrel)", AdsManager.GetInfoLastActiveAd(AdType.Banner));
        Inspect("advert-banner");
    }

    [Fact]
    public void It_gives_way_to_overlays_and_to_full_screen_adverts()
    {
        StartAdverts();
        var overlay = new Overlay();
        Assert.True(Host.Shows(Banner));

        // No frame runs between these calls and the checks, so the banner must hide and return
        // within the call itself.
        overlay.AddView(5);
        Assert.False(Host.Shows(Banner));
        overlay.RemoveView();
        Assert.True(Host.Shows(Banner));

        AdsManager.ShowRewardedAd(null);
        Assert.False(Host.Shows(Banner));
        Host.Click("Close");
        Assert.True(Host.Shows(Banner));
    }

    [Fact]
    public void What_is_forced_outlasts_a_plain_scene_change_but_not_a_fade()
    {
        StartAdverts();
        AdsManager.SetBannerPosition(BannerPosition.TopRight);
        AdsManager.HideSmallBanner();
        Host.App.Scenes.Load("Game");
        // Closing a full-screen advert normally brings the banner back, so this shows that the
        // forced hiding survives that as well as the scene change.
        AdsManager.ShowRewardedAd(null);
        Host.Click("Close");
        Assert.False(Host.Shows(Banner));

        Fade(to: 1);
        Assert.False(Host.Shows(Banner));
        // Only the return to a clear screen drops what was forced, both the hiding and the
        // TopRight position.
        Fade(to: 0);
        Assert.True(Host.Shows(Banner));
        Assert.Equal(BannerPosition.BottomCenter, AdsManager.GetAdPos());
    }

    [Fact]
    public void The_start_scene_has_no_banner_unless_it_is_forced_and_a_dark_screen_never()
    {
        StartAdverts();
        Host.App.Scenes.Load("InitScene");
        AdsManager.RefreshSmallBannerForCurrentScene();
        Assert.False(Host.Shows(Banner));

        Fade(to: 1);
        // The request is made in the dark: it shows nothing yet, but is kept and honoured when the
        // screen clears.
        AdsManager.ShowSmallBanner();
        Assert.False(Host.Shows(Banner));
        Fade(to: 0);
        Assert.True(Host.Shows(Banner));
    }

    [Fact]
    public void A_successor_takes_over_the_banner_with_its_own_rules()
    {
        StartAdverts();
        // Constructing the successor is enough to register it; nothing here hands it to
        // AdsManager.
        var successor = new TopOfMenuOnly();
        AdsManager.RefreshSmallBannerForCurrentScene();
        Assert.Same(successor, AdsManager.smallBannerLifecycle);
        Assert.Equal(BannerPosition.TopCenter, AdsManager.GetAdPos());

        Host.App.Scenes.Load("Game");
        AdsManager.RefreshSmallBannerForCurrentScene();
        // Its rule excludes Game, so closing an advert there must not restore the banner.
        AdsManager.ShowRewardedAd(null);
        Host.Click("Close");
        Assert.False(Host.Shows(Banner));
    }

    private void Fade(float to)
    {
        ServiceFade.FadeScreen(to, 0.1f);
        // Three times the length of the fade, so that it is over when the caller checks.
        Host.Run(0.3);
    }

    private sealed class Overlay : IOrderedView
    {
        public void OnVisibilityChanged(bool visible)
        {
        }
    }

    private sealed class TopOfMenuOnly : SmallBannerAdLifecycle
    {
        protected override bool IsVisibleOnScene(string scene_name) => scene_name == "MainMenu";

        protected override BannerPosition GetPositionOnScene(string scene_name) => BannerPosition.TopCenter;
    }
}
