/*
 * Covers the screen, swaps the current scene for an empty one in Leave, and only then asks the
 * offers and loads the target.
 */
using System.Collections;
using QOR.Utility;

namespace QOR.SceneManagement;

/// <summary>Unloads the current scene before the target is loaded, so that the two are never in memory together.</summary>
public class TransitionViaEmpty(string scene) : SceneChangeTransition(scene, duration: -1)
{
    protected override void PrepareTransition()
    {
        Area.Log("Prepare transition via empty");
        CoverScreen(() =>
        {
            ScreenObscured();
            ShowLoadingUI();
            SceneLoaderBase.ChangeLoadProgress(FirstProgress);
            // The name is taken before the empty scene exists, and the routine is unbound because
            // it unloads the scene it starts in.
            CoroutineHandler.Start(Leave(SceneLoaderBase.GetCurrentSceneName()));
        });
    }

    protected override IEnumerator LoadAction()
    {
        // Leave lifts the cover while an advert is awaited, so it is put back here.
        ServiceFade.SetAlpha(1);
        // Unloading filled the bar up to 0.5; loading goes on from 0.6 and reaches the cap of 1 at
        // a progress of 0.8.
        yield return LoadTargetScene(progress => (progress * 0.5f) + 0.6f);
    }

    private IEnumerator Leave(string currentScene)
    {
        Area.Log("Load empty scene");
        var scenes = Application.Current.Scenes;
        scenes.CreateEmpty(SceneLoaderBase.none_scene);
        var unload = scenes.BeginUnload(currentScene);
        while (unload is { IsDone: false })
        {
            SceneLoaderBase.ChangeLoadProgress(unload.Progress * 0.5f);
            yield return null;
        }

        if (CheckAllOffers(currentScene) == OfferReply.ShowWithAds)
            ServiceFade.SetAlpha(0);
    }
}
