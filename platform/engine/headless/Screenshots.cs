using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>Pictures of the headless host's screen, drawn by the same code as the window's.</summary>
public static class Screenshots
{
    public static SKBitmap Render(this HeadlessHost host)
    {
        var bitmap = new SKBitmap(host.App.Screen.Width, host.App.Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        host.App.Renderer.Draw(canvas);
        return bitmap;
    }

    public static void SavePng(this HeadlessHost host, string path)
    {
        using var bitmap = host.Render();
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, png.ToArray());
    }
}
