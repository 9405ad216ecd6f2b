namespace Ondrel.Engine;

/// <summary>What a <see cref="Routine"/> may yield. A wait keeps no state, so the same one can be yielded again.</summary>
public sealed class Wait
{
    private readonly Func<Clock, Func<bool>> _begin;

    private Wait(Func<Clock, Func<bool>> begin) => _begin = begin;

    /// <summary>Goes on after every update of this frame.</summary>
    public static Wait EndOfFrame { get; } = Until(() => true);

    public static Wait Seconds(double seconds) => new(clock =>
    {
        var due = clock.Now + seconds;
        return () => clock.Now >= due;
    });

    /// <summary>Runs on while the game is paused.</summary>
    public static Wait UnscaledSeconds(double seconds) => new(clock =>
    {
        var due = clock.UnscaledNow + seconds;
        return () => clock.UnscaledNow >= due;
    });

    public static Wait Until(Func<bool> condition) => new(_ => condition);

    /// <summary>Starts waiting; the result tells when the wait is over.</summary>
    internal Func<bool> Begin(Clock clock) => _begin(clock);
}
