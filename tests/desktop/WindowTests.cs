/*
 * Drives the desktop host on a virtual display and checks what comes through. Most tests run the
 * probe as a process of its own, send it input through WindowDriver, and judge it by its log, its
 * picture, its exit and the files it leaves. The touch test runs the host inside the test process
 * instead, because its events are pushed onto that process's SDL queue. Input is asynchronous, so
 * each step waits for its effect before the next relies on it.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Ondrel.Engine;
using SkiaSharp;

namespace Ondrel.Desktop.Tests;

/// <summary>The desktop host in a real window, around a screen that logs what reaches it.</summary>
public sealed class WindowTests : IDisposable
{
    private const string Probe = "Ondrel.Probe";

    private readonly TemporaryFolder _home = new();

    public void Dispose() => _home.Dispose();

    [Theory]
    [InlineData(true, "drawn with OpenGL")]
    [InlineData(false, "drawn with the raster surface")]
    public void Every_click_counts_the_picture_follows_the_window_and_a_signal_ends_it_cleanly(bool openGl, string surface)
    {
        using var display = new VirtualDisplay(openGl: openGl);
        using var probe = new RunningProgram(Probe, _home.Path, display);
        var window = new WindowDriver(display, probe);
        Assert.Equal(new SKSizeI(1600, 900), window.Size);
        Assert.Contains(surface, probe.Log);
        window.WaitForPicture(picture => picture.GetPixel(790, 440) == SKColors.Red, "the button");

        window.Click(790, 440, times: 20);
        probe.WaitForLog("click 20.");
        window.Resize(1000, 750);
        // The width shrinks by 1000/1600 = 0.625, which takes the clicked point 790,440 to about
        // 494,275. Both pixels must match in the same picture.
        window.WaitForPicture(
            picture => picture.GetPixel(495, 275) == SKColors.Blue && picture.GetPixel(505, 290) == Theme.DarkWood, "the smaller button");

        Assert.Equal((0, "", ""), probe.Terminate());
        // Read only after the probe has ended, from the file it left: a click merged with another
        // or lost would leave fewer than 20.
        Assert.Equal(20, new Preferences(probe.DataFolder).GetInt("clicks"));
    }

    [Fact]
    public void The_wheel_typing_Escape_and_minimising_arrive_and_a_lost_asset_is_named()
    {
        using var display = new VirtualDisplay(1366, 768);
        using var probe = new RunningProgram(Probe, _home.Path, display);
        var window = new WindowDriver(display, probe);
        // A window of 1600 by 900 does not fit on this display, so only a range of heights is
        // asked for.
        Assert.InRange(window.Size.Height, 540, 740);

        window.TurnWheel(30, 40, notches: -1);
        probe.WaitForLog("wheel -1 at 30,40.");
        window.Press("End");
        window.Click(1200, 100);
        // Typing must wait for the caret, or the first characters could arrive before the field
        // takes them.
        probe.WaitForLog("caret.");
        window.Type("1550x");
        // Takes the x off again, so the text 1550 in the log shows that both characters and
        // editing keys arrived.
        window.Press("BackSpace");
        window.Click(30, 40);
        window.Press("Escape");
        probe.WaitForLog("key Escape, field \"1550\".");

        window.Minimise();
        probe.WaitForLog("paused True.");
        window.Restore();
        probe.WaitForLog("paused False.");
        window.WaitForPicture(picture => picture.GetPixel(30, 40) == SKColors.Blue, "the picture to come back");

        Assert.StartsWith("Ondrel: The asset \"art/lost.svg\" is missing", probe.Terminate().Errors);
    }

    [Fact]
    public void A_dense_screen_gets_a_window_of_more_pixels()
    {
        using var display = new VirtualDisplay(2560, 1440);
        using var probe = new RunningProgram(Probe, _home.Path, display, ("SDL_VIDEO_X11_SCALING_FACTOR", "1.5"));

        // 1600 by 900 times 1.5, which still fits on the display.
        Assert.Equal(new SKSizeI(2400, 1350), new WindowDriver(display, probe).Size);
    }

    [Fact]
    public void A_touch_opens_a_region_once_and_a_pinch_zooms_the_map_through_the_hosts_own_pump()
    {
        using var display = new VirtualDisplay();
        MapScreen? screen = null;
        using var host = new HostedHere(display, _home.Path, app => screen = new MapScreen(app));
        // Waits until the host has run the start callback on its thread; before that, screen may
        // still be null.
        _ = host.App;
        var window = display.Xdotool("search", "--sync", "--onlyvisible", "--name", "^Ondrel$");
        display.Xdotool("windowmove", window, 0, 0);
        var size = host.Ask(() => new Vector2(screen!.App.Screen.Width, screen.App.Screen.Height));
        var fingers = new InjectedFingers(() => size);

        var paris = host.Ask(() => screen!.PixelOf("Paris"));
        fingers.Down(0, paris);
        // An empty question returns once the host's thread has come round to it, so that the
        // finger's down and up are not queued in one go.
        host.Ask(() => 0);
        fingers.Up(0, paris);
        host.WaitUntil(() => !screen!.Acts.IsEmpty, "the region to open");

        var (before, middle) = (host.Ask(() => screen!.Scale), size / 2);
        for (var step = 0; step <= 10; step++)
        {
            // Each finger moves 25 pixels a step, so the two go from 200 pixels apart at step 0 to
            // 700 at step 10, where they are lifted.
            var half = new Vector2(100 + (25 * step), 0);
            if (step == 0)
            {
                fingers.Down(0, middle - half);
                fingers.Down(1, middle + half);
            }
            else
            {
                fingers.Move(0, middle - half);
                fingers.Move(1, middle + half);
            }

            host.Ask(() => 0);
        }

        fingers.Up(1, middle + new Vector2(350, 0));
        fingers.Up(0, middle - new Vector2(350, 0));
        // The lifts are only queued so far; the scale is read once the host has taken them in.
        host.WaitUntil(() => screen!.App.Input.Touches.Count == 0, "the fingers to lift");
        var after = host.Ask(() => screen!.Scale);
        // The picture is saved ahead of the assertions, so that it is there to look at when they
        // fail.
        using (var picture = display.Screenshot())
        {
            using var data = picture.Encode(SKEncodedImageFormat.Png, 100);
            Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "pictures"));
            File.WriteAllBytes(Path.Combine(AppContext.BaseDirectory, "pictures", "pinched.png"), data.ToArray());
        }

        // The touch reached the host both as a finger and as the mouse, so a second entry would
        // mean that it counted twice, or that the pinch opened a region too.
        Assert.Equal(["show Paris"], screen!.Acts);
        // From 250 pixels apart, past the dead zone, to 700: unless a frame fell between the two fingers' first moves.
        Assert.InRange(after - before, 0.89f, 0.96f);
        // Ends the host's thread, after which Dispose finds nothing left to close.
        Assert.Equal(0, host.Quit());
    }

    [Theory]
    [InlineData("disk")]
    [InlineData("none")]
    public void A_sound_plays_to_its_end_with_or_without_a_device_and_nothing_is_drawn_meanwhile(string driver)
    {
        using var display = new VirtualDisplay();
        var recording = _home["heard.raw"];
        using var probe = new RunningProgram(
            Probe, _home.Path, display, ("SDL_AUDIO_DRIVER", driver), ("SDL_AUDIO_DISK_OUTPUT_FILE", recording));
        var window = new WindowDriver(display, probe);

        // The first time lets the window settle.
        window.Press("Home");
        probe.WaitForLog("until the sound ended");
        window.Press("Home");
        // The log keeps the first sound's line, so the second has ended when the words stand there
        // twice.
        probe.WaitUntil(() => probe.Log.AsSpan().Count("until the sound ended") == 2, "the second sound to end");

        // The leading space keeps a count such as 10 from passing as 0.
        Assert.EndsWith(" 0 pictures were drawn until the sound ended.\n", probe.Log);
        Assert.Equal((0, "", ""), probe.Terminate());
        // The disk driver writes what would be heard to a file, read here as 16-bit samples. Their
        // highest must lie between 14,000 and 19,000 of a possible 32,767, which neither silence
        // nor clipping would meet.
        if (driver == "none")
            Assert.Contains("There is no sound device", probe.Log);
        else
            Assert.InRange(MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(recording)).ToArray().Max(), 14_000, 19_000);
    }
}
