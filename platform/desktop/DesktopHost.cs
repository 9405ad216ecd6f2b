using System.Diagnostics;
using System.Runtime;

namespace Ondrel.Desktop;

/// <summary>Runs an application in a real window, from its start to its exit code.</summary>
public sealed class DesktopHost
{
    private const int MinimisedFrameRate = 10;

    private readonly HashSet<string> _complaints = [];
    private readonly string _title;

    private DesktopHost(string title) => _title = title;

    /// <param name="start">Registers the scenes and starts the application.</param>
    /// <param name="folders">Where it keeps its files, if not among the user's own.</param>
    public static int Run(string title, Action<Application> start, UserFolders? folders = null)
    {
        var host = new DesktopHost(title);
        try
        {
            host.Run(start, folders ?? UserFolders.OfCurrentUser());
            return 0;
        }
        catch (Exception error) when (error is DesktopException or AssetException)
        {
            host.Complain(error.Message);
            host.ShowWhereThereIsNoConsole(error.Message);
            return 1;
        }
    }

    private static void RunFrames(Application app, Window window, DesktopDevice device, QuitSignals signals)
    {
        var events = new EventPump(window, app);
        var frameBegan = Stopwatch.GetTimestamp();
        while (!app.QuitRequested && !signals.Received)
        {
            var elapsed = Stopwatch.GetElapsedTime(frameBegan);
            frameBegan = Stopwatch.GetTimestamp();
            events.Pump();
            app.Tick(elapsed.TotalSeconds);
            device.ApplySleepTimeout();
            if (app.NeedsRedraw && !events.IsPaused)
                window.Draw(app.Screen, app.Renderer.Draw);

            var rest = 1.0 / (events.IsPaused ? MinimisedFrameRate : device.FrameRate) - Stopwatch.GetElapsedTime(frameBegan).TotalSeconds;
            if (rest > 0)
                SDL_DelayNS((ulong)(rest * 1e9));
        }
    }

    private void Run(Action<Application> start, UserFolders folders)
    {
        NativeHeap.ReturnLargeBlocks();
        using var signals = new QuitSignals();
        var assets = AssetFolder.Find();
        var device = new DesktopDevice();
        device.ReadSettings(assets);

        using var display = new Display(_title, device);
        using var window = new Window(_title);
        using var sound = new SoundDevice();
        var journal = new Journal();
        journal.Written += new JournalFile(folders.Data).Write;
        journal.Written += NameBrokenAsset;
        AppDomain.CurrentDomain.UnhandledException += (_, crash) =>
            journal.Write(new LogEntry(LogLevel.Exception, "The game crashed.", crash.ExceptionObject as Exception));

        using var app = new Application(new Machine(assets, folders, device, sound), journal);
        window.Measure(app.Screen);
        Log.Info($"{_title} {device.AppVersion} starts, drawn with {window.DrawnWith}.");
        WindowIcon.Apply(window, assets).Forget();
        app.Scenes.Loaded += scene =>
        {
            if (scene == app.Scenes.Active)
                ReleaseMemory(window);
        };
        start(app);
        RunFrames(app, window, device, signals);
    }

    /// <summary>
    /// The scene that was left is garbage now, and so is much of what building the next one took. The loading screen hides the
    /// pause of a thorough collection, where the collector left alone would keep the room for the rest of the run.
    /// </summary>
    private static void ReleaseMemory(Window window)
    {
        window.ReleaseCaches();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

        // Pictures and paths that nobody disposed give their pixels back in their finalizers.
        GC.WaitForPendingFinalizers();
        NativeHeap.ReturnFreePages();
    }

    private void NameBrokenAsset(LogEntry entry)
    {
        if (entry.Exception is AssetException error)
            Complain(error.Message);
    }

    private void Complain(string message)
    {
        if (_complaints.Add(message))
            Console.Error.WriteLine($"{_title}: {message}");
    }

    private unsafe void ShowWhereThereIsNoConsole(string message)
    {
        if (!OperatingSystem.IsLinux())
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, _title, message, null);
    }
}
