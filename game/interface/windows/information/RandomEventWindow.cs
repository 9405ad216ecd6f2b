/*
 * Asks the player about a random event and then shows the outcome in the same window. Show keeps
 * the event and draws it; the three option buttons go through Answer, which applies the choice and
 * redraws. Hiding drops the event, so a click that comes later finds nothing to answer.
 */
using Ondrel.Gameplay.Events;

namespace Interface.Popups;

/// <summary>An event's question with its three options, and then what came of the answer.</summary>
public sealed class RandomEventWindow : Window
{
    private const float IconSize = 84;

    private readonly Image _icon = Image.Icon(null, IconSize).Aligned(Align.Center);
    private readonly Text _message = new Text().Centered();
    /// <summary>
    /// Indexed by RandomEvent.Accepted, Declined and Blocked, which must therefore lie within 0 to
    /// 2. The same indexes go to GetOptionKey, so button and caption stay matched.
    /// </summary>
    private readonly Text[] _options = [new Text().Centered(), new Text().Centered(), new Text().Centered()];
    private readonly Column _optionButtonsPanel;
    private readonly CustomUIButton _acceptButton;
    private RandomEvent? _randomEvent;

    public RandomEventWindow()
    {
        _optionButtonsPanel = new Column(Theme.SmallGap)
        {
            new CustomUIButton(ButtonLook.Main, Accept) { _options[RandomEvent.Accepted] }.Named("Accept"),
            new CustomUIButton(ButtonLook.Plain, Reject) { _options[RandomEvent.Declined] }.Named("Reject"),
            new CustomUIButton(ButtonLook.Plain, BlockEvent) { _options[RandomEvent.Blocked] }.Named("Block"),
        };
        _acceptButton = Acknowledge(Close);
        Content = Titled("Event_Key").Holding(_icon, _message, new Divider(ornate: true), _optionButtonsPanel, _acceptButton);
    }

    public void Show(RandomEvent randomEvent)
    {
        _randomEvent = randomEvent;
        Show();
        UpdateUI(randomEvent);
    }

    public override void Hide(bool instant)
    {
        base.Hide(instant);
        _randomEvent = null;
    }

    public void Accept() => Answer(asked => asked.Accept());

    public void Reject() => Answer(asked => asked.Reject());

    public void BlockEvent() => Answer(asked => asked.BlockThisKindOfEvents());

    private void Answer(Action<RandomEvent> choose)
    {
        // An event is answered once: a second click ends here, as does one after hiding. The local
        // asked still holds the event for the redraw below, even if the choice leads to the field
        // being cleared.
        if (_randomEvent is not { HasResponse: false } asked)
            return;

        choose(asked);

        // The answer may have opened a side panel, which belongs behind this window.
        BringToFront();
        UpdateUI(asked);
    }

    private void UpdateUI(RandomEvent shown)
    {
        // HasResponse decides text and buttons together, so the options and the closing button are
        // not shown at the same time.
        _icon.Picture = shown.Icon;
        (_acceptButton.Active, _optionButtonsPanel.Active) = (shown.HasResponse, !shown.HasResponse);
        _message.Localize(shown.HasResponse ? shown.GetResponse() : shown.GetMessageKey());
        for (var i = 0; i < _options.Length; i++)
            _options[i].Localize(shown.GetOptionKey(i));
    }
}
