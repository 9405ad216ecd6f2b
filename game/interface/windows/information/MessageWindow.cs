namespace Interface.Popups;

/// <summary>One message, to be acknowledged.</summary>
public class MessageWindow : Window
{
    private readonly Text _message = new Text(style: Theme.Large).Centered();

    public MessageWindow() =>
        Content = new Sheet { _message.Padded(0, Theme.Gap), new Divider(ornate: true), Acknowledge(Close) }.Sized(Theme.DialogWidth);

    /// <summary>For a message window on another ground than parchment.</summary>
    protected MessageWindow(Surface ground, float width) =>
        Content = new Sheet { _message.Padded(0, Theme.SmallGap), Acknowledge(Close) }.On(ground).Sized(width);

    /// <param name="messageKey">A key, or a text that is already translated.</param>
    public void Show(string messageKey)
    {
        _message.Localize(messageKey);
        Show();
    }
}
