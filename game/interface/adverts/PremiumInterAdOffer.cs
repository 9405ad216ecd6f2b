using QOR.ADS;

namespace QOR.SceneManagement;

/// <summary>The scenes after which the framework's loader would show an interstitial: none, as the game asks for its own.</summary>
[InitializeSceneOffer]
public sealed class PremiumInterAdOffer : PremiumInterAdBaseOffer
{
    public override HashSet<string> ScenesList() => [];
}
