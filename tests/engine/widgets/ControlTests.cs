/*
 * Plays clicks, drags, wheel turns and keys into check boxes, a slider, text fields and scrolling
 * lists, and checks what they report. Widgets are put on the canvas with `Show`, and `Host` sends
 * the input. Callbacks append to `_heard`, so an assert on it also proves that nothing else was
 * reported.
 */
using System.Numerics;

namespace Ondrel.Engine.Tests;

public sealed class ControlTests : ScreenTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void A_check_box_flips_while_a_group_keeps_one_on_and_code_sets_both_silently()
    {
        Toggle Make(string name) => new(name, on => _heard.Add($"{name} {on}"));
        var (music, easy, hard) = (Make("Music"), Make("Easy"), Make("Hard"));
        var group = new ToggleGroup(easy, hard) { SelectedIndex = 0 };
        Show(new Column { music, easy, hard });
        // Neither this nor `SelectedIndex` above is heard. The click then turns Music off, and the
        // second click on Hard, already on, changes nothing; Easy going off is not reported
        // either.
        music.IsOn = true;

        Host.Click("Music");
        Host.Click("Hard");
        Host.Click("Hard");

        Assert.Equal(["Music False", "Hard True"], _heard);
        Assert.Equal(1, group.SelectedIndex);
    }

    [Fact]
    public void A_slider_follows_the_pointer_in_steps_and_stops_at_its_end()
    {
        var slider = Show(new Slider(0, 6, 1).Sized(300));

        // 160 of 300 pixels is about 3.2 on a scale of 6, which snaps to 3. The drag ends far past
        // the right edge and stops at 6.
        Host.Click(new Vector2(160, 15));
        Assert.Equal(3, slider.Value);
        Host.Drag(new(160, 15), new(900, 300));
        Assert.Equal(6, slider.Value);
    }

    [Fact]
    public void A_field_edits_at_its_caret_and_keeps_keys_from_the_game_while_it_has_it()
    {
        var field = Show(new InputField("15") { DigitsOnly = true, MaxLength = 4 });
        field.EditEnded += _heard.Add;
        Host.App.Input.KeyPressed += key => _heard.Add(key.ToString());

        // Typed before the field has the caret, so it is lost.
        Host.Type("9");
        Host.Click(field);
        Host.Press(Key.Left);
        // The caret stands between 1 and 5. The letter, the minus and the non-ASCII digit are
        // dropped, 2 and 3 go in, and 4 and 5 find the field full at four characters.
        Host.Type("2x-3٣45");
        Assert.Equal("1235", field.Text);

        // Delete takes the 5 and then finds nothing; Backspace takes the 3 and, after Home, finds
        // nothing. The first Escape ends the edit with "12", and only the second reaches the game.
        foreach (var key in new[] { Key.Delete, Key.Delete, Key.Backspace, Key.Home, Key.Backspace, Key.Escape, Key.Escape })
            Host.Press(key);
        Assert.Equal(["12", "Escape"], _heard);
    }

    [Fact]
    public void A_field_gives_up_the_caret_on_a_click_elsewhere_and_when_its_window_goes()
    {
        var field = Show(new InputField { Masked = true });
        field.EditEnded += _heard.Add;

        Host.Click(field);
        Host.Type("a");
        Host.Click(new Vector2(600, 400));
        Host.Click(field);
        Host.Type("b");
        // Hiding the canvas ends the edit too, once a step has run; the report carries the real
        // text despite the mask.
        Canvas.Active = false;
        Host.Step();

        Assert.Equal(["a", "ab"], _heard);
        Assert.False(Host.App.Input.WantsText);
    }

    [Theory]
    [InlineData(Axis.Vertical)]
    [InlineData(Axis.Horizontal)]
    public void A_list_scrolls_by_drag_wheel_and_bar_and_a_drag_is_no_click(Axis axis)
    {
        var list = ShowList(axis, items: 20);
        Vector2 At(float along, float across) => axis == Axis.Vertical ? new(across, along) : new(along, across);

        Host.Drag(At(170, 100), At(110, 100));
        Assert.Equal(60, list.Offset, 0.01f);
        Host.Scroll(At(100, 100), 5);
        Assert.Equal(0, list.Offset);
        // Twenty items of 50 make 1000 in a view of 200, so the offset ends at 800. Across 197
        // lies on the bar, at the view's far edge.
        Host.Drag(At(5, 197), At(400, 197));
        Assert.Equal(800, list.Offset);
        Assert.Empty(_heard);

        // 250 is outside the view and hits no item; 190 at offset 800 is 990 in the content, item
        // 19. Item 3 is out of view by then, yet a click by name reaches it.
        Host.Click(At(250, 100));
        Host.Click(At(190, 100));
        Host.Click("3");
        Assert.Equal(["19", "3"], _heard);
    }

    [Fact]
    public void A_list_that_has_become_short_returns_to_its_start_and_lets_a_slipping_click_through()
    {
        var list = ShowList(Axis.Vertical, items: 20);
        list.ScrollToEnd();
        list.Content.Children.Skip(2).ToList().ForEach(item => item.Active = false);

        // Two items fill 100 of 200, so nothing can scroll, and a press that slips 30 pixels
        // within item 0 still counts as its click.
        Host.Drag(new(50, 10), new(50, 40));

        Assert.Equal(["0"], _heard);
    }

    private ScrollView ShowList(Axis axis, int items)
    {
        Line line = axis == Axis.Vertical ? new Column(0) : new Row(0).ItemsAt(Align.Stretch);
        foreach (var name in Enumerable.Range(0, items).Select(i => $"{i}"))
            line.Add(new Button(clicked: () => _heard.Add(name)).Named(name).AtLeast(50, 50));
        return Show(new ScrollView(line, axis).Sized(200, 200));
    }
}
