using Interface.Popups;
using Ondrel;
using Ondrel.Services;
using QOR;

/// <summary>Shows the small banner in the menu, whenever no window is open over it.</summary>
public sealed class MedraAds : PersistentComponent<MedraAds>
{
    private readonly HashSet<Window> _showingPanelList = [];

    /// <summary>False from the start of a game until the way back to the menu.</summary>
    public bool CanShowBanner { get; set; } = true;

    /// <summary>A new menu starts with no window open, whatever the last one left behind.</summary>
    public void Init()
    {
        _showingPanelList.Clear();
        ShowBanner(null);
    }

    public void HideBanner(Window? panel)
    {
        if (panel is not null)
            _showingPanelList.Add(panel);
        AdsManager.HideSmallBanner();
    }

    public void ShowBanner(Window? panel)
    {
        if (panel is not null)
            _showingPanelList.Remove(panel);
        if (CanShowBanner && _showingPanelList.Count == 0)
            AdsManager.ShowSmallBanner(BannerPosition.BottomCenter);
    }
}
