namespace Interface.Popups;

/// <summary>The rules of the game, each with a line that explains it. The rules themselves keep every value within its limits.</summary>
public sealed class SandboxRulesTab : SandboxTab
{
    private const int UsualGoldLimit = 10000;
    private const float ControlsWidth = 330;
    private const float NumberWidth = 56;

    private readonly List<Action> _refreshes = [];
    private readonly ScrollView _scroll;

    public SandboxRulesTab()
        : base("Sandbox_Rules_Key", "rules", "Sandbox_Rules_Hint_Key")
    {
        _scroll = Add(new ScrollView(new Column(Theme.TinyGap)
        {
            Rule("Difficulty", Choice(() => (int)Rules.Difficulty, level => Rules.SetDifficulty(level),
                "Easy_Key", "Middle_Key", "Hard_Key")),
            Rule("Armies_Limit", Stepper(() => Rules.ArmiesCountLimit, value => Rules.SetArmiesLimit(value))),
            Rule("Gold_Limit", GoldField()),
            Rule("Realistic_Trading", OnOff(() => Rules.RealisticTrading, on => Rules.SetRealTrade(on))),
            Rule("Random_Events", OnOff(() => Rules.RandomEvents, on => Rules.SetRandomEvents(on))),
            Rule("Total_War", OnOff(() => Rules.TotalWar, on => Rules.SetTotalWar(on))),
            Rule("Alliances_From", Stepper(() => Rules.AIDiplomacyStartTurn, round => Rules.SetAIDiplomacyStartTurn(round))),
            Rule("Wars_From", Stepper(() => Rules.NonNeutralAIWarsDeclareStartTurn, round => Rules.SetNonNeutralAIWarsStartTurn(round))),
            Rule("Peace_From", Stepper(() => Rules.AllCountriesPeaceDeclareStartTurn, round => Rules.SetAllCountriesPeaceStartTurn(round))),
        }).Growing());
    }

    private Balance Rules => Session.Balance;

    public override void Open()
    {
        UpdateBalanceScreen();
        _scroll.ScrollToStart();
    }

    private static Row Rule(string name, Widget controls) => new Row
    {
        new Column(0) { new Text($"Rule_{name}_Key", Theme.Strong), new Text($"Rule_{name}_Hint_Key", Theme.Caption) }.Growing(),
        controls.Sized(ControlsWidth),
    }.On(Surface.Well).Padded(Theme.Gap, Theme.Hairline * 2).Growing().Named(name);

    private void UpdateBalanceScreen() => _refreshes.ForEach(refresh => refresh());

    private void Edit(Action change)
    {
        change();
        UpdateBalanceScreen();
    }

    private Grid Choice(Func<int> read, Action<int> write, params string[] keys)
    {
        Toggle[] toggles = [.. keys.Select((key, index) => new GameToggle(ButtonLook.Small, key, _ => Edit(() => write(index))))];
        var group = new ToggleGroup(toggles);
        _refreshes.Add(() => group.SelectedIndex = read());
        return new Grid(keys.Length, Theme.TinyGap).Holding(toggles);
    }

    private Grid OnOff(Func<bool> read, Action<bool> write) =>
        Choice(() => read() ? 0 : 1, index => write(index == 0), "On_Key", "Off_Key");

    private Row Stepper(Func<int> read, Action<int> write)
    {
        var number = new Label(style: Theme.Strong).Centered().Sized(NumberWidth);
        _refreshes.Add(() => number.Text = read().ToPlainFormat());
        return new Row(Theme.TinyGap) { Step("−10", -10), Step("−1", -1), number, Step("+1", 1), Step("+10", 10) };

        CustomUIButton Step(string caption, int by) =>
            new CustomUIButton(ButtonLook.Small, () => Edit(() => write(read() + by))) { new Label(caption) }.Named(caption).Growing();
    }

    private InputField GoldField()
    {
        var field = new InputField { DigitsOnly = true, MaxLength = 6, Name = "Gold limit" };
        field.EditEnded += text => Edit(() => Rules.SetGoldLimit(int.TryParse(text, out var limit) ? limit : UsualGoldLimit));
        _refreshes.Add(() => field.Text = Rules.GoldLimit.ToPlainFormat());
        return field;
    }
}
