namespace Ondrel.Engine;

/// <summary>
/// Runs background work whose outcome the application acts on. It knows what is under way, so that a host with a manual clock
/// can wait for it instead of outrunning it.
/// </summary>
public sealed class Workers : TaskScheduler
{
    private readonly List<Task> _running = [];

    public Task Run(Action work) => Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.HideScheduler, this);

    /// <summary>For work that awaits, and hands its outcome to the main thread by itself.</summary>
    public void Start(Func<Task> work) => Track(Task.Run(work));

    /// <summary>Blocks until all work has ended, that which it starts in turn included.</summary>
    /// <exception cref="TimeoutException">One piece of it took longer than the limit.</exception>
    internal void Finish(TimeSpan limit)
    {
        while (Unfinished() is { } task)
        {
            if (Task.WaitAny([task], limit) < 0)
                throw new TimeoutException($"A worker is still busy after {limit.TotalSeconds} s.");
        }
    }

    // The outer task ends only after the inner one has woken those who await it, so nothing slips between the two.
    protected override void QueueTask(Task task) => Track(Task.Run(() => TryExecuteTask(task)));

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) => false;

    protected override IEnumerable<Task>? GetScheduledTasks() => null;

    private void Track(Task task)
    {
        lock (_running)
        {
            _running.RemoveAll(static earlier => earlier.IsCompleted);
            _running.Add(task);
        }
    }

    private Task? Unfinished()
    {
        lock (_running)
            return _running.Find(static task => !task.IsCompleted);
    }
}
