namespace Ondrel.Services;

/// <summary>Takes named events with typed parameters.</summary>
public interface IAnalytics
{
    /// <summary>The standard event for a screen that the player has come to.</summary>
    const string ScreenViewEvent = "screen_shown";

    const string ScreenClassParameter = "class";
    const string ScreenNameParameter = "screen";

    void Send(string name, params IReadOnlyList<AnalyticsParameter> parameters);
}
