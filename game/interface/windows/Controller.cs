/*
 * Makes each window when it is first asked for, keeps it for reuse and puts it on one shared
 * canvas. The Show methods fetch their window through Get and pass their arguments on; ShowOffer
 * first picks the method by the offer's type. Every window made here reports its opening and
 * closing to UpdateFlags, which works out the two flags that tell whether a window is open and
 * whether it blocks the map. A window added on the canvas by another way than Get would be missed
 * by the flags and by CloseAllWindows.
 */
using Ondrel;
using Ondrel.Gameplay.Events;
using Ondrel.Gameplay.Offers;
using RegionView = Ondrel.Gameplay.Prefabs.Region;

namespace Interface.Popups;

/// <summary>The one door through which windows are opened. It owns them all, in both scenes, and knows whether any is open.</summary>
public sealed class Controller : PersistentComponent<Controller>
{
    /// <summary>
    /// Holds all the windows, so its alpha and pointer setting act on them together, without
    /// opening or closing any.
    /// </summary>
    private readonly Canvas _canvas = new(Layers.Windows);
    /// <summary>
    /// In order of first use, with at most one of each class. Nothing is taken out, so a window
    /// keeps its state and its subscribers between showings.
    /// </summary>
    private readonly List<Window> _windows = [];

    /// <summary>Both flags change only when a window opens or has finished closing.</summary>
    public bool AnyWindowIsActive { get; private set; }

    /// <inheritdoc cref="AnyWindowIsActive"/>
    public bool BlockerWindowIsActive { get; private set; }

    /// <summary>
    /// Reading one of these properties makes the window if it does not exist yet, but does not show
    /// it.
    /// </summary>
    public RegionPanel RegionWindow => Get<RegionPanel>();
    public ArmyPanel ArmyWindow => Get<ArmyPanel>();
    public SandboxWindow SandboxWindow => Get<SandboxWindow>();
    public ContinueGameWindow ContinueGameWindow => Get<ContinueGameWindow>();
    public BattleConfirmationWindow BattleConfirmationWindow => Get<BattleConfirmationWindow>();
    /// <summary>
    /// A separate instance from the one that ShowMessage uses, although it is handed out as a
    /// MessageWindow.
    /// </summary>
    public MessageWindow MiniMessageWindow => Get<MiniMessageWindow>();
    public ShopWindow Shop => Get<ShopWindow>();

    public void CloseAllWindows(bool instant)
    {
        // By index, since a window that closes may call for one that has not been made yet.
        for (var i = 0; i < _windows.Count; i++)
            _windows[i].Hide(instant);
    }

    /// <summary>
    /// Takes the pointer at once, even while the canvas is still fading in. Running tweens are
    /// stopped first, so that an unfinished fade out does not work against this one.
    /// </summary>
    public void ShowWindowsPanel(bool instant)
    {
        _canvas.TakesPointer = true;
        _canvas.StopTweens();
        if (instant)
            _canvas.Alpha = 1;
        else
            _canvas.Animate().Fade(1, 1);
    }

    /// <summary>
    /// Hides the canvas, not the windows: their open state and the flags stay as they were. With
    /// the fade, the canvas goes on taking the pointer for the half second until it is gone.
    /// </summary>
    public void HideWindowsPanel(bool instant)
    {
        _canvas.StopTweens();
        if (instant)
            (_canvas.Alpha, _canvas.TakesPointer) = (0, false);
        else
            _canvas.Animate().Fade(0, 0.5f).Then(() => _canvas.TakesPointer = false);
    }

    public void ShowSettings() => Get<SettingsWindow>().Show();

    public void ShowInfo() => Get<InfoWindow>().Show();

    public void ShowSandbox() => SandboxWindow.Show();

    public void ShowAds() => Get<AdsWindow>().Show();

    public void ShowMessage(string messageKey) => Get<MessageWindow>().Show(messageKey);

    /// <summary>Something that went wrong with the player's files, and why. One that comes while another is open waits for it.</summary>
    public void ShowTrouble(Func<string> what, Func<string>? why = null) => Get<TroubleWindow>().Show(what, why);

