namespace Ondrel.Engine;

/// <summary>Saves the preferences at a pause, at the end, and soon after any change, so that a kill loses little.</summary>
internal sealed class PreferencesKeeper : IFrameSystem, IDisposable
{
    // Long enough to gather the changes of one action into one write.
    private const double Patience = 0.5;

    private readonly Application _app;
    private double? _due;

    public PreferencesKeeper(Application app)
    {
        _app = app;
        app.Preferences.Changed += () => _due ??= app.Clock.UnscaledNow + Patience;
        app.PauseChanged += paused => _due = paused ? 0 : _due;
    }

    public void EndFrame()
    {
        if (_app.Clock.UnscaledNow >= _due)
            Save();
    }

    public void Dispose() => Save();

    private void Save()
    {
        _due = null;
        _app.Preferences.Save();
    }
}
