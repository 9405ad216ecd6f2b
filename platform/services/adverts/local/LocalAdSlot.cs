using Ondrel.Engine;

namespace Ondrel.Services;

/// <summary>What the local formats share: loading, counting a showing, and following the advert's link.</summary>
internal abstract class LocalAdSlot : IAdSlot
{
    protected LocalAdSlot(LocalMediationManager manager, AdType type)
    {
        (Manager, Type) = (manager, type);
        Load();
    }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action<AdImpression>? Impression;
    public event Action? Clicked;

    protected LocalMediationManager Manager { get; }
    protected AdType Type { get; }

    /// <summary>Reports in the next frame, when whoever asked has had time to listen.</summary>
    protected void Load() => Manager.App.MainThread.Post(() =>
    {
        if (Manager.IsEnabled(Type))
            Log.GuardEach(Loaded);
        else
            Log.GuardEach(FailedToLoad, Manager.Obstacle(Type)!);
    });

    protected void ReportImpression() => Log.GuardEach(Impression, Manager.CountImpression(Type));

    /// <summary>What a click on an advert does; null when it leads nowhere.</summary>
    protected Action? LinkOf(HouseAd advert) => advert.destinationURL.Length == 0 ? null : () =>
    {
        Log.GuardEach(Clicked);
        Manager.App.Device.OpenLink(advert.destinationURL);
    };
}
