/*
 * Gives the advert code its shared vocabulary of formats, banner places and sizes, consent states
 * and audiences, which presets, settings and slots use.
 */
namespace Ondrel.Services;

public enum AdType
{
    Banner,
    Interstitial,
    Rewarded,
}

public enum BannerPosition
{
    TopCenter,
    TopLeft,
    TopRight,
    BottomCenter,
    BottomLeft,
    BottomRight,
    Undefined = 7,
}

public enum BannerSize
{
    NotChosen,
    Banner,
}

public enum ConsentStatus
{
    Undefined,
    Accepted,
    Denied,
}

public enum Audience
{
    Mixed,
    Children,
    NotChildren,
}
