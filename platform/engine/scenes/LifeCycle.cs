/*
 * Keeps elements in order of registration and runs both update passes through CallLive, which
 * starts queued newcomers first. Destroyed elements leave a list only after its loop, so indexes
 * hold while callbacks run.
 */
namespace Ondrel.Engine;

/// <summary>Calls the starts and the per-frame updates of scene elements.</summary>
internal sealed class LifeCycle
{
    private readonly Queue<SceneElement> _newcomers = new();
    private readonly List<SceneElement> _updated = [];
    private readonly List<SceneElement> _lateUpdated = [];

    public void Register(SceneElement element)
    {
        if (element is IUpdatable)
            _updated.Add(element);
        if (element is ILateUpdatable)
            _lateUpdated.Add(element);
    }

    public void QueueStart(SceneElement element) => _newcomers.Enqueue(element);

    public void StartNewcomers()
    {
        // Also drains what a start queues. An element that is not live is dropped here, and queued
        // again when it comes to life.
        while (_newcomers.TryDequeue(out var element))
            element.StartOnce();
    }

    public void Update() => CallLive(_updated, static element => ((IUpdatable)element).Update());

    public void LateUpdate() => CallLive(_lateUpdated, static element => ((ILateUpdatable)element).LateUpdate());

    private void CallLive(List<SceneElement> elements, Action<SceneElement> call)
    {
        StartNewcomers();
        // The count is fixed beforehand, so elements registered during the pass wait for the next
        // one.
        for (int i = 0, count = elements.Count; i < count; i++)
        {
            elements[i].StartOnce();
            if (elements[i].IsLive)
                Log.Guard(elements[i], call);
        }

        elements.RemoveAll(static element => element.IsDestroyed);
    }
}
