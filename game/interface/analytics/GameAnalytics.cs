/*
 * Sends both reports under one event name, and tells them apart by the type that opens the
 * payload.
 */
using QOR;

namespace Analytics;

/// <summary>What the game reports about how it is played.</summary>
public static class GameAnalytics
{
    private static readonly AnalyticsBase Events = new(nameof(AnalyticsEvents.LogScreen));

    /// <summary>
    /// Passing a stage "move" sends "PlayerTutorial;Stage:move;Status:Finish;".
    /// </summary>
    public static void Log_TutorialAction(string stage_name, bool isPassed) =>
        Events.GetEventData("PlayerTutorial").AddParam("Stage", stage_name).AddParam("Status", isPassed ? "Finish" : "Start").Log();

    public static void Log_TurnPlayed(int count, int playedTime) =>
        Events.GetEventData("StagePlayed").AddParam($"Count:{count}").AddParam($"PlayedTime:{playedTime}").Log();
}
