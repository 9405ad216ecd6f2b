using System.Collections;

namespace Ondrel.Engine;

/// <summary>
/// An iterator advanced frame by frame. It yields null to wait a frame, a <see cref="Wait"/>, a task or another routine to wait
/// for that, or an iterator to run it to its end. It stops when it throws, or when its owner is destroyed.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> _stack = new();
    private readonly Clock _clock;
    private Func<bool>? _isWaitOver;
    private long _yieldedInFrame;

    internal Routine(SceneElement owner, IEnumerator steps, Clock clock)
    {
        Owner = owner;
        Steps = steps;
        _clock = clock;
        _stack.Push(steps);
    }

    public bool IsRunning => _stack.Count > 0 && !Owner.IsDestroyed;

    internal SceneElement Owner { get; }
    internal IEnumerator Steps { get; }
    internal bool AwaitsEndOfFrame { get; private set; }

    public void Stop() => _stack.Clear();

    internal void ResumeIfDue()
    {
        if (!AwaitsEndOfFrame && _yieldedInFrame != _clock.Frame)
            Resume();
    }

    internal void Resume()
    {
        try
        {
            if (IsRunning && _isWaitOver?.Invoke() != false)
                RunToNextWait();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Exception(exception);
        }
    }

    private void RunToNextWait()
    {
        while (IsRunning)
        {
            var steps = _stack.Peek();
            var goesOn = steps.MoveNext();
            if (!IsRunning)
                return;

            if (!goesOn)
            {
                _stack.Pop();
            }
            else if (steps.Current is IEnumerator nested)
            {
                _stack.Push(nested);
            }
            else
            {
                Await(steps.Current);
                return;
            }
        }
    }

    private void Await(object? instruction)
    {
        _yieldedInFrame = _clock.Frame;
        AwaitsEndOfFrame = instruction == Wait.EndOfFrame;
        _isWaitOver = instruction switch
        {
            null => null,
            Wait wait => wait.Begin(_clock),
            Routine routine => () => !routine.IsRunning,
            Task task => () => task.IsCompleted,
            _ => throw new InvalidOperationException($"A routine cannot wait for a {instruction.GetType().Name}."),
        };
    }
}
