using System.Numerics;

namespace Ondrel.Services;

/// <summary>What every advert format reports.</summary>
public interface IAdSlot
{
    event Action? Loaded;
    event Action<string>? FailedToLoad;
    event Action<AdImpression>? Impression;
    event Action? Clicked;
}

public interface IFullscreenAd : IAdSlot
{
    event Action<string>? FailedToShow;

    /// <summary>The reward is earned. An interstitial never raises it.</summary>
    event Action? Completed;

    event Action? Closed;
}

public interface IBannerView : IAdSlot
{
    bool IsReady { get; }
    BannerSize Size { get; }
    BannerPosition Position { get; set; }
    Vector2 SizeInPixels { get; }
    bool Active { get; set; }
}
