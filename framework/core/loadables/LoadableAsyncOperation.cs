/*
 * Wraps a scene load so that the loader can wait for it like any other loadable. The object is its
 * own enumerator: each MoveNext asks isDone, and the null in Current makes the wait go on step by
 * step.
 */
using System.Collections;
using System.Globalization;
using QOR.SceneManagement;

namespace QOR;

/// <summary>One of the engine's scene loads as a loadable. Over no operation at all, it is done from the start.</summary>
public sealed class LoadableAsyncOperation(SceneLoad? operation) : ILoadable, IEnumerator
{
    private bool _released;

    public string identifier { get; } = operation?.GetHashCode().ToString(CultureInfo.InvariantCulture) ?? "";
    /// <summary>
    /// A null operation fails the pattern and so counts as done.
    /// </summary>
    public bool isDone => _released || operation is not { IsDone: false };
    public float progress => operation?.Progress ?? 1;
    public object? Current => null;

    public string? GetProgressBytesString() => null;

    public LoadableAsyncOperation OnComplete(Action<SceneLoad?> onComplete)
    {
        ArgumentNullException.ThrowIfNull(onComplete);
        if (isDone)
            onComplete(operation);
        else
            CoroutineHandler.Start(Wait.Until(() => operation!.IsDone), () => onComplete(operation));
        return this;
    }

    public LoadableAsyncOperation LoadForNextScene()
    {
        SceneLoaderBase.AddLoadable(this);
        return this;
    }

    public IEnumerator GetEnumerator() => this;

    public bool MoveNext() => !isDone;

    public void Reset() => _released = false;

    /// <summary>
    /// Only ends the waiting; the engine's load is not told to stop.
    /// </summary>
    public void Dispose() => _released = true;
}

public static class LoadableExtensions
{
    public static LoadableAsyncOperation OnComplete(this SceneLoad? operation, Action<SceneLoad?> callback) =>
        new LoadableAsyncOperation(operation).OnComplete(callback);
}
