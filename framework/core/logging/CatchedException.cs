using System.Collections;

namespace QOR;

/// <summary>A caught exception on its way to the log, under a prefix that names the place where it was caught.</summary>
public sealed class CatchedException(string prefix, Exception e) : Exception($"{prefix} {e.GetType().Name} - {e.Message}")
{
    private const string EmptyLocation = " (at <00000000000000000000000000000000>:0)";

    public override IDictionary Data => e.Data;

    public override string StackTrace => e.StackTrace?.Replace(EmptyLocation, "", StringComparison.Ordinal) + "\n^^^";

    public override string? Source
    {
        get => e.Source;
        set => e.Source = value;
    }

    public static void Log(string prefix, Exception e) => Ondrel.Engine.Log.Exception(new CatchedException(prefix, e));

    /// <summary>Calls foreign code, and logs what it throws. False when it threw.</summary>
    public static bool Guard(string prefix, Action? action)
    {
        try
        {
            action?.Invoke();
            return true;
        }
        catch (Exception error)
        {
            Log(prefix, error);
            return false;
        }
    }
}
