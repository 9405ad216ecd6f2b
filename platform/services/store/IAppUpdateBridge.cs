namespace Ondrel.Services;

/// <summary>The store's check for an update that must be installed before the game is played.</summary>
public interface IAppUpdateBridge
{
    /// <summary>Starts the check. It may return before the listener has heard anything.</summary>
    void Check(IAppUpdateListener listener);
}

/// <summary>Called on the bridge's own thread: either with a skip, or with a download's size and then its progress.</summary>
public interface IAppUpdateListener
{
    void onSkippedAppUpdate();

    void onBeginLoadAppUpdate(long totalBytes);

    void onLoadProgressAppUpdated(long loadedBytes);
}
