/*
 * Checks how raw finger reports become per-frame touches, and how fingers act as the pointer for
 * widgets and the world. Some tests report straight to `Host.App.Input` and step by hand, to
 * control what falls into one frame; the others use the host's gestures. The constructor shows one
 * button and listens for world taps, and both write to `_heard`. `Seen` prints the touches of the
 * current frame for comparison.
 */
using System.Numerics;

namespace Ondrel.Engine.Tests;

public sealed class FingerTests : ScreenTest
{
    private static readonly Vector2 OnButton = new(20, 20);
    private static readonly Vector2 Outside = new(600, 400);

    private readonly List<string> _heard = [];
    private readonly Button _button;

    public FingerTests()
    {
        _button = Show(Button.Plain("Attack", () => _heard.Add("click")));
        Host.App.Input.World.Tapped += tap => _heard.Add(tap.ByFinger ? "world by finger" : "world");
    }

    private string Seen => string.Join(", ", Host.App.Input.Touches.Select(touch => $"{touch.FingerId} {touch.Phase} {touch.Position}"));

    [Fact]
    public void Each_frame_sees_a_finger_land_move_rest_and_lift_even_when_the_host_reports_it_all_at_once()
    {
        // Landing and move merge into one Began at the newer position, but the lift waits a frame,
        // so that no frame misses the finger. Finger 3, reported after the lift, waits with it and
        // begins in frame 2.
        var input = Host.App.Input;
        input.PressFinger(7, new(10, 10));
        input.MoveFinger(7, new(12, 10));
        input.LiftFinger(7, new(14, 10));
        input.PressFinger(3, new(50, 50));

        var frames = new List<string>();
        for (var frame = 0; frame < 3; frame++)
        {
            Host.Step();
            frames.Add(Seen);
        }

        input.MoveFinger(3, new(60, 50));
        // The move made just before still counts: the cancelled touch is at 60, not 50.
        input.CancelFingers();
        Host.Step();
        frames.Add(Seen);
        Host.Step();
        frames.Add(Seen);

        Assert.Equal(
            [
                "7 Began <12, 10>",
                "7 Ended <14, 10>, 3 Began <50, 50>",
                "3 Stationary <50, 50>",
                "3 Cancelled <60, 50>",
                "",
            ],
            frames);
    }

    [Fact]
    public void A_window_that_loses_the_fingers_also_loses_one_whose_landing_no_frame_has_seen()
    {
        var input = Host.App.Input;
        input.PressFinger(3, new(50, 50));
        Host.Step();
        input.PressFinger(4, new(70, 50));
        input.MoveFinger(4, new(80, 50));
        // Finger 3 has been seen and is cancelled in the next frame. Finger 4 has not, so it first
        // begins, at its moved place, and is cancelled one frame later.
        input.CancelFingers();

        var frames = new List<string>();
        for (var frame = 0; frame < 3; frame++)
        {
            Host.Step();
            frames.Add(Seen);
        }

        Assert.Equal(["3 Cancelled <50, 50>, 4 Began <80, 50>", "4 Cancelled <80, 50>", ""], frames);
    }

    [Fact]
    public void A_finger_works_the_widgets_as_the_pointer_and_leaves_nothing_hovered()
    {
        Host.Touch(OnButton);
        Host.Touch(Outside);

        Assert.Equal(["click", "world by finger"], _heard);
        Assert.False(_button.IsHovered);
        // Unlike a mouse, a lifted finger leaves no pointer behind, so nothing can stay hovered.
        Assert.Null(Host.App.Input.PointerPosition);
    }

    [Fact]
    public void Once_the_finger_that_moved_the_pointer_lifts_the_next_one_to_land_moves_it_though_another_rests()
    {
        Host.PressFinger(0, Outside);
        // Lands while finger 0 has the pointer and stays down to the end, so it never taps. Finger
        // 2 can click only because finger 0 has let go, though finger 1 still rests.
        Host.PressFinger(1, Outside + new Vector2(50, 0));
        Host.LiftFinger(0, Outside);
        Host.PressFinger(2, OnButton);
        Host.LiftFinger(2, OnButton);

        Assert.Equal(["world by finger", "click"], _heard);
    }

    [Fact]
    public void One_finger_scrolls_a_list_and_a_second_one_does_not_move_the_pointer()
    {
        var list = Show(new ScrollView(new Column(0).Holding(Enumerable.Range(0, 20).Select(_ => Block(50, 50)))).Sized(200, 200));

        Host.PressFinger(0, new(50, 150));
        Host.PressFinger(1, new(100, 150));
        // This finger travels 140 pixels and must not count; finger 0 alone moves the list, from
        // 150 to 50, which gives the offset of 100.
        Host.MoveFinger(1, new(100, 10));
        Host.MoveFinger(0, new(50, 50));
        Host.LiftFinger(0, new(50, 50));
        Host.LiftFinger(1, new(100, 10));

        Assert.Equal(100, list.Offset, 0.01f);
    }

    [Fact]
    public void A_touchpad_pinch_goes_to_what_lies_under_the_pointer_and_scrolls_no_list()
    {
        var spreads = new List<float>();
        Host.App.Input.World.Pinched += pinch => spreads.Add(pinch.Spread);
        var list = Show(new ScrollView(new Column(0).Holding(Enumerable.Range(0, 20).Select(_ => Block(50, 50)))).Sized(200, 200));
        // Away from both ends, so that a scroll in either direction would show.
        list.Offset = 100;

        Host.PinchPad(Outside, 1.1f);
        // Over the list the pinch neither reaches the world nor moves the list; only the 1.1 made
        // outside is heard.
        Host.PinchPad(new(50, 50), 0.5f);

        Assert.Equal([1.1f], spreads);
        Assert.Equal(100, list.Offset);
    }
}
