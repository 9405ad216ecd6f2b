/*
 * Stores handlers as entries with rising ticket numbers and calls them in that order. The
 * operators change the left operand and return it, which lets an owner write += on a property that
 * starts out null or filled. Invoke walks the live list, while InvokeAndClear works from a copy;
 * both call through TryCall, which logs a failure and reports it. The class takes no lock.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace QOR;

/// <summary>An event that keeps its handlers in order and without duplicates. A handler that throws is logged and dropped.</summary>
public sealed class SafeEvent<T>
    where T : Delegate
{
    private readonly List<Entry> _entries = [];
    /// <summary>
    /// Only ever rises, even across Clear, so a handler added during a walk always lies ahead of
    /// the current ticket.
    /// </summary>
    private long _lastTicket;

    public SafeEvent()
    {
    }

    public SafeEvent(T? call) => Subscribe(call);

    public int Count => _entries.Count;

    public static implicit operator SafeEvent<T>(T? call) => new(call);

    public static implicit operator bool([NotNullWhen(true)] SafeEvent<T>? handler) => handler is { Count: > 0 };

    [return: NotNullIfNotNull(nameof(handler))]
    public static SafeEvent<T>? operator +(SafeEvent<T>? handler, T? call) => call is null ? handler : (handler ?? new()).Subscribe(call);

    [return: NotNullIfNotNull(nameof(handler))]
    public static SafeEvent<T>? operator -(SafeEvent<T>? handler, T? call)
    {
        // Delegates are equal when target and method match, so a handler can be removed with a
        // newly made delegate.
        handler?._entries.RemoveAll(entry => entry.Call.Equals(call));
        return handler;
    }

    public void Clear() => _entries.Clear();

    public LinkedList<T> CopyToList() => new(GetInvocationList());

    public T[] GetInvocationList() => [.. _entries.Select(entry => entry.Call)];

    public void Invoke(params object?[] args)
    {
        // Walks by ticket, not by position, so that handlers may add and remove any handler on the way.
        for (var entry = After(0); entry is not null; entry = After(entry.Ticket))
        {
            // Decided before the call, so what the last handler adds waits for the next Invoke and
            // cannot prolong this one without end. With A and B subscribed, a C added by A still
            // runs in this round, but a C added by B does not.
            var wasLast = entry == _entries[^1];
            if (!TryCall(entry.Call, args))
                _entries.Remove(entry);
            if (wasLast)
                break;
        }
    }

    /// <summary>Calls every handler once and forgets it. Handlers added meanwhile stay for the next time.</summary>
    public void InvokeAndClear(params object?[] args)
    {
        // Copied and cleared before the first call; clearing afterwards would also lose the
        // handlers added meanwhile. A handler removed during the round is still called.
        var calls = GetInvocationList();
        Clear();
        foreach (var call in calls)
            TryCall(call, args);
    }

    [Obsolete("Deprecated. Use += operator instead.", error: true)]
    public void Add(T call)
    {
    }

    [Obsolete("Deprecated. Use -= operator instead.", error: true)]
    public void Remove(T call)
    {
    }

    private static bool TryCall(T call, object?[] args)
    {
        try
        {
            call.DynamicInvoke(args);
            return true;
        }
        catch (Exception error)
        {
            // DynamicInvoke wraps what a handler throws, so the inner error is logged. Other
            // failures, such as arguments that do not fit the delegate, are logged as they are.
            Utils.LogException(error is TargetInvocationException { InnerException: { } thrown } ? thrown : error, "SafeEvent");
            return false;
        }
    }

    /// <summary>
    /// Entries are appended with rising tickets, so the first match is also the next in order.
    /// </summary>
    private Entry? After(long ticket) => _entries.Find(entry => entry.Ticket > ticket);

    private SafeEvent<T> Subscribe(T? call)
    {
        if (call is not null && !_entries.Exists(entry => entry.Call.Equals(call)))
            _entries.Add(new Entry(call, ++_lastTicket));
        return this;
    }

    private sealed record Entry(T Call, long Ticket);
}
