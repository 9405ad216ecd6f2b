/*
 * Receives events from AnalyticsManager, gives their values types and lengths that the outside
 * service is meant to take, and sends them on. Subscribe attaches Log and draws whether this run
 * sends screen views; the draw is repeated when the remote settings update or a new factor is set.
 * Send passes ordinary events through, and turns a LogScreen event with fields into the service's
 * own screen view, or drops it when the run is not sampled.
 */
using System.Globalization;
using Ondrel.Services;
using EngineLog = Ondrel.Engine.Log;

namespace QOR.AnalyticsLog;

/// <summary>The sink that hands events to the analytics service. Screen views are so many that only a sample of runs sends them.</summary>
public static class AnalyticsNimbra
{
    public const int param_value_length_limit = 100;
    public const int event_param_name_limit = 40;
    public const string default_field_name = AnalyticsManager.default_field_name;

    /// <summary>The remote setting that holds the sampling factor. Its first letter is Cyrillic.</summary>
    public const string SamplingKey = "\u0421uttingScreenViewEvent";

    /// <summary>One run in so many sends screen views, unless the remote settings name another factor.</summary>
    public static int screenViewReduceFactor => Current.Factor;

    public static bool collectScreenView => Current.IsSampled;

    private static Sampling Current => Application.Current.Service<Sampling>();

    public static void Subscribe()
    {
        EngineLog.Info("Initialize QOR Nimbra Services");
        // Removing before adding keeps one subscription however often Subscribe is called;
        // otherwise each event would be sent twice.
        AnalyticsManager.OnLogEvent -= Log;
        AnalyticsManager.OnLogEvent += Log;

        // Draws at once from the settings at hand, without waiting for an update.
        RefreshCollectScreenViewEvent();
        OutsideServices.Current.RemoteSettings.Updated -= RefreshCollectScreenViewEvent;
        OutsideServices.Current.RemoteSettings.Updated += RefreshCollectScreenViewEvent;
    }

    public static void Log(string @event, Dictionary<string, object?>? fields) =>
        EngineLog.Guard(() => Send(Cut(@event, event_param_name_limit), fields ?? []));

    /// <summary>
    /// Null becomes 0, whole numbers and fractions keep their kind, and the rest, booleans
    /// included, becomes text, trimmed first and then cut to 100 characters.
    /// </summary>
    public static AnalyticsParameter GetParameter(string name, object? value) => value switch
    {
        null => new(name, 0),
        int or long => new(name, Convert.ToInt32(value, CultureInfo.InvariantCulture)),
        float or double => new(name, Convert.ToDouble(value, CultureInfo.InvariantCulture)),
        _ => new(name, Cut(TextOf(value).Trim(), param_value_length_limit)),
    };

    public static void RefreshCollectScreenViewEvent()
    {
        var factor = OutsideServices.Current.RemoteSettings.GetInt(SamplingKey, screenViewReduceFactor);
        // With a factor of 10, Next gives 0 to 9, so one draw in ten succeeds. A factor of 1 or
        // less always samples, which also keeps negative numbers from Next, where they would
        // throw.
        Current.IsSampled = factor <= 1 || Random.Shared.Next(factor) == 0;
    }

    public static void ReduceScreenViewEventsByFactor(int factor)
    {
        // Set before the refresh, which uses it as the default when the remote settings name no
        // factor.
        Current.Factor = factor;
        RefreshCollectScreenViewEvent();
    }

    private static void Send(string name, Dictionary<string, object?> fields)
    {
        var analytics = OutsideServices.Current.Analytics;
        // A LogScreen event without fields has no screen name to give, so it goes out as an
        // ordinary event.
        if (name != nameof(AnalyticsEvents.LogScreen) || fields.Count == 0)
        {
            analytics.Send(name, [.. Parameters(fields)]);
        }
        else if (collectScreenView)
        {
            // The screen's name travels in the message field, which must be present. It moves to a
            // parameter of its own and is left out of the rest.
            analytics.Send(IAnalytics.ScreenViewEvent,
            [
                new(IAnalytics.ScreenClassParameter, "game.scene"),
                new(IAnalytics.ScreenNameParameter, TextOf(fields[default_field_name])),
                .. Parameters(fields.Where(field => field.Key != default_field_name)),
            ]);
        }
    }

    private static IEnumerable<AnalyticsParameter> Parameters(IEnumerable<KeyValuePair<string, object?>> fields) =>
        fields.Select(field => GetParameter(field.Key, field.Value));

    private static string TextOf(object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private static string Cut(string text, int length) => text.Length > length ? text[..length] : text;

    private sealed class Sampling
    {
        public int Factor { get; set; } = 10;
        public bool IsSampled { get; set; } = true;
    }
}
