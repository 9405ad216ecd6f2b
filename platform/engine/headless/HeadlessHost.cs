namespace Ondrel.Engine;

/// <summary>Runs an application without a window, on a clock that moves only when told to.</summary>
public class HeadlessHost : IDisposable
{
    public const double FrameSeconds = 1.0 / 60;

    private static readonly TimeSpan WorkerPatience = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan AnswerPatience = TimeSpan.FromSeconds(20);

    private readonly List<LogEntry> _entries = [];
    private readonly TemporaryFolder? _ownFolder;

    /// <param name="dataFolder">Give two hosts the same one to play a restart. By default it is a fresh one, removed at the end.</param>
    /// <param name="assets">By default, the game's own.</param>
    public HeadlessHost(string? dataFolder = null, AssetFolder? assets = null)
    {
        var journal = new Journal();
        journal.Written += entry =>
        {
            lock (_entries)
                _entries.Add(entry);
        };

        dataFolder ??= (_ownFolder = new TemporaryFolder()).Path;
        App = new Application(new Machine(assets ?? AssetFolder.Find(), UserFolders.Under(dataFolder), Device, Sound), journal);
    }

    public Application App { get; }
    public HeadlessDevice Device { get; } = new();
    public SilentAudioDevice Sound { get; } = new();

    /// <summary>Everything logged so far.</summary>
    public IReadOnlyList<LogEntry> Logged
    {
        get
        {
            lock (_entries)
                return [.. _entries];
        }
    }

    public IReadOnlyList<LogEntry> Errors => [.. Logged.Where(entry => entry.Level >= LogLevel.Error)];

    /// <summary>The finger that moves the pointer, as a desktop system lets the first one that lands do.</summary>
    internal long? PointerFinger { get; set; }

    /// <summary>The clock stands still while workers are busy, so their work takes no game time however loaded the machine is.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            App.Workers.Finish(WorkerPatience);
            App.Tick(FrameSeconds);
        }
    }

    public void Run(double seconds) => Step((int)Math.Ceiling(seconds / FrameSeconds));

    /// <summary>Runs frames until the condition holds, and throws if it does not within the given seconds of the manual clock.</summary>
    public void RunUntil(Func<bool> condition, double seconds = 30)
    {
        App.MakeCurrent();

        // A thread that is not one of the workers can still be outrun, so when time is up, an answer from one buys more.
        for (var attempt = 0; attempt < 5; attempt++)
        {
            for (var elapsed = 0.0; elapsed < seconds; elapsed += FrameSeconds)
            {
                if (condition())
                    return;
                Step();
            }

            if (!App.MainThread.WaitForPost(AnswerPatience))
                break;
        }

        if (!condition())
            throw new TimeoutException($"Still waiting after {seconds} s.\n{string.Join('\n', Errors)}");
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        // A worker may still be writing to the data folder.
        App.Workers.Finish(WorkerPatience);
        App.Dispose();
        _ownFolder?.Dispose();
    }
}
