/*
 * Shows at most one banner strip, and the existence of that strip is what Active reports.
 * Switching on builds a strip from the manager's current wording and starts a routine on it that
 * counts impressions; switching off destroys the strip. The position is kept here, so it outlives
 * the strip.
 */
using System.Collections;
using System.Numerics;
using Ondrel.Engine;

namespace Ondrel.Services;

internal sealed class LocalBanner(LocalMediationManager manager) : LocalAdSlot(manager, AdType.Banner), IBannerView
{
    private BannerStrip? _strip;

    public bool IsReady => Manager.IsLoaded(Type);
    public BannerSize Size => BannerSize.Banner;
    public Vector2 SizeInPixels => BannerStrip.Size * Canvas.PixelsPerUnitOn(Manager.App.Screen);

    public BannerPosition Position
    {
        get;
        set
        {
            // Undefined keeps the present place.
            field = value == BannerPosition.Undefined ? field : value;
            _strip?.Place(field);
        }
    } = BannerPosition.BottomCenter;

    public bool Active
    {
        get => _strip is not null;
        set
        {
            if (value == Active)
                return;

            _strip?.Destroy();
            _strip = null;
            // Switching on while the format is not enabled leaves Active false, without an error.
            if (!value || !IsReady)
                return;

            _strip = new BannerStrip(Manager.Wording(), LinkOf(Manager.HouseAd));
            _strip.Place(Position);
            _strip.KeepAcrossScenes();
            _strip.StartRoutine(CountImpressions());
        }
    }

    private IEnumerator CountImpressions()
    {
        // A banner that is switched off again within its frame was never seen.
        yield return null;
        ReportImpression();
        // The interval is read again after each showing. With 30, impressions fall in the first
        // frame after switching on, then about 30 and 60 seconds later; a 0 ends the counting for
        // this strip.
        while (Manager.Settings.BannerRefreshInterval is > 0 and var seconds)
        {
            yield return Wait.Seconds(seconds);
            ReportImpression();
        }
    }
}
