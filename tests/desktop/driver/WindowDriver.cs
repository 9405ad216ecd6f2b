using SkiaSharp;

namespace Ondrel.Desktop.Tests;

/// <summary>A player's hands and eyes on a program's window. Positions are pixels of that window.</summary>
public sealed class WindowDriver
{
    private readonly VirtualDisplay _display;
    private readonly RunningProgram _program;
    private string _id = "";

    /// <summary>Waits for the window to show, and gives it the keyboard.</summary>
    public WindowDriver(VirtualDisplay display, RunningProgram program)
    {
        (_display, _program) = (display, program);
        program.WaitUntil(() => (_id = display.Xdotool("search", "--onlyvisible", "--name", "^Ondrel$")) != "", "its window");
        Do("windowmove", 0, 0);
        Do("windowfocus");
    }

    public SKSizeI Size
    {
        get
        {
            var lines = _display.Xdotool("getwindowgeometry", "--shell", _id).Split('\n');
            int Value(string name) => int.Parse(lines.Single(line => line.Split('=')[0] == name).Split('=')[1], provider: null);
            return new SKSizeI(Value("WIDTH"), Value("HEIGHT"));
        }
    }

    /// <summary>Presses and releases with no time in between.</summary>
    public void Click(int x, int y, int times = 1) => ClickButton(x, y, 1, times);

    /// <summary>Positive notches turn away from the player.</summary>
    public void TurnWheel(int x, int y, int notches) => ClickButton(x, y, notches > 0 ? 4 : 5, Math.Abs(notches));

    public void Press(string key) => _display.Xdotool("key", key);

    public void Type(string text) => _display.Xdotool("type", text);

    public void Resize(int width, int height) => Do("windowsize", width, height);

    /// <summary>With no window manager to ask, the window is taken off the screen directly, as one would do.</summary>
    public void Minimise() => Do("windowunmap");

    public void Restore() => Do("windowmap");

    public SKBitmap Screenshot()
    {
        using var screen = _display.Screenshot();
        var window = new SKBitmap();
        screen.ExtractSubset(window, SKRectI.Create(Size));
        return window;
    }

    public void WaitForPicture(Func<SKBitmap, bool> condition, string what) => _program.WaitUntil(() => Shows(condition), what);

    private bool Shows(Func<SKBitmap, bool> condition)
    {
        using var picture = Screenshot();
        return condition(picture);
    }

    private void ClickButton(int x, int y, int button, int times) =>
        _display.Xdotool("mousemove", "--window", _id, x, y, "click", "--repeat", times, "--delay", 0, button);

    private void Do(string command, params object[] arguments) => _display.Xdotool([command, _id, .. arguments]);
}
