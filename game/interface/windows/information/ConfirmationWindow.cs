/*
 * Asks any yes-or-no question, with the text and the action supplied by each call of Show; a no
 * simply closes.
 */
namespace Interface.Popups;

/// <summary>A question. Its callback runs at most once, and only on a yes.</summary>
public sealed class ConfirmationWindow : Window
{
    private readonly Text _message = new Text(style: Theme.Large).Centered();
    private Action? _acceptCallback;

    public ConfirmationWindow() => Content = new Sheet
    {
        _message.Padded(0, Theme.Gap),
        new Divider(ornate: true),
        new Row { CustomUIButton.Plain("No_Key", Close).Growing(), CustomUIButton.Main("Yes_Key", Accept).Growing() },
    }.Sized(Theme.DialogWidth);

    public void Show(string messageKey, Action onAccepted)
    {
        Show();
        _message.Localize(messageKey);
        _acceptCallback = onAccepted;
    }

    public override void Hide(bool instant)
    {
        base.Hide(instant);
        _acceptCallback = null;
    }

    public void Accept()
    {
        // Runs before Close, because Hide clears the callback. A further click during the closing
        // animation finds null.
        _acceptCallback?.Invoke();
        Close();
    }
}
