/*
 * Plays the tutorial through a GameDriver and checks that it narrows the live controls step by
 * step, and that neither finishing nor leaving it keeps anything locked. Begin starts a campaign
 * and waits for the tutorial's circle; the tests then tap and press on from there, while
 * LiveControls reads the names of what can be used. xUnit makes a new instance for a test, so the
 * driver in _game is not shared.
 */
using System.Text.RegularExpressions;
using Interface.Popups;
using Ondrel.Engine;
using Ondrel.Tools;
using Ondrel.Tutorial;

namespace Ondrel.Tests;

public sealed partial class TutorialTests : IDisposable
{
    private readonly GameDriver _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void It_leads_through_six_stages_with_one_way_on_each_to_a_won_battle_and_never_comes_again()
    {
        Begin();
        Assert.Empty(LiveControls());
        Assert.Empty(_game.Tap("Paris").OpenWindows);

        Assert.Equal(["Go_To_Army_Key"], LiveControls(_game.Tap("Reims")));
        Assert.Equal(["Move_Army_Key"], LiveControls(_game.Press("Go_To_Army_Key")));
        Assert.Empty(LiveControls(_game.Press("Move_Army_Key").Tap("Nancy")));
        Assert.Equal(["Attack_Key"], LiveControls(_game.Tap("Luxembourg")));
        _game.Press("Attack_Key").Press("Accept");

        Assert.Equal(_game.Player, _game.Region("Luxembourg").Owner);
        Assert.Contains("End_Turn_Key", LiveControls());
        // The reported events must give a Start and a Finish per stage in the enum's order, so a
        // stage skipped, repeated or begun before the last one finished fails.
        var reported = Stage().Matches(_game.ReportedEvents());
        Assert.Equal(
            Enum.GetNames<TutorialStage>().SelectMany(stage => new[] { $"{stage} Start", $"{stage} Finish" }),
            reported.Select(match => match.Result("$1 $2")));

        // Begin would wait for a circle that must not come, so the start is spelled out here.
        // Paris, dead to a tap during the tutorial, now opens its panel.
        _game.ReturnToMenu().StartCampaign().Press("Ok_Key").Press("Ok_Key");
        Assert.True(_game.Tap("Paris").IsOpen<RegionPanel>());
    }

    [Fact]
    public void A_game_left_in_the_middle_of_it_leaves_nothing_locked_for_the_next()
    {
        Begin().Tap("Reims").Press("Go_To_Army_Key").ReturnToMenu();

        _game.StartSandbox("France").Tap("Reims").Press("Go_To_Army_Key");

        Assert.Superset(new HashSet<string> { "Hire_Key", "Close", "End_Turn_Key" }, LiveControls().ToHashSet());
        Assert.Equal(1, _game.Windows.ArmyWindow.MoveArmyButton.Scale);
        Assert.False(_game.App.Preferences.HasKey(TutorialContoller.DonePreference));
    }

    [GeneratedRegex(@"Stage:(\w+);Status:(\w+);")]
    private static partial Regex Stage();

    private GameDriver Begin()
    {
        _game.StartCampaign().Press("Ok_Key").Settle();
        Assert.Contains(_game.Texts(), text => text.Contains("100 regions", StringComparison.Ordinal));
        _game.Press("Ok_Key").RunUntil(() => _game.Shows("Tutorial circle"));
        return _game;
    }

    /// <summary>
    /// The argument is evaluated first, so the names are read after the tap or press passed in.
    /// </summary>
    private List<string> LiveControls(GameDriver? game = null) => [.. (game ?? _game).LiveControls().Select(control => control.Name)];
}
