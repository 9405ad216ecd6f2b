/*
 * Puts living countries into teams and sets the rules between teams, all in the bound session. A
 * click on a country goes to SelectCountry, which shows the team picker in place of the list. A
 * team button then calls SetTeam, which changes the country and returns through Open. Open is thus
 * both the way in and the way back, and it rereads countries and rules, so a session must be bound
 * before it runs.
 */
using Definition = Ondrel.Data.Country;

namespace Interface.Popups;

/// <summary>Puts countries into teams, and sets how teammates and rivals stand when the game starts.</summary>
public sealed class SandboxTeamsTab : SandboxTab
{
    private const float RulesWidth = 300;

    private readonly ItemPool<SandboxCountryTeam> _countries;
    private readonly ScrollView _list;
    private readonly CountryBanner _selected = new();
    private readonly Column _picker;
    private readonly ButtonsGroup _teams;
    /// <summary>
    /// One action for each rule, copying the session's value into its toggle; without them a new
    /// session would appear with the last one's settings.
    /// </summary>
    private readonly List<Action> _refreshes = [];
    private Country? _countryTeamSelection;

    public SandboxTeamsTab()
        : base("Sandbox_Teams_Key", "teams", "Sandbox_Teams_Hint_Key")
    {
        var grid = new Grid(3);
        _countries = new ItemPool<SandboxCountryTeam>(grid, () => new SandboxCountryTeam(SelectCountry));
        _list = new ScrollView(grid.Aligned(y: Align.Start));
        // Range takes a start and a count, so the extra one makes room for the "no team" button
        // ahead of the real teams.
        Button[] teams = [.. Enumerable.Range(Definition.NoTeam, Definition.TeamCount + 1).Select(TeamButton)];
        _teams = new ButtonsGroup(teams);
        _picker = new Column(Theme.LargeGap)
        {
            _selected,
            new Text("Sandbox_Pick_Team_Key").Centered(),
            new Grid(5).Holding(teams),
            CustomUIButton.Captioned(ButtonLook.Plain, "Back_Key", Open, "back").Aligned(Align.Center),
        }.Justified().On(Surface.Well).Padded(Theme.LargeGap);

        // List and picker share one stack, so Open and SelectCountry switch one on and the other
        // off.
        this.Holding(
            new Stack { _list, _picker }.Growing(),
            new Column(Theme.TinyGap)
            {
                new Heading(new Text("Sandbox_Same_Team_Key")),
                Rule("Sandbox_Good_Attitude_Key", rules => rules.SameTeamGoodAttitudes, SameTeamGoodAttitudeChanged),
                Rule("Sandbox_Trading_Key", rules => rules.SameTeamTrading, SameTeamTradingChanged),
                Rule("Sandbox_Alliance_Key", rules => rules.SameTeamAlliance, SameTeamAllianceChanged),
                new Heading(new Text("Sandbox_Different_Teams_Key")).Spaced(new Edges(0, Theme.LargeGap, 0, 0)),
                Rule("Sandbox_Bad_Attitude_Key", rules => rules.DifferentTeamsBadAttitude, DifferentTeamBadAttitudeChanged),
                Rule("Sandbox_War_Key", rules => rules.DifferentTeamsWar, DifferentTeamWarChanged),
            }.Sized(RulesWidth));
    }

    public override void Open()
    {
        (_list.Active, _picker.Active) = (true, false);
        // Countries without a team sort last: teams 2, none and 0 come out as 0, 2 and none.
        // OrderBy is stable, so teammates keep the session's order.
        var living = Session.Countries.Where(country => country.IsAlive)
            .OrderBy(country => country.HasTeam ? country.TeamId : int.MaxValue);
        _countries.Show(living, (item, country) => item.SetData(country));
        _list.ScrollToStart();
        _refreshes.ForEach(refresh => refresh());
    }

    public void SelectCountry(Country country)
    {
        _countryTeamSelection = country;
        _selected.Show(country);
        // The buttons start at NoTeam, so subtracting it turns a team into a position: no team is
        // button 0, team 0 is button 1.
        _teams.SelectButton(country.TeamId - Definition.NoTeam);
        (_list.Active, _picker.Active) = (false, true);
    }

    public void SetTeam(int teamId)
    {
        _countryTeamSelection?.SetTeam(teamId);
        // Sorts the list again and refills the badges, as the country may now belong elsewhere in
        // it.
        Open();
    }

    /// <summary>
    /// This and the four setters below write to the session at once; the toggles are not read back
    /// until the next Open.
    /// </summary>
    public void SameTeamGoodAttitudeChanged(bool isOn) => Session.Balance.SetSameTeamGoodAttitude(isOn);
    public void SameTeamTradingChanged(bool isOn) => Session.Balance.SetSameTeamTrading(isOn);
    public void SameTeamAllianceChanged(bool isOn) => Session.Balance.SetSameTeamAlliance(isOn);
    public void DifferentTeamBadAttitudeChanged(bool isOn) => Session.Balance.SetDifferentTeamBadAttitude(isOn);
    public void DifferentTeamWarChanged(bool isOn) => Session.Balance.SetDifferentTeamWar(isOn);

    /// <summary>
    /// Names count from 1 as the badges do: team 0 is "Team 1", and the button for no team is "Team
    /// 0".
    /// </summary>
    private CustomUIButton TeamButton(int teamId) =>
        new CustomUIButton(ButtonLook.Card, () => SetTeam(teamId)) { new SandboxTeam(Theme.LargeIcon).Showing(teamId) }
            .Padded(Theme.SmallGap).Named($"Team {teamId + 1}");

    /// <summary>
    /// read is given the balance when a refresh runs, because no session is bound while the toggles
    /// are built.
    /// </summary>
    private GameToggle Rule(string key, Func<Balance, bool> read, Action<bool> write)
    {
        var toggle = new GameToggle(look: null, key, write);
        _refreshes.Add(() => toggle.IsOn = read(Session.Balance));
        return toggle;
    }
}
