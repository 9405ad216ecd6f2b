/*
 * Builds a block of buttons and toggles from which a tester shows adverts, moves the banner and
 * reads what each format last did. Opening the menu constructs a panel, which sets the
 * interstitial interval to 0, adds a row for each format, hooks the rows to the static events of
 * AdsManager and starts a routine that waits for the mediation manager. Once the manager exists,
 * the rows are connected to its adverts too. Closing the menu has to reach Disconnect, which puts
 * the interval back, stops the wait and removes the handlers that Connect added. OpenPanel holds
 * the current panel, so that the static menu hooks can find it.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Ondrel.Services;
using QOR.Utility;

namespace QOR.ADS;

/// <summary>The hidden menu's advertising panel, from which a tester drives all three formats.</summary>
public sealed class HiddenMenuAdsExtension : CanvasConstructor
{
    private const float BannerShareOfScreen = 0.17f;
    /// <summary>
    /// Added to a top position, this gives the bottom position of the same column. It works only
    /// while the bottom values stand in the same order as the top ones.
    /// </summary>
    private const int SidesApart = BannerPosition.BottomCenter - BannerPosition.TopCenter;

    /// <summary>
    /// CreateFormatScope fills this. All three formats must be in it before Connect or AwaitManager
    /// runs, since both index it directly.
    /// </summary>
    private readonly Dictionary<AdType, AdFormat> adFormats = [];
    private readonly Node contentRect;
    private readonly Toggle bannerDownToggle;
    /// <summary>
    /// Field initializers run before the constructor's body, so this takes the interval before the
    /// body sets it to 0.
    /// </summary>
    private readonly int interstiitalInterval = Settings.InterstitialInterval;
    private readonly Label _managerState;
    private readonly Action _disconnect;
    private readonly Routine _awaitManager;
    private IMediationManager? adManager;
    /// <summary>
    /// Null until AwaitManager has connected the rows, which may not have happened by the time the
    /// panel closes.
    /// </summary>
    private Action? _disconnectFromService;

    private HiddenMenuAdsExtension(Node parent)
        : base("Ads", parent)
    {
        contentRect = parent;
        Settings.InterstitialInterval = 0;
        RefreshParentViewForBannerPosition(BannerIsAtBottom);

        var block = AddVertical(baseObject);
        AddText(block, "- - - ADS - - -");
        _managerState = AddText(block, "Ads Manager not created");
        CreateFormatScope(AdType.Interstitial, block, row => AddButton(row, "Interstitial", OnShowInterstitial));
        CreateFormatScope(AdType.Rewarded, block, row => AddButton(row, "Rewarded", OnShowRewarded));
        CreateFormatScope(AdType.Banner, block, row => AddToggle(row, "Banner", AdsManager.GetBannerVisible(), OnToggledBanner));

        // The last child is by now the label under the banner's row, so inserting at Count - 1
        // puts the position buttons between that row and its label.
        var places = block.Insert(block.Children.Count - 1, new Row());
        bannerDownToggle = AddToggle(places, "Ad Bot|Top", BannerIsAtBottom, ChangeBannerSide);
        AddButton(places, "Ad Left", MoveBannerLeft);
        AddButton(places, "Ad Center", MoveBannerCenter);
        AddButton(places, "Ad Right", MoveBannerRight);

        var tools = AddHorizontal(block);
        // The loop variable is a new one at each turn, so each button keeps its own index.
        foreach (var index in Enumerable.Range(0, Mediation.Service.ManagerCount))
            AddButton(tools, $"Open Debugger {index}", () => OpenMediationDebugger(index));
        AddButton(tools, "ValidateAd", Mediation.Service.ValidateIntegration);

        _disconnect = Connect();
        _awaitManager = baseObject.StartRoutine(AwaitManager());
    }

    private static AdSettings Settings => Mediation.Service.Settings;

    /// <summary>
    /// Relies on BottomCenter being the lowest of the bottom positions and above all the top ones.
    /// </summary>
    private static bool BannerIsAtBottom => AdsManager.GetAdPos() >= BannerPosition.BottomCenter;

    private static OpenPanel Open => Application.Current.Service<OpenPanel>();

    [HiddenMenuExtension(HiddenMenuExtension.BuildInfo, 100)]
    public static void AddAdsInfo(StringBuilder infoBuilder) => infoBuilder.Append(
        CultureInfo.InvariantCulture,
        $"Medra: <b>{Mediation.Service.Version}</b>|Audience:<b>{Settings.TaggedAudience}</b>"
        + $"|Inter delay:<b>{Settings.InterstitialInterval}</b>|Banner refresh:<b>{Settings.BannerRefreshInterval}</b>"
        + $"|Consent:<b>{Settings.UserConsent}</b>\n");

    [HiddenMenuExtension(HiddenMenuExtension.Utility)]
    public static void AddDebugModeToggle(Node parent) => AddToggle(parent, "Debug Ads", Settings.DebugMode, ToggleDebugMode);

    [HiddenMenuExtension(HiddenMenuExtension.GUIBlock, -100)]
    public static void OnCreateMenu(Node parent)
    {
        // A menu that was left some other way still holds the real interval.
        Open.instance?.Disconnect();
        // The constructor records the current interval. Had the earlier panel not put it back
        // first, 0 would be recorded and later restored as if it were the real one.
        Open.instance = new HiddenMenuAdsExtension(parent);
    }

    [HiddenMenuExtension(HiddenMenuExtension.OnClosed)]
    public static void OnClosedMenu()
    {
        if (Open.instance is not { } panel)
            return;

        // Cleared before the clean-up, so a second closing call finds no panel and returns early.
        Open.instance = null;
        panel.Disconnect();
        AdsManager.ResetLastInterstitialTime();
        DelayedCallHandler.DelayedCallScaled(AdsManager.RefreshSmallBannerForCurrentScene, 1, undestroyable: true);
    }

    /// <summary>
    /// Switches the log channel and the mediation setting together. The toggle's first state is
    /// read from the setting alone, so the two must not drift apart.
    /// </summary>
    public static void ToggleDebugMode(Toggle toggle, bool enabled)
    {
        QORDebug.ADS.SetEnabled(enabled);
        Settings.DebugMode = enabled;
    }

    public static void OpenMediationDebugger(int index) => Mediation.Service.FindManager(index)?.OpenDebugger();

    /// <summary>
    /// Compares the wanted state with the banner's actual one, and calls AdsManager only where they
    /// differ.
    /// </summary>
    public static void OnToggledBanner(Toggle toggle, bool enabled)
    {
        if (enabled && !AdsManager.GetBannerVisible())
            AdsManager.ShowSmallBanner();
        else if (!enabled && AdsManager.GetBannerVisible())
            AdsManager.HideSmallBanner();
    }

    public void OnShowInterstitial()
    {
        // Subscribed before the advert is shown, so that even an immediate close is heard.
        AdsManager.OnInterstitialClosed += OnFullScreenAdClosed;
        AdsManager.ShowInterstitial();
    }

    public void OnShowRewarded() => AdsManager.ShowRewardedAd(() => OnRewardedrResult("Success"), () => OnRewardedrResult("Fail"));

    public void ChangeBannerSide(Toggle toggle, bool toBotSide)
    {
        // The step below is relative: taken when the banner is already on that side, it would lead
        // past the valid positions.
        if (toBotSide == BannerIsAtBottom)
            return;

        // Moves by the distance between the sides, so the column stays: top left becomes bottom
        // left, and the reverse subtracts the same amount.
        AdsManager.SetBannerPosition(AdsManager.GetAdPos() + (toBotSide ? SidesApart : -SidesApart));
        RefreshParentViewForBannerPosition(toBotSide);
    }

    public void MoveBannerLeft() => MoveBanner(BannerPosition.TopLeft);

    public void MoveBannerCenter() => MoveBanner(BannerPosition.TopCenter);

    public void MoveBannerRight() => MoveBanner(BannerPosition.TopRight);

    /// <summary>
    /// Callers name the column by its top position, and the toggle decides whether the offset to
    /// the bottom is added. Left with the toggle on gives TopLeft + SidesApart.
    /// </summary>
    private void MoveBanner(BannerPosition atTop) => AdsManager.SetBannerPosition(atTop + (bannerDownToggle.IsOn ? SidesApart : 0));

    private void OnFullScreenAdClosed()
    {
        // Removes itself, as each press of the button subscribes it anew.
        AdsManager.OnInterstitialClosed -= OnFullScreenAdClosed;
        adFormats[AdType.Interstitial].UpdateLastNetwork(AdsManager.GetInfoLastActiveAd(AdType.Interstitial));
    }

    private void OnRewardedrResult(string result) =>
        adFormats[AdType.Rewarded].UpdateLastNetwork($"{result} {AdsManager.GetInfoLastActiveAd(AdType.Rewarded)}");

    private void RefreshParentViewForBannerPosition(bool bottom)
    {
        var screen = Application.Current.Screen;
        // Turns a share of the screen's pixels into canvas units: at a height of 2000 pixels and 2
        // pixels per unit, 0.17 * 2000 / 2 leaves 170 units.
        var room = BannerShareOfScreen * screen.Height / Canvas.PixelsPerUnitOn(screen);
        // The margin goes on the banner's side and the opposite one returns to 0. Without a
        // ScrollView above, nothing is set.
        contentRect.FindAbove<ScrollView>()?.Margin = bottom ? new Edges(0, 0, 0, room) : new Edges(0, room, 0, 0);
    }

    private void CreateFormatScope(AdType type, Column block, Action<Row> addControl)
    {
        var row = AddHorizontal(block);
        addControl(row);
        var format = adFormats[type] = new AdFormat(type, row);
        block.Add(format.lastAdNetwork);
        format.UpdateLastNetwork(AdsManager.GetInfoLastActiveAd(type));
    }

    // Only the start-up makes the manager: a tester who is quicker, or whose build has it switched off, sees the panel without it
    // until it comes, if it ever does.
    private IEnumerator AwaitManager()
    {
        // Looks again at each step of the routine. Disconnect stops it, so a closed panel is not
        // connected later.
        while (AdsManager.current is null)
            yield return null;

        adManager = AdsManager.current;
        _managerState.Text = adManager.IsTestMode ? "Ads Manager created, test adverts" : "Ads Manager created";
        // An advert may have loaded before the rows are connected, so its state is asked for here
        // rather than awaited as an event.
        foreach (var format in adFormats.Where(entry => adManager.IsLoaded(entry.Key)).Select(entry => entry.Value))
            format.OnLoaded();

        var (banner, interstitial, rewarded) = (adFormats[AdType.Banner], adFormats[AdType.Interstitial], adFormats[AdType.Rewarded]);
        // Adding delegates chains them, so one call later undoes all three connections.
        _disconnectFromService = banner.Connect(adManager.GetBannerView(AdsManager.GetAdSize()))
            + interstitial.Connect(adManager.Interstitial)
            + rewarded.Connect(adManager.Rewarded);
    }

    /// <summary>Connects the three rows to the manager's events; the result disconnects them.</summary>
    private Action Connect()
    {
        var (banner, interstitial, rewarded) = (adFormats[AdType.Banner], adFormats[AdType.Interstitial], adFormats[AdType.Rewarded]);
        AdsManager.OnBannerShown += banner.OnShown;
        AdsManager.OnBannerHidden += banner.OnClosed;
        AdsManager.OnInterstitialShown += interstitial.OnShown;
        AdsManager.OnInterstitialClosed += interstitial.OnClosed;
        AdsManager.OnRewardedShown += rewarded.OnShown;
        AdsManager.OnRewardedComplete += rewarded.OnCompleted;
        AdsManager.OnRewardedClosed += rewarded.OnClosed;
        // Captures the same three rows, so each removal matches the delegate added above. An event
        // added there needs its removal here.
        return () =>
        {
            AdsManager.OnBannerShown -= banner.OnShown;
            AdsManager.OnBannerHidden -= banner.OnClosed;
            AdsManager.OnInterstitialShown -= interstitial.OnShown;
            AdsManager.OnInterstitialClosed -= interstitial.OnClosed;
            AdsManager.OnRewardedShown -= rewarded.OnShown;
            AdsManager.OnRewardedComplete -= rewarded.OnCompleted;
            AdsManager.OnRewardedClosed -= rewarded.OnClosed;
        };
    }

    private void Disconnect()
    {
        Settings.InterstitialInterval = interstiitalInterval;
        // Stopped before the rows are disconnected, or the routine could still connect them
        // afterwards.
        _awaitManager.Stop();
        _disconnect();
        _disconnectFromService?.Invoke();
        _disconnectFromService = null;
    }

    /// <summary>
    /// A holder that always exists as a service, while the panel inside it may be null.
    /// </summary>
    private sealed class OpenPanel
    {
        public HiddenMenuAdsExtension? instance { get; set; }
    }
}
