/*
 * Shows an interstitial or rewarded advert as a page, after asking the manager for an obstacle.
 * The page's closing clears IsShowing, raises Closed and announces the next load.
 */
using Ondrel.Engine;

namespace Ondrel.Services;

internal sealed class LocalFullscreenAd(LocalMediationManager manager, AdType type) : LocalAdSlot(manager, type), IFullscreenAd
{
    public event Action<string>? FailedToShow;
    public event Action? Completed;
    public event Action? Closed;

    public bool IsShowing { get; private set; }

    public void Show()
    {
        if (Manager.Obstacle(Type) is { } obstacle)
        {
            Manager.App.MainThread.Post(() => Log.GuardEach(FailedToShow, obstacle));
            return;
        }

        var page = new AdvertPage(Manager.Wording(), LinkOf(Manager.HouseAd));
        page.Closed += () =>
        {
            // Cleared before Closed is raised, because the manager reads it as an obstacle to the
            // next advert.
            IsShowing = false;
            Log.GuardEach(Closed);
            Load();
        };

        IsShowing = true;
        page.KeepAcrossScenes();
        ReportImpression();
        // A preset countdown of 0 or less becomes one second.
        if (Type == AdType.Rewarded)
            page.CountDown(Math.Max(Manager.Preset.RewardCountdown, 1), () => Log.GuardEach(Completed));
    }
}
