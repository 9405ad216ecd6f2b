/*
 * Shows the pause menu by fading it in and out, and leads from its buttons to the game notes, the
 * arcade switch and, after a confirmation, the main menu. Show and Hide do nothing when the menu
 * is already in the state they lead to. Both stop the running fade before starting their own, so
 * the latest call wins.
 */
using Interface.Popups;
using Utils;

namespace Interface;

/// <summary>The pause menu. It lies above the manager's windows, so it has a confirmation and game notes of its own.</summary>
public sealed class PauseInterface : Canvas
{
    private const float FadeDuration = 0.5f;
    private const float VeilAlpha = 0.8f;
    private const float MenuWidth = 400;

    private readonly Widget _menu;
    private readonly CustomUIButton _arcadeModeButton;
    private readonly Text _arcadeModeCaption = new();
    private readonly ConfirmationWindow _confirmQuitWindow = new();
    private readonly InfoWindow _infoWindow = new();
    /// <summary>
    /// Turns false as soon as closing begins, while the canvas stays active until the fade ends.
    /// Opened therefore reports a fading menu as closed, and Show can bring it back in mid-fade.
    /// </summary>
    private bool _isOpen;

    public PauseInterface()
        : base(Layers.PauseMenu)
    {
        Active = false;
        BlocksPointer = true;
        _arcadeModeButton = new CustomUIButton(ButtonLook.Plain, ToggleArcadeMode) { Icons.Glyph("wand"), _arcadeModeCaption };
        _menu = new Widget { FadesInParts = true, Alpha = 0 }.Holding(
            new Widget { Background = Surface.Veil, Alpha = VeilAlpha },
            new Sheet(new Text("Pause_Key"), Resume)
            {
                CustomUIButton.Captioned(ButtonLook.Main, "Back_To_Game_Key", Resume, "play"),
                CustomUIButton.Captioned(ButtonLook.Plain, "How_To_Play_Key", OpenGameNote, "info"),
                _arcadeModeButton.Named("Arcade_Mode_Key"),
                new Divider(ornate: true),
                CustomUIButton.Captioned(ButtonLook.Plain, "Main_Menu_Key", GoToMainMenu, "home"),
            }.Sized(MenuWidth).At(Anchor.Center));
        this.Holding(_menu, _confirmQuitWindow, _infoWindow);
    }

    public static bool Opened => Application.Current.Find<PauseInterface>() is { IsDestroyed: false, _isOpen: true };

    public void Show()
    {
        if (_isOpen)
            return;

        _isOpen = Active = _menu.TakesPointer = true;
        // A fade-out may still be running, and its last step would switch off the canvas that has
        // just been opened.
        _menu.StopTweens();
        _menu.Animate().Fade(1, FadeDuration, Ease.OutBack);
        // A campaign gets no arcade switch. This is decided at each opening, from the session then
        // running.
        _arcadeModeButton.Active = !Game.Session.IsCampaign;
        ShowArcadeState();
    }

    public void Hide(bool instant)
    {
        if (!_isOpen)
            return;

        _isOpen = _menu.TakesPointer = false;
        _menu.StopTweens();
        // An instant close sets both values at once. The other way leaves the canvas active until
        // the fade is done, or it would vanish before the player saw it fade.
        if (instant)
            (_menu.Alpha, Active) = (0, false);
        else
            _menu.Animate().Fade(0, FadeDuration, Ease.InBack).Then(() => Active = false);
    }

    public void OpenGameNote() => _infoWindow.Show();

    public void ToggleArcadeMode()
    {
        Game.Session.Arcade.Toggle();
        if (Game.Session.Arcade.Enabled)
            Windows.Instance.ShowArcadeMode();
        else
            Windows.Instance.HideArcadeMode();
        // The look is read back from the session, so it has to follow the toggle.
        ShowArcadeState();
    }

    public void GoToMainMenu() => _confirmQuitWindow.Show("Back_To_Main_Menu_Question_Key", ConfirmQuit);

    public static void ConfirmQuit() => TransitionController.Instance.OpenMenuScene();

    protected override void OnCreated() => App.Provide(this);

    private void Resume() => Hide(instant: false);

    private void ShowArcadeState()
    {
        // Set before the caption, which is chosen by this value.
        _arcadeModeButton.Selected = Game.Session.Arcade.Enabled;
        _arcadeModeCaption.Localize(_arcadeModeButton.Selected ? "Arcade_Mode_On_Key" : "Arcade_Mode_Off_Key");
    }
}
