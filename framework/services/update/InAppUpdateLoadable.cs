using System.Collections;
using QOR.Utility;

namespace QOR.Services;

/// <summary>
/// The wait for the store's update check. The bridge writes from its own thread and the loader polls. A finished download does
/// not end the wait, because the store then restarts the game; a bridge that has fallen silent does.
/// </summary>
public sealed class InAppUpdateLoadable(InAppUpdate.IPlatform? platform) : ILoadable
{
    /// <summary>The seconds that the bridge has for its first answer.</summary>
    public const float AnswerPatience = 5;

    /// <summary>The seconds that it may stay silent once a download has begun.</summary>
    public const float DownloadPatience = 60;

    private volatile bool _inProgress = true;
    private volatile string _progressString = "...";
    private volatile float _progress;
    private volatile int _reports;
    private long _totalBytes;

    public string identifier => "Update application version";
    public bool isDone => !_inProgress;

    public float progress
    {
        get => _progress;
        set => _progress = value;
    }

    public string GetProgressBytesString() => _progressString;

    public void OnBeginLoadUpdate(long totalBytes)
    {
        Volatile.Write(ref _totalBytes, totalBytes);
        progress = 0;
        _reports++;
    }

    public void OnLoadProgressChanged(long loadedBytes)
    {
        var total = Volatile.Read(ref _totalBytes);
        progress = total > 0 ? (float)((double)loadedBytes / total) : 0;
        _progressString = LoadableObject.BytesToString(loadedBytes, total);
        _reports++;
    }

    public IEnumerator GetEnumerator()
    {
        if (!isDone && !QORDebug.SceneLoader.Guard("Check app version", () => platform?.CheckForUpdates(this)))
            Dispose();

        while (!isDone)
        {
            var heard = _reports;
            var deadline = Time.UnscaledNow + (heard == 0 ? AnswerPatience : DownloadPatience);
            while (!isDone && _reports == heard)
            {
                if (Time.UnscaledNow < deadline)
                    yield return null;
                else
                    GiveUp();
            }
        }
    }

    public void Dispose() => _inProgress = false;

    private void GiveUp()
    {
        QORDebug.SceneLoader.Warning("The store does not answer; starting without its update.");
        Dispose();
    }
}
