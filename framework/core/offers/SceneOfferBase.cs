/*
 * Decides whether an offer's own scene goes before the target of a transition. TryShow turns away
 * the cases that do not qualify, asks OnShow for the reply, and unless that is Skipped makes the
 * offer's scene the loader's target. When that scene is done it calls OnComplete, which restarts
 * the interval and sends the loader on. Subclasses supply the scene, the list and the priority,
 * and can override the tests.
 */
using QOR.Utility;

namespace QOR.SceneManagement;

/// <summary>An offer with a scene of its own, which it puts before the target when the player leaves one of its listed scenes.</summary>
public abstract class SceneOfferBase : ISceneOffer
{
    public const float default_interval = 65;

    public static string target_scene => SceneLoaderBase.GetTargetSceneName();

    public abstract int priority { get; }

    /// <summary>
    /// The lowest double lets the first showing pass, since adding an interval to it still gives a
    /// value far below any game time.
    /// </summary>
    protected double last_show_time { get; set; } = double.MinValue;
    protected bool allowOnSameScene { get; set; }

    public static bool IsInvalidScenesList(ICollection<string>? scenes_list) => scenes_list is not { Count: > 0 };

    /// <summary>
    /// A scene that the application has not registered is invalid too, and through IsEmpty that
    /// keeps the offer out of the registry.
    /// </summary>
    public static bool IsInvalidOfferScene(string? scene_name) =>
        scene_name is null or "" or SceneLoaderBase.none_scene || !SceneExistInBuild(scene_name);

    public static bool SceneExistInBuild(string scene_name) => Application.Current.Scenes.IsRegistered(scene_name);

    public abstract string? OfferScene();

    public abstract HashSet<string>? ScenesList();

    public virtual bool IsValid() => true;

    public virtual bool IsEmpty() => IsInvalidScenesList(ScenesList()) || IsInvalidOfferScene(OfferScene());

    public virtual bool CanBeShown(string current_scene) =>
        Application.Current.Device.Reachability != Reachability.None && ScenesList()?.Contains(current_scene) == true;

    /// <summary>The game time that must pass between one completion and the next showing.</summary>
    public virtual float Interval(string current_scene) => default_interval;

    /// <summary>
    /// After a completion at 100, the default interval of 65 allows the next showing only beyond
    /// 165; exactly 165 is too early.
    /// </summary>
    public bool IsDelayShowPassed(string current_scene) => Time.Now > last_show_time + Interval(current_scene);

    public OfferReply TryShow(string current_scene, string target_scene)
    {
        var ownScene = OfferScene() ?? "";
        // A redirect to the scene that is already the target would lead nowhere, so this is logged
        // as an error and skipped.
        if (target_scene == ownScene)
        {
            QORDebug.SceneLoader.Error(
                $"You can't call transition to {ownScene}! You must configure offer handler in CustomSettings scripts.");
            return OfferReply.Skipped;
        }

        // A reload of the current scene is not interrupted unless allowOnSameScene is set.
        var staysInScene = current_scene == target_scene && !allowOnSameScene;
        if (current_scene == ownScene || staysInScene || !IsDelayShowPassed(current_scene) || !CanBeShown(current_scene))
            return OfferReply.Skipped;

        var reply = OnShow(current_scene);
        // Follows OnShow, so that a refusal there leaves the loader's target as it was.
        if (reply != OfferReply.Skipped)
            SceneLoaderBase.SetTargetScene(ownScene);
        return reply;
    }

    /// <summary>Called by the offer's scene when it is done.</summary>
    public virtual void OnComplete()
    {
        // Stamped before the loader goes on, so the interval is already running if the next
        // transition asks this offer.
        last_show_time = Time.Now;
        this.CompleteOffer();
#pragma warning disable CS0618 // Older offers still override it.
        OnClose();
#pragma warning restore CS0618
    }

    [Obsolete("Deprecate. Use OnComplete() without OfferReply instead.")]
    public virtual OfferReply OnClose() => OfferReply.Skipped;

    /// <summary>
    /// Explicit, because the public method returns a HashSet and an implicit implementation must
    /// match the interface's return type exactly.
    /// </summary>
    ICollection<string>? ISceneOffer.ScenesList() => ScenesList();

    protected virtual OfferReply OnShow(string current_scene) => OfferReply.ShownNoAds;
}
