using System.Collections;
using System.Diagnostics;
using Ondrel.Cartography;
using Ondrel.Desktop;
using Ondrel.Engine;

namespace Ondrel.Tools.Bench;

/// <summary>Pans and zooms the map in a real window as fast as it will go, and prints how long the frames took.</summary>
internal sealed class WindowTour : Component
{
    private const int WarmUpFrames = 90, Frames = 500, Zooms = 20;

    public static int Run() => DesktopHost.Run("Ondrel bench", app =>
    {
        app.Device.FrameRate = 1000;
        app.Scenes.Register("Tour", scene => scene.Attach(new WindowTour()));
        app.Start("Tour");
    });

    protected override void OnStarted() => StartRoutine(Tour(new SampleMap(App)));

    private IEnumerator Tour(SampleMap sample)
    {
        (string Name, Func<int, float> Scale)[] legs =
        [
            ("panning the whole map", _ => 0),
            ("panning a country", _ => 0.66f),
            ("panning a few regions", _ => MapViewport.MaxScale),
            ("zooming without rest", frame => 0.7f * MathF.Exp(MathF.Sin(frame / 20f))),
        ];
        foreach (var (name, scale) in legs)
        {
            var times = new List<double>();
            for (var frame = -WarmUpFrames; frame < Frames; frame++)
            {
                var began = Stopwatch.GetTimestamp();
                sample.Pan(scale(frame));
                yield return null;
                if (frame >= 0)
                    times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            }

            Report(name, [.. times.Order()]);
        }

        yield return Sharpening(sample);
        App.Quit();
    }

    /// <summary>How long the workers take to paint the screen anew once a zoom has come to rest.</summary>
    private IEnumerator Sharpening(SampleMap sample)
    {
        var times = new List<double>();
        for (var zoom = 0; zoom < Zooms; zoom++)
        {
            sample.Pan(zoom % 2 == 0 ? 0.45f : 0.8f);
            var began = Stopwatch.GetTimestamp();
            yield return null;
            while (App.NeedsRedraw)
                yield return null;
            times.Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
        }

        times.Sort();
        Console.WriteLine(
            $"sharp again after a zoom at {App.Screen.Width}x{App.Screen.Height}: median {times[Zooms / 2]:0} ms, worst {times[^1]:0} ms");
    }

    private void Report(string name, List<double> times)
    {
        using var process = Process.GetCurrentProcess();
        Console.WriteLine(
            $"{name} at {App.Screen.Width}x{App.Screen.Height}: median {times[Frames / 2]:0.0} ms, "
            + $"95% {times[Frames * 95 / 100]:0.0} ms, worst {times[^1]:0.0} ms, peak memory {process.PeakWorkingSet64 >> 20} MB");
    }
}
