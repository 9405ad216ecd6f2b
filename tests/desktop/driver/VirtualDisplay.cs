using System.Buffers.Binary;
using System.Diagnostics;
using Ondrel.Engine;
using SkiaSharp;

namespace Ondrel.Desktop.Tests;

/// <summary>An X server of the test's own, with no window manager.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly TemporaryFolder _folder;
    private readonly Process _server;

    public VirtualDisplay(int width = 1920, int height = 1080, bool openGl = true)
    {
        var missing = Array.Find(["Xvfb", "xdotool"], tool => !IsInstalled(tool));
        if (missing is not null && Environment.GetEnvironmentVariable("CI") is null or "")
            Assert.Skip($"The tests of the real window need {missing}, which is not installed.");

        // The server picks a free number, and prints it once it is ready.
        _folder = new TemporaryFolder();
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", _folder.Path, "-nocursor", "-noreset"];
        _server = Start("Xvfb", [.. arguments, "-nolisten", "tcp", openGl ? "+extension" : "-extension", "GLX"]);
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException(_server.StandardError.ReadToEnd()));
        _server.BeginErrorReadLine();
    }

    public string Name { get; } = "";

    /// <summary>Runs xdotool on this display, and returns what it printed.</summary>
    public string Xdotool(params object[] arguments)
    {
        using var tool = Start("xdotool", arguments.Select(argument => $"{argument}"));
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    /// <summary>The whole screen, read from the server's framebuffer file, which is in the format of xwd.</summary>
    public SKBitmap Screenshot()
    {
        var dump = File.ReadAllBytes(_folder["Xvfb_screen0"]);
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(index * sizeof(int)));
        var (headerBytes, width, height, rowBytes, colours) = (Field(0), Field(4), Field(5), Field(12), Field(19));

        var pixels = dump.AsSpan(headerBytes + colours * 12);
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        using var image = SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Bgra8888), pixels, rowBytes);
        return SKBitmap.FromImage(image);
    }

    public void Dispose()
    {
        // Asked rather than killed, so that it removes its socket.
        _server.Terminate();
        _server.WaitForExit();
        _server.Dispose();
        _folder.Dispose();
    }

    internal static bool IsInstalled(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator).Any(folder => File.Exists(Path.Combine(folder, tool)));

    private Process Start(string tool, IEnumerable<string> arguments) => Process.Start(new ProcessStartInfo(tool, arguments)
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
        Environment = { ["DISPLAY"] = Name, ["LC_ALL"] = "C.UTF-8" },
    })!;
}
