namespace QOR;

/// <summary>While it is in a scene, Escape opens and closes a box that asks whether to quit.</summary>
public class QuitMenu : Component
{
    private WarningPanel? _panel;

    public string localizationKey { get; set; } = "quit_dialogue";
    public string defaultMessage { get; set; } = "Do you want to quit ?";

    /// <summary>Closes the box when it is already open.</summary>
    public void ShowQuitDialogue()
    {
        if (_panel is { IsClosing: false })
        {
            HideDialogue();
            return;
        }

        _panel = WarningPanel.Show(LocalizationManager.GetString(localizationKey, defaultMessage), layer_above_fade: false)
            .OnAccept(App.Quit, close_on_accept: false)
            .OnCancel(null)
            .OnFadeClick(null);
    }

    public void ShowQuitDialogue(Key key)
    {
        if (key == Key.Escape)
            ShowQuitDialogue();
    }

    public void HideDialogue()
    {
        _panel?.HideMessage();
        _panel = null;
    }

    protected override void OnEnabled() => KeyListener.AddKey(Key.Escape, ShowQuitDialogue);

    // The box is on the service canvas, and would outlive the scene with nobody to close it on Escape.
    protected override void OnDisabled()
    {
        KeyListener.OnKeyPressed -= ShowQuitDialogue;
        HideDialogue();
    }
}
