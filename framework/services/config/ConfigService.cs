/*
 * Starts fetching remote values on construction and answers lookups by key. Fetch activates the
 * stored values, asks for new ones and ends in Complete, which marks the service done and queues
 * the waiting OnUpdated handlers for the next frame. The flag and the handlers change together
 * under _gate. The getters do not wait for the fetch: they read what _remote holds at that moment.
 */
using System.Collections;
using System.Globalization;
using System.Text.Json;
using Ondrel.Services;
using QOR.Services;

namespace QOR.NimbraServices;

/// <summary>Fetches the remote values once a run, and reads them as the types that callers ask for.</summary>
public sealed class ConfigService : RemoteConfig.IService
{
    private readonly IRemoteValues _remote = OutsideServices.Current.RemoteValues;
    private readonly Lock _gate = new();
    private Action? _pending;
    /// <summary>
    /// Volatile because isDone reads it without taking the lock.
    /// </summary>
    private volatile bool _isDone;

    public ConfigService() => Fetch().Forget();

    /// <summary>A handler that comes too late for the fetch's end is called at once, so none is ever lost.</summary>
    public event Action? OnUpdated
    {
        add
        {
            lock (_gate)
            {
                // Tested under the same lock as the adding. Otherwise Complete could take the list
                // in between, and the handler would never be called.
                if (!_isDone)
                {
                    _pending += value;
                    return;
                }
            }

            // Called outside the lock, so a slow handler does not block other threads, and on the
            // thread of whoever subscribes.
            Notify(value);
        }

        remove
        {
            lock (_gate)
                _pending -= value;
        }
    }

    public string identifier => "Remote Config update";
    public bool isDone => _isDone;
    public bool keepWaiting => !isDone;
    public float progress => isDone ? 1 : 0;

    public string GetProgressBytesString() => "";

    public IEnumerator GetEnumerator()
    {
        while (keepWaiting)
            yield return null;
    }

    public string GetString(string key) => _remote.Find(key) ?? throw new KeyNotFoundException(key);

    /// <summary>
    /// A missing key or malformed number throws; RemoteConfig turns that into the caller's default
    /// unless asked to throw.
    /// </summary>
    public int GetInt(string key) => int.Parse(GetString(key), CultureInfo.InvariantCulture);

    /// <summary>
    /// "1" and "0" need arms of their own, since bool.Parse accepts only the words true and false.
    /// </summary>
    public bool GetBool(string key) => GetString(key) switch { "1" => true, "0" => false, var text => bool.Parse(text) };

    /// <summary>Null for a text that is not JSON; JSON that is not an object is an error.</summary>
    public Dictionary<string, object?>? GetDictionary(string key)
    {
        try
        {
            using var document = JsonDocument.Parse(GetString(key));
            // Copies everything out before the document is disposed, so the result does not depend
            // on it.
            return ToDictionary(document.RootElement);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public void Dispose()
    {
    }

    private static Dictionary<string, object?> ToDictionary(JsonElement json)
    {
        var members = new Dictionary<string, object?>();
        foreach (var member in json.EnumerateObject())
            members[member.Name] = ToValue(member.Value);
        return members;
    }

    /// <summary>
    /// The order of the number arms matters: 7 becomes a long, while 7.5 or a whole number too
    /// large for a long falls through to double.
    /// </summary>
    private static object? ToValue(JsonElement json) => json.ValueKind switch
    {
        JsonValueKind.Object => ToDictionary(json),
        JsonValueKind.Array => json.EnumerateArray().Select(ToValue).ToList(),
        JsonValueKind.String => json.GetString(),
        JsonValueKind.Number when json.TryGetInt64(out var integer) => integer,
        JsonValueKind.Number => json.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => json.GetBoolean(),
        _ => null,
    };

    private static void Notify(Action? callbacks)
    {
        foreach (var callback in Delegate.EnumerateInvocationList(callbacks))
            CatchedException.Guard(nameof(RemoteConfig), callback);
    }

    // Being offline is no fault: whatever becomes of a step, the next one follows.
    private async Task Fetch()
    {
        try
        {
            // Stored values come first, so there is something to read even when the fetch fails.
            await _remote.ActivateStored().ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
            await _remote.FetchAndActivate().ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        }
        finally
        {
            Complete();
        }
    }

    private void Complete()
    {
        Action? callbacks;
        // Sets the flag and empties the list in one step, so a handler is either in the list taken
        // here or called at once by the event.
        lock (_gate)
            (_isDone, callbacks, _pending) = (true, _pending, null);
        // The awaits do not return to the captured context, so this may run on a pool thread; the
        // handlers are left to the next frame instead.
        if (callbacks is not null)
            NextFrameCall.Add(() => Notify(callbacks));
    }
}
