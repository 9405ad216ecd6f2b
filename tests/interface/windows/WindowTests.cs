/*
 * Drives the game's windows through GameDriver and checks how they open, overlap and close. xUnit
 * creates a new instance for each test, so each has its own game, which Dispose ends. Opening and
 * closing take game time: a test calls Settle to let them finish, and leaves it out to look at a
 * window halfway.
 */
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

        // Nothing settles after the click, so the window is still closing when the count and the
        // blocker are checked.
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
        // Runs only part of the closing, so the second Show must overtake a hide already begun.
        _game.Run(0.2);

        _game.Windows.MiniMessageWindow.Show("Second");
        _game.Settle();

        Assert.True(_game.IsOpen<MiniMessageWindow>() && _game.Shows("Second"));
        Assert.Equal(0, hidings);
    }

    [Fact]
    public void Every_paragraph_of_the_notes_but_the_last_points_on_to_the_next()
    {
        _game.Windows.ShowInfo();
        var shown = _game.Settle().Showing();
        var headings = shown.OfType<Heading>().Where(heading => heading.FindAbove<InfoWindow>() is not null).ToList();
        var arrows = shown.Where(widget => widget.Name == "Next paragraph").ToList();

        // One in each gap between two paragraphs, and so none after the last.
        Assert.Equal(headings.Count - 1, arrows.Count);
        // The equal counts above keep gap + 1 in range: four headings allow three arrows, and the
        // last one reads headings[3].
        foreach (var (gap, arrow) in arrows.Index())
            Assert.InRange(arrow.ScreenRect.MidY, headings[gap].ScreenRect.Bottom, headings[gap + 1].ScreenRect.Top);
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
