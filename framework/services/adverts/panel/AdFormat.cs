using Ondrel.Services;

namespace QOR.ADS;

/// <summary>The state of one advert format, as the hidden menu shows it beside that format's control.</summary>
internal sealed class AdFormat(AdType type, Row controls)
{
    private readonly Label adReadyInfo = CanvasConstructor.AddText(controls);
    private readonly Label adStatus = CanvasConstructor.AddText(controls);
    private bool completeCalled;

    /// <summary>A field rather than a label, so that a long name can be scrolled through.</summary>
    public InputField lastAdNetwork { get; } = new();

    /// <summary>Listens to the service's own reports, until the result is called.</summary>
    public Action Connect(IAdSlot slot)
    {
        slot.Loaded += OnLoaded;
        slot.FailedToLoad += OnLoadFailed;
        slot.Clicked += OnClick;
        (slot as IBannerView)?.Impression += OnShown;
        (slot as IFullscreenAd)?.FailedToShow += OnShowFailed;
        return () =>
        {
            slot.Loaded -= OnLoaded;
            slot.FailedToLoad -= OnLoadFailed;
            slot.Clicked -= OnClick;
            slot.Impression -= OnShown;
            (slot as IFullscreenAd)?.FailedToShow -= OnShowFailed;
        };
    }

    public void OnLoaded() => adReadyInfo.Text = "Ready";

    public void OnLoadFailed(string error) => adReadyInfo.Text = "Failed: " + error;

    public void OnShown() => (completeCalled, adStatus.Text) = (false, "Visible");

    public void OnShown(AdImpression impression)
    {
        OnShown();
        UpdateLastNetwork(impression.Source);
    }

    public void OnShowFailed(string error) => adStatus.Text = "Show failed: " + error;

    public void OnClick() => adStatus.Text = "Clicked";

    public void OnCompleted() => (completeCalled, adStatus.Text) = (true, "Completed");

    public void OnClosed() => adStatus.Text = type != AdType.Rewarded ? "Completed" : completeCalled ? "Reward received" : "Reward failed";

    public void UpdateLastNetwork(string network) =>
        lastAdNetwork.Text = network.Length == 0 ? $"Last {type} information not found" : $"Last {type}: {network}";
}
