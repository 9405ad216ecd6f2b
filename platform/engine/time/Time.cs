/*
 * Forwards each call to the clock of the current application, looked up anew every time, so no
 * time is stored here.
 */
namespace Ondrel.Engine;

/// <summary>The running application's <see cref="Clock"/>.</summary>
public static class Time
{
    public static float Scale
    {
        get => Clock.Scale;
        // Takes effect at the clock's next advance; this frame's Delta is already computed.
        set => Clock.Scale = value;
    }

    public static long Frame => Clock.Frame;
    public static double Now => Clock.Now;
    public static double UnscaledNow => Clock.UnscaledNow;
    public static float Delta => Clock.Delta;
    public static float UnscaledDelta => Clock.UnscaledDelta;

    private static Clock Clock => Application.Current.Clock;

    /// <inheritdoc cref="Engine.Clock.Delay"/>
    public static Task Delay(double seconds) => Clock.Delay(seconds);
}
