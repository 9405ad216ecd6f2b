using System.Collections;
using QOR.ADS.Core;
using QOR.Utility;

namespace QOR.SceneManagement;

/// <summary>Looks like a scene change without being one, and may show an advert behind the cover.</summary>
public class SimulationTransitionHandler(Action? screen_changed, Action? show_ads, float override_duration)
    : SimulatedTransition(SceneLoaderBase.transition_simulation, screen_changed, override_duration)
{
    protected override void ScreenGotObscured()
    {
        if (show_ads is null || AdsInterop.isFullscreenAdVisible)
        {
            ContinueLoad();
            return;
        }

        ContinueAfterAdvert();
        Area.Guard("Show ads", show_ads);
    }

    protected override IEnumerator LoadAction()
    {
        yield return WaitBehindCover(Time.UnscaledNow);
        CompleteAndCallBack();
    }
}
