/*
 * Covers the screen and then lets the derived class decide in ScreenGotObscured when its load
 * routine may run. That routine uses WaitBehindCover to hold the cover and CompleteAndCallBack to
 * finish. Loading widgets are off and the fade is black unless the caller chains other settings.
 */
using System.Collections;
using QOR.Utility;
using SkiaSharp;

namespace QOR.SceneManagement;

/// <summary>What the transitions that only cover and clear the screen have in common.</summary>
public abstract class SimulatedTransition : TransitionHandler
{
    private readonly Action? _screenChanged;

    protected SimulatedTransition(string name, Action? screen_changed, float duration)
        : base(name, duration)
    {
        _screenChanged = screen_changed;
        VisibleLoading(false).FadeColor(SKColors.Black);
    }

    protected override void PrepareTransition()
    {
        Area.Log("Prepare simulation transition without change scene");
        CoverScreen(() =>
        {
            ScreenObscured();
            ScreenGotObscured();
        });
    }

    protected abstract void ScreenGotObscured();

    protected IEnumerator WaitBehindCover(double startedAt)
    {
        if (handle_loadables && SceneLoaderBase.IsResourcesAreWaiting())
        {
            ShowLoadingUI();
            yield return SceneLoaderBase.LoadResourcesAction();
        }

        // Time spent on the resources counts towards the animation, as startedAt was taken before
        // them.
        yield return RestOfAnimation(startedAt);
        while (!IsSceneActivationAllowed())
            yield return null;
    }

    protected void CompleteAndCallBack()
    {
        // Completing first means that the callback runs with the loader already released.
        Complete();
        Area.Log("Simulation call Screen Changed event");
        Area.Guard("On Screen Changed", _screenChanged);
    }
}
