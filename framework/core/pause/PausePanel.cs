/*
 * Ties a panel to PauseManager's state. Escape and a click on the blocker change only the pause;
 * its event then comes back through OnPause, which shows or hides the panel. ShowPannel also
 * switches the device's sleep timeout.
 */
using QOR.ADS.Core;

namespace QOR;

/// <summary>A dialogue panel that is open while the game is paused, and keeps the screen awake meanwhile.</summary>
public class PausePanel(Widget pannel, Widget blocker) : DialoguePanel(pannel, blocker)
{
    private int? _usualSleepTimeout;

    public bool show_on_esc { get; set; } = true;

    /// <summary>False turns going to the background into a pause that only the player lifts.</summary>
    public bool ignore_application_pause { get; set; } = true;

    public void IgnoreApplicationPause(bool value) => ignore_application_pause = value;

    public void OnPause(bool pause)
    {
        // While a full-screen advert is visible, the panel stays as it is.
        if (!AdsInterop.isFullscreenAdVisible)
            ShowPannel(pause);
    }

    public override void OnBlockerClick() => PauseManager.SetPause(false);

    public override void ShowPannel(bool param, bool use_tween = true)
    {
        base.ShowPannel(param, use_tween);
        // Only the first call reads the timeout, before this panel has changed it; a later reading
        // could take NeverSleep for the usual value.
        _usualSleepTimeout ??= App.Device.SleepTimeout;
        if (_usualSleepTimeout != Device.NeverSleep)
            App.Device.SleepTimeout = param ? Device.NeverSleep : _usualSleepTimeout.Value;
    }

    protected override void OnEnabled()
    {
        // The event tells only of changes, so a pause already in force has to be read here.
        OnPause(PauseManager.IsPaused());
        PauseManager.OnPause += OnPause;
        App.PauseChanged += OnApplicationPause;
        if (show_on_esc)
            KeyListener.AddKey(Key.Escape, OnKey);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        PauseManager.OnPause -= OnPause;
        App.PauseChanged -= OnApplicationPause;
        KeyListener.OnKeyPressed -= OnKey;
        if (!PauseManager.IsPaused())
            return;

        // A pause left on would outlast the panel. OnPause is no longer subscribed by now, so the
        // panel must be closed directly.
        PauseManager.SetPause(false);
        ShowPannel(false, use_tween: false);
    }

    private void OnApplicationPause(bool paused)
    {
        if (paused && !ignore_application_pause)
            PauseManager.SetPause(true);
    }

    private void OnKey(Key key)
    {
        if (key == Key.Escape)
            PauseManager.TogglePause();
    }
}
