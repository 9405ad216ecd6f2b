/*
 * Carries a GameDriver past the waiting times of adverts and hands it back for further calls.
 */
using Ondrel.Engine;
using Ondrel.Tools;
using QOR;

namespace Ondrel.Tests;

internal static class AdvertWatching
{
    /// <summary>The advert service starts some seconds after the game.</summary>
    public static GameDriver WaitForAdverts(this GameDriver game)
    {
        game.RunUntil(AdsManager.GetBannerVisible);
        return game.Settle();
    }

    public static GameDriver WatchAdvert(this GameDriver game)
    {
        // Escape can close the advert only after it has run for a while, which six seconds cover.
        game.Run(6);
        game.Press(Key.Escape);
        return game.Settle();
    }
}
