/*
 * Acts as the static front for switching scenes. The switch and simulate methods wrap their
 * request in a handler and give it to ApplyTransition, which stores it if the slot is free and the
 * handler valid; the slot stays taken until CompleteTransition. Loadables wait in one list, which
 * LoadResourcesAction hands to a LoadResources runner, and the runner's progress comes back
 * through ChangeLoadProgress to the subscribers. Calls about offers go on to the OfferRegistry.
 */
using System.Collections;
using QOR.Utility;

namespace QOR.SceneManagement;

/// <summary>Runs one scene transition at a time, and keeps the loadables and offers that a transition meets on its way.</summary>
public static class SceneLoaderBase
{
    public const string zero_scene = "InitScene";
    public const string none_scene = "None";
    public const string transition_simulation = "Simulation-Scene";

    /// <summary>A transition has covered the screen.</summary>
    public static event Action OnScreenObscured
    {
        add => Current.Obscured += value;
        remove => Current.Obscured -= value;
    }

    /// <summary>From 0 to 1. Any thread may subscribe.</summary>
    public static event Action<float> OnLoadProgressChange
    {
        add => Current.Progress += value;
        remove => Current.Progress -= value;
    }

    public static string first_scene => QORSettings.settings.first_scene_name;
    public static float transition_duration => QORSettings.settings.transition_duration;

    /// <summary>
    /// The state lives in a service of the current application, not in static fields.
    /// </summary>
    private static State Current => Application.Current.Service<State>();
    private static OfferRegistry Offers => Application.Current.Service<OfferRegistry>();

    public static void StaticAwake()
    {
        AwakeStatic.Done(typeof(SceneLoaderBase));
        // Only a start in the initialization scene moves on by itself, once the frame has ended; a
        // start in another scene stays there.
        if (GetCurrentSceneName() == zero_scene)
            CoroutineHandler.Start(Wait.EndOfFrame, () => SwithToFirstScene());
    }

    public static TransitionHandler? SwithToFirstScene() => SwitchToScene(first_scene);

    /// <param name="fade_duration">A negative one means the settings' duration.</param>
    public static TransitionHandler? SwitchToScene(string? target_scene, float fade_duration = -1) =>
        ApplyTransition(new TransitionHandlerMain(target_scene ?? "", fade_duration));

    [Obsolete("Use SwiftToScene(target_scene, fade_duration) instead. LoadSceneMode no longer supported.")]
    public static TransitionHandler? SwitchToScene(string target_scene, float fade_duration, LoadSceneMode scene_load_mode) =>
        SwitchToScene(target_scene, fade_duration);

    [Obsolete("Use SwiftToScene(target_scene, fade_duration) instead. TransitionMethod is deprecated use Fade Duration instead.")]
    public static TransitionHandler? SwitchToScene(
        string target_scene, TransitionMethod transition_type, float fade_duration = -1, LoadSceneMode scene_load_mode = default)
    {
        // Default is resolved from the settings first, because they may say None, and None becomes
        // a fade duration of 0. The load mode has no effect.
        var method = transition_type == TransitionMethod.Default ? QORSettings.settings.transition_method : transition_type;
        return SwitchToScene(target_scene, method == TransitionMethod.None ? 0 : fade_duration);
    }

    public static TransitionHandler? SwitchViaEmpty(string target_scene) => ApplyTransition(new TransitionViaEmpty(target_scene));

    public static TransitionHandler? SimulateTransition(
        Action? on_screen_obscured, Action? show_ads = null, float override_duration = -1) =>
        ApplyTransition(new SimulationTransitionHandler(on_screen_obscured, show_ads, override_duration));

    public static TransitionHandler? SimulateTransition(string name, Action? on_screen_obscured, float override_duration = -1) =>
        ApplyTransition(new SimulationTransitionOffersHandler(name, on_screen_obscured, override_duration));

    /// <returns>The transition that now runs: this one, an earlier one, or none.</returns>
    public static TransitionHandler? ApplyTransition(TransitionHandler handler)
    {
        if (IsLoadingLevel())
        {
            QORDebug.SceneLoader.Error("There is still a transition to the scene, so the next transition is impossible!");
        }
        else if (handler.IsValid())
        {
            Current.Transition = handler;
            QORDebug.SceneLoader.Log($"Apply {handler}");
        }

        return Current.Transition;
    }

    public static bool IsLoadingLevel() => Current.Transition is not null;

    public static TransitionHandler? GetTransitionHandler() => Current.Transition;

    /// <summary>
    /// Frees the slot. Until this is called, ApplyTransition turns down each further request.
    /// </summary>
    public static void CompleteTransition()
    {
        QORDebug.SceneLoader.Log($"Complete {Current.Transition}");
        Current.Transition = null;
    }

    /// <summary>
    /// Redirects the running transition by overwriting its target; without one, it only logs an
    /// error.
    /// </summary>
    public static void SetTargetScene(string scene)
    {
        if (Current.Transition is { } transition)
            transition.target_scene = scene;
        else
            QORDebug.SceneLoader.Error("You can set the target scene only when switching the scene transition.");
    }

    public static void ScreenObscured()
    {
        QORDebug.SceneLoader.Log("Call Screen Obscured event");
        Current.Obscured.Invoke();
    }

