using System.Numerics;
using Ondrel.Engine;
using Ondrel.Tools;
using SkiaSharp;

namespace Ondrel.Desktop.Tests;

/// <summary>
/// Plays the real window by way of a headless game that runs beside it. That one tells where a control is and what it looks like,
/// so the real one is clicked only once it shows the same, and no position is written down anywhere.
/// </summary>
public sealed class Understudy : IDisposable
{
    private const int Reach = 14;
    private const double Tolerance = 12;

    private readonly WindowDriver _window;
    private readonly int _cell;

    /// <param name="cell">
    /// Compares colours averaged over squares of this side, which divides twice the reach. Another system's font engine puts the
    /// same glyphs in the same places, but gives them other edges.
    /// </param>
    /// <param name="dataFolder">The headless game's own, which should hold what the real one's does; by default a new one.</param>
    /// <param name="prepare">Makes the headless game meet what the real one does, such as a disk that refuses a call.</param>
    public Understudy(WindowDriver window, int cell = 1, string? dataFolder = null, Action<GameDriver>? prepare = null)
    {
        (_window, _cell, Game) = (window, cell, new GameDriver(dataFolder: dataFolder, prepare: prepare));
        Game.Resize(window.Size.Width, window.Size.Height);
    }

    public GameDriver Game { get; }

    public Understudy Press(string name)
    {
        var point = WaitFor(name);
        _window.Click((int)point.X, (int)point.Y);
        Game.Press(name);
        return this;
    }

    /// <summary>A closing window swallows clicks until it has shrunk into the middle of the screen, its veil long faded.</summary>
    /// <param name="button">Any that closes it, such as a confirmation's answer.</param>
    public Understudy CloseWindow(string button = "Close")
    {
        Press(button);
        var size = _window.Size;
        WaitForLikeness(new Vector2(size.Width, size.Height) / 2, "the window to close");
        return this;
    }

    public Vector2 WaitFor(string name)
    {
        var point = Game.Find(name).ClickPoint()!.Value;
        WaitForLikeness(point, name);
        return point;
    }

    public void Dispose() => Game.Dispose();

    private void WaitForLikeness(Vector2 point, string what)
    {
        using var expected = Game.Render();
        _window.WaitForPicture(seen => Difference(seen, expected, (int)point.X, (int)point.Y) < Tolerance, what);
    }

    private double Difference(SKBitmap first, SKBitmap second, int x, int y)
    {
        var corners = Enumerable.Range(0, 2 * Reach / _cell).Select(index => index * _cell - Reach).ToArray();
        return (from top in corners
                from left in corners
                let pixels = (from dy in Enumerable.Range(top, _cell)
                              from dx in Enumerable.Range(left, _cell)
                              let a = first.GetPixel(x + dx, y + dy)
                              let b = second.GetPixel(x + dx, y + dy)
                              select (Red: a.Red - b.Red, Green: a.Green - b.Green, Blue: a.Blue - b.Blue)).ToArray()
                select (Math.Abs(pixels.Sum(p => p.Red)) + Math.Abs(pixels.Sum(p => p.Green)) + Math.Abs(pixels.Sum(p => p.Blue)))
                    / (double)pixels.Length).Average();
    }
}
