/*
 * Lets a button set the pause to a fixed state or flip it, through PauseManager.
 */
namespace QOR;

public sealed class PauseButton(bool pause) : ButtonClickHandler
{
    protected override void OnButtonClick() => PauseManager.SetPause(pause);
}

public sealed class PauseToggleButton : ButtonClickHandler
{
    protected override void OnButtonClick() => PauseManager.TogglePause();
}
