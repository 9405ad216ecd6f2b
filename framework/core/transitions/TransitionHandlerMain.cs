/*
 * Covers the screen, asks the offers while the old scene is still there, and then loads the target
 * with the loading widgets shown.
 */
using System.Collections;
using QOR.Utility;

namespace QOR.SceneManagement;

/// <summary>The usual transition: the target replaces the current scene.</summary>
public class TransitionHandlerMain(string scene, float duration = -1) : SceneChangeTransition(scene, duration)
{
    protected override void PrepareTransition()
    {
        Area.Log("Prepare default transition");
        CoverScreen(() =>
        {
            ScreenObscured();
            CheckAllOffers(SceneLoaderBase.GetCurrentSceneName());
        });
    }

    protected override IEnumerator LoadAction()
    {
        ShowLoadingUI();
        SceneLoaderBase.ChangeLoadProgress(FirstProgress);
        // Shown progress runs 0.05 ahead of the load, so 0.5 shows as 0.55; LoadTargetScene caps
        // it at 1.
        yield return LoadTargetScene(progress => progress + 0.05f);
    }
}
