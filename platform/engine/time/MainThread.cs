namespace Ondrel.Engine;

/// <summary>Brings awaited work back to the thread that runs the frames.</summary>
public sealed class MainThread : SynchronizationContext
{
    private readonly Queue<(SendOrPostCallback Callback, object? State)> _posted = new();
    private int _threadId;

    public bool IsCurrent => Environment.CurrentManagedThreadId == _threadId;

    /// <summary>Runs the action in the next frame. Any thread may call this.</summary>
    public void Post(Action action) => Post(static state => ((Action)state!)(), action);

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (_posted)
        {
            _posted.Enqueue((d, state));
            Monitor.PulseAll(_posted);
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Blocks until another thread posts something. A host with a manual clock waits for answers this way.</summary>
    public bool WaitForPost(TimeSpan limit)
    {
        lock (_posted)
            return _posted.Count > 0 || Monitor.Wait(_posted, limit);
    }

    internal void Adopt()
    {
        _threadId = Environment.CurrentManagedThreadId;
        SetSynchronizationContext(this);
    }

    internal void RunPosted()
    {
        // What these callbacks post in turn waits for the next frame, so that a frame always ends.
        int count;
        lock (_posted)
            count = _posted.Count;

        for (; count > 0; count--)
        {
            (SendOrPostCallback Callback, object? State) next;
            lock (_posted)
                next = _posted.Dequeue();
            Log.Guard(next, static post => post.Callback(post.State));
        }
    }
}
