/*
 * Shows a small sheet with a masked input, an Enter and a Cancel button on a canvas of its own.
 * Submitting the field and pressing Enter both lead to CheckValidPassword, which on a match hands
 * the scene name to the callback. Cancel leads to CancelGate, which loads that scene instead.
 */
namespace QOR.Utility;

/// <summary>Asks for a code. A wrong one gets no answer, and an empty password lets nobody through.</summary>
public class AccessGateWindow : CanvasConstructor
{
    private readonly string _password;
    private readonly Action<string>? _onSuccess;
    private readonly string _sceneOnCancel;
    private readonly bool _closesOnSuccess;
    private readonly InputField _input;

    /// <param name="OnSuccess">Is handed <paramref name="sceneOnCancel"/>.</param>
    public AccessGateWindow(string password, Action<string>? OnSuccess, string? sceneOnCancel, bool destroyWindowOnSuccses)
        : base("AccessGate", CreateSimpleCanvas())
    {
        (_password, _onSuccess, _sceneOnCancel, _closesOnSuccess) = (password, OnSuccess, sceneOnCancel ?? "", destroyWindowOnSuccses);

        var sheet = baseObject.Add(new Sheet { Image.Icon("art/icons/lock.svg", Theme.LargeIcon).Aligned(Align.Center) });
        sheet.Sized(Theme.SidePanelWidth).At(Anchor.Center);
        // The field takes digits only, so the password has to consist of digits to be matched.
        _input = AddInputField(sheet);
        (_input.DigitsOnly, _input.Masked) = (true, true);
        _input.Submitted += _ => CheckValidPassword();
        _input.TakeCaret();
        AddButton(sheet, "Enter", CheckValidPassword).Look = ButtonLook.Main;
        AddButton(sheet, "Cancel", CancelGate);
    }

    public void CheckValidPassword()
    {
        // Without a callback even the right code does nothing, and the window stays open.
        if (_onSuccess is null || _password.Length == 0 || _input.Text != _password)
            return;

        // Closed before the callback runs, so that a window opened there does not share the screen
        // with this one.
        if (_closesOnSuccess)
            DestroyWindow();
        _onSuccess(_sceneOnCancel);
    }

    public void CancelGate()
    {
        // Blocks further input, so a second click cannot start another load while the first is
        // under way.
        baseObject.Interactable = false;
        // A null result is taken to mean that no load began; no scene change will then remove the
        // window, so it is destroyed here.
        if (Application.Current.Scenes.BeginLoad(_sceneOnCancel) is null)
            DestroyWindow();
    }

    [Obsolete("Renamed to CancelGate()")]
    public void LoadFirstScene() => CancelGate();

    /// <summary>
    /// Destroys the parent, so the canvas made in the constructor goes together with the sheet.
    /// </summary>
    public void DestroyWindow() => baseObject.Parent?.Destroy();
}
