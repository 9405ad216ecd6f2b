namespace Ondrel;

/// <summary>Counts the time that a game would have waited, without waiting.</summary>
public sealed class InstantClock : IGameClock
{
    private long _milliseconds;

    public double Now => _milliseconds / 1000.0;

    public Task Delay(int milliseconds)
    {
        _milliseconds += milliseconds;
        return Task.CompletedTask;
    }
}
