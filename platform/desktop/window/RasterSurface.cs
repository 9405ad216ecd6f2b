/*
 * Lets Skia paint into a bitmap in memory that Begin makes or reuses, which Present, called after
 * Begin, converts into SDL's surface for a window that the caller owns and destroys.
 */
using SkiaSharp;

namespace Ondrel.Desktop;

/// <summary>Skia in plain memory, copied to the window: slower, but it works on any display.</summary>
internal sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    private SKSurface? _surface;
    private SKSizeI _size;

    public string Description => "the raster surface";

    public SKCanvas Begin(int width, int height)
    {
        // At an unchanged size the old picture is still on the canvas, so the painter has to cover
        // or clear it.
        if (_surface is null || _size != new SKSizeI(width, height))
        {
            _surface?.Dispose();
            _size = new SKSizeI(width, height);
            _surface = SKSurface.Create(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        }

        return _surface.Canvas;
    }

    public void Present()
    {
        // Fetched anew each time, because SDL invalidates this surface when the window is resized.
        var target = SDL_GetWindowSurface(window);
        if (target is null)
            throw DesktopException.FromSdl("The window cannot be drawn in");

        using var picture = _surface!.PeekPixels();
        var format = picture.ColorType == SKColorType.Bgra8888
            ? SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888
            : SDL_PixelFormat.SDL_PIXELFORMAT_XBGR8888;
        // If the window shrank since Begin, only the part that fits is copied: 800x600 into
        // 640x500 copies 640x500.
        var (width, height) = (Math.Min(picture.Width, target->w), Math.Min(picture.Height, target->h));
        SDL_ConvertPixels(width, height, format, picture.GetPixels(), picture.RowBytes, target->format, target->pixels, target->pitch);
        SDL_UpdateWindowSurface(window);
    }

    public void ReleaseCaches()
    {
    }

    public void Dispose() => _surface?.Dispose();
}
