namespace QOR.ADS.Core;

/// <summary>The banner's rules as they are by default: at the bottom centre of every scene, beneath every overlay.</summary>
public class SmallBannerAdLifecycle(BaseBannerLifecycle? predecessor) : BaseBannerLifecycle(predecessor)
{
    public SmallBannerAdLifecycle()
        : this(AdsManager.smallBannerLifecycle)
    {
    }
}
