using SkiaSharp;

namespace Ondrel.Desktop;

/// <summary>The game's one window. It stays hidden until there is a picture to show in it.</summary>
internal sealed unsafe class Window : IDisposable
{
    private const SDL_WindowFlags Style =
        SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;

    private const int TitleBarPoints = 40;

    private static readonly SKSize OpeningPoints = new(1600, 900);
    private static readonly SKSize SmallestPoints = new(960, 540);

    private readonly SDL_Window* _handle;
    private readonly IWindowSurface _surface;
    private bool _shown;

    public Window(string title)
    {
        var opening = OnThisDisplay(OpeningPoints);
        GlSurface.RequestFramebuffer();
        _handle = SDL_CreateWindow(title, opening.Width, opening.Height, Style | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (_handle is not null && GlSurface.TryCreate(_handle) is { } gl)
        {
            _surface = gl;
        }
        else
        {
            if (_handle is not null)
                SDL_DestroyWindow(_handle);
            _handle = SDL_CreateWindow(title, opening.Width, opening.Height, Style);

            // Getting its surface may replace the system's window, which would flicker once it was showing.
            if (_handle is null || SDL_GetWindowSurface(_handle) is null)
                throw DesktopException.FromSdl("No window can be opened");
            _surface = new RasterSurface(_handle);
        }

        var smallest = OnThisDisplay(SmallestPoints);
        SDL_SetWindowMinimumSize(_handle, smallest.Width, smallest.Height);
    }

    public string DrawnWith => _surface.Description;

    /// <summary>Pixels to one unit of the positions that pointer events carry.</summary>
    public float PixelsPerUnit => SDL_GetWindowPixelDensity(_handle);

    public bool IsMinimised =>
        _shown && (SDL_GetWindowFlags(_handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_HIDDEN)) != 0;

    /// <summary>Whether keys are turned into text, with the system's input method where there is one.</summary>
    public bool TakesText
    {
        set
        {
            if (value != SDL_TextInputActive(_handle))
                _ = value ? SDL_StartTextInput(_handle) : SDL_StopTextInput(_handle);
        }
    }

    public void Measure(Screen screen)
    {
        int width, height;
        if (SDL_GetWindowSizeInPixels(_handle, &width, &height) && width > 0 && height > 0)
            screen.Resize(width, height, Math.Max(SDL_GetWindowDisplayScale(_handle), 1));
    }

    public void Draw(Screen screen, Action<SKCanvas> paint)
    {
        Log.Guard(_surface.Begin(screen.Width, screen.Height), paint);
        if (!_shown)
            _shown = SDL_ShowWindow(_handle);
        _surface.Present();
    }

    public void ReleaseCaches() => _surface.ReleaseCaches();

    /// <param name="icon">With straight alpha, in the order red, green, blue, alpha.</param>
    public void SetIcon(SKBitmap icon)
    {
        var surface = SDL_CreateSurfaceFrom(
            icon.Width, icon.Height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(_handle, surface);
        SDL_DestroySurface(surface);
    }

    public void Dispose()
    {
        _surface.Dispose();
        SDL_DestroyWindow(_handle);
    }

    /// <summary>A size in the display's own units, made smaller in proportion where it would not fit.</summary>
    private static SKSizeI OnThisDisplay(SKSize points)
    {
        var display = SDL_GetPrimaryDisplay();
        var scale = Math.Max(SDL_GetDisplayContentScale(display), 1);
        SDL_Rect room;
        if (SDL_GetDisplayUsableBounds(display, &room))
            scale = Math.Min(scale, Math.Min(room.w / points.Width, (room.h - TitleBarPoints * scale) / points.Height));
        return new SKSizeI((int)(points.Width * scale), (int)(points.Height * scale));
    }
}
