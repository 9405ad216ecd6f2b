/*
 * Takes a transition through its stages. IsValid queues NextFrameInit, which calls the derived
 * PrepareTransition to cover the screen; ContinueLoad then starts the derived LoadAction, at once
 * or after an advert, and Complete ends it. LoadRoutine, _awaitsStart and _completed record the
 * stage reached, so that repeated or late calls from offers, adverts and fades are ignored.
 */
using System.Collections;
using QOR.ADS.Core;
using QOR.Utility;
using SkiaSharp;

namespace QOR.SceneManagement;

/// <summary>
/// One scene change, real or simulated: cover the screen, ask the offers, run the load routine, clear the screen.
/// It starts in the frame after it was applied, so settings can be chained onto it, and it is used once.
/// </summary>
public abstract class TransitionHandler(string scene, float duration)
{
    /// <summary>How many seconds a promised advert has to appear. Once it is on screen, it may take its time.</summary>
    public const float AdvertPatience = 5;

    private protected const QORDebug Area = QORDebug.SceneLoader;

    private float _fadeInDuration = OrDefault(duration);
    private float _fadeOutDuration = OrDefault(duration);
    private SKColor _fadeColor;
    private bool _raisesObscured = true;
    private bool _allowsActivation = true;
    /// <summary>
    /// Set by IsValid and cleared by the start or by Complete, so a transition stopped before its
    /// first frame does not start from the queue.
    /// </summary>
    private bool _awaitsStart;
    private bool _completed;
    private Routine? _advertWatch;

    public string target_scene { get; internal set; } = scene;

    protected float animation_duration { get; private set; }
    protected bool visible_loading_ui { get; private set; } = true;
    protected bool handle_loadables { get; private set; } = true;
    /// <summary>
    /// A stored routine marks the load as started: IsValid then refuses the transition and
    /// ContinueLoad does nothing.
    /// </summary>
    protected Routine? LoadRoutine { get; set; }

    /// <summary>Abandons the running transition and clears the screen at once.</summary>
    public static void Stop()
    {
        if (SceneLoaderBase.GetTransitionHandler() is not { } transition)
            return;

        Area.Log("Stop transition action");
        // The routine goes first, so that it cannot carry on while its resources are abandoned. It
        // is null while the screen is still being covered, which Kill accepts.
        transition.LoadRoutine.Kill();
        LoadResources.Abandon();
        // The fade-out time is read only when the screen clears, so setting it to 0 here still
        // takes effect.
        transition.FadeOutDuration(0).Complete();
    }

    public TransitionHandler FadeInDuration(float in_fade) => Set(ref _fadeInDuration, OrDefault(in_fade));

    public TransitionHandler FadeOutDuration(float out_fade) => Set(ref _fadeOutDuration, OrDefault(out_fade));

    public TransitionHandler FadeColor(SKColor fade_color) => Set(ref _fadeColor, fade_color);

    public TransitionHandler VisibleLoading(bool visible_loading_ui)
    {
        this.visible_loading_ui = visible_loading_ui;
        return this;
    }

    public TransitionHandler HandleILoadable(bool handle_all_resources)
    {
        handle_loadables = handle_all_resources;
        return this;
    }

    /// <summary>The least time that the load routine takes, so that a loading animation can be seen.</summary>
    public TransitionHandler AnimationDuration(float duration)
    {
        animation_duration = duration;
        return this;
    }

    /// <summary>
    /// Decides only whether ScreenObscured is passed on to SceneLoaderBase; holding back the end of
    /// the transition is the work of AllowSceneActivation.
    /// </summary>
    public TransitionHandler AllowScreenObscuredEvent(bool allow)
    {
        Area.Log("Set Wait of allowance to complete transition");
        return Set(ref _raisesObscured, allow);
    }

    /// <summary>
    /// False keeps the load routine waiting behind the cover until a later call passes true.
    /// </summary>
    public virtual TransitionHandler AllowSceneActivation(bool allow = true)
    {
        Area.Log($"Allow scene activation state changed to {allow}");
        return Set(ref _allowsActivation, allow);
    }

    public bool IsSceneActivationAllowed() => _allowsActivation;

    /// <summary>When it is, also schedules the start.</summary>
    public bool IsValid()
    {
        var refusal = target_scene is "" or SceneLoaderBase.none_scene ? "Switch to Null scene is impossible!"
            : LoadRoutine is not null || _completed ? "The current transition is considered completed and cannot be reused."
            : null;
        if (refusal is not null)
        {
            Area.Error(refusal);
            return false;
        }

        _awaitsStart = true;
        NextFrameCall.Add(NextFrameInit);
        return true;
    }

