/*
 * Compares the screen's proportions after each resize with the orientation it stored last, and
 * raises its event only when that has flipped. Subscribing or calling IsLandscape creates the
 * monitor; the handlers live on the instance and are lost with it.
 */
namespace QOR;

/// <summary>Reports when the screen turns from lying to upright, or back.</summary>
public sealed class OrientationMonitor : AgentObject<OrientationMonitor>
{
    private SafeEvent<Action> _changed = new();
    private bool _landscape = CheckLandscapeOrientation();

    public static event Action OnOrientationChanged
    {
        add => CheckAgent()._changed += value;
        remove => Instance?._changed -= value;
    }

    public static bool IsLandscape() => CheckAgent()._landscape;

    /// <summary>
    /// A square screen counts as landscape: 800 by 800 gives true, 799 by 800 false.
    /// </summary>
    public static bool CheckLandscapeOrientation() => Application.Current.Screen.Width >= Application.Current.Screen.Height;

    protected override void OnEnabled() => App.Screen.Resized += Check;

    protected override void OnDisabled() => App.Screen.Resized -= Check;

    private void Check()
    {
        if (_landscape == CheckLandscapeOrientation())
            return;

        // Stored before the event is raised, so a handler that asks IsLandscape gets the new
        // answer.
        _landscape = !_landscape;
        _changed.Invoke();
    }
}
