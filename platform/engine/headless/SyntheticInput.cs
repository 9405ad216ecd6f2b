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

    private static void Report(this HeadlessHost host, Action<Input> report)
    {
        report(host.App.Input);
        host.Step();
    }
}
