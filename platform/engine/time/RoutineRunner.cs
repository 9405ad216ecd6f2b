/*
 * Keeps routines in a list that shrinks only in EndFrame, so indices stay valid while a routine
 * starts or stops others during a pass.
 */
namespace Ondrel.Engine;

/// <summary>Advances routines in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    public Routine Start(Routine routine)
    {
        // Added before its first steps run, so routines it starts in turn come after it.
        _routines.Add(routine);
        routine.Resume();
        return routine;
    }

    public void Stop(Predicate<Routine> which) => _routines.FindAll(which).ForEach(routine => routine.Stop());

    public void Advance()
    {
        // Count is read anew, but a routine started during this pass has already yielded in this
        // frame and is skipped.
        for (var i = 0; i < _routines.Count; i++)
            _routines[i].ResumeIfDue();
    }

    public void EndFrame()
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (_routines[i].AwaitsEndOfFrame)
                _routines[i].Resume();
        }

        _routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