    public static void ChangeLoadProgress(float percent) => Current.ReportProgress(percent);

    public static string GetCurrentSceneName() => Application.Current.Scenes.Active.Name;

    [Obsolete("Renamed to GetCurrentSceneName()")]
    public static string GetStringCurrentScene() => GetCurrentSceneName();

    /// <summary>
    /// With no transition running, the current scene counts as the target.
    /// </summary>
    public static string GetTargetSceneName() => Current.Transition?.target_scene ?? GetCurrentSceneName();

    /// <summary>The target that an offer's redirect has interrupted.</summary>
    public static string? GetSuspendedSceneName() => Offers.SuspendedScene;

    /// <summary>The scene left last that was not an offer's own.</summary>
    public static string GetPreviousSceneName() => Offers.PreviousScene;

    /// <summary>Ignores case; the scene of build index 0 also answers to "None".</summary>
    public static bool IsSceneActive(string scene_name) =>
        scene_name.Equals(GetCurrentSceneName(), StringComparison.OrdinalIgnoreCase)
        || (Application.Current.Scenes.Active.BuildIndex == 0 && scene_name.Equals(none_scene, StringComparison.OrdinalIgnoreCase));

    [Obsolete("Deprecated. Use IsSceneActive instead")]
    public static bool IsSceneLoaded(string scene_name) => false;

    /// <summary>
    /// Null and finished loadables are left out. The list does not check for duplicates, so adding
    /// the same one twice lists it twice.
    /// </summary>
    public static void AddLoadable(ILoadable? loadable)
    {
        if (loadable is { isDone: false })
            Current.Loadables.Add(loadable);
    }

    public static void RemoveLoadable(ILoadable? loadable)
    {
        // Goes by identifier, so others with the same identifier are disposed and removed too.
        if (loadable is { isDone: false })
            RemoveLoadable(loadable.identifier);
    }

    /// <summary>Releases and removes every loadable of that name.</summary>
    public static void RemoveLoadable(string? identifier)
    {
        if (string.IsNullOrEmpty(identifier))
            return;

        // FindAll returns a new list, which lets the loop remove entries from the original.
        foreach (var loadable in Current.Loadables.FindAll(entry => entry.identifier == identifier))
        {
            // Guarded, so that a Dispose that throws does not keep the entry in the list.
            QORDebug.SceneLoader.Guard("Loadable", loadable.Dispose);
            Current.Loadables.Remove(loadable);
        }
    }

    public static T? FindLoadable<T>() => Current.Loadables.OfType<T>().FirstOrDefault();

    public static bool IsResourcesAreWaiting()
    {
        // Clears the list only when all are done. While one is still loading, finished ones keep
        // their places, because the runner works out joint progress from position and count: the
        // second of four starts at 1/4.
        if (Current.Loadables.TrueForAll(loadable => loadable.isDone))
            Current.Loadables.Clear();
        return Current.Loadables.Count > 0;
    }

    /// <summary>The routine that runs the waiting loadables; null when there are none.</summary>
    public static IEnumerator? LoadResourcesAction()
    {
        if (IsResourcesAreWaiting())
            return new LoadResources(Current.Loadables).Run();

        QORDebug.SceneLoader.Log("Not found waiting respurces for target scene");
        return null;
    }

    /// <summary>The routine that runs one loadable and reports through the given runner.</summary>
    public static IEnumerator HandleLoadable(ILoadable loadable, LoadResources loader) => loader.HandleLoadable(loadable);

    public static void InitializeSceneOffers() => Offers.Initialize();

    public static void AddOffer(ISceneOffer offer) => Offers.Add(offer);

    /// <summary>
    /// Compares by reference, so an equal but separate offer stays listed.
    /// </summary>
    public static void RemoveOffer(ISceneOffer? offer) => Offers.Remove(listed => ReferenceEquals(listed, offer));

    public static void RemoveOffers<T>() => Offers.Remove(listed => listed is T);

    public static T? FindOffer<T>() => Offers.All.OfType<T>().FirstOrDefault();

    /// <summary>
    /// Sorts the smaller number first: an offer of priority 40 comes before one of 50.
    /// </summary>
    public static int SortByPriority(ISceneOffer x, ISceneOffer y) => x.priority.CompareTo(y.priority);

    public static void LogOffer(int index, string message) => OfferRegistry.Trace(message, Offers.All[index]);

    public static bool TrySetPreviousSceneName(string scene) => Offers.TrySetPreviousScene(scene);

    public static OfferReply CheckAllOffers(string current_scene, string target_scene) => Offers.Check(current_scene, target_scene);

    private sealed class State
    {
        public event Action<float>? Progress;

        public List<ILoadable> Loadables { get; } = [];
        /// <summary>
        /// Needs a setter because += on a property assigns the combined event back.
        /// </summary>
        public SafeEvent<Action> Obscured { get; set; } = new();
        public TransitionHandler? Transition { get; set; }

        public void ReportProgress(float percent)
        {
            // Calls the handlers one by one under a guard, so one that throws does not keep the
            // report from the rest. With no subscribers the loop runs zero times.
            foreach (var handler in Delegate.EnumerateInvocationList(Progress))
                QORDebug.SceneLoader.Guard(nameof(OnLoadProgressChange), () => handler(percent));
        }
    }
}
