using System.Collections;

namespace Ondrel.Engine;

/// <summary>
/// The life cycle that nodes and components share. Joining a scene calls <see cref="OnCreated"/> and, if the element is active,
/// <see cref="OnEnabled"/>; <see cref="OnStarted"/> follows before its first update. What any of them throws is logged.
/// </summary>
public abstract class SceneElement
{
    private bool _started;

    /// <summary>The application that was running when this element was made.</summary>
    public Application App { get; } = Application.Current;

    public bool IsCreated { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>In a scene and switched on, as is everything above it.</summary>
    public bool IsLive { get; private set; }

    private protected abstract bool ShouldBeLive { get; }

    /// <summary>Runs the routine up to its first wait, then on from frame to frame.</summary>
    public Routine StartRoutine(IEnumerator steps) => App.Routines.Start(new Routine(this, steps, App.Clock));

    public void StopRoutine(IEnumerator steps) => App.Routines.Stop(routine => routine.Owner == this && routine.Steps == steps);

    public void StopRoutines() => App.Routines.Stop(routine => routine.Owner == this);

    /// <summary>Ends the element at once, with its routines and tweens. A second call does nothing.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        DestroyContent();
        RefreshLiveness();
        if (IsCreated)
            Log.Guard(OnDestroyed);
        Detach();
    }

    internal void Create()
    {
        if (IsCreated || IsDestroyed)
            return;

        IsCreated = true;
        App.LifeCycle.Register(this);
        Log.Guard(OnCreated);
    }

    internal void StartOnce()
    {
        if (_started || !IsLive)
            return;

        _started = true;
        Log.Guard(OnStarted);
    }

    internal void RefreshLiveness()
    {
        var live = IsCreated && !IsDestroyed && ShouldBeLive;
        if (live == IsLive)
            return;

        IsLive = live;
        if (live && !_started)
            App.LifeCycle.QueueStart(this);
        if (live)
            Log.Guard(this, static element => element.OnEnabled());
        else
            Log.Guard(this, static element => element.OnDisabled());
        SpreadLiveness();
    }

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnStarted()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }

    private protected virtual void SpreadLiveness()
    {
    }

    private protected virtual void DestroyContent()
    {
    }

    private protected abstract void Detach();
}
