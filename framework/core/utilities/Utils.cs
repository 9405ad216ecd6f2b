using System.Collections;
using System.Numerics;
using QOR.Utility;

namespace QOR;

/// <summary>The name under which the framework's general operations are called. The files beside this one add theirs by topic.</summary>
public static class Utils
{
    public static bool isEditor => EditorBridge.isEditor;

    public static Platform GetTargetPlatform() => EditorBridge.GetTargetPlatform();

    public static string GetApplicationBundle(Platform platform) => EditorBridge.GetApplicationBundle(platform);

    public static void LogException(Exception e, string prefix = "") => CatchedException.Log(prefix, e);

    /// <summary>The speed at which a move takes the given time.</summary>
    public static float CalcMultiplier(float current, float target, float duration) =>
        duration == 0 ? 0 : Math.Abs(target - current) / duration;

    /// <inheritdoc cref="CalcMultiplier(float, float, float)"/>
    public static float CalcMultiplier(Vector3 current, Vector3 target, float duration) =>
        CalcMultiplier(0, Vector3.Distance(current, target), duration);

    /// <summary>Where the main camera's aspect lies between two others, from 0 to 1.</summary>
    [Obsolete("Use SmartAspectRatio instead.")]
    public static float GetAspectDelta(float min_aspect = 4f / 3, float max_aspect = 16f / 9) =>
        Camera.Main is { } camera && min_aspect != max_aspect
            ? Math.Clamp((camera.Aspect - min_aspect) / (max_aspect - min_aspect), 0, 1)
            : 0;

    /// <summary>Fades a node on unscaled time.</summary>
    /// <param name="toggle_object">Switches the node on before a fade to opaque, and off after a fade to clear.</param>
    public static IEnumerator FadeAction(Node group, float target, float duration, Action? callback = null, bool toggle_object = true)
    {
        target = Math.Clamp(target, 0, 1);
        if (toggle_object && target > 0.99f)
            group.Active = true;

        yield return new DoSmoothInstruction(group.Alpha, target, duration, alpha => group.Alpha = alpha).SetUnscaleTime();

        if (toggle_object && target < 0.01f)
            group.Active = false;
        callback?.Invoke();
    }
}
