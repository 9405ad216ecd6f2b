namespace Ondrel.Engine;

/// <summary>The application's time, in seconds. It moves only when the host runs a frame.</summary>
public sealed class Clock
{
    // After a stall, such as a scene being built, animations carry on instead of jumping to their end.
    private const double LongestFrame = 0.25;

    private readonly PriorityQueue<TaskCompletionSource, (double Due, long Order)> _delays = new();
    private long _delayCount;
    private double? _resumedAt;

    /// <summary>How fast game time runs; 0 pauses it.</summary>
    public float Scale { get; set; } = 1;

    public long Frame { get; private set; }
    public double Now { get; private set; }
    public double UnscaledNow { get; private set; }
    public float Delta { get; private set; }
    public float UnscaledDelta { get; private set; }

    /// <summary>A pause in game time, ending on the main thread.</summary>
    public Task Delay(double seconds)
    {
        // A pause that follows straight on another counts from when that one was due.
        // Otherwise each of the hundreds of pauses in a round would be rounded up to a whole frame.
        var delay = new TaskCompletionSource();
        _delays.Enqueue(delay, ((_resumedAt ?? Now) + seconds, _delayCount++));
        return delay.Task;
    }

    internal void Advance(double seconds)
    {
        seconds = Math.Min(seconds, LongestFrame);
        Frame++;
        UnscaledDelta = (float)seconds;
        Delta = (float)(seconds * Scale);
        UnscaledNow += seconds;
        Now += seconds * Scale;
    }

    internal void CompleteDelays()
    {
        var madeBefore = _delayCount;
        while (_delays.TryPeek(out var delay, out var when) && when.Due <= Now && when.Order < madeBefore)
        {
            _delays.Dequeue();
            _resumedAt = Math.Max(when.Due, Now - LongestFrame);
            delay.SetResult();
        }

        _resumedAt = null;
    }
}
