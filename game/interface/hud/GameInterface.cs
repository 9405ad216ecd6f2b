/*
 * Holds the in-game panel together and exposes two pieces of state through static properties:
 * whether the map takes clicks, and which region's army is being moved. SetGameSession has to come
 * before anything that needs the session. It subscribes to the session's events, which then drive
 * the panel: a change of country refreshes the status bar and the sand clock, the start of a
 * simulation locks the orders and clears the offers, and its end reverses both. The moving mode is
 * switched only through SetMovingFrom, which redraws the map and hides or restores the buttons.
 */
using Ondrel.Data;
using Country = Ondrel.Gameplay.Country;
using Region = Ondrel.Gameplay.Region;

namespace Interface;

/// <summary>The bars and buttons around the map, and the mode in which a click on the map moves an army.</summary>
public sealed class GameInterface : Canvas, IUpdatable, ILateUpdatable
{
    private readonly StatusBar _status = new();
    private readonly SandClock _sandClock = new();
    private readonly PauseInterface _pauseMenu = new();
    private readonly EventsStrip _events;
    private readonly Widget _movingHint;
    private readonly CustomUIButton _pauseButton;
    private readonly CustomUIButton _endTurnButton;

    /// <summary>Those that make way while an army is being moved.</summary>
    private readonly CustomUIButton[] _buttons;

    private GameSession? _session;
    private Region? _movingFrom;
    private bool _inputsEnabled = true;
    private double _playedTime;

    public GameInterface()
        : base(Layers.Screen)
    {
        var bonuses = CustomUIButton.Captioned(ButtonLook.Wood with { Padding = Theme.Gap }, "Bonuses_Key", OpenAds, "shop");
        var world = CustomUIButton.Captioned(ButtonLook.Wood with { Padding = Theme.Gap }, "World_Key", OpenWorldStatus, "globe");
        _pauseButton = CustomUIButton.Disc("pause", OpenPause);
        _endTurnButton = CustomUIButton.Captioned(ButtonLook.Grand, "End_Turn_Key", EndTurn);
        _buttons = [bonuses, world, _endTurnButton];
        _events = new EventsStrip(this);
        _movingHint = new Row
        {
            Image.Icon("art/marks/move.svg", Theme.ControlHeight),
            new Text("Choose_Where_To_March_Key", Theme.Large),
            CustomUIButton.Plain("Cancel_Key", DisableTroopsMoving),
        }.On(Surface.Wood).Padded(Theme.Gap, Theme.SmallGap);

        Padding = Theme.ScreenMargin;
        Add(new Row
        {
            _status,
            new Stack { _events.Inactive().At(Anchor.Top), _sandClock.Inactive().At(Anchor.Top) }.Growing(),
            new Row(Theme.SmallGap) { bonuses, world, _pauseButton }.Sized(height: StatusBar.BarHeight),
        }.ItemsAt(Align.Start).Aligned(y: Align.Start));
        Add(_movingHint.Inactive().At(Anchor.Bottom));
        Add(_endTurnButton.At(Anchor.BottomRight, Theme.TinyGap));
        Add(_pauseMenu);
    }

    public static GameInterface Instance => Application.Current.Require<GameInterface>();

    /// <summary>Whether the map takes clicks: it does not while the computer plays.</summary>
    public static bool InputsEnabled => Living?._inputsEnabled ?? true;

    /// <summary>The region whose army is being moved; none outside the troop-moving mode.</summary>
    public static Region? SelectedTroopsMovingRegion => Living?._movingFrom;

    public static bool TroopsMovingModeEnabled => SelectedTroopsMovingRegion is not null;

    /// <summary>Presses of the end-turn button in this scene, confirmed or not.</summary>
    public int TurnCount { get; private set; }

    /// <summary>Whole seconds of game time spent in this scene.</summary>
    public int PlayedTime => (int)_playedTime;

    /// <summary>
    /// A destroyed panel counts as absent, so the static properties fall back to their defaults
    /// (clicks taken, no army on the move) instead of reading the state of a scene that is gone.
    /// </summary>
    private static GameInterface? Living => Application.Current.Find<GameInterface>() is { IsDestroyed: false } panel ? panel : null;

    private GameSession Session => _session ?? throw new InvalidOperationException("The panel has not been given a game.");

    public void SetGameSession(GameSession session)
    {
        // The handlers leave the previous session first. Without this, a second call, even with
        // the same session, would run each handler twice.
        Unsubscribe();
        _session = session;
        session.OnCurrentCountryChanged += SetCurrentCountry;
        session.OnSimulationStarted += OnSimulationStarted;
        session.OnSimulationStoped += OnSimulationStoped;
        foreach (var player in session.PlayerCountries)
            player.OnDataChanged += OnPlayerCountryDataChanged;

        // The event reports only later changes, so the country already on turn is shown by hand.
        SetCurrentCountry(session.CurrentCountryTurn);
        _inputsEnabled = true;
        ShowEvents();
    }

    public void Update() => _playedTime += Time.Delta;

    /// <summary>
    /// Offers can lapse or arrive with no event to this panel, so they are checked every frame.
    /// Refresh ends in UpdateEventsPanel, which decides the strip's visibility anew each time.
    /// </summary>
    public void LateUpdate() => _events.Refresh();

