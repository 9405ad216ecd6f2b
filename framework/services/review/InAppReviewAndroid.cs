using Ondrel.Services;
using QOR.Utility;

namespace QOR.Services;

/// <summary>One request for a rating. The bridge answers on its own thread, so all that follows is queued for the next frame.</summary>
public sealed class InAppReviewAndroid(Action? callback) : IAppReviewListener
{
    private WarningPanel? _progressPanel;

    public void launch()
    {
        _progressPanel = WarningPanel.ShowPleaseWait();
        if (!QORDebug.SceneLoader.Guard("Launch In-App review failed", () => OutsideServices.Current.Reviews.Launch(this)))
            onFailed();
    }

    public void onComplete()
    {
        NextFrameCall.Add(() => _progressPanel?.HideMessage());
        if (callback is not null)
            NextFrameCall.Add(callback);
    }

    public void onFailed()
    {
        NextFrameCall.Add(InAppReview.OpenBrowser);
        onComplete();
    }
}
