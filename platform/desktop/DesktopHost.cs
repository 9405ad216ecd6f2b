using System.Diagnostics;
using System.Globalization;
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
    /// <param name="refusals">
    /// What a start that may not use the data folder tells the player before it leaves, from the assets and in the system's
    /// language, since the player's own choice is in the folder that it must not read.
    /// </param>
    public static int Run(
        string title,
        Action<Application> start,
        UserFolders? folders = null,
        Func<AssetFolder, CultureInfo, Refusals>? refusals = null)
    {
        var host = new DesktopHost(title);
        try
        {
            folders ??= UserFolders.OfCurrentUser();

            // Before anything of the folder is read or written, so that a copy that leaves leaves it exactly as it found it.
            using var folderLock = FolderLock.Take(folders.Data);
            if (!folderLock.IsHeld && !folderLock.MayPlayUnlocked)
            {
                var device = new DesktopDevice();
                var assets = AssetFolder.Find();
                var texts = refusals?.Invoke(assets, device.Language) ?? Refusals.Plain;
                var message = (folderLock.IsHeldElsewhere ? texts.AlreadyRunning : texts.FolderInTheWay)
                    .Replace(Refusals.Folder, folders.Data, StringComparison.Ordinal);
                string[] details = folderLock.IsHeldElsewhere ? [] : [.. folderLock.Mended, folderLock.Failure!.Message];
                host.Refuse(message, details, texts.Dismiss, assets, device);
                return 1;
            }

            host.Run(start, folders, folderLock);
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

    private void Run(Action<Application> start, UserFolders folders, FolderLock folderLock)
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

        // The lock was taken before there was a log to tell of it. A folder on a file system that keeps no locks takes the
        // saves all the same, so the game is played there: what it cannot do then is keep a second copy off the folder.
        foreach (var mended in folderLock.Mended)
            journal.Write(new LogEntry(LogLevel.Warning, mended));
        if (folderLock.Failure is { } lockFailure)
            journal.Write(new LogEntry(LogLevel.Warning, $"The data folder is not locked against another copy: {lockFailure.Message}"));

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

    private void ShowWhereThereIsNoConsole(string message)
    {
        if (!OperatingSystem.IsLinux())
            Show(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, message);
    }

    /// <summary>
    /// Says why the game leaves, in a box on every system, since a copy started from an icon has no console, on Linux too,
    /// and waits until the player has read it. Where there is no display, the console has said it.
    /// </summary>
    /// <param name="details">What was changed in the folder, and what the system answered, for the console alone.</param>
    private void Refuse(string message, IEnumerable<string> details, string dismiss, AssetFolder assets, Device device)
    {
        Complain(message);
        foreach (var detail in details)
            Complain(detail);
        if (!OperatingSystem.IsLinux())
        {
            Show(SDL_MessageBoxFlags.SDL_MESSAGEBOX_INFORMATION, message);
            return;
        }

        try
        {
            RefusalBox.Show(_title, message, dismiss, assets, device);
        }
        catch (DesktopException)
        {
        }
    }

    private unsafe void Show(SDL_MessageBoxFlags kind, string message) => SDL_ShowSimpleMessageBox(kind, _title, message, null);
}
