using Interface.Popups;
using Ondrel.Engine;
using Ondrel.Tools;

namespace Ondrel.Tests;

public sealed class WindowTests : IDisposable
{
    private readonly GameDriver _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_double_click_on_yes_acts_once_and_the_map_stays_blocked_until_the_window_is_gone()
    {
        var accepted = 0;
        _game.Windows.ShowConfirmation("Sure?", () => accepted++);
        _game.Settle();

        _game.DoubleClick(_game.Find("Yes_Key").ClickPoint()!.Value);
        Assert.Equal((1, true), (accepted, _game.Windows.BlockerWindowIsActive));

        _game.Settle();
        Assert.False(_game.Windows.AnyWindowIsActive);
        Assert.False(_game.Shows("Sure?"));
    }

    [Fact]
    public void A_window_shown_again_while_it_closes_stays_open()
    {
        var hidings = 0;
        _game.Windows.MiniMessageWindow.OnWindowHid += () => hidings++;
        _game.Windows.MiniMessageWindow.Show("First");
        _game.Settle().Click("Ok_Key");
        _game.Run(0.2);

        _game.Windows.MiniMessageWindow.Show("Second");
        _game.Settle();

        Assert.True(_game.IsOpen<MiniMessageWindow>() && _game.Shows("Second"));
        Assert.Equal(0, hidings);
    }

    [Fact]
    public void Closing_everything_never_answers_a_question()
    {
        _game.Windows.ShowConfirmation("Sure?", () => Assert.Fail("Nobody said yes."));
        _game.Windows.ShowMessage("News");
        _game.Settle().CloseWindows();

        Assert.Empty(_game.OpenWindows);
        Assert.Empty(_game.Errors);
    }
}
