using System.Numerics;
using Ondrel.Engine;

namespace Ondrel.Services;

/// <summary>The small banner as it is drawn.</summary>
public sealed class BannerStrip : Canvas
{
    /// <summary>The height to keep free of controls along the banner's edge of the screen, in canvas units.</summary>
    public const float Room = StripHeight + (2 * EdgeGap);

    internal static readonly Vector2 Size = new(468, StripHeight);

    private const float StripHeight = 60;
    private const float EdgeGap = 6;
    private const int AboveTheGame = 30_000;

    private readonly Row _strip;

    /// <param name="follow">What a click does; null when the advert leads nowhere.</param>
    internal BannerStrip(AdWording advert, Action? follow)
        : base(AboveTheGame)
    {
        _strip = Add(new Row
        {
            advert.Icon().Sized(Theme.LargeIcon, Theme.LargeIcon),
            new Column(0)
            {
                new Row
                {
                    new Label(advert.Headline, Theme.Strong) { ReadsTags = false }.OneLine().Growing(),
                    new Label(advert.Caption, Theme.Caption),
                },
                new Label(advert.Text, Theme.Small) { ReadsTags = false },
            }.Growing(),
        }.On(Surface.Wood).Padded(Theme.SmallGap, 0).Sized(Size.X, Size.Y).Named("Banner advert"));
        _strip.Clips = true;
        _strip.Pointer.Tapped += _ => follow?.Invoke();
    }

    internal void Place(BannerPosition position) => _strip.At(AnchorOf(position), EdgeGap);

    private static Anchor AnchorOf(BannerPosition position) => position switch
    {
        BannerPosition.TopCenter => Anchor.Top,
        BannerPosition.TopLeft => Anchor.TopLeft,
        BannerPosition.TopRight => Anchor.TopRight,
        BannerPosition.BottomLeft => Anchor.BottomLeft,
        BannerPosition.BottomRight => Anchor.BottomRight,
        _ => Anchor.Bottom,
    };
}
