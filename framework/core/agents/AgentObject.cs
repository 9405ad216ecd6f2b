using System.Diagnostics.CodeAnalysis;

namespace QOR;

/// <summary>A service that is made on first use and lives on the service object. A second one removes itself.</summary>
public abstract class AgentObject<T> : Component
    where T : AgentObject<T>, new()
{
    /// <summary>The live service. Asking never creates it.</summary>
    public static T? Instance
    {
        get => Application.Current.Service<Slot>().Agent;
        protected set => Application.Current.Service<Slot>().Agent = value;
    }

    public static implicit operator bool([NotNullWhen(true)] AgentObject<T>? agent) => agent is not null;

    public static T CheckAgent() => Instance ?? ServiceContainer.AddComponent<T>();

    /// <summary>Makes the service from a template; false when there is no such template.</summary>
    public static bool CheckAgent(string path) => CheckTemplate(path, ServiceContainer.Instantiate);

    /// <inheritdoc cref="CheckAgent(string)"/>
    /// <param name="first">Puts it beneath the other overlays instead of above them.</param>
    public static bool CheckUIAgent(string path, bool first) =>
        CheckTemplate(path, template => ServiceContainer.InstantiateUI(template, first));

    public static void Destroy(SceneElement obj, float delay = 0)
    {
        if (ServiceContainer.IsContainer(obj))
            Log.Error("It is impossible to destroy a service container!");
        else if (delay > 0)
            DelayedCallHandler.DelayedCallScaled(obj.Destroy, delay, undestroyable: true);
        else
            obj.Destroy();
    }

    protected override void OnCreated()
    {
        if (Instance is null)
            Instance = (T)this;
        else
            Destroy();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    private static bool CheckTemplate(string path, Func<Func<Node>, Node> instantiate)
    {
        if (Instance is null && ServiceTemplates.Find(path) is { } template)
            instantiate(template);
        if (Instance is null)
            Log.Warning($"{typeof(T).FullName}: Prefab not found to path {path}");
        return Instance is not null;
    }

    private sealed class Slot
    {
        public T? Agent { get; set; }
    }
}
