namespace Ondrel.Engine;

/// <summary>Writes to the running application's <see cref="Journal"/>, and fences off code that may throw.</summary>
public static class Log
{
    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception, string? message = null) =>
        Write(new LogEntry(LogLevel.Exception, message ?? exception.Message, exception));

    /// <summary>Runs the action, and logs what it throws.</summary>
    public static void Guard(Action action) => Guard(action, static call => call());

    /// <summary>The same without a closure, for what runs every frame.</summary>
    public static void Guard<T>(T argument, Action<T> action)
    {
        try
        {
            action(argument);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <summary>Raises an event so that a handler which throws does not silence the rest.</summary>
    public static void GuardEach(Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Guard(handler);
    }

    /// <inheritdoc cref="GuardEach(Action)"/>
    public static void GuardEach<T>(Action<T>? handlers, T argument)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            Guard(argument, handler);
    }

    /// <summary>Lets a task run on by itself; a failure is logged instead of lost.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogEntry entry) => Application.Current.Journal.Write(entry);
}
