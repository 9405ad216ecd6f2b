using Interface.Popups;
using Utils;

namespace Interface.Elements;

/// <summary>The game's button: it dips and clicks when pressed, and is deaf while the screen that it is on is going away.</summary>
public class CustomUIButton(ButtonLook? look = null, Action? onClick = null) : Button(look, onClick)
{
    private const float PressedScale = 0.9f;
    private const float PressSeconds = 0.2f;
    private const double DoubleClickSeconds = 0.5;

    private Tween? _press;
    private double _deafUntil;

    public event Action<bool>? InteractableStateChanged;

    /// <summary>Raised before the button's own action.</summary>
    public event Action<CustomUIButton>? OnPlayerClicked;

    public static bool GlobalInteractable => !Application.Current.Service<Lock>().IsLocked;

    public bool IsInteractable => Interactable;
    public bool HasPressAnimation { get; init; } = true;
    public bool HasClickSound { get; init; } = true;

    /// <summary>For a button that spends something, yet stays where it is: a double click counts once.</summary>
    public bool IgnoresDoubleClick { get; init; }

    /// <summary>A parchment button, captioned and named by its key.</summary>
    public static new CustomUIButton Plain(string key, Action? onClick = null) => Captioned(ButtonLook.Plain, key, onClick);

    /// <summary>The one main action of a screen.</summary>
    public static new CustomUIButton Main(string key, Action? onClick = null) => Captioned(ButtonLook.Main, key, onClick);

    /// <param name="glyph">The name of a glyph to put before the caption.</param>
    public static CustomUIButton Captioned(ButtonLook look, string key, Action? onClick = null, string? glyph = null)
    {
        var button = new CustomUIButton(look, onClick) { Name = key };
        if (glyph is not null)
            button.Add(Icons.Glyph(glyph));
        button.Add(new Text(key).Centered());
        return button;
    }

    /// <summary>A round wooden button that shows a glyph, and is named after it.</summary>
    public static CustomUIButton Disc(string glyph, Action? onClick = null) =>
        new CustomUIButton(ButtonLook.Round, onClick) { Icons.Glyph(glyph) }.Named(glyph);

    public static void SetGlobalInteractable(bool interactable) => Application.Current.Service<Lock>().IsLocked = !interactable;

    public void SetInteractable(bool interactable)
    {
        Interactable = interactable;
        InteractableStateChanged?.Invoke(interactable);
    }

    public void KillPressAnimation() => _press?.Stop();

    /// <summary>Swells and shrinks until <see cref="StopPulse"/>, to draw the eye.</summary>
    public void Pulse()
    {
        StopPulse();
        Animate().Scale(1.1f, 0.4f).Scale(1, 0.4f).Loop();
    }

    public void StopPulse()
    {
        StopTweens();
        Scale = 1;
    }

    protected override void HandleClick()
    {
        var isGoingAway = TransitionController.Instance.IsLeavingScene || FindAbove<Window>() is { IsOpened: false };
        if (!GlobalInteractable || Screens.Controller.TransitionActive || isGoingAway || Time.UnscaledNow < _deafUntil)
            return;

        if (IgnoresDoubleClick)
            _deafUntil = Time.UnscaledNow + DoubleClickSeconds;
        if (HasPressAnimation)
            PlayPress();
        if (HasClickSound)
            Audio.Controller.Instance.ButtonClick();
        Log.GuardEach(OnPlayerClicked, this);
        base.HandleClick();
    }

    private void PlayPress()
    {
        KillPressAnimation();
        Scale = 1;
        _press = Animate().Scale(PressedScale, PressSeconds).Scale(1, PressSeconds);
    }

    private sealed class Lock
    {
        public bool IsLocked { get; set; }
    }
}
