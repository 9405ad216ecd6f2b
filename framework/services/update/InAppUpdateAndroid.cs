using Ondrel.Services;

namespace QOR.Services;

/// <summary>Passes on to the loadable what the store's bridge reports from its own thread.</summary>
public sealed class InAppUpdateAndroid : InAppUpdate.IPlatform, IAppUpdateListener
{
    private InAppUpdateLoadable? _loadable;

    public void CheckForUpdates(InAppUpdateLoadable loadable)
    {
        _loadable = loadable;
        OutsideServices.Current.Updates.Check(this);
    }

    public void onSkippedAppUpdate() => _loadable?.Dispose();

    public void onBeginLoadAppUpdate(long totalBytes) => _loadable?.OnBeginLoadUpdate(totalBytes);

    public void onLoadProgressAppUpdated(long loadedBytes) => _loadable?.OnLoadProgressChanged(loadedBytes);
}
