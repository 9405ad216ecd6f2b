/*
 * Checks where layout puts widgets, as pixel rectangles read with `RectOf` after `Show`. The cases
 * cover rows, grids, flows, anchors with window scaling, shortage of room, and measuring again
 * after a change. Two tests also use `Host.AuditLayout`, which lists faults a player could see:
 * one expects none, the other provokes them.
 */
using SkiaSharp;

namespace Ondrel.Engine.Tests;

public sealed class LayoutTests : ScreenTest
{
    private const string Sentence = "They offer to make an alliance with you against the common enemy.";

    [Fact]
    public void A_row_shares_its_spare_room_and_closes_up_when_a_child_goes()
    {
        var (first, one, two) = (Block(100, 40), new Spacer(), new Spacer().Growing(2));
        Show(new Row(10) { first, one, two }.Sized(440, 100).Padded(10));

        // Padding leaves 420 by 80. The block and two gaps take 120, and the spare 300 is split 1
        // to 2 into 100 and 200. The block is centred in height: 10 + (80 - 40) / 2 = 30.
        Assert.Equal(SKRect.Create(10, 30, 100, 40), RectOf(first));
        Assert.Equal((100, 200), (RectOf(one).Width, RectOf(two).Width));

        first.Active = false;
        // The hidden child's gap goes with it, so the spacers fill the row from padding to
        // padding.
        Assert.Equal((10, 430), (RectOf(one).Left, RectOf(two).Right));
    }

    [Fact]
    public void Grids_and_flows_break_into_rows()
    {
        var grid = Show(new Grid(2, 10) { Block(5, 20), Block(5, 30), new Widget { Height = 10 } }.Sized(210));
        var flow = Show(new Flow(10) { Block(100, 20), Block(100, 20), Block(100, 20) }.Sized(210));

        // Two columns and a gap make 100 each. The first row is as tall as its tallest child, 30,
        // so the second starts at 40.
        Assert.Equal(SKRect.Create(0, 40, 100, 10), RectOf((Widget)grid.Children[2]));
        // 100 + 10 + 100 fits 210 exactly, and the third block wraps to 20 + 10 = 30.
        Assert.Equal(SKRect.Create(0, 30, 100, 20), RectOf((Widget)flow.Children[2]));
    }

    /// <summary>
    /// The scale fits the smaller of width / 1280 and height / 720: 960 high would allow 1.33, but
    /// a width of 1280 holds it at 1.
    /// </summary>
    [Theory]
    [InlineData(960, 540, 0.75f)]
    [InlineData(1280, 960, 1)]
    [InlineData(3360, 1440, 2)]
    public void An_anchored_widget_keeps_to_its_corner_and_scales_with_the_window(int width, int height, float scale)
    {
        var block = Show(Block(200, 100).Spaced(20), Anchor.BottomRight);
        Host.Resize(width, height);

        Assert.Equal(SKRect.Create(width - (220 * scale), height - (120 * scale), 200 * scale, 100 * scale), RectOf(block));
    }

    [Fact]
    public void When_room_is_short_text_wraps_and_a_list_scrolls_so_that_the_buttons_stay_on_screen()
    {
        var (word, text) = (new Label("Reason"), new Label(Sentence));
        var list = new ScrollView(Block(100, 2000));
        var sheet = Show(new Sheet("Title") { new Row { word, text }, list, Button.Main("Accept") }.Sized(300));

        // The sheet takes the full 720 and no more, so the 2000 pixel list has to give way. The
        // short word beside the sentence must keep its font size.
        Assert.Equal(720, RectOf(sheet).Height, 0.1f);
        Assert.True(text.Block.LineCount > 1 && list.Range > 0);
        Assert.Equal(Theme.Body.Size, word.Block.FontSize);
        Assert.Empty(Host.AuditLayout());
    }

    [Fact]
    public void A_label_is_measured_again_when_its_text_or_the_style_above_it_changes()
    {
        var label = new Label("Gold");
        var row = new Row { label };
        Show(row);
        var plain = RectOf(label).Width;

        label.Text = "GoldGold";
        Assert.Equal(plain * 2, RectOf(label).Width, 1f);
        Show(new Column().Styled(new TextStyle(Theme.Body.Size * 2))).Add(row);
        // Twice the text in twice the size makes four times the first width.
        Assert.Equal(plain * 4, RectOf(label).Width, 2f);
    }

    [Fact]
    public void The_audit_reports_what_a_player_would_see_as_broken()
    {
        Show(new Label(Sentence).OneLine().Sized(100));
        Show(new Stack { new Label("One"), new Label("Two") }.On(Surface.Wood), Anchor.Center);
        Show(Button.Plain("Gone"), Anchor.BottomRight).Position = new(15, 0);
        // The button lies below the visible part but can be scrolled to, so it must not be
        // reported.
        Show(new ScrollView(new Column { Block(10, 500), Button.Plain("Further down") }).Sized(200, 100), Anchor.Left);

        // Count and order are both checked. The order is the audit's own: the button off the
        // screen comes before the overlap, though it was shown later.
        Assert.Collection(
            Host.AuditLayout(),
            line => Assert.Contains("does not fit", line),
            line => Assert.Contains("\"Gone\" is off the screen", line),
            line => Assert.Contains("\"One\" overlaps", line));
    }
}
