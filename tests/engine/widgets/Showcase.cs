/*
 * Builds a sample screen from the engine's widgets, in English or Russian, with fixed contents.
 * The constructor stacks a top bar over a row of three sheets: a region, an offer and the
 * settings. Each part comes from its own builder method, and Say picks the language while the part
 * is being built. The sheets at the sides have set widths and the offer in the middle grows into
 * what is left, so a narrow screen squeezes the offer first.
 */
namespace Ondrel.Engine.Tests;

/// <summary>One screen with every kind of widget on it.</summary>
internal sealed class Showcase : Canvas
{
    private readonly bool _russian;

    public Showcase(bool russian)
    {
        // Must come before the Add below, because the builder methods called there read it through
        // Say.
        _russian = russian;
        Background = Surface.Flat(Theme.OpenSea);
        Padding = Theme.ScreenMargin;
        Add(new Column { TopBar(), new Row(Theme.LargeGap) { Region(), Offer().Growing(), Settings() }.ItemsAt(Align.Start).Growing() });
    }

    private static Image Flag(string country, float width) => new($"art/flags/{country}.svg", width) { IsFramed = true };

    private static Image Coin(float size) => Image.Icon("art/icons/coin.svg", size);

    /// <summary>
    /// The choice is made once, at building time, so another language needs a new Showcase.
    /// </summary>
    private string Say(string english, string russian) => _russian ? russian : english;

    private Row TopBar() => new()
    {
        new Row { Flag("austria", 48), Coin(Theme.Icon), new Label("1,840 <color=yellow>+120</color>") }
            .On(Surface.Wood).Padded(Theme.Gap, Theme.SmallGap).Styled(Theme.Large),
        new Spacer(),
        Button.Round("art/icons/glyph_globe.svg"),
        Button.Round("art/icons/glyph_pause.svg").With(button => button.Interactable = false),
        new Button(ButtonLook.Grand) { new Label(Say("End turn", "Завершить ход")) },
        Button.Main(Say("Start", "Начать")).With(button => button.Interactable = false),
    };

    private Sheet Region() => new Sheet(new Row { Flag("austria", 44), new Label(Say("Austria", "Австрия")) }, () => { })
    {
        // The Flow is filled through With, because a loop can't stand in a collection initializer.
        // Range(1, 4) gives 1, 2, 3 and 4, so the pictures run from panel_1 with infantry_1 to
        // panel_4 with infantry_4.
        new Heading(Say("Garrison", "Гарнизон")),
        new Flow().With(flow => Enumerable.Range(1, 4).ToList().ForEach(n => flow.Add(new Image($"art/units/panel_{n}.svg", 52)
        {
            new Image($"art/units/infantry_{n}.svg"),
        }))),
        new Heading(Say("Buildings", "Постройки")),
        Building(Say("City", "Город"), new Button(ButtonLook.Small) { new Label(Say("Maximum", "Максимум")) })
            .With(row => row.Interactable = false),
        Building(Say("Walls", "Стены"), new Button(ButtonLook.Small) { new Label(Say("Build", "Построить")), Coin(18), new Label("440") }),
        new ProgressBar(0.6f),
        Button.Plain(Say("Go to the army", "Перейти к армии")),
    }.Sized(Theme.SidePanelWidth);

    /// <summary>
    /// The name takes the free width and the action is held at 180, so the actions line up from row
    /// to row whatever the length of the names.
    /// </summary>
    private Row Building(string name, Button action) => new()
    {
        new Column(0) { new Label(name), new Label(Say("3 lvl", "3 ур."), Theme.Caption) }.Growing(),
        action.Sized(180),
    };

    private Sheet Offer() => new(Say("An offer of alliance", "Предложение союза"), () => { })
    {
        new Row(Theme.LargeGap) { Flag("poland", 96), new Label(Say("Poland", "Польша"), Theme.Headline) }.Justified(),
        new Divider(ornate: true),
        new Label(Say(
            "They offer to make an <b>alliance</b> with you.\n\n<i>Reason:</i>\nYou have the same enemy.",
            "Они предлагают вам заключить <b>союз</b> на вечные времена.\n\n<i>Причина:</i>\nУ вас общий враг.")).Centered(),
        new Label(Say("Regions to win: <color=yellow>100</color>", "Регионов для победы: <color=yellow>100</color>"))
            .Centered().On(Surface.DarkWell).Padded(Theme.SmallGap),
        new Row { Button.Plain(Say("Reject", "Отклонить")).Growing(), Button.Main(Say("Accept", "Принять")).Growing() },
    };

    private Sheet Settings()
    {
        // Tabs and difficulty levels have separate groups, so that choosing a tab leaves the level
        // alone.
        var (tabs, levels, list) = (new ToggleGroup(), new ToggleGroup(), new Grid(2));
        // Each name serves as the caption and, in lower case, as the flag's file name: "France"
        // gives art/flags/france.svg under any culture. Captions stay English in both languages.
        // Nine cards in two columns make five rows, which go into a scroll view at most 190 high.
        // Children[1] is Spain, shown as selected.
        foreach (var country in new[] { "France", "Spain", "Venice", "Sweden", "Muscovy", "Ottomans", "England", "Milan", "Persia" })
            list.Add(new Button(ButtonLook.Card) { Flag(country.ToLowerInvariant(), 33), new Label(country) }.Justified(Align.Start));
        ((Button)list.Children[1]).Selected = true;

        return new Sheet(Say("Settings", "Настройки"))
        {
            new Row(Theme.TinyGap)
            {
                // This tab is switched on after it has joined its group, while the "Easy" toggle
                // is already on when it joins.
                tabs.Add(new Toggle(ButtonLook.Tab) { new Label(Say("Rules", "Правила")) }).Growing().With(tab => tab.IsOn = true),
                tabs.Add(new Toggle(ButtonLook.Tab) { new Label(Say("Teams", "Команды")) }).Growing(),
            },
            new Toggle(Say("Confirm the end of a turn", "Подтверждать завершение хода")) { IsOn = true },
            new Row { levels.Add(new Toggle(Say("Easy", "Легко")) { IsOn = true }), levels.Add(new Toggle(Say("Hard", "Сложно"))) },
            new Row { new InputField("10000").AtLeast(100), new Slider { Value = 0.4f }.Growing() },
            new ScrollView(list).On(Surface.Well).Padded(Theme.SmallGap).AtMost(height: 190),
        }.Sized(380);
    }
}
