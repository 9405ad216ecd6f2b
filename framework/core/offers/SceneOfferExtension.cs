using QOR.Utility;

namespace QOR.SceneManagement;

public static class SceneOfferExtension
{
    /// <summary>The offer's scene or advert is over: goes on to where the player was heading.</summary>
    public static void CompleteOffer(this ISceneOffer offer)
    {
        if (SceneLoaderBase.GetTransitionHandler() is { } transition)
        {
            transition.CompleteOffer(offer);
            return;
        }

        QORDebug.SceneLoader.Log($"Complete Offer and continue load: {SceneLoaderBase.GetSuspendedSceneName()}");
        SceneLoaderBase.SwitchToScene(SceneLoaderBase.GetSuspendedSceneName());
    }
}
