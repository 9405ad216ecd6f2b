/*
 * Checks which widget, if any, gets a click, drag or wheel turn, and what falls through to the
 * world. The constructor shows one button in the corner and listens for world taps; both write to
 * `_heard`, so its content tells where each click went and in what order. `OnButton` lies inside
 * that button and `Outside` hits no widget unless a test adds one there.
 */
using System.Numerics;

namespace Ondrel.Engine.Tests;

public sealed class PointerTests : ScreenTest
{
    private static readonly Vector2 OnButton = new(20, 20);
    private static readonly Vector2 Outside = new(600, 400);

    private readonly List<string> _heard = [];
    private readonly Button _button;

    public PointerTests()
    {
        _button = Show(Button.Plain("Attack", () => _heard.Add("click")));
        Host.App.Input.World.Tapped += _ => _heard.Add("world");
    }

    [Fact]
    public void Clicks_within_one_frame_all_arrive_in_order()
    {
        // Reported straight to the input with no step between, so a single frame has to replay all
        // three clicks instead of keeping just the last state.
        foreach (var pixel in new[] { OnButton, Outside, OnButton })
        {
            Host.App.Input.PressPointer(pixel);
            Host.App.Input.ReleasePointer(pixel);
        }

        Host.Step();
        Assert.Equal(["click", "world", "click"], _heard);
    }

    [Fact]
    public void A_press_that_ends_elsewhere_or_is_cancelled_is_no_click()
    {
        Host.Drag(OnButton, Outside);
        Host.Drag(Outside, OnButton);
        Host.Press(OnButton);
        Assert.True(_button.IsPressed);
        Host.App.Input.CancelPointer();
        // The release after a cancelled press only brings the pointer back over the button, hence
        // hovered but not pressed.
        Host.Release(OnButton);

        Assert.Empty(_heard);
        Assert.True(_button is { IsHovered: true, IsPressed: false });
    }

    [Theory]
    [InlineData("disabled", null)]
    [InlineData("covered", null)]
    [InlineData("under a label", "click")]
    [InlineData("over a lower canvas", "click")]
    [InlineData("faded", "world")]
    [InlineData("shrunk", "world")]
    [InlineData("moved", "world")]
    [InlineData("passable", "world")]
    public void A_click_goes_to_what_the_player_sees(string state, string? heard)
    {
        // Null means that the click was swallowed: neither the button nor the world hears it. A
        // disabled canvas still stops the pointer, while a faded or passable one lets it through
        // to the world.
        switch (state)
        {
            case "disabled": Canvas.Interactable = false; break;
            case "covered": Canvas.Add(new Canvas(1) { new Widget { BlocksPointer = true } }); break;
            case "under a label": Show(new Label("Game saved")); break;
            case "over a lower canvas": Canvas.Add(new Canvas(-1) { Background = Surface.Veil }); break;
            case "faded": Canvas.Alpha = 0; break;
            case "shrunk": _button.Scale = 0.1f; break;
            case "moved": _button.Position = new(300, 0); break;
            case "passable": Canvas.TakesPointer = false; break;
        }

        Host.Click(OnButton);

        // Also throws if more than one listener was reached.
        Assert.Equal(heard, _heard.SingleOrDefault());
        Assert.Equal(heard != "world", Host.App.Input.IsPointerOverInterface);
        // A shrunk or moved button misses this click but can still be used where it now is, so it
        // stays live.
        Assert.Equal(heard == "click" || state is "shrunk" or "moved", Host.LiveControls().Contains(_button));
    }

    [Fact]
    public void The_world_gets_the_drags_and_the_wheel_that_hit_no_widget()
    {
        var (way, notches) = (Vector2.Zero, 0f);
        Host.App.Input.World.Dragged += e => way += e.Delta;
        Host.App.Input.World.Wheeled += e => notches += e.Notches;

        // Only this drag adds to `way`, giving (-580, -380). The one back starts on the button and
        // belongs to it; if the world heard it too, the sum would return to zero.
        Host.Drag(Outside, OnButton);
        Host.Drag(OnButton, Outside);
        Host.Scroll(Outside, 2);
        Host.Scroll(OnButton, 5);

        Assert.True(Vector2.Distance(OnButton - Outside, way) < 0.01f);
        Assert.Equal(2, notches);
        Assert.Empty(_heard);
    }

    [Fact]
    public void A_backdrop_hears_clicks_beside_its_sheet_but_not_on_it()
    {
        var sheet = new Sheet("Title") { new Label("Text") }.At(Anchor.Center);
        // The stack covers the whole canvas, and so the button too: a click there is the
        // backdrop's, and a click on the button by name throws.
        Canvas.Add(new Stack { sheet }).Pointer.Tapped += _ => _heard.Add("backdrop");

        Host.Click(RectOf(sheet).Middle());
        Host.Click(OnButton);

        Assert.Equal(["backdrop"], _heard);
        Assert.Throws<InvalidOperationException>(() => Host.Click("Attack"));
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_next_one_runs()
    {
        _button.Clicked += () => throw new InvalidOperationException("broken");
        // Runs although the handler before it threw. It removes the button during the first click,
        // so the second click of the pair falls through to the world.
        _button.Clicked += _button.Destroy;

        Host.DoubleClick(OnButton);

        Assert.Equal(["click", "world"], _heard);
        Assert.Single(Host.Errors);
    }
}
