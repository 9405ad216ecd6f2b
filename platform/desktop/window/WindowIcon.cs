/*
 * Renders the application's SVG icon to a bitmap away from the caller's thread, then gives it to
 * the window and disposes it.
 */
using SkiaSharp;
using Svg.Skia;

namespace Ondrel.Desktop;

internal static class WindowIcon
{
    private const string Asset = "art/app_icon.svg";
    private const int Size = 128;

    /// <summary>Draws the icon on a worker, so that the first picture does not wait for it.</summary>
    public static async Task Apply(Window window, AssetFolder assets)
    {
        using var icon = await Task.Run(() => assets.Load(Asset, Draw));
        window.SetIcon(icon);
    }

    private static SKBitmap? Draw(Stream file)
    {
        using var svg = new SKSvg();
        if (svg.Load(file) is not { } picture)
            return null;

        // Window.SetIcon expects this byte order and straight alpha.
        var icon = new SKBitmap(Size, Size, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(icon);
        canvas.Clear();
        // The longer side fills the square: a 64x32 picture is doubled to 128x64, and the rest
        // stays transparent.
        canvas.Scale(Size / Math.Max(picture.CullRect.Width, picture.CullRect.Height));
        canvas.DrawPicture(picture);
        return icon;
    }
}
