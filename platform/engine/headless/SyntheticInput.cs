using System.Numerics;

namespace Ondrel.Engine;

/// <summary>A player's hands for the headless host. Positions are pixels, and every act runs the frames that deliver it.</summary>
public static class SyntheticInput
{
    private const int DragSteps = 6;

    public static void Hover(this HeadlessHost host, Vector2 pixel) => host.Report(input => input.MovePointer(pixel));

    public static void Press(this HeadlessHost host, Vector2 pixel) => host.Report(input => input.PressPointer(pixel));

    public static void Release(this HeadlessHost host, Vector2 pixel) => host.Report(input => input.ReleasePointer(pixel));

    /// <summary>Presses and releases within one frame, as a quick hand does.</summary>
    public static void Click(this HeadlessHost host, Vector2 pixel)
    {
        host.App.Input.PressPointer(pixel);
        host.Release(pixel);
    }

    public static void DoubleClick(this HeadlessHost host, Vector2 pixel)
    {
        host.Click(pixel);
        host.Run(0.1);
        host.Click(pixel);
    }

    /// <summary>Scrolls the widget into sight and clicks where it is. Throws if a click there would not reach it.</summary>
    public static void Click(this HeadlessHost host, Widget widget)
    {
        foreach (var view in widget.Lineage.Skip(1).OfType<ScrollView>())
            view.Reveal(widget);
        host.Click(widget.ClickPoint() ?? throw new InvalidOperationException($"A click cannot reach {widget}. {host.Describe()}"));
    }

    /// <summary>Clicks the topmost widget with that text or name.</summary>
    public static void Click(this HeadlessHost host, string textOrName) => host.Click(host.Find(textOrName));

    public static void Drag(this HeadlessHost host, Vector2 from, Vector2 to)
    {
        host.Press(from);
        for (var step = 1; step <= DragSteps; step++)
            host.Hover(Vector2.Lerp(from, to, (float)step / DragSteps));
        host.Release(to);
    }

    /// <summary>Turns the wheel. Positive notches scroll a list up and zoom a map in.</summary>
    public static void Scroll(this HeadlessHost host, Vector2 pixel, float notches) =>
        host.Report(input => input.TurnWheel(pixel, notches));

    public static void Type(this HeadlessHost host, string text) => host.Report(input => input.TypeText(text));

    public static void Press(this HeadlessHost host, Key key) => host.Report(input => input.PressKey(key));

    public static void Resize(this HeadlessHost host, int width, int height, float density = 1)
    {
        host.App.Screen.Resize(width, height, density);
        host.Step();
    }

    /// <summary>
    /// A finger lands. While no other finger moves the pointer, this one presses it, as the desktop systems do, so widgets take it.
    /// </summary>
    public static void PressFinger(this HeadlessHost host, long finger, Vector2 pixel)
    {
        if (host.PointerFinger is null)
        {
            host.PointerFinger = finger;
            host.App.Input.PressPointer(pixel, byFinger: true);
        }

        host.Report(input => input.PressFinger(finger, pixel));
    }

    public static void MoveFinger(this HeadlessHost host, long finger, Vector2 pixel)
    {
        if (host.PointerFinger == finger)
            host.App.Input.MovePointer(pixel);
        host.Report(input => input.MoveFinger(finger, pixel));
    }

    public static void LiftFinger(this HeadlessHost host, long finger, Vector2 pixel)
    {
        if (host.PointerFinger == finger)
        {
            host.PointerFinger = null;
            host.App.Input.ReleasePointer(pixel);
        }

        host.Report(input => input.LiftFinger(finger, pixel));
    }

    /// <summary>Lands a finger and lifts it at once, which the next frame sees.</summary>
    public static void Touch(this HeadlessHost host, Vector2 pixel)
    {
        host.PressFinger(0, pixel);
        host.LiftFinger(0, pixel);
    }

    /// <summary>Scrolls the widget into sight and touches it. Throws if a finger there would not reach it.</summary>
    public static void Touch(this HeadlessHost host, Widget widget)
    {
        foreach (var view in widget.Lineage.Skip(1).OfType<ScrollView>())
            view.Reveal(widget);
        host.Touch(widget.ClickPoint() ?? throw new InvalidOperationException($"A finger cannot reach {widget}. {host.Describe()}"));
    }

    /// <summary>Touches the topmost widget with that text or name.</summary>
    public static void Touch(this HeadlessHost host, string textOrName) => host.Touch(host.Find(textOrName));

    /// <summary>One finger from one point to another, a frame for each step, and off the screen.</summary>
    public static void Swipe(this HeadlessHost host, Vector2 from, Vector2 to, int steps = DragSteps)
    {
        host.PressFinger(0, from);
        for (var step = 1; step <= steps; step++)
            host.MoveFinger(0, Vector2.Lerp(from, to, (float)step / steps));
        host.LiftFinger(0, to);
    }

    /// <summary>Two fingers land, move together a frame for each step, and stay on the screen until <see cref="LiftFinger"/>.</summary>
    public static void PinchAndHold(this HeadlessHost host, (Vector2 First, Vector2 Second) from, (Vector2 First, Vector2 Second) to)
    {
        host.PressFinger(0, from.First);
        host.PressFinger(1, from.Second);
        for (var step = 1; step <= DragSteps; step++)
        {
            var share = (float)step / DragSteps;
            host.App.Input.MoveFinger(1, Vector2.Lerp(from.Second, to.Second, share));
            host.MoveFinger(0, Vector2.Lerp(from.First, to.First, share));
        }
    }

    /// <summary>Two fingers land, move together and lift.</summary>
    public static void Pinch(this HeadlessHost host, (Vector2 First, Vector2 Second) from, (Vector2 First, Vector2 Second) to)
    {
        host.PinchAndHold(from, to);
        host.App.Input.LiftFinger(1, to.Second);
        host.LiftFinger(0, to.First);
    }

    /// <summary>A pinch on a touchpad, with the pointer where it is given.</summary>
    public static void PinchPad(this HeadlessHost host, Vector2 pixel, float spread)
    {
        host.App.Input.MovePointer(pixel);
        host.Report(input => input.Pinch(spread));
    }

    private static void Report(this HeadlessHost host, Action<Input> report)
    {
        report(host.App.Input);
        host.Step();
    }
}
