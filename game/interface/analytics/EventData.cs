using QOR;

namespace Analytics;

/// <summary>An event whose type and parameters travel as one text: "Type;name:value;name:value;".</summary>
public sealed class EventData(string eventName, string eventTypeName)
{
    private const int LongestPayload = 99;

    private string _parameterValue = $"{eventTypeName};";

    public EventData AddParam(string paramName, object? paramData = null)
    {
        _parameterValue += FormattableString.Invariant($"{paramName}:{paramData};");
        return this;
    }

    public void Log()
    {
        // Whoever has opened the hidden menu is a tester, not a player.
        if (HiddenInformation.isOpened)
            return;

        if (_parameterValue.Length <= LongestPayload)
            Ondrel.Engine.Log.Info($"LENGTH {_parameterValue.Length}");
        else
            Ondrel.Engine.Log.Error($"ERROR ANALYTIC ARE ABOVE 100 SYMBOLS! {_parameterValue}");
        AnalyticsManager.Log(eventName, "message", _parameterValue);
    }
}