    public void OpenPause()
    {
        // The menu opens over a map with no march half ordered, and with the buttons that the
        // moving mode hides back in place.
        if (TroopsMovingModeEnabled)
            DisableTroopsMoving();
        _pauseMenu.Show();
    }

    public static void OpenAds() => Windows.Instance.ShowAds();

    public static void OpenWorldStatus() => Windows.Instance.ShowWorldStatus();

    public void EndTurn()
    {
        TurnCount++;
        _endTurnButton.StopPulse();
        if (DataController.Instance.Confirmations.ConfirmTurnEnd)
            Windows.Instance.ShowConfirmation("Complete_Turn_Key", EndPlayerTurn);
        else
            EndPlayerTurn();
    }

    public void EnableTroopsMoving(Region region) => SetMovingFrom(region);

    public void DisableTroopsMoving() => SetMovingFrom(null);

    public void MoveTroopsToRegion(Region target)
    {
        if (_movingFrom is not { } origin)
            return;

        // Reached for every region clicked in the moving mode, even when the order below is
        // refused. EndTurn stops the pulse.
        _endTurnButton.Pulse();
        // True means that the army has moved or swapped, or that the origin holds none that may
        // march, so the mode ends. After false the player can still choose another region: the
        // target was no neighbour, an army without a move stood in the way, or a window about a
        // battle or a war has opened.
        if (MarchOrders.Give(Session, origin, target))
            DisableTroopsMoving();
    }

    /// <summary>
    /// HasEvents counts only the active letters, so a strip whose letters are all put aside is
    /// hidden, and during a march the strip is hidden whatever it holds.
    /// </summary>
    public void UpdateEventsPanel() => _events.Active = _events.HasEvents && _movingFrom is null;

    /// <summary>The tutorial's lock: it takes the pause button too, since nothing may lead away from its one move.</summary>
    public void ChangeButtonsInteractive(bool status)
    {
        _pauseButton.SetInteractable(status);
        SetOrdersInteractive(status);
    }

    public void SetCurrentCountry(Country country)
    {
        _status.Show(country);
        _sandClock.Show(country);
    }

    public void OnPlayerCountryDataChanged(Country country)
    {
        // Each player's country reports here, but the bar shows only the one on turn. A change in
        // another is dropped, because SetCurrentCountry reads that country afresh when its turn
        // comes.
        if (country == Session.CurrentCountryTurn)
            _status.Show(country);
    }

    public void OnSimulationStarted()
    {
        SetWaiting(true);
        // Clearing also makes the strip forget its receiver, so the refresh in each frame takes in
        // no new offers while the simulation runs. HasEvents is false from here on, and the next
        // call hides the strip.
        _events.Clear();
        UpdateEventsPanel();
    }

    public void OnSimulationStoped()
    {
        SetWaiting(false);
        ShowEvents();
    }

    /// <summary>
    /// Registers the panel with the application, where Instance and Living look it up.
    /// </summary>
    protected override void OnCreated() => App.Provide(this);

    protected override void OnDestroyed()
    {
        // The session's events hold references to this panel and would go on calling it after its
        // end.
        Unsubscribe();
        Analytics.GameAnalytics.Log_TurnPlayed(TurnCount, PlayedTime);
    }

    /// <summary>
    /// The task is not awaited, so the click returns without waiting for the turn to finish. The
    /// panel follows the rest through the session's events.
    /// </summary>
    private void EndPlayerTurn() => Session.EndPlayerTurn().Forget();

    private void SetWaiting(bool isWaiting)
    {
        // The clock shares its place in the top row with the offers, which are cleared when the
        // waiting starts and shown again only after it ends.
        _sandClock.Active = isWaiting;
        _inputsEnabled = !isWaiting;

        // The pause menu stays in reach while the computers play on behind it: the player may read the notes, or leave the game.
        SetOrdersInteractive(!isWaiting);
    }

    private void SetOrdersInteractive(bool status)
    {
        foreach (var button in _buttons)
            button.SetInteractable(status);
        _events.Interactable = status;
    }

    private void ShowEvents()
    {
        _events.Show(Session.CurrentCountryTurn);
        UpdateEventsPanel();
    }

    private void SetMovingFrom(Region? region)
    {
        _movingFrom = region;
        // The field has to be set before this, since the region views choose their glow and mark
        // by the region being moved from.
        Game.Map.UpdateMap();

        // The tutorial, which locks the buttons, gives its own directions and offers no way to back out.
        _movingHint.Active = region is not null && _pauseButton.IsInteractable;
        foreach (var button in _buttons)
            button.Active = region is null;
        UpdateEventsPanel();
    }

    private void Unsubscribe()
    {
        // There is nothing to leave before the first session is set, or if the panel is destroyed
        // without one.
        if (_session is null)
            return;

        _session.OnCurrentCountryChanged -= SetCurrentCountry;
        _session.OnSimulationStarted -= OnSimulationStarted;
        _session.OnSimulationStoped -= OnSimulationStoped;
        foreach (var player in _session.PlayerCountries)
            player.OnDataChanged -= OnPlayerCountryDataChanged;
    }
}
