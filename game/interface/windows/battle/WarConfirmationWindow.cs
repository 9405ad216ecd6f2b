/*
 * Asks for a yes or no and passes it to the callback given to Show. Both buttons go through
 * Answer, which replies first and closes after.
 */
namespace Interface.Popups;

/// <summary>The last question before a war. Closed by anything but its buttons, it gives no answer.</summary>
public sealed class WarConfirmationWindow : Window
{
    private Action<bool>? _responseCallback;

    public WarConfirmationWindow() => Content = new Sheet
    {
        new Illustration().With(picture => picture.Show("battle")),
        new Text("War_Confirmation_Key", Theme.Large).Centered(),
        new Divider(ornate: true),
        new Grid(2, Theme.Gap) { CustomUIButton.Plain("No_Key", Reject), CustomUIButton.Main("Yes_Key", Accept) },
    }.Sized(Theme.DialogWidth);

    public void Show(Action<bool> response)
    {
        Show();
        _responseCallback = response;
    }

    public override void Hide(bool instant)
    {
        base.Hide(instant);
        _responseCallback = null;
    }

    public void Accept() => Answer(true);

    public void Reject() => Answer(false);

    private void Answer(bool response)
    {
        // The reply must precede Close, because Hide drops the callback; that also keeps a second
        // click from answering twice.
        _responseCallback?.Invoke(response);
        Close();
    }
}
