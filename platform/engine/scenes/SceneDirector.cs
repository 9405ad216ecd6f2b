namespace Ondrel.Engine;

/// <summary>Knows the application's scenes, and which of them are loaded.</summary>
public sealed class SceneDirector
{
    private readonly Application _app;
    private readonly List<Blueprint> _blueprints = [];
    private readonly List<Scene> _roots = [];
    private readonly List<SceneLoad> _loads = [];

    internal SceneDirector(Application app)
    {
        _app = app;
        Persistent = AddRoot("Persistent", -1);
    }

    /// <summary>Raised when a scene has been built, additively or not.</summary>
    public event Action<Scene>? Loaded;

    public event Action<Scene>? ActiveChanged;

    /// <summary>Holds what outlives scene changes.</summary>
    public Scene Persistent { get; }

    /// <summary>Where new scene-bound things go. Before the first scene, that is the persistent one.</summary>
    public Scene Active
    {
        get => field is { IsDestroyed: false } ? field : _roots.Find(scene => scene != Persistent) ?? Persistent;
        set
        {
            field = value;
            Log.GuardEach(ActiveChanged, value);
        }
    }

    /// <summary>Every loaded scene, the persistent one included.</summary>
    public IReadOnlyList<Scene> Roots => _roots;

    /// <summary>Makes a scene known; its build index is its place in the order of these calls.</summary>
    /// <param name="prepare">Work that a background load does before the scene is built, such as decoding pictures.</param>
    public void Register(string name, Action<Scene> build, Func<Task>? prepare = null) =>
        _blueprints.Add(new Blueprint(name, _blueprints.Count, build, prepare));

    public bool IsRegistered(string name) => FindBlueprint(name) is not null;

    public Scene? Find(string name) => _roots.Find(scene => scene.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Builds a scene at once. Unless it is additive, it replaces the loaded ones.</summary>
    public Scene Load(string name, bool additive = false) =>
        Build(FindBlueprint(name) ?? throw new ArgumentException($"There is no scene named {name}.", nameof(name)), additive);

    /// <summary>Starts loading in the background; null when there is no such scene.</summary>
    public SceneLoad? BeginLoad(string name, bool additive = false) =>
        FindBlueprint(name) is { } blueprint ? BeginLoad(blueprint.Index, additive) : null;

    public SceneLoad BeginLoad(int buildIndex, bool additive = false)
    {
        var blueprint = _blueprints[buildIndex];
        return Track(new SceneLoad(blueprint.Prepare?.Invoke() ?? Task.CompletedTask, () => Build(blueprint, additive)));
    }

    /// <summary>Unloads a scene in the next frame; null when it is not loaded.</summary>
    public SceneLoad? BeginUnload(string name) =>
        Find(name) is { } scene ? Track(new SceneLoad(Task.CompletedTask, () => Unload(scene))) : null;

    public Scene Unload(Scene scene)
    {
        var wasActive = scene == Active;
        scene.Destroy();
        _roots.Remove(scene);
        _app.Invalidate();
        if (wasActive)
            Log.GuardEach(ActiveChanged, Active);
        return scene;
    }

    /// <summary>Adds an empty scene beside the loaded ones.</summary>
    public Scene CreateEmpty(string name) => AddRoot(name, -1);

    internal void AdvanceLoads()
    {
        for (int i = 0, count = _loads.Count; i < count; i++)
            _loads[i].Advance();
        _loads.RemoveAll(static load => load.IsDone);
    }

    internal void DestroyAll()
    {
        DestroyLoaded();
        Persistent.Destroy();
    }

    private Scene Build(Blueprint blueprint, bool additive)
    {
        if (!additive)
            DestroyLoaded();

        var scene = AddRoot(blueprint.Name, blueprint.Index);
        if (!additive)
            Active = scene;
        Log.Guard(scene, blueprint.Build);
        Log.GuardEach(Loaded, scene);
        return scene;
    }

    private void DestroyLoaded()
    {
        _roots.FindAll(scene => scene != Persistent).ForEach(scene => scene.Destroy());
        _roots.RemoveAll(static scene => scene.IsDestroyed);
        _app.Invalidate();
    }

    private Scene AddRoot(string name, int buildIndex)
    {
        var scene = new Scene(name, buildIndex);
        _roots.Add(scene);
        return scene;
    }

    private SceneLoad Track(SceneLoad load)
    {
        _loads.Add(load);
        return load;
    }

    private Blueprint? FindBlueprint(string name) =>
        _blueprints.Find(blueprint => blueprint.Name.Equals(name, StringComparison.OrdinalIgnoreCase));

    private sealed record Blueprint(string Name, int Index, Action<Scene> Build, Func<Task>? Prepare);
}
