/*
 * Checks analytics events, passes them to the subscribed sinks and turns scene changes into
 * LogScreen events. The Log overloads all end in the one that takes a dictionary, which tests the
 * name and the platform before State.Send calls the sinks. The obsolete LogEvent overloads first
 * parse their text into fields. State holds the handlers and the game mode as a service of the
 * running application, and its constructor subscribes to scene changes, so whatever touches
 * Current first also starts the screen reports.
 */
using System.Globalization;
using QOR.SceneManagement;
using QOR.Utility;
using EventFields = System.Collections.Generic.Dictionary<string, object?>;

namespace QOR;

/// <summary>Where every analytics event is sent. From its first use on, it also reports each change of scene as a screen view.</summary>
public static class AnalyticsManager
{
    public const char field_separator = ';';
    public const char value_separator = ':';
    public const int event_name_limit = 40;
    public const string default_field_name = "message";

    private const string UseLog = "Recomended use Log() instead.";

    public delegate void EventHandler(string event_name, EventFields? fields);

    /// <summary>May rename the screen; an empty name keeps it from being reported.</summary>
    public delegate void ScreenViewHandler(ref string screen_name, Scene scene);

    /// <summary>The sinks. They hear nothing on a desktop platform.</summary>
    public static event EventHandler? OnLogEvent
    {
        add => Current.Logged += value;
        remove => Current.Logged -= value;
    }

    public static event ScreenViewHandler? OnScreenViewLog
    {
        add => Current.ScreenViewed += value;
        remove => Current.ScreenViewed -= value;
    }

    /// <summary>Above 0, it is appended to the names of screens.</summary>
    public static int game_mode
    {
        get => Current.GameMode;
        set => Current.GameMode = value;
    }

    private static State Current => Application.Current.Service<State>();

    public static void Log(string? event_name, EventFields? fields)
    {
        // Fetched before the checks, so that even a call that sends nothing creates the state and
        // with it the scene subscription.
        var state = Current;
        // Null, empty and overlong names are logged as errors and dropped: 40 characters pass, 41
        // do not.
        if (event_name is not { Length: > 0 and <= event_name_limit })
            QORDebug.Analytics.Error($"Invalid parameter name: Param names can be 1..{event_name_limit} characters long!");
        else if (Application.Current.Device.IsMobile)
            state.Send(event_name, fields);
    }

    /// <summary>
    /// An empty value sends the event without fields, not with an empty message.
    /// </summary>
    public static void Log(string? event_name, string? value = null) =>
        Log(event_name, string.IsNullOrEmpty(value) ? null : new EventFields { [default_field_name] = value });

    public static void Log(Enum @event, string? value = null) => Log(@event.ToString(), value);

    public static void Log(string? event_name, string field_name, object? value) =>
        Log(event_name, new EventFields { [field_name] = value });

    public static void Log(Enum @event, string field_name, object? value) => Log(@event.ToString(), field_name, value);

    [Obsolete(UseLog)]
    public static void LogEvent(string? event_name, string? message = null) =>
        Log(event_name, string.IsNullOrEmpty(message) ? null : ConvertStringToFieldss(message));

    [Obsolete(UseLog)]
    public static void LogEvent(Enum @event, string? message = null) => LogEvent(@event.ToString(), message);

    public static void LogStartApplication() => Log(AnalyticsEvents.StartApplication);

    /// <summary>Reads a message such as "level:3;time:2.5;won". Of two fields with one name, the later holds.</summary>
    public static EventFields ConvertStringToFieldss(string message)
    {
        var fields = new EventFields();
        foreach (var part in message.Split(field_separator))
        {
            // Empty pieces are removed, so "won:" counts as a lone text and becomes the message,
            // and an empty part adds nothing. "level:3;time:2.5;won" gives level = 3, time = 2.5
            // and message = "won".
            var pieces = part.Split(value_separator, StringSplitOptions.RemoveEmptyEntries);
            if (pieces is [var text])
                fields[default_field_name] = text;
            else if (pieces is [var name, var value, ..])
                fields[name] = Typed(value.Trim());
        }

        return fields;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point, which Typed needs to read a number back: 2.5
    /// must not become "2,5". Null fields give an empty string.
    /// </summary>
    public static string ConvertFieldsToString(EventFields? fields) => string.Join(
        field_separator, (fields ?? []).Select(field => FormattableString.Invariant($"{field.Key}{value_separator}{field.Value}")));

    public static bool validateParam(string name)
    {
        if (!name.AsSpan().ContainsAny(" :."))
            return true;

        QORDebug.Analytics.Error(
            "Invalid parameter name: Param names may only contain alphanumeric characters and underscores '_', "
            + $"and must start with an alphabetic character.\nName: {name}");
        return false;
    }

    public static void OnActiveSceneChanged(Scene next)
    {
        // Neither the placeholder scene nor the persistent one counts as a screen.
        if (next.Name == SceneLoaderBase.none_scene || next == Application.Current.Scenes.Persistent)
            return;

        // A scene "Level" in game mode 2 is offered to the handlers as "Level_2", in mode 0 as
        // "Level".
        var name = Current.Rename(game_mode > 0 ? $"{next.Name}_{game_mode}" : next.Name, next);
        if (!string.IsNullOrEmpty(name))
            Log(AnalyticsEvents.LogScreen, name);
    }

    /// <summary>
    /// Only digits and dots make a number, so "-3" and "1e5" stay text.
    /// </summary>
    private static object Typed(string value)
    {
        if (!value.All(character => char.IsAsciiDigit(character) || character == '.'))
            return value;
        // A text like "1.2.3" fails to parse, and one too large for a float becomes infinite; both
        // are kept as text.
        if (value.Contains('.'))
            return float.TryParse(value, CultureInfo.InvariantCulture, out var real) && float.IsFinite(real) ? real : value;
        // Beyond the range of int the text is kept: "3000000000" stays a string.
        return int.TryParse(value, CultureInfo.InvariantCulture, out var integer) ? integer : value;
    }

    private sealed class State
    {
        public State() => Application.Current.Scenes.ActiveChanged += OnActiveSceneChanged;

        public event EventHandler? Logged;

        public event ScreenViewHandler? ScreenViewed;

        public int GameMode { get; set; }

        public void Send(string name, EventFields? fields)
        {
            // Each sink has a guard of its own; under a single one, a sink that throws would skip
            // those after it. All of them receive the same dictionary, so a change made by one is
            // seen by the next.
            foreach (var sink in Delegate.EnumerateInvocationList(Logged))
                QORDebug.Analytics.Guard("Log Event", () => sink(name, fields));
        }

        public string Rename(string name, Scene scene)
        {
            // The handlers write to the captured parameter, so each sees the name left by the one
            // before, and the last name is returned.
            QORDebug.Analytics.Guard("OnScreenViewLog", () => ScreenViewed?.Invoke(ref name, scene));
            return name;
        }
    }
}
