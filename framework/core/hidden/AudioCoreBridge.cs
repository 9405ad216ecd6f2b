using System.Collections;

namespace QOR.Utility;

/// <summary>Reaches an audio controller that an application may bring along. Without one, nothing happens.</summary>
public static class AudioCoreBridge
{
    private const string ControllerName = "QOR.Audio.AudioController";

    /// <summary>Makes every audio group follow the time scale, or stop following it.</summary>
    public static void ChangeHandleTimeScaleForAudio(bool handle)
    {
        try
        {
            var controller = UsedAssemblies.OfApplication.Select(module => module.GetType(ControllerName)).OfType<Type>().FirstOrDefault();
            var groups = controller?.GetProperty("groups")?.GetValue(null) ?? controller?.GetField("groups")?.GetValue(null);
            foreach (var group in groups as IEnumerable ?? Array.Empty<object>())
                group.GetType().GetProperty("HandleTimeScale")?.SetValue(group, handle);
        }
        catch (Exception)
        {
            // A controller of another shape only means that its sounds keep their speed.
        }
    }
}
