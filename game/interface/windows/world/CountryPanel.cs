/*
 * Presents the player's dealings with one other country on two pages, offers and relations.
 * Show(country) creates the Dealings that both pages read, and it lasts until the closing
 * animation ends. Choosing an offer selects it in the group and enables the confirm button;
 * ConfirmOffer then makes it and refreshes the page. Offers are known by their position in
 * OfferChoice.All, which the buttons, the group and the Select methods share.
 */
using Ondrel.Gameplay.Offers;

namespace Interface.Popups;

/// <summary>Another country: the offers that the player can make to it, and on a second page its friends and foes.</summary>
public sealed class CountryPanel : Window
{
    private const float SummaryWidth = 290;
    private const float BodyHeight = 470;
    /// <summary>
    /// These follow the order in which the constructor hands the tabs to the TabBar.
    /// </summary>
    private const int DiplomacyTab = 0, AttitudeTab = 1;

    private readonly CountrySummary _summary = new();
    private readonly AttitudeList _enemies = new(Configurator.Logos.WarEvent, "Country_Enemies_Key");
    private readonly AttitudeList _allies = new(Configurator.Logos.MakeAllianceEvent, "Country_Allies_Key");
    private readonly AttitudeList _partners = new(Configurator.Logos.MakeTradePactEvent, "Country_Partners_Key");
    private readonly TabBar _tabs;
    private readonly OfferButton[] _offers;
    private readonly ButtonsGroup _offersGroup;
    private readonly ScrollView _offersScroll;
    private readonly CustomUIButton _confirm;
    private readonly Widget _diplomacyPage;
    private readonly Widget _attitudePage;
    private Dealings? _dealings;

    public CountryPanel()
    {
        _tabs = new(("Country_Offers_Key", "diplomacy", OpenDiplomacyPanel), ("Country_Relations_Key", "teams", OpenAttitudePanel));
        // The index in OfferChoice.All becomes the button's id, so the buttons must keep that
        // order for ConfirmOffer to find the right choice.
        _offers = [.. OfferChoice.All.Select((choice, id) => new OfferButton(choice, () => SetOfferSelection(id)))];
        _offersGroup = new ButtonsGroup(_offers);
        _offersScroll = new ScrollView(new Grid(2).Holding(_offers));
        _confirm = CustomUIButton.Main("Send_Envoy_Key", ConfirmOffer);
        _diplomacyPage = new Column { new Widget { _offersScroll }.Growing(), new Divider(ornate: true), _confirm };
        _attitudePage = new Column { _enemies.Growing(), _allies.Growing(), _partners.Growing() };
        Content = Titled("Diplomacy_Key", Theme.FullDialogWidth).Holding(
            new Row(Theme.LargeGap)
            {
                _summary.Sized(SummaryWidth),
                new Column { _tabs, new Widget { _diplomacyPage, _attitudePage }.Growing() }.Growing(),
            }.ItemsAt(Align.Stretch).Sized(height: BodyHeight));
    }

    public void Show(Country country)
    {
        Show();
        // Has to be set before OpenDiplomacyPanel, which fills the summary and the offers from it.
        _dealings = new Dealings(Game.Session.CurrentCountryTurn, country);
        _tabs.SlideIn();
        OpenDiplomacyPanel();
    }

    public void OpenDiplomacyPanel()
    {
        TurnTo(DiplomacyTab);
        UpdateDiplomacy();
        _offersScroll.ScrollToStart();
    }

    public void OpenAttitudePanel()
    {
        // Leaves before turning the page if there is no country to show, so the tab and the page
        // stay in step.
        if (_dealings?.Other.Diplomacy is not { } relations)
            return;

        TurnTo(AttitudeTab);
        // Filled each time the page is opened, so a pact made on the other page shows up here.
        _enemies.Show(relations.Enemies);
        _allies.Show(relations.Allies);
        _partners.Show(relations.Trading);
    }

    public void SelectWar() => Select<DeclareWar>();
    public void SelectPeace() => Select<DeclarePeace>();
    public void SelectMakeAlliance() => Select<MakeAlliance>();
    public void SelectTerminateAlliance() => Select<TerminateAlliance>();
    public void SelectMakeTradingPact() => Select<MakeTradePact>();
    public void SelectTerminateTradingPact() => Select<TerminateTradePact>();
    public void SelectMakeNonAggressionPact() => Select<MakeNonAggressionPact>();
    public void SelectTerminateNonAggressionPact() => Select<TerminateNonAggressionPact>();
    public void SelectMakeArmyPassPact() => Select<MakeArmyPassPact>();
    public void SelectTerminateArmyPassPact() => Select<TerminateArmyPassPact>();
    public void SelectAskGold() => Select<AskGold>();
    public void SelectSendGold() => Select<SendGold>();

    public void SetOfferSelection(int id)
    {
        _offersGroup.SelectButton(id);
        // A negative id means that nothing is chosen, and there is nothing to send.
        _confirm.SetInteractable(id >= 0);
    }

    public void ConfirmOffer()
    {
        // An index outside the list gives null instead of an error, and then no offer is made.
        if (_dealings is { } dealings && OfferChoice.All.ElementAtOrDefault(_offersGroup.SelectedButton) is { } choice)
        {
            choice.Make(dealings);
            // The message is for a proposal to a country that a player runs, whose answer has to
            // wait.
            if (choice.IsProposal && dealings.Session.IsPlayerCountry(dealings.Other))
                Windows.Instance.ShowMessage("Offer_Sent_Key");
        }

        // The computer answers at once, so the two may already stand differently.
        UpdateDiplomacy();
    }

    protected override void OnHideAnimationEnded()
    {
        // Kept until the animation is over, as the window is still in sight while it closes.
        // Afterwards the handlers find null and make no offers.
        _dealings = null;
        base.OnHideAnimationEnded();
    }

    /// <summary>
    /// Compares exact types, and Single throws unless just one choice has that Kind. A new Select
    /// method therefore needs its entry in OfferChoice.All.
    /// </summary>
    private void Select<T>()
        where T : Offer => SetOfferSelection(OfferChoice.All.Index().Single(entry => entry.Item.Kind == typeof(T)).Index);

    private void TurnTo(int tab)
    {
        _tabs.Select(tab);
        (_diplomacyPage.Active, _attitudePage.Active) = (tab == DiplomacyTab, tab == AttitudeTab);
    }

    private void UpdateDiplomacy()
    {
        // Clears the choice first, even without dealings. After an offer is sent the confirm
        // button is thus off until the player chooses again.
        SetOfferSelection(ButtonsGroup.None);
        if (_dealings is null)
            return;

        _summary.Show(_dealings);
        // A player who is out of the game still sees the summary, but no offers.
        _offersScroll.Active = _dealings.Player.IsAlive;
        foreach (var offer in _offers)
            offer.Show(_dealings);
    }
}
