using QOR.SceneManagement;

namespace QOR.ADS.Core;

/// <summary>Its list names the scenes after which it must not show.</summary>
public abstract class InterstitialAdsBaseOffer : AdvertSceneOffer
{
    public override int priority => -300;

    public override bool CanBeShown(string current_scene) =>
        current_scene != SceneLoaderBase.zero_scene && ScenesList()?.Contains(current_scene) != true;

    public virtual bool IsForceShow(string current_scene) => false;
}
