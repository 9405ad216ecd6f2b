namespace Interface.Popups;

/// <summary>Stops an army at the border of a country that it is not at war with, and offers talks or war.</summary>
public sealed class AttackingNeutralCountryWindow : Window
{
    private readonly CountryBanner _banner = new();
    private readonly Text _message = new Text().Centered();
    private readonly CustomUIButton _warBtn;
    private Country? _target;

    public AttackingNeutralCountryWindow()
    {
        _warBtn = CustomUIButton.Captioned(ButtonLook.Main, "Propose_War_Key", DeclareWar, "swords");
        var diplomacy = CustomUIButton.Captioned(ButtonLook.Plain, "Diplomacy_Key", OpenDiplomacy, "diplomacy");
        Content = Titled("Foreign_Border_Key").Holding(
            _banner, new Divider(ornate: true), _message.Padded(0, Theme.TinyGap), new Grid(2, Theme.Gap) { diplomacy, _warBtn });
    }

    public void Show(Country target, string reasonKey)
    {
        _target = target;
        Show();
        _message.Localize(reasonKey);
        _banner.Show(target);
        _warBtn.SetInteractable(!Game.Session.CurrentCountryTurn.Diplomacy.IsInWar(target));
    }

    public override void Hide(bool instant)
    {
        base.Hide(instant);
        _target = null;
    }

    public void OpenDiplomacy()
    {
        if (_target is not { } target)
            return;

        GameInterface.Instance.DisableTroopsMoving();
        Windows.Instance.ShowCountry(target);
        Close();
    }

    /// <summary>The army stays selected after the declaration, so the next click on the region attacks it.</summary>
    public void DeclareWar() => Windows.Instance.ShowWarConfirmationWindow(isSure =>
    {
        if (!isSure || _target is not { } target)
            return;

        Game.Session.Offers.CountryDeclaresWar(Game.Session.CurrentCountryTurn, target);
        Game.Map.UpdateMap();
        Close();
    });
}
