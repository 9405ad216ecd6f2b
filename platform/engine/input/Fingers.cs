using System.Numerics;

namespace Ondrel.Engine;

/// <summary>
/// The fingers on the screen, in the order they landed, as a frame sees them. A finger begins in one frame, moves or rests in the
/// next ones and ends in a frame of its own, after which it is gone; so whatever polls once a frame misses no tap, however quick.
/// </summary>
internal sealed class Fingers
{
    private readonly List<Touch> _frame = [];
    private readonly Queue<Touch> _reports = new();

    public IReadOnlyList<Touch> Current => _frame;

    public void Report(long id, Vector2 position, TouchPhase phase) => _reports.Enqueue(new Touch(id, position, phase));

    /// <summary>Every finger that is down once all that was reported is delivered, though no frame has seen it land yet, is cancelled.</summary>
    public void CancelAll()
    {
        var down = _frame.Where(touch => !touch.IsLifted).ToDictionary(touch => touch.FingerId);
        foreach (var touch in _reports)
        {
            if (touch.IsLifted)
                down.Remove(touch.FingerId);
            else if (touch.Phase == TouchPhase.Began || down.ContainsKey(touch.FingerId))
                down[touch.FingerId] = touch;
        }

        foreach (var touch in down.Values)
            _reports.Enqueue(touch with { Phase = TouchPhase.Cancelled });
    }

    public void BeginFrame()
    {
        _frame.RemoveAll(touch => touch.IsLifted);
        for (var i = 0; i < _frame.Count; i++)
            _frame[i] = _frame[i] with { Phase = TouchPhase.Stationary };

        // A report that would give a finger a second landing or lifting in this frame waits, and so does all that came after it.
        while (_reports.TryPeek(out var report) && Apply(report))
            _reports.Dequeue();
    }

    private bool Apply(Touch report)
    {
        var index = IndexOf(report.FingerId);
        if (index < 0)
        {
            if (report.Phase == TouchPhase.Began)
                _frame.Add(report);
            return true;
        }

        var former = _frame[index];
        if (former.IsLifted || (former.Phase == TouchPhase.Began && report.IsLifted))
            return false;

        _frame[index] = report with
        {
            Phase = report.IsLifted ? report.Phase : former.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved,
        };
        return true;
    }

    private int IndexOf(long id)
    {
        for (var i = 0; i < _frame.Count; i++)
        {
            if (_frame[i].FingerId == id)
                return i;
        }

        return -1;
    }
}
