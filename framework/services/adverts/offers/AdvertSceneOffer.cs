namespace QOR.ADS.Core;

/// <summary>An interstitial between scenes. These offers call themselves empty, so the scene loader never asks them.</summary>
public abstract class AdvertSceneOffer : ISceneOffer
{
    public abstract int priority { get; }

    public virtual bool IsEmpty() => true;

    public virtual bool IsValid() => true;

    public virtual OfferReply TryShow(string current_scene, string target_scene) => OfferReply.Skipped;

    public virtual string? OfferScene() => null;

    public abstract HashSet<string>? ScenesList();

    public abstract bool CanBeShown(string current_scene);

    public virtual void OnShow(string current_scene)
    {
    }

    ICollection<string>? ISceneOffer.ScenesList() => ScenesList();
}
