using Interface.Popups;
using Ondrel;
using Ondrel.Services;
using QOR;
using QOR.ADS.Core;

/// <summary>Shows the small banner in the menu, whenever no window is open over it.</summary>
public sealed class MedraAds : PersistentComponent<MedraAds>
{
    private readonly HashSet<Window> _showingPanelList = [];

    /// <summary>False from the start of a game until the way back to the menu.</summary>
    public bool CanShowBanner { get; set; } = true;

    private bool HasRoom => CanShowBanner && _showingPanelList.Count == 0;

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
        if (HasRoom)
            AdsManager.ShowSmallBanner(BannerPosition.BottomCenter);
    }

    protected override void SetUp() => _ = new WhereThereIsRoom(this);

    /// <summary>The framework forgets what was forced a second after its hidden menu closes, when a window may be open again.</summary>
    private sealed class WhereThereIsRoom(MedraAds wrapper) : SmallBannerAdLifecycle
    {
        protected override bool IsVisibleOnScene(string scene_name) => wrapper.HasRoom;
    }
}
