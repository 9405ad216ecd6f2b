using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Ondrel.Cartography;
using Ondrel.Desktop;
using Ondrel.Engine;
using SkiaSharp;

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

        yield return ZoomingByHand(sample);
        yield return Sharpening(sample);
        App.Quit();
    }

    /// <summary>
    /// Times the frames in which the player zooms through the input, as the window's events report it and the map's own controls
    /// take it: each notch of the wheel starts a short glide, and two fingers set the scale in every frame. The two take turns, a
    /// stretch at a time, so that whatever else the machine does weighs on both alike; the fingers follow the scales that the wheel
    /// went through in the turn before, so that both show the same pictures.
    /// </summary>
    private IEnumerator ZoomingByHand(SampleMap sample)
    {
        const int Stretch = 100, Settling = 10;
        var viewport = sample.Map.View.Viewport;
        var (wheeled, pinched, glide) = (new List<double>(), new List<double>(), new float[Settling + Stretch]);
        for (var turn = 0; turn < 2 * Frames / Stretch; turn++)
        {
            var (byWheel, first) = (turn % 2 == 0, turn / 2 * Stretch);
            sample.Map.Zoom.EndZoom();
            App.Input.CancelFingers();
            viewport.Show(new SKPoint(2300, 2900), Wanted(first - Settling));
            for (var step = 0; step < glide.Length; step++)
            {
                var began = Stopwatch.GetTimestamp();
                if (byWheel)
                    Wheel(first - Settling + step);
                else
                    Pinch(glide[step] - glide[0], landing: step == 0);
                yield return null;
                if (byWheel)
                    glide[step] = viewport.Scale;
                if (step >= Settling)
                    (byWheel ? wheeled : pinched).Add(Stopwatch.GetElapsedTime(began).TotalMilliseconds);
            }
        }

        App.Input.CancelFingers();
        yield return null;
        Report("zooming with the wheel", [.. wheeled.Order()]);
        Report("zooming with a pinch", [.. pinched.Order()]);
    }

    /// <summary>The scale that the wheel is turned to follow, over the same range as the zoom without rest.</summary>
    private static float Wanted(int frame) => 0.7f * MathF.Exp(MathF.Sin(frame / 20f));

    private void Wheel(int frame) => App.Input.TurnWheel(Middle, MathF.Log(Wanted(frame + 1) / Wanted(frame)) / MathF.Log(1.25f));

    /// <summary>The fingers part by 500 pixels for each step of scale, as the pinch's rule has it, from 800 pixels apart.</summary>
    private void Pinch(float scaleChange, bool landing)
    {
        var (middle, half) = (Middle, new Vector2(400 + (250 * scaleChange), 0));
        if (landing)
        {
            App.Input.PressFinger(0, middle - half);
            App.Input.PressFinger(1, middle + half);
            return;
        }

        App.Input.MoveFinger(0, middle - half);
        App.Input.MoveFinger(1, middle + half);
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

    private Vector2 Middle => new Vector2(App.Screen.Width, App.Screen.Height) / 2;

    private void Report(string name, List<double> times)
    {
        using var process = Process.GetCurrentProcess();
        Console.WriteLine(
            $"{name} at {App.Screen.Width}x{App.Screen.Height}: median {times[Frames / 2]:0.0} ms, "
            + $"95% {times[Frames * 95 / 100]:0.0} ms, worst {times[^1]:0.0} ms, peak memory {process.PeakWorkingSet64 >> 20} MB");
    }
}
