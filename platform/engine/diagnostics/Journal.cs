namespace Ondrel.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? $"{Level}: {Message}" : $"{Level}: {Message}\n{Exception}";
}

/// <summary>An application's stream of log entries. It keeps nothing: files, consoles and tests listen to it.</summary>
public sealed class Journal
{
    private readonly Lock _gate = new();

    /// <summary>Raised on the thread that logs, one entry at a time.</summary>
    public event Action<LogEntry>? Written;

    public void Write(LogEntry entry)
    {
        lock (_gate)
            Written?.Invoke(entry);
    }
}
