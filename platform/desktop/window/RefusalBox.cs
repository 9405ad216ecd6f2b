/*
 * Opens a hidden window, shows a wrapped message with one button in it and blocks the caller until
 * the player dismisses it. Show is the way in: it sets up the display, builds the box and runs
 * Wait, which has its own event loop and calls Draw whenever the picture is needed. The layout is
 * in units of a box 560 wide, and Draw scales it to the window's real pixels. Draw also leaves the
 * button's rectangle in pixels for Wait to test clicks against.
 */
using SkiaSharp;

namespace Ondrel.Desktop;

/// <summary>
/// A small window of the game's own that says why the game leaves, and waits until the player has read it. Linux has no
/// message box of the system's to ask for, and the one that SDL draws there with the X server's own fonts shows no Cyrillic
/// letter at all.
/// </summary>
internal sealed unsafe class RefusalBox : IDisposable
{
    private const float Width = 560;
    private const float Margin = 32;
    private const float TextSize = 19;
    private const float LineHeight = 26;
    private const float ButtonHeight = 42;
    private const float ButtonPadding = 32;

    private readonly SDL_Window* _handle;
    private readonly RasterSurface _surface;
    private readonly SKTypeface _typeface;
    private readonly string[] _lines;
    private readonly string _dismiss;
    private readonly float _height;
    /// <summary>
    /// In layout units while Draw runs and in pixels afterwards. Empty until the first drawing, so
    /// no click can hit it.
    /// </summary>
    private SKRect _button;

    private RefusalBox(string title, string message, string dismiss, AssetFolder assets)
    {
        _typeface = assets.Load("fonts/Vollkorn-Regular.ttf", stream =>
        {
            using var data = SKData.Create(stream);
            return SKTypeface.FromData(data);
        });
        using var font = new SKFont(_typeface, TextSize);
        _lines = Wrap(message, font, Width - 2 * Margin);
        _dismiss = dismiss;
        // The 28 is the 12 above the rule and the 16 below it in Draw. Three lines give 32 + 78 +
        // 28 + 42 + 32 = 212.
        _height = Margin + _lines.Length * LineHeight + 28 + ButtonHeight + Margin;

        // Never below 1. At 1.5 the window is asked for 840 wide, and Draw finds the same factor
        // again from the real width.
        var scale = Math.Max(SDL_GetDisplayContentScale(SDL_GetPrimaryDisplay()), 1);
        _handle = SDL_CreateWindow(title, (int)(Width * scale), (int)(_height * scale), SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (_handle is null || SDL_GetWindowSurface(_handle) is null)
            throw DesktopException.FromSdl("No window can be opened");
        _surface = new RasterSurface(_handle);
    }

    /// <summary>Shows the message until the player presses its button, Enter or Escape, or closes the window.</summary>
    /// <exception cref="DesktopException">There is no display, or no window can be opened on it.</exception>
    public static void Show(string title, string message, string dismiss, AssetFolder assets, Device device)
    {
        // Disposed in reverse order, so the window is gone before the display is.
        using var display = new Display(title, device);
        using var box = new RefusalBox(title, message, dismiss, assets);
        box.Wait();
    }

    public void Dispose()
    {
        // The surface draws into the window, so it goes first.
        _surface.Dispose();
        SDL_DestroyWindow(_handle);
        _typeface.Dispose();
    }

    /// <summary>
    /// Fills each line with as many words as fit, measured in the font that Draw uses. A single
    /// word wider than the limit keeps a line to itself and is not broken. An empty message gives
    /// one empty line, so there is always at least one.
    /// </summary>
    private static string[] Wrap(string message, SKFont font, float width)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in message.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var longer = line.Length == 0 ? word : $"{line} {word}";
            if (line.Length > 0 && font.MeasureText(longer) > width)
            {
                lines.Add(line);
                longer = word;
            }

            line = longer;
        }

        return [.. lines, line];
    }

    private void Wait()
    {
        // Drawn while still hidden, so the window opens with its picture in it.
        Draw();
        SDL_ShowWindow(_handle);
        SDL_RaiseWindow(_handle);
        SDL_Event e;
        // A failed wait returns false, which ends the loop and closes the box.
        while (SDL_WaitEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT or SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    return;
                case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER
                    or SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_SPACE:
                    return;
                // The event's position is in window units and the button's in pixels, hence the
                // factor.
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when _button.Contains(e.button.x * Scale, e.button.y * Scale):
                    return;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    Draw();
                    break;
            }
        }
    }

    /// <summary>Pixels to one unit of the positions that pointer events carry.</summary>
    private float Scale => SDL_GetWindowPixelDensity(_handle);

    private void Draw()
    {
        int width, height;
        // Without a usable size nothing is drawn, and the button stays where the last drawing put
        // it.
        if (!SDL_GetWindowSizeInPixels(_handle, &width, &height) || width <= 0 || height <= 0)
            return;

        var canvas = _surface.Begin(width, height);
        var scale = width / Width;
        canvas.Clear(Theme.Parchment);
        canvas.Save();
        canvas.Scale(scale);

        using var edge = new SKPaint { Color = Theme.Brass, IsStroke = true, StrokeWidth = 2, IsAntialias = true };
        canvas.DrawRect(SKRect.Create(5, 5, Width - 10, _height - 10), edge);

        using var font = new SKFont(_typeface, TextSize) { Subpixel = true, Edging = SKFontEdging.SubpixelAntialias };
        using var ink = new SKPaint { Color = Theme.Ink, IsAntialias = true };
        // Text is placed by its baseline, so a line's top is moved down by the text size.
        for (var i = 0; i < _lines.Length; i++)
            canvas.DrawText(_lines[i], Width / 2, Margin + (i * LineHeight) + TextSize, SKTextAlign.Center, font, ink);

        var ruleAt = Margin + (_lines.Length * LineHeight) + 12;
        using var rule = new SKPaint { Color = Theme.Rule, StrokeWidth = 1, IsAntialias = true };
        canvas.DrawLine(Margin, ruleAt, Width - Margin, ruleAt, rule);

        var labelWidth = font.MeasureText(_dismiss);
        // A label 60 wide would need 124 and gets 150; one 100 wide gets 164.
        var buttonWidth = Math.Max(labelWidth + (2 * ButtonPadding), 150);
        _button = SKRect.Create((Width - buttonWidth) / 2, ruleAt + 16, buttonWidth, ButtonHeight);
        using var fill = new SKPaint { Color = Theme.Red, IsAntialias = true };
        using var rim = new SKPaint { Color = Theme.DarkRed, IsStroke = true, StrokeWidth = 2, IsAntialias = true };
        canvas.DrawRoundRect(_button, 6, 6, fill);
        canvas.DrawRoundRect(_button, 6, 6, rim);
        using var label = new SKPaint { Color = Theme.TextOnWood, IsAntialias = true };
        // The baseline lies about a third of the text size below the middle, which makes the
        // letters look centred.
        canvas.DrawText(_dismiss, _button.MidX, _button.MidY + (TextSize * 0.35f), SKTextAlign.Center, font, label);

        // The surface hands out the same canvas again at the same size, so a scale left on it
        // would multiply at the next drawing.
        canvas.Restore();
        _surface.Present();
        _button = SKRect.Create(_button.Left * scale, _button.Top * scale, _button.Width * scale, _button.Height * scale);
    }
}