    /// <summary>
    /// May also be called before the queued call comes; whichever is first starts the transition,
    /// and the other is only logged.
    /// </summary>
    public void NextFrameInit()
    {
        if (!_awaitsStart)
        {
            Area.Log("The call init the scene transition, was ignored since init already started.");
            return;
        }

        _awaitsStart = false;
        PrepareTransition();
    }

    /// <summary>
    /// Called on each change of advert visibility. The advert's appearance is ignored, and its
    /// closing moves the transition on.
    /// </summary>
    public void ContinueLoadAfterAdsOfferDone(bool adsVisible)
    {
        if (adsVisible)
            return;

        StopWatchingAdvert();
        Area.Log("Continue transition after all offers done");
        ContinueLoad();
    }

    public void ContinueLoad()
    {
        if (LoadRoutine is not null || _completed)
        {
            Area.Log(
                "The call to continue loading the scene, after processing the Scene Offers, was ignored since the load already started.");
            return;
        }

        Area.Log("Start coroutine of Load scene resources");
        // Not bound to the scene, because the routine has to outlive the scene that the transition
        // replaces.
        LoadRoutine = CoroutineHandler.Start(LoadAction());
    }

    public virtual void CompleteOffer(ISceneOffer sceneOffer)
    {
    }

    /// <summary>Frees the loader while the screen is still clearing.</summary>
    public virtual void Complete()
    {
        (_completed, _awaitsStart) = (true, false);
        // _completed is already set here, which matters because clearing the screen below can call
        // back a fade that is still covering it.
        StopWatchingAdvert();
        if (visible_loading_ui)
            ServiceFade.HideLoadingUI();
        ClearScreen();
        SceneLoaderBase.CompleteTransition();
    }

    public override string ToString() => $"{GetType().Name}: {target_scene}";

    protected abstract void PrepareTransition();

    protected abstract IEnumerator LoadAction();

    // Clearing the screen interrupts this fade and calls it back, which must not revive a stopped transition.
    protected void CoverScreen(Action then) => ServiceFade.FadeScreen(1, _fadeInDuration, () =>
    {
        if (!_completed)
            then();
    }, _fadeColor);

    protected void ClearScreen() => ServiceFade.FadeScreen(0, _fadeOutDuration, null, _fadeColor);

    protected void ShowLoadingUI()
    {
        if (visible_loading_ui)
            ServiceFade.ShowLoadingUI();
    }

    protected void ScreenObscured()
    {
        if (_raisesObscured)
            SceneLoaderBase.ScreenObscured();
    }

    /// <summary>
    /// Asks the offers about the move from the current scene to the target. Only ShowWithAds delays
    /// the load; with every other reply it has been started by the time this returns.
    /// </summary>
    protected OfferReply CheckAllOffers(string current_scene)
    {
        var reply = SceneLoaderBase.CheckAllOffers(current_scene, target_scene);
        if (reply == OfferReply.ShowWithAds)
            ContinueAfterAdvert();
        else
            ContinueLoad();
        return reply;
    }

    protected void ContinueAfterAdvert()
    {
        // Two things can end the wait: the advert closing, or the watch finding none on screen
        // after AdvertPatience. If one appears at 3 seconds and closes at 40, the watch does
        // nothing at 5 and the load starts at 40.
        AdsInterop.OnFullscreenAdVisibilityChanged += ContinueLoadAfterAdsOfferDone;
        // The watch must survive the end of the scene, or a missing advert would leave the
        // transition waiting.
        _advertWatch = DelayedCallHandler.DelayedCall(GiveUpOnAdvert, AdvertPatience, undestroyable: true);
    }

    /// <summary>
    /// Waits only for what is left: with an animation of 2 seconds and 1.5 already spent since
    /// startedAt, 0.5 remain. With a duration of 0 it ends at once.
    /// </summary>
    protected IEnumerator RestOfAnimation(double startedAt)
    {
        while (Time.UnscaledNow < startedAt + animation_duration)
            yield return null;
    }

    /// <summary>
    /// A negative value selects the loader's default, while 0 is kept and means no fade time.
    /// </summary>
    private static float OrDefault(float duration) => duration < 0 ? SceneLoaderBase.transition_duration : duration;

    private void GiveUpOnAdvert()
    {
        if (AdsInterop.isFullscreenAdVisible)
            return;

        Area.Warning("The advert that the transition waited for did not show.");
        ContinueLoadAfterAdsOfferDone(adsVisible: false);
    }

    /// <summary>
    /// Can be called when no advert was awaited: removing an absent handler does nothing, and Kill
    /// accepts null.
    /// </summary>
    private void StopWatchingAdvert()
    {
        AdsInterop.OnFullscreenAdVisibilityChanged -= ContinueLoadAfterAdsOfferDone;
        _advertWatch.Kill();
    }

    private TransitionHandler Set<T>(ref T setting, T value)
    {
        setting = value;
        return this;
    }
}
