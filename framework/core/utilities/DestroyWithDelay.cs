namespace QOR.Utility;

public sealed class DestroyWithDelay : Component
{
    public float seconds { get; set; } = 3;

    /// <summary>Begins the countdown, in game time.</summary>
    public void OnStart() => StartRoutine(new CoroutineHandler.Wait(Wait.Seconds(seconds), Node.Destroy));
}
