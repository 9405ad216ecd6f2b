using Interface.Popups;

namespace Ondrel.Ads;

/// <summary>Ties the banner to the windows for as long as the menu is there.</summary>
public sealed class MenuBanner : Component
{
    protected override void OnEnabled()
    {
        MedraAds.Instance.Init();
        Window.OnShow += MedraAds.Instance.HideBanner;
        Window.OnHide += MedraAds.Instance.ShowBanner;
    }

    protected override void OnDisabled()
    {
        Window.OnShow -= MedraAds.Instance.HideBanner;
        Window.OnHide -= MedraAds.Instance.ShowBanner;
    }
}
