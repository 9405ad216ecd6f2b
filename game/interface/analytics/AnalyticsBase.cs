namespace Analytics;

/// <summary>Makes the events that go out under one name.</summary>
public class AnalyticsBase(string eventName)
{
    public virtual EventData GetEventData(string newEventType) => new(eventName, newEventType);
}
