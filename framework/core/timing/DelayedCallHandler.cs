namespace QOR;

/// <summary>Calls back later. An undestroyable call outlives scene changes; any other ends with the active scene.</summary>
public static class DelayedCallHandler
{
    /// <returns>Null when the delay is shorter than a frame, and the call went to the next-frame queue.</returns>
    public static Routine? Invoke(this object? any, Action callback, float time, bool realtime = false, bool undestroyable = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (time >= Time.Delta)
            return CoroutineHandler.Start(new CoroutineHandler.Wait(time, callback, repeating: false, realtime), !undestroyable);

        NextFrameCall.Add(callback);
        return null;
    }

    public static Routine InvokeRepeating(
        this object? any, Action callback, float repeat_rate, bool realtime = false, bool undestroyable = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (repeat_rate <= 0)
            throw new ArgumentException("cannot be zero", nameof(repeat_rate));

        return CoroutineHandler.Start(new CoroutineHandler.Wait(repeat_rate, callback, repeating: true, realtime), !undestroyable);
    }

    public static Routine DelayedCall(Action? callback, float t, bool undestroyable = false) =>
        CoroutineHandler.Start(Wait.UnscaledSeconds(t), callback, !undestroyable);

    public static Routine DelayedCallScaled(Action? callback, float t, bool undestroyable = false) =>
        CoroutineHandler.Start(Wait.Seconds(t), callback, !undestroyable);

    public static void StopDelayedCall(Routine? handle) => CoroutineHandler.Stop(handle);
}