    public void ShowConfirmation(string messageKey, Action acceptCallback) => Get<ConfirmationWindow>().Show(messageKey, acceptCallback);

    /// <summary>
    /// The region and army panels take turns: each closes the other before it shows. The check goes
    /// through Get, so the first call makes both panels.
    /// </summary>
    public void ShowRegion(RegionView region)
    {
        if (ArmyWindow.IsOpened)
            ArmyWindow.Close();
        RegionWindow.Show(region);
    }

    public void ShowArmy(RegionView region)
    {
        if (RegionWindow.IsOpened)
            RegionWindow.Close();
        ArmyWindow.Show(region);
    }

    /// <summary>There is no diplomacy with oneself: the player's own country opens the world's status.</summary>
    public void ShowCountry(Country country)
    {
        // The comparison is with the country whose turn it is, so a session must be running.
        if (country == Game.Session.CurrentCountryTurn)
            ShowWorldStatus();
        else
            Get<CountryPanel>().Show(country);
    }

    public void ShowWorldStatus() => Get<WorldStatusWindow>().Show();

    /// <summary>
    /// Victory and loss share one window, so a later result reuses the one that is there.
    /// </summary>
    public void ShowVictoryWindow(Country winner, bool playerIsWinner) => Get<GameResultWindow>().ShowVictoryWindow(winner, playerIsWinner);

    public void ShowLossWindow(Country loser) => Get<GameResultWindow>().ShowLossWindow(loser);

    /// <summary>
    /// The three battle results also share a single window, each with its own way of filling it.
    /// </summary>
    public void ShowBattleVictoryWindow(Region conqueredRegion) => Get<BattleResultWindow>().ShowVictory(conqueredRegion);

    public void ShowBattleVictoryMoveWindow(Region conqueredRegion) => Get<BattleResultWindow>().ShowVictoryMove(conqueredRegion);

    public void ShowBattleDefeatWindow(Region defenders) => Get<BattleResultWindow>().ShowDefeat(defenders);

    public void ShowBattleConfirmationWindow(Region attacker, Region defender) => BattleConfirmationWindow.Show(attacker, defender);

    public void ShowAttackingNeutralCountryWindow(Country target, string reason) =>
        Get<AttackingNeutralCountryWindow>().Show(target, reason);

    /// <summary>
    /// The answer comes back through the callback; this call itself returns nothing to wait for.
    /// </summary>
    public void ShowWarConfirmationWindow(Action<bool> response) => Get<WarConfirmationWindow>().Show(response);

    public void ShowRandomEventWindow(RandomEvent randomEvent) => Get<RandomEventWindow>().Show(randomEvent);

    public void ShowCountryTurnWindow(Country country) => Get<CountryTurnWindow>().Show(country);

    public void ShowArcadeMode() => Get<ArcadeModeWindow>().Show();

    /// <summary>
    /// Closes through Get as well, so calling it before the window was ever shown makes the window
    /// first.
    /// </summary>
    public void HideArcadeMode() => Get<ArcadeModeWindow>().Close();

    public void ShowMenuCountrySelection() => Get<MenuCountrySelectionWindow>().Show();

    public void ShowShop() => Shop.Show();

    public void ShowNews() => Get<NewsWindow>().Show();

