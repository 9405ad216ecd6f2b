namespace Interface.Popups;

/// <summary>An offer to pick: its icon, its name, and a line on what it brings or on why it cannot be made.</summary>
internal sealed class OfferButton : CustomUIButton
{
    private const float CardHeight = 74;

    private readonly OfferChoice _choice;
    private readonly Text _caption = new();
    private readonly Text _hint = new(style: Theme.Caption);

    public OfferButton(OfferChoice choice, Action select)
        : base(ButtonLook.Card, select)
    {
        (_choice, Name, MinHeight) = (choice, choice.Key, CardHeight);
        Add(Image.Icon(choice.Icon(Configurator.Logos), Theme.LargeIcon));
        Add(new Column(0) { _caption, _hint }.Growing());
    }

    public void Show(Dealings dealings)
    {
        var obstacle = _choice.Obstacle?.Invoke(dealings);
        var gold = _choice.Gold?.Invoke(dealings) ?? 0;
        Active = _choice.IsShown(dealings);
        SetInteractable(obstacle is null);
        _caption.Localize(() => Texts.GetTranslate(_choice.Key).WithValue(gold));
        _hint.Localize(obstacle ?? _choice.HintKey);
    }
}
