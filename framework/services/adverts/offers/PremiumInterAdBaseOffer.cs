using QOR.ADS.Core;
using QOR.SceneManagement;

namespace QOR.ADS;

/// <summary>Its list names the scenes after which it may show, on platforms that have no other adverts.</summary>
public abstract class PremiumInterAdBaseOffer : AdvertSceneOffer
{
    public override int priority => -290;

    public override bool CanBeShown(string current_scene) =>
        current_scene != SceneLoaderBase.zero_scene
        && !Application.Current.Device.IsMobile
        && ScenesList()?.Contains(current_scene) == true;
}
