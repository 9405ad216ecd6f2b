namespace Ondrel.Engine;

/// <summary>
/// One running program, and the owner of all its state. A host makes one, starts it and calls <see cref="Tick"/> once a frame.
/// Static facades reach it through <see cref="Current"/>, so a new application is a clean world.
/// </summary>
public sealed class Application : IDisposable
{
    // Flows into the tasks and threads that the application starts, and keeps applications of parallel tests apart.
    private static readonly AsyncLocal<Application?> Ambient = new();

    private readonly ServiceRegistry _services = new();
    private readonly List<IFrameSystem> _systems = [];
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private bool _disposed;

    public Application(Machine machine, Journal journal)
    {
        MakeCurrent();
        Journal = journal;
        (Assets, Folders, Device) = (machine.Assets, machine.Folders, machine.Device);
        Preferences = new Preferences(Folders.Data, Log.Error);
        Audio = new AudioOutput(machine.Sound, Clock);
        AddSystem(Audio);

        // The first service is the last to be disposed, so whatever is stored on the way out is still saved.
        AddSystem(Provide(new PreferencesKeeper(this)));
        Web = Provide(new Web(this));
        Scenes = new SceneDirector(this);
        Renderer = new Renderer();
        Input = new Input();
    }

    /// <summary>True when the window is minimised, false when it comes back.</summary>
    public event Action<bool>? PauseChanged;

    public event Action<bool>? FocusChanged;

    /// <summary>Raised once, while scenes and services still exist.</summary>
    public event Action? Quitting;

    public static Application Current => Ambient.Value ?? throw new InvalidOperationException("No application is running.");

    /// <summary>Whether an application is <see cref="Current"/> here.</summary>
    public static bool IsRunning => Ambient.Value is not null;

    public AssetFolder Assets { get; }
    public UserFolders Folders { get; }
    public Preferences Preferences { get; }
    public Device Device { get; }
    public AudioOutput Audio { get; }
    public Web Web { get; }
    public Journal Journal { get; }
    public Clock Clock { get; } = new();
    public MainThread MainThread { get; } = new();
    public Workers Workers { get; } = new();
    public Screen Screen { get; } = new();
    public SceneDirector Scenes { get; }
    public Renderer Renderer { get; }
    public Input Input { get; }

    /// <summary>Start-up hooks. Each runs once, and one that throws does not stop the others.</summary>
    public List<Action> BeforeFirstScene { get; } = [];

    /// <inheritdoc cref="BeforeFirstScene"/>
    public List<Action> AfterFirstScene { get; } = [];

    /// <summary>Something visible changed since <see cref="MarkDrawn"/>. While this is false, the host draws nothing.</summary>
    public bool NeedsRedraw { get; private set; } = true;

    public bool QuitRequested { get; private set; }

    internal LifeCycle LifeCycle { get; } = new();
    internal RoutineRunner Routines { get; } = new();
    internal TweenRunner Tweens { get; } = new();

    /// <summary>This application's one <typeparamref name="T"/>, made on first use. Static facades keep their state here.</summary>
    public T Service<T>()
        where T : class, new() => _services.GetOrCreate<T>();

    /// <summary>Hands in a service that cannot make itself, or replaces one.</summary>
    public T Provide<T>(T service)
        where T : class => _services.Set(service);

    public T? Find<T>()
        where T : class => _services.Find<T>();

    public T Require<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"The application was given no {typeof(T).Name}.");

    public void AddSystem(IFrameSystem system) => _systems.Add(system);

    /// <summary>Makes the calling thread this application's main thread: what it awaits resumes inside <see cref="Tick"/>.</summary>
    public void MakeCurrent()
    {
        Ambient.Value = this;
        MainThread.Adopt();
    }

    public void Start(string firstScene)
    {
        MakeCurrent();
        BeforeFirstScene.ForEach(Log.Guard);
        Scenes.Load(firstScene);
        AfterFirstScene.ForEach(Log.Guard);
    }

    /// <summary>Runs one frame. Whatever throws inside it is logged, and the frame goes on.</summary>
    public void Tick(double seconds)
    {
        MakeCurrent();
        Clock.Advance(seconds);
        Scenes.AdvanceLoads();
        LifeCycle.StartNewcomers();
        for (var i = 0; i < _systems.Count; i++)
            Log.Guard(_systems[i], static system => system.BeginFrame());

        MainThread.RunPosted();
        Clock.CompleteDelays();
        LifeCycle.Update();
        Routines.Advance();
        Tweens.Advance(Clock);
        LifeCycle.LateUpdate();
        Routines.EndFrame();

        for (var i = 0; i < _systems.Count; i++)
            Log.Guard(_systems[i], static system => system.EndFrame());
    }

    public void Invalidate() => NeedsRedraw = true;

    public void MarkDrawn() => NeedsRedraw = false;

    public void ReportPause(bool paused) => Log.GuardEach(PauseChanged, paused);

    public void ReportFocus(bool focused) => Log.GuardEach(FocusChanged, focused);

    /// <summary>Asks the host to close the application after this frame.</summary>
    public void Quit() => QuitRequested = true;

    public void Dispose()
    {
        if (_disposed)
            return;

        _disposed = true;
        MakeCurrent();
        Log.GuardEach(Quitting);
        Scenes.DestroyAll();
        _services.DisposeAll();
        SynchronizationContext.SetSynchronizationContext(_outerContext);
    }
}
