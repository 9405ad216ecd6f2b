using Ondrel.Services;
using QOR.ADS.Core;
using QOR.Utility;

namespace QOR.ADS;

/// <summary>Takes interstitial and rewarded adverts from the request to the close, and pays whoever waits for the reward.</summary>
internal sealed class FullscreenAds
{
    private SafeEvent<Action>? rewardedSuccessfulOnceEvent;
    private SafeEvent<Action>? rewardedFailOnceEvent;

    // Which format the service is showing, so that a reward is never promised on the strength of an interstitial.
    private AdType? _onScreen;

    public SafeEvent<Action> interstitialShowEvent { get; set; } = new();
    public SafeEvent<Action> interstitialClosedEvent { get; set; } = new();
    public SafeEvent<Action> rewardedShowEvent { get; set; } = new();
    public SafeEvent<Action> rewardedClosedEvent { get; set; } = new();
    public SafeEvent<Action> rewardedCompletedEvent { get; set; } = new();

    public void ListenTo(IMediationManager manager)
    {
        manager.Interstitial.FailedToShow += CallbackInterstitialFail;
        manager.Interstitial.Closed += CallbackInterstitialClosed;
        manager.Rewarded.FailedToShow += CallbackRewardFail;
        manager.Rewarded.Completed += CallbackRewardCompleted;
        manager.Rewarded.Closed += CallbackRewardClosed;
    }

    /// <summary>A refused advert still closes, a frame later, so that nobody waits for it in vain.</summary>
    public bool Request(AdType type)
    {
        if (Show(type))
            return true;

        NextFrameCall.Add(() => CloseRefused(type));
        return false;
    }

    public bool RequestRewarded(Action? success, Action? fail)
    {
        if (AdsInterop.isFullscreenAdVisible && _onScreen == AdType.Interstitial)
        {
            // An interstitial pays nothing, and the next rewarded advert is someone else's.
            QORDebug.ADS.Error("Show Rewarded failed: Interstitial Ad already visible");
            NextFrameCall.Add(() => CloseRefusedRewarded(fail));
            return false;
        }

        var joins = AdsInterop.isFullscreenAdVisible;
        if (joins)
            QORDebug.ADS.Warning("Rewarded video ad already displayed, subscribed to current shown.");
        else if (!Show(AdType.Rewarded))
        {
            NextFrameCall.Add(() => CloseRefusedRewarded(fail));
            return false;
        }

        rewardedSuccessfulOnceEvent += success;
        rewardedFailOnceEvent += fail;
        return true;
    }

    public bool Show(AdType type)
    {
        if (type is not (AdType.Interstitial or AdType.Rewarded))
            return false;

        if (AdsInterop.isFullscreenAdVisible)
        {
            // The close of the advert on screen will release whoever waits.
            QORDebug.ADS.Error($"Show {type} failed: Fullscreen Ad already visible");
            return true;
        }

        if (AdsManager.current is not { } manager)
        {
            QORDebug.ADS.Error($"Show {type} failed: Ads Manager bridge not created");
            return false;
        }

        if (!manager.IsLoaded(type))
        {
            QORDebug.ADS.Log($"Show {type} failed. Ad not ready.");
            return false;
        }

        _onScreen = type;
        AdsInterop.isFullscreenAdVisible = true;
        (type == AdType.Rewarded ? rewardedShowEvent : interstitialShowEvent).Invoke();
        QORDebug.ADS.Log($"Call Show {type}");
        try
        {
            manager.Show(type);
        }
        catch (Exception error)
        {
            QORDebug.ADS.Exception($"Show {type}", error);
            Action<string> failed = type == AdType.Rewarded ? CallbackRewardFail : CallbackInterstitialFail;
            NextFrameCall.Add(() => failed(error.Message));
        }

        return true;
    }

    private void CloseRefused(AdType type)
    {
        // Another advert may have begun since. It must keep the screen and its reward.
        if (AdsInterop.isFullscreenAdVisible)
            (type == AdType.Rewarded ? rewardedClosedEvent : interstitialClosedEvent).Invoke();
        else if (type == AdType.Rewarded)
            CallbackRewardClosed();
        else
            CallbackInterstitialClosed();
    }

    // A refused caller keeps its failure to itself: on the shared list, an advert that began meanwhile would pay or drop it.
    private void CloseRefusedRewarded(Action? fail)
    {
        if (AdsInterop.isFullscreenAdVisible)
        {
            QORDebug.ADS.Guard("Rewarded failure callback", fail);
            rewardedClosedEvent.Invoke();
            return;
        }

        rewardedFailOnceEvent += fail;
        CallbackRewardClosed();
    }

    private void CallbackInterstitialClosed()
    {
        QORDebug.ADS.Log("Callback Interstitial Ad Closed");
        interstitialClosedEvent.Invoke();
        ReleaseScreen();
    }

    private void CallbackInterstitialFail(string error)
    {
        QORDebug.ADS.Warning("Interstitial Ad Failed to Show: " + error);
        ReleaseScreen();
        interstitialClosedEvent.Invoke();
    }

    private void CallbackRewardCompleted()
    {
        QORDebug.ADS.Log("Callback Rewarded Ad Completed");
        rewardedSuccessfulOnceEvent?.InvokeAndClear();
        rewardedFailOnceEvent = null;
        rewardedCompletedEvent.Invoke();
    }

    private void CallbackRewardFail(string error)
    {
        QORDebug.ADS.Warning("Rewarded Ad Failed to Show: " + error);
        ReleaseScreen();
        EndRewarded();
    }

    private void CallbackRewardClosed()
    {
        QORDebug.ADS.Log("Callback Rewarded Ad Closed");
        AdsManager.ResetLastInterstitialTime();
        EndRewarded();
        ReleaseScreen();
    }

    private void ReleaseScreen()
    {
        _onScreen = null;
        AdsInterop.isFullscreenAdVisible = false;
    }

    /// <summary>After a reward no failure callback is left, so only those who were not paid hear of one.</summary>
    private void EndRewarded()
    {
        rewardedFailOnceEvent?.InvokeAndClear();
        rewardedSuccessfulOnceEvent = null;
        rewardedClosedEvent.Invoke();
    }
}