    public void ShowAskBackOffer(AskRegionBack offer) => Get<AskRegionBackWindow>().Show(offer);
    public void ShowDeclareWarOffer(DeclareWar offer) => Get<DeclareWarWindow>().Show(offer);
    public void ShowDeclarePeaceOffer(DeclarePeace offer) => Get<DeclarePeaceWindow>().Show(offer);
    public void ShowAskGoldOffer(AskGold offer) => Get<AskGoldWindow>().Show(offer);
    public void ShowSendGoldOffer(SendGold offer) => Get<SendGoldWindow>().Show(offer);
    public void ShowMakeAllianceOffer(MakeAlliance offer) => Get<MakeAllianceWindow>().Show(offer);
    public void ShowTerminateAllianceOffer(TerminateAlliance offer) => Get<TerminateAllianceWindow>().Show(offer);
    public void ShowMakeTradePactOffer(MakeTradePact offer) => Get<MakeTradePactWindow>().Show(offer);
    public void ShowTerminateTradePactOffer(TerminateTradePact offer) => Get<TerminateTradePactWindow>().Show(offer);
    public void ShowMakeNonAggressionPactOffer(MakeNonAggressionPact offer) => Get<MakeNonAggressionPactWindow>().Show(offer);
    public void ShowTerminateNonAggressionPactOffer(TerminateNonAggressionPact offer) =>
        Get<TerminateNonAggressionPactWindow>().Show(offer);
    public void ShowMakeArmyPassPactOffer(MakeArmyPassPact offer) => Get<MakeArmyPassPactWindow>().Show(offer);
    public void ShowTerminateArmyPassPactOffer(TerminateArmyPassPact offer) => Get<TerminateArmyPassPactWindow>().Show(offer);
    /// <summary>
    /// Both changes of attitude open the same window, which has a Show for either kind of offer.
    /// </summary>
    public void ShowAttitudeIncreasedOffer(AttitudeIncreased offer) => Get<AttitudeChangedWindow>().Show(offer);
    public void ShowAttitudeLoweredOffer(AttitudeLowered offer) => Get<AttitudeChangedWindow>().Show(offer);

    /// <summary>Opens the window that belongs to the offer's kind.</summary>
    public void ShowOffer(CountryOffer offer)
    {
        // The switch only chooses; nothing opens until the call below it. An offer type without a
        // case throws here, before any window is touched, so a new kind of offer needs a line here
        // as well as its Show method. For example, a SendGold offer becomes a call of
        // ShowSendGoldOffer with the offer already cast.
        Action show = offer switch
        {
            AskRegionBack it => () => ShowAskBackOffer(it),
            DeclareWar it => () => ShowDeclareWarOffer(it),
            DeclarePeace it => () => ShowDeclarePeaceOffer(it),
            AskGold it => () => ShowAskGoldOffer(it),
            SendGold it => () => ShowSendGoldOffer(it),
            MakeAlliance it => () => ShowMakeAllianceOffer(it),
            TerminateAlliance it => () => ShowTerminateAllianceOffer(it),
            MakeTradePact it => () => ShowMakeTradePactOffer(it),
            TerminateTradePact it => () => ShowTerminateTradePactOffer(it),
            MakeNonAggressionPact it => () => ShowMakeNonAggressionPactOffer(it),
            TerminateNonAggressionPact it => () => ShowTerminateNonAggressionPactOffer(it),
            MakeArmyPassPact it => () => ShowMakeArmyPassPactOffer(it),
            TerminateArmyPassPact it => () => ShowTerminateArmyPassPactOffer(it),
            AttitudeIncreased it => () => ShowAttitudeIncreasedOffer(it),
            AttitudeLowered it => () => ShowAttitudeLoweredOffer(it),
            _ => throw new ArgumentException($"There is no window for {offer.Kind}.", nameof(offer)),
        };
        show();
    }

    protected override void SetUp() => Node.Add(_canvas);

    /// <summary>The one window of a class. It is made on first use, which keeps some forty windows out of the start-up.</summary>
    private T Get<T>()
        where T : Window, new()
    {
        // A plain search is enough for a few dozen windows.
        foreach (var known in _windows)
        {
            // The exact class is compared, not "is T": a search for MessageWindow must not return
            // the MiniMessageWindow, which is a MessageWindow too.
            if (known.GetType() == typeof(T))
                return (T)known;
        }

        var window = new T();
        // Subscribed before anyone can show the window, so its first opening is counted. The
        // handlers are not removed, as the window stays in the list.
        window.OnWindowShown += UpdateFlags;
        window.OnWindowHid += UpdateFlags;
        _windows.Add(window);
        return _canvas.Add(window);
    }

    /// <summary>
    /// Asks all the windows again instead of counting openings, so a repeated event does no harm.
    /// With two open and one closing, the first flag stays true. If the one left does not block the
    /// map, the second turns false.
    /// </summary>
    private void UpdateFlags()
    {
        AnyWindowIsActive = _windows.Exists(window => window.IsOpened);
        BlockerWindowIsActive = _windows.Exists(window => window is { IsOpened: true, MapBlocked: true });
    }
}
