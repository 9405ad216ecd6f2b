/*
 * Shows the balance of the bound session and edits it, one row to a rule. Each control adds an
 * action to _refreshes that copies the present value into it. An edit goes through Edit, which
 * calls a setter on the balance and then runs every refresh, so the controls show what the balance
 * kept and not what was asked for. The page can be built without a session because its delegates
 * read Rules only when they run; Open and the edits need Bind first.
 */
namespace Interface.Popups;

/// <summary>The rules of the game, each with a line that explains it. The rules themselves keep every value within its limits.</summary>
public sealed class SandboxRulesTab : SandboxTab
{
    private const int UsualGoldLimit = 10000;
    private const float ControlsWidth = 330;
    private const float NumberWidth = 56;

    private readonly List<Action> _refreshes = [];
    /// <summary>
    /// Six digits allow 999999 at most, which fits an int with room to spare.
    /// </summary>
    private readonly InputField _goldLimit = new() { DigitsOnly = true, MaxLength = 6, Name = "Gold limit" };
    private readonly ScrollView _scroll;

    public SandboxRulesTab()
        : base("Sandbox_Rules_Key", "rules", "Sandbox_Rules_Hint_Key")
    {
        // Applied when editing ends and not at each key, since the refresh that follows writes the
        // field's text anew.
        _goldLimit.EditEnded += _ => UpdateGoldLimit();
        _refreshes.Add(() => _goldLimit.Text = Rules.GoldLimit.ToPlainFormat());
        _scroll = Add(new ScrollView(new Column(Theme.TinyGap)
        {
            Rule("Difficulty", Choice(() => (int)Rules.Difficulty, SetDifficulty, "Easy_Key", "Middle_Key", "Hard_Key")),
            Rule("Armies_Limit", Stepper(() => Rules.ArmiesCountLimit, AddCountryArmiesCount)),
            Rule("Gold_Limit", _goldLimit),
            Rule("Realistic_Trading", OnOff(() => Rules.RealisticTrading, SetRealisticTrade)),
            Rule("Random_Events", OnOff(() => Rules.RandomEvents, SetRandomEventsState)),
            Rule("Total_War", OnOff(() => Rules.TotalWar, SetTotalWarState)),
            Rule("Alliances_From", Stepper(() => Rules.AIDiplomacyStartTurn, AddAIDiplomacyStartTurn)),
            Rule("Wars_From", Stepper(() => Rules.NonNeutralAIWarsDeclareStartTurn, AddNonNeutralAIWarsStartTurn)),
            Rule("Peace_From", Stepper(() => Rules.AllCountriesPeaceDeclareStartTurn, AddAllCountriesPeaceStartTurn)),
        }).Growing());
    }

    /// <summary>
    /// Read through Session each time, so the same controls serve the next session once it is
    /// bound.
    /// </summary>
    private Balance Rules => Session.Balance;

    public override void Open()
    {
        UpdateBalanceScreen();
        _scroll.ScrollToStart();
    }

    /// <summary>
    /// The number is the toggle's position, from 0 for easy to 2 for hard. The row reads the
    /// difficulty back by casting it to int, so the order of its captions must match those numbers.
    /// </summary>
    public void SetDifficulty(int difficulty) => Edit(() => Rules.SetDifficulty(difficulty));
    /// <summary>
    /// Takes a difference, not a new limit: at 5 armies, the −10 button passes -5 to the balance,
    /// and the refresh shows what came of it.
    /// </summary>
    public void AddCountryArmiesCount(int addValue) => Edit(() => Rules.SetArmiesLimit(Rules.ArmiesCountLimit + addValue));
    /// <summary>
    /// Text that does not parse, such as an empty field, gives 10000.
    /// </summary>
    public void UpdateGoldLimit() => Edit(() => Rules.SetGoldLimit(int.TryParse(_goldLimit.Text, out var limit) ? limit : UsualGoldLimit));
    public void SetRealisticTrade(bool isOn) => Edit(() => Rules.SetRealTrade(isOn));
    public void SetRandomEventsState(bool isOn) => Edit(() => Rules.SetRandomEvents(isOn));
    public void SetTotalWarState(bool isOn) => Edit(() => Rules.SetTotalWar(isOn));
    public void AddAIDiplomacyStartTurn(int addValue) => Edit(() => Rules.SetAIDiplomacyStartTurn(Rules.AIDiplomacyStartTurn + addValue));

    public void AddNonNeutralAIWarsStartTurn(int addValue) =>
        Edit(() => Rules.SetNonNeutralAIWarsStartTurn(Rules.NonNeutralAIWarsDeclareStartTurn + addValue));

    public void AddAllCountriesPeaceStartTurn(int addValue) =>
        Edit(() => Rules.SetAllCountriesPeaceStartTurn(Rules.AllCountriesPeaceDeclareStartTurn + addValue));

    /// <summary>
    /// The name forms both text keys: "Total_War" needs "Rule_Total_War_Key" and
    /// "Rule_Total_War_Hint_Key".
    /// </summary>
    private static Row Rule(string name, Widget controls) => new Row
    {
        new Column(0) { new Text($"Rule_{name}_Key", Theme.Strong), new Text($"Rule_{name}_Hint_Key", Theme.Caption) }.Growing(),
        controls.Sized(ControlsWidth),
    }.On(Surface.Well).Padded(Theme.Gap, Theme.Hairline * 2).Growing().Named(name);

    private void UpdateBalanceScreen() => _refreshes.ForEach(refresh => refresh());

    /// <summary>
    /// Rereads all the controls, so a setter may adjust its value or another rule's and the page
    /// still agrees with the balance.
    /// </summary>
    private void Edit(Action change)
    {
        change();
        UpdateBalanceScreen();
    }

    private Grid Choice(Func<int> read, Action<int> write, params string[] keys)
    {
        // Each toggle writes its own position in keys, so reordering the keys changes what a click
        // means.
        Toggle[] toggles = [.. keys.Select((key, index) => new GameToggle(ButtonLook.Small, key, _ => write(index)))];
        var group = new ToggleGroup(toggles);
        _refreshes.Add(() => group.SelectedIndex = read());
        return new Grid(keys.Length, Theme.TinyGap).Holding(toggles);
    }

    /// <summary>
    /// "On" stands first, so true is index 0 and false is index 1, both when reading and when
    /// writing.
    /// </summary>
    private Grid OnOff(Func<bool> read, Action<bool> write) =>
        Choice(() => read() ? 0 : 1, index => write(index == 0), "On_Key", "Off_Key");

    /// <summary>
    /// Keeps no number of its own: add gets the signed step, and the label changes only through the
    /// refresh.
    /// </summary>
    private Row Stepper(Func<int> read, Action<int> add)
    {
        var number = new Label(style: Theme.Strong).Centered().Sized(NumberWidth);
        _refreshes.Add(() => number.Text = read().ToPlainFormat());
        return new Row(Theme.TinyGap) { Step("−10", -10), Step("−1", -1), number, Step("+1", 1), Step("+10", 10) };

        CustomUIButton Step(string caption, int by) =>
            new CustomUIButton(ButtonLook.Small, () => add(by)) { new Label(caption) }.Named(caption).Growing();
    }
}
