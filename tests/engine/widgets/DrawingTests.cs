/*
 * Checks what is really painted, by reading single pixels of the rendered screen, and when a new
 * picture is asked for at all. Most tests show a widget, bring it into a state and compare colours
 * at points chosen so that a wrong rendering would give another colour. `Square` supplies a small
 * white drawing to the image tests.
 */
using System.Numerics;
using SkiaSharp;

namespace Ondrel.Engine.Tests;

public sealed class DrawingTests : ScreenTest
{
    [Fact]
    public void Only_a_change_asks_for_a_new_picture()
    {
        var label = new Label("Gold");
        Show(new Button { label });
        // Read only for its effect: drawing the screen settles the redraw that `Show` asked for.
        PixelAt(0, 0);

        label.Text = "Gold";
        Host.Hover(new(600, 400));
        Host.Run(1);
        Assert.False(Host.App.NeedsRedraw);

        Host.Hover(new(20, 20));
        Assert.True(Host.App.NeedsRedraw);
    }

    [Fact]
    public void Every_look_of_button_shows_each_of_its_states()
    {
        foreach (var look in new[] { ButtonLook.Plain, ButtonLook.Main, ButtonLook.Round, ButtonLook.Card, ButtonLook.Tab })
        {
            var button = Show(new Button(look));
            // The set drops equal colours, so a count of five proves that rest, hover, press,
            // disabled and selected while disabled all differ.
            HashSet<SKColor> seen = [PixelAt(20, 20)];
            Host.Hover(new(20, 20));
            seen.Add(PixelAt(20, 20));
            Host.Press(new Vector2(20, 20));
            seen.Add(PixelAt(20, 20));
            // Let go away from the button, so that neither hover nor press colours the states that
            // follow.
            Host.Release(new(600, 400));
            button.Interactable = false;
            seen.Add(PixelAt(20, 20));
            button.Selected = true;
            seen.Add(PixelAt(20, 20));

            Assert.Equal(5, seen.Count);
            button.Destroy();
        }
    }

    [Fact]
    public void A_group_fades_as_one_even_where_a_child_has_left_it()
    {
        Canvas.Background = Surface.Flat(SKColors.Black);
        Widget Patch(SKColor color) => Block(50, 50).On(Surface.Flat(color)).With(patch => patch.Position = new(200, 0));
        Show(new Stack { Patch(SKColors.Red), Patch(SKColors.Blue) }).Alpha = 0.5f;

        // Blue covers red inside the group, and the result is then halved over black: 255 / 2 is
        // about 127. Were each patch faded by itself, red would shine through at about 64. The
        // patches lie 200 pixels right of the stack's own area, so the fade must not be clipped to
        // it.
        Assert.True(PixelAt(220, 20) is { Red: 0, Blue: > 120 and < 135 });
    }

    /// <summary>
    /// A quarter of 100 pixels is 25. Right fills x up to 25, Up fills y from 75 down to the bottom
    /// edge, and Clockwise fills the top right corner, starting from the top.
    /// </summary>
    [Theory]
    [InlineData(FillDirection.Right, 10, 50, 40, 50)]
    [InlineData(FillDirection.Up, 50, 90, 50, 60)]
    [InlineData(FillDirection.Clockwise, 90, 10, 10, 10)]
    public void A_quarter_filled_image_shows_that_quarter_in_its_tint(FillDirection direction, int x, int y, int emptyX, int emptyY)
    {
        Show(new Image(Square(_ => { }), 100) { Tint = SKColors.Red, Fill = 0.25f, FillDirection = direction });

        Assert.Equal((SKColors.Red, Theme.DarkWood), (PixelAt(x, y), PixelAt(emptyX, emptyY)));
    }

    [Fact]
    public void A_sliced_image_keeps_the_size_of_its_borders()
    {
        using var blue = new SKPaint { Color = SKColors.Blue };
        // With borders kept at 10, the blue middle stretches from 10 to 290 and covers x = 30.
        // Plain scaling by ten would put blue at 100 to 200 and leave that point white.
        Show(new Image(Square(canvas => canvas.DrawRect(10, 10, 10, 10, blue)), 300, 300) { Slices = 10 });

        Assert.Equal([SKColors.White, SKColors.Blue, SKColors.White], [PixelAt(5, 150), PixelAt(30, 150), PixelAt(295, 150)]);
    }

    [Fact]
    public void A_drawing_is_rasterised_once_for_a_size_and_old_rasters_make_way()
    {
        var picture = Square(_ => { });
        var first = picture.ImageFor(new(64, 64));
        Assert.Same(first, picture.ImageFor(new(64, 64)));

        // Five rasters of about four million pixels each are enough to push the small one out, so
        // the next request has to make it anew.
        for (var side = 2000; side < 2005; side++)
            picture.ImageFor(new(side, side));
        Assert.NotSame(first, picture.ImageFor(new(64, 64)));
    }

    [Fact]
    public void A_missing_picture_and_a_paint_that_throws_are_logged_and_the_rest_is_drawn()
    {
        Show(new Image("art/nothing.svg"));
        Show(new Drawing((painter, _) =>
        {
            // The shift must be undone although the paint throws, or the red block, shown later,
            // would land 500 pixels away.
            painter.Canvas.Translate(500, 500);
            throw new InvalidOperationException("broken");
        }));
        Show(Block(50, 50).On(Surface.Flat(SKColors.Red)));

        Assert.Equal(SKColors.Red, PixelAt(20, 20));
        Assert.Equal(2, Host.Errors.Count);
        Assert.Contains("art/nothing.svg", Host.Errors[0].Message);
    }

    private static Picture Square(Action<SKCanvas> decorate)
    {
        using var recorder = new SKPictureRecorder();
        // The canvas belongs to the recorder and is usable only until `EndRecording`, so
        // `decorate` must not keep it. White lets a tint show as its pure colour.
        var canvas = recorder.BeginRecording(SKRect.Create(30, 30));
        canvas.DrawColor(SKColors.White);
        decorate(canvas);
        return new Picture(recorder.EndRecording());
    }
}
