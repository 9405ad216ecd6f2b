/*
 * Covers the screen, asks the offers, and either goes straight on, waits for an advert, or loads
 * an offer's scene on top and clears the screen to show it. In the last case the transition pauses
 * until CompleteOffer covers the screen again and runs LoadAction, which unloads that scene and
 * finishes.
 */
using System.Collections;
using QOR.Utility;

namespace QOR.SceneManagement;

/// <summary>A named change of screen inside one scene. An offer may show its own scene over that one in between.</summary>
public class SimulationTransitionOffersHandler : SimulatedTransition
{
    private readonly string _name;

    public SimulationTransitionOffersHandler(string transition_name, Action? screen_changed, float override_duration)
        : base(transition_name, screen_changed, override_duration) => _name = transition_name;

    private static SceneDirector Scenes => Application.Current.Scenes;

    public override void CompleteOffer(ISceneOffer sceneOffer)
    {
        Area.Log("Complete offer");
        CoverScreen(ContinueLoad);
    }

    protected override void ScreenGotObscured()
    {
        switch (SceneLoaderBase.CheckAllOffers(_name, SceneLoaderBase.transition_simulation))
        {
            case OfferReply.ShownNoAds:
                ShowLoadingUI();
                Area.Log($"Load Offer scene: {target_scene}");
                var load = Scenes.BeginLoad(target_scene, additive: true);
                // When the offer's scene cannot be loaded, the transition goes on at once instead
                // of waiting for CompleteOffer.
                LoadRoutine = CoroutineHandler.Start(load is null ? LoadAction() : ShowOfferScene(load));
                break;
            case OfferReply.ShowWithAds:
                ContinueAfterAdvert();
                break;
            default:
                ContinueLoad();
                break;
        }
    }

    protected override IEnumerator LoadAction()
    {
        var startedAt = Time.UnscaledNow;
        // A target other than the transition's own name is the offer's scene, which has to go
        // before the screen clears.
        if (target_scene != _name)
            yield return new LoadableAsyncOperation(Scenes.BeginUnload(target_scene));

        target_scene = _name;
        yield return WaitBehindCover(startedAt);
        ServiceLinks.Current.LogScreen?.Invoke(_name);
        CompleteAndCallBack();
    }

    // The transition stays registered while the offer's scene is on screen.
    private IEnumerator ShowOfferScene(SceneLoad load)
    {
        yield return RestOfAnimation(Time.UnscaledNow);
        while (load.Scene is null)
            yield return null;

        Scenes.Active = load.Scene;
        ServiceFade.HideLoadingUI();
        // ContinueLoad ignores calls while a routine is stored, so this must be emptied for
        // CompleteOffer to be able to start LoadAction.
        LoadRoutine = null;
        ClearScreen();
    }
}
