/*
 * Uses the round of offers as a hook to set the device's sleep timeout. TryShow sets it by whether
 * the target scene is listed and answers Skipped, so offers of lower priority still get their
 * turn. IsEmpty and IsValid set the timeout too, for offers that are refused or removed.
 */
namespace QOR.SceneManagement;

/// <summary>Keeps the screen awake in the listed scenes. It never holds up a transition.</summary>
public abstract class SleeplessSceneBaseOffer : ISceneOffer
{
    private const int UsualTimeout = 60;

    public int priority => 80;

    public static void SetNeverSleep(bool neverSleep) => SetSleepTimeout(neverSleep);

    public static void SetSleepTimeout(bool neverSleep) =>
        Application.Current.Device.SleepTimeout = neverSleep ? Device.NeverSleep : UsualTimeout;

    public abstract HashSet<string>? ScenesList();

    /// <summary>True keeps the screen awake everywhere, so the offer need not be registered.</summary>
    public virtual bool IsNeverSleepScreen() => false;

    public virtual bool IsNotSleep(string target_scene) => ScenesList()?.Contains(target_scene) == true;

    public string? OfferScene() => null;

    /// <summary>
    /// An offer for all scenes sets the timeout here once and reports itself empty. The registry
    /// then refuses it, so its TryShow never switches sleep back on by way of a transition.
    /// </summary>
    public bool IsEmpty()
    {
        if (!IsNeverSleepScreen())
            return SceneOfferBase.IsInvalidScenesList(ScenesList());

        SetSleepTimeout(neverSleep: true);
        return true;
    }

    /// <summary>
    /// If the list has become empty since registration, the usual timeout is restored first,
    /// because after its removal this offer is no longer asked.
    /// </summary>
    public bool IsValid()
    {
        if (!SceneOfferBase.IsInvalidScenesList(ScenesList()))
            return true;

        SetSleepTimeout(neverSleep: false);
        return false;
    }

    public OfferReply TryShow(string current_scene, string target_scene)
    {
        // A reload of the same scene leaves the timeout as it stands.
        if (current_scene != target_scene)
            SetSleepTimeout(IsNotSleep(target_scene));
        return OfferReply.Skipped;
    }

    ICollection<string>? ISceneOffer.ScenesList() => ScenesList();
}
