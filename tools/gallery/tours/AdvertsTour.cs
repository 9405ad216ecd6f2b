/*
 * Pictures the banner and both stages of a rewarded advert, then the windows reached through
 * HiddenInformation, each step working on the screen that the one before left.
 */
using Ondrel.Engine;
using QOR;

namespace Ondrel.Tools.Gallery;

internal sealed class AdvertsTour : ITour
{
    public void Walk(GameDriver game, Action<string> shoot)
    {
        game.RunUntil(AdsManager.GetBannerVisible);
        shoot("advert-banner");

        AdsManager.ShowRewardedAd(success: null);
        // Two runs follow one request: the first stops while the advert shows, the second goes on
        // until the reward is earned.
        game.Run(2);
        shoot("advert-rewarded");
        game.Run(4);
        shoot("advert-reward-earned");
        game.Press(Key.Escape);

        HiddenInformation.ShowWindow(game.App.Scenes.Unload(game.App.Scenes.Active).Name);
        game.Settle().Click("Interstitial");
        shoot("advert-interstitial");
        game.Press(Key.Escape);
        shoot("advert-panel");
        game.Click("Open Debugger 0");
        shoot("advert-debugger");
        game.Press(Key.Escape);
        game.Click("ValidateAd");
        shoot("advert-integration-check");
    }
}
