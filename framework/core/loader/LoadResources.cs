using System.Collections;
using QOR.Utility;

namespace QOR.SceneManagement;

/// <summary>Runs the waiting loadables one after another, reporting their joint progress and any download.</summary>
public sealed class LoadResources(List<ILoadable> waiting)
{
    /// <summary>A loadable that ends a run undone is run again; only one that keeps throwing is given up.</summary>
    private const int MostFailures = 3;

    private readonly Dictionary<ILoadable, int> _failures = new(ReferenceEqualityComparer.Instance);
    private ServiceMessage? _message;
    private float _shownProgress;

    private static Running Latest => Application.Current.Service<Running>();

    /// <summary>Takes down what the latest run showed, when its transition is stopped before the run could end.</summary>
    internal static void Abandon()
    {
        Latest.Runner?.ShowDownload(null);
        Latest.Runner = null;
    }

    public IEnumerator Run()
    {
        Latest.Runner = this;
        QORDebug.SceneLoader.Log($"Load resources for scene count: {waiting.Count}");
        while (waiting.Find(entry => !entry.isDone) is { } loadable)
        {
            if (_failures.GetValueOrDefault(loadable) >= MostFailures)
                GiveUp(loadable);
            else
                yield return HandleLoadable(loadable);
        }

        ShowDownload(null);
        waiting.Clear();
        if (Latest.Runner == this)
            Latest.Runner = null;
        QORDebug.SceneLoader.Log("Load resources for scene done!");
    }

    private static IEnumerator StepsOf(ILoadable loadable)
    {
        // One without a routine is moved along by someone else, and only has to be waited for.
        yield return (object?)loadable.GetEnumerator() ?? Wait.Until(() => loadable.isDone);
    }

    internal IEnumerator HandleLoadable(ILoadable loadable)
    {
        QORDebug.SceneLoader.Log($"Load resources for scene: {loadable.identifier}");
        var position = Math.Max(waiting.IndexOf(loadable), 0);
        var threw = false;
        var steps = LoadSteps.Guarded(StepsOf(loadable), () => threw = true);
        while (steps.MoveNext())
        {
            QORDebug.SceneLoader.Guard("Loadable", () => ShowProgress((position + loadable.progress) / Math.Max(waiting.Count, 1)));
            yield return steps.Current;
            QORDebug.SceneLoader.Guard("Loadable", () => ShowDownload(loadable.GetProgressBytesString()));
        }

        if (threw)
            _failures[loadable] = _failures.GetValueOrDefault(loadable) + 1;

        yield return Wait.EndOfFrame;
    }

    private void GiveUp(ILoadable loadable)
    {
        QORDebug.SceneLoader.Error($"Gave up on the loadable {loadable.identifier} after {MostFailures} failures.");
        waiting.RemoveAll(entry => ReferenceEquals(entry, loadable));
        QORDebug.SceneLoader.Guard("Loadable", loadable.Dispose);
    }

    private void ShowProgress(float target)
    {
        _shownProgress += Math.Clamp(target - _shownProgress, -Time.Delta, Time.Delta);
        SceneLoaderBase.ChangeLoadProgress(_shownProgress);
    }

    private void ShowDownload(string? progressBytes)
    {
        if (string.IsNullOrEmpty(progressBytes))
        {
            _message?.HideMessage();
            _message = null;
            return;
        }

        _message ??= ServiceMessage.Show(BuiltInTexts.Downloading).SetPosition(Anchor.Bottom).SetAlligment(Anchor.TopRight);
        _message.SetMessage(progressBytes + BuiltInTexts.Downloading);
    }

    private sealed class Running
    {
        public LoadResources? Runner { get; set; }
    }
}
