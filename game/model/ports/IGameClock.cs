namespace Ondrel;

public interface IGameClock
{
    /// <summary>Seconds since the application started.</summary>
    double Now { get; }

    /// <summary>Completes on the thread that runs the game.</summary>
    Task Delay(int milliseconds);
}
