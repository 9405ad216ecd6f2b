/*
 * Puts an area's tag before a message and hands the line to the engine's log. Plain lines pass
 * through IsEnabled, which looks for a forced value in the application's Switches service and
 * falls back on the area's default. SetEnabled and the toggle in the hidden menu write those
 * forced values. Warnings, errors and exceptions skip that check.
 */
using EngineLog = Ondrel.Engine.Log;

namespace QOR.Utility;

/// <summary>Tagged logging: <c>QORDebug.ADS.Log("...")</c>. Plain lines need their area switched on; the rest is always written.</summary>
public static class QORDebugExtensions
{
    private static Switches Forced => Application.Current.Service<Switches>();

    public static void Log(this QORDebug area, string? message)
    {
        // The caller has built the message before this test, so a costly one wants its own
        // IsEnabled check, as in OfferRegistry.Trace.
        if (area.IsEnabled())
            EngineLog.Info(area.GetTag() + message);
    }

    /// <summary>
    /// No separator goes between the type's name and the message: a Foo with "bar" logs "Foobar",
    /// so the message has to bring its own.
    /// </summary>
    public static void Log(this QORDebug area, object target, string? message) => area.Log(target.GetType().Name + message);

    public static void Warning(this QORDebug area, string? message) => EngineLog.Warning(area.GetTag() + message);

    public static void Error(this QORDebug area, string? message) => EngineLog.Error(area.GetTag() + message);

    public static void Exception(this QORDebug area, string? message, Exception e) => CatchedException.Log(area.GetTag() + message, e);

    /// <summary>Calls foreign code, and logs what it throws under this area. False when it threw.</summary>
    public static bool Guard(this QORDebug area, string message, Action? action) => CatchedException.Guard(area.GetTag() + message, action);

    /// <summary>
    /// A forced value wins in both directions: SetEnabled(false) silences Game even in a
    /// development build.
    /// </summary>
    public static bool IsEnabled(this QORDebug area) => Forced.TryGetValue(area, out var on) ? on : area switch
    {
        QORDebug.Audio => QORSettings.settings.audio_controller_debug,
        QORDebug.SceneLoader => QORSettings.settings.scene_loader_debug,
        QORDebug.Analytics => false,
        _ => Application.Current.Device.IsDevelopmentBuild,
    };

    public static void SetEnabled(this QORDebug area, bool debugLogMode) => Forced[area] = debugLogMode;

    public static string GetTag(this QORDebug area) => $"QOR {area} ► ";

    public static string GetColoredTag(string tag, string color) => $"<color=#{color}><b>{tag} ► </b></color>";

    /// <summary>Switching it off returns every area to its default.</summary>
    [HiddenMenuExtension(HiddenMenuExtension.Utility, 100)]
    public static void AddDebugToggleToHiddenMenu(Node parent) =>
        CanvasConstructor.AddToggle(parent, "Debug QOR", Forced.GetValueOrDefault(QORDebug.Game), (_, on) =>
        {
            // Clearing also drops what SetEnabled forced for single areas, whether on or off.
            Forced.Clear();
            if (on)
                Array.ForEach(Enum.GetValues<QORDebug>(), area => area.SetEnabled(true));
        });

    private sealed class Switches : Dictionary<QORDebug, bool>;
}
