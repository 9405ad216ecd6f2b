using Ondrel.Data;
using Ondrel.SaveSystem;

namespace Ondrel.Gameplay;

/// <summary>One running game: its countries and regions, the controllers that act on them, and whose turn it is.</summary>
public sealed class GameSession
{
    public const int DefaultRegionsToWin = 100;
    private const float ToastSeconds = 2;

    private readonly InterstitialPolicy _interstitials;
    private readonly TurnLoop _turns;
    private Country? _roundInitiator;
    private Action? _entryFee;

    // The player was told that the game could not be saved, and no save has worked since.
    private bool _toldNotSaved;

    public GameSession(
        GameModeType gameMode, string savePath, Balance balance, World world, SessionPorts ports, int regionsToWin = DefaultRegionsToWin)
    {
        GameMode = gameMode;
        SavePath = savePath;
        Balance = balance;
        World = world;
        Ports = ports;
        RegionsToWin = regionsToWin;

        Countries = [.. world.Map.Countries.Select((data, index) => new Country(this, data, index))];
        CountriesById = Countries.ToDictionary(country => country.Data.ID);
        Regions = [.. world.Map.Regions.Select(data => new Region(CountriesById[data.Owner.ID], data))];
        RegionsById = Regions.ToDictionary(region => region.Data.ID);
        foreach (var region in Regions)
            region.FillNeghbours(RegionsById);

        Battle = new BattleController(this);
        Diplomacy = new DiplomacyController(this);
        Offers = new OffersController(this);
        Arcade = new ArcadeMode(this);
        AI = new AISimulator(this);
        _turns = new TurnLoop(this);
        _interstitials = new InterstitialPolicy(ports);
    }

    public event Action? OnSimulationStarted;

    /// <summary>A human player has control: the computer turns are over, or a saved game was restored.</summary>
    public event Action? OnSimulationStoped;

    public event Action<Country>? OnCurrentCountryChanged;
    public event Action<Country>? OnPlayerWon;
    public event Action<Country>? OnPlayerLost;

    public enum GameModeType
    {
        SANDBOX = 0,
        CAMPAIGN = 1,
    }

    public enum State
    {
        NO_RESULT = 0,
        HAS_RESULT = 1,
    }

    public World World { get; }
    public SessionPorts Ports { get; }
    public string SavePath { get; }
    public int RegionsToWin { get; }
    public GameModeType GameMode { get; private set; }
    public State GameState { get; private set; }
    public bool NewSession { get; private set; } = true;
    public bool IsSimulating { get; private set; }
    public bool IsAbandoned { get; private set; }
    public int Round { get; private set; }

    /// <summary>An index into <see cref="Countries"/>.</summary>
    public int CurrentCountryTurnId { get; internal set; }

    /// <summary>
    /// The computer leads the players' countries too: it answers their offers, and plays their turn when it is ended.
    /// The turn loop still stops at each of them.
    /// </summary>
    public bool Autopilot { get; set; }

    public Balance Balance { get; }
    public BattleController Battle { get; }
    public DiplomacyController Diplomacy { get; }
    public OffersController Offers { get; }
    public ArcadeMode Arcade { get; }
    public AISimulator AI { get; }

    /// <summary>In turn order.</summary>
    public IReadOnlyList<Country> Countries { get; }

    public IReadOnlyList<Region> Regions { get; }
    public IReadOnlyList<Country> PlayerCountries { get; private set; } = [];
    public IReadOnlyDictionary<int, Country> CountriesById { get; }
    public IReadOnlyDictionary<int, Region> RegionsById { get; }

    /// <summary>The country whose turn opens a round: the first human player.</summary>
    public Country RoundInitiator => _roundInitiator ?? throw new InvalidOperationException("The game has not started.");

    public Country CurrentCountryTurn => Countries[CurrentCountryTurnId];
    public bool IsCampaign => GameMode == GameModeType.CAMPAIGN;
    public bool IsSandbox => GameMode == GameModeType.SANDBOX;

    internal IGamePresenter Presenter => Ports.Presenter;
    internal IRandomSource Random => Ports.Random;

    /// <summary>Counts the changes of territory, so that a country knows when to work its borders out again.</summary>
    internal int BorderRevision { get; set; }

    public bool IsPlayerCountry(Country country) => !Autopilot && PlayerCountries.Contains(country);

    /// <param name="autoSetRegion">Gives a landless choice its home region.</param>
    public void SetPlayerCountries(IEnumerable<Data.Country> countries, bool autoSetRegion)
    {
        PlayerCountries = [.. countries.Select(data => CountriesById[data.ID])];
        if (!autoSetRegion)
            return;

        foreach (var (home, player) in new HomeRegions(PlayerCountries).Grants)
            SetRegionFirstAndCurrentOwner(home, player);
    }

    /// <summary>Redraws the map before the game starts; an army standing in the region changes sides with it.</summary>
    public void SetRegionFirstAndCurrentOwner(Region region, Country owner)
    {
        if (!RegionsById.TryGetValue(region.Data.ID, out var own) || own != region)
            throw new ArgumentException("The region belongs to another game.", nameof(region));

        region.SetFirstOwner(owner);
        region.SetOwner(owner);
        if (region.Troops is { } troops)
        {
            troops.Disband();
            owner.Army.MakeArmy(region);
        }
    }

    /// <returns>
    /// False when the new game could not be saved: it must not be played, since none of it would be kept and its price
    /// would not be paid. The caller tells the player why.
    /// </returns>
    public bool StartSession()
    {
        var firstPlayer = PlayerCountries[0];
        foreach (var country in Countries)
        {
            if (!IsPlayerCountry(country))
                country.SetRegionProfitMultiplier(Balance.GetAIRegionsProfitMultiplier());
            if (country != firstPlayer)
                country.GetRegionsProfit();
            country.OnSessionStart();
        }

        Diplomacy.GenerateInitCountriesDiplomacy(Countries, Balance);
        _roundInitiator = firstPlayer;
        CurrentCountryTurnId = firstPlayer.Index;
        BeginTurn(firstPlayer, firstTurn: true);
        Presenter.BuildMap(Countries);
        OnNewRoundStart();
        ShowCurrentCountryTurn();
        return SaveSessionData();
    }

    /// <summary>Restores a saved game into a freshly built session. The record is trusted: check it first.</summary>
    public void LoadSession(GameData data)
    {
        NewSession = false;
        GameMode = (GameModeType)data.GameMode;
        GameState = (State)data.State;
        Round = data.Round;
        CurrentCountryTurnId = data.CurrentCountryTurn;
        _roundInitiator = CountriesById[data.RoundInitiator];
        Balance.LoadData(data.Balance);
        AI.Events.Load(data.Events);
        foreach (var country in data.Countries)
            CountriesById[country.Id].LoadData(this, country);
        foreach (var region in data.Regions)
            RegionsById[region.Id].LoadData(this, region);
        SetPlayerCountries(data.PlayerCountries.Select(id => CountriesById[id].Data), autoSetRegion: false);
        Offers.LoadData(data.Offers);

        OnCurrentCountryChanged?.Invoke(CurrentCountryTurn);
        Presenter.BuildMap(Countries);
        ShowCurrentCountryTurn();
        OnSimulationStoped?.Invoke();
    }

    /// <summary>The player has left this game or replaced it: a running turn loop stops at its next pause.</summary>
    public void Abandon() => IsAbandoned = true;

    /// <summary>Starts the computer turns. The task completes when a human player has control again, and need not be awaited.</summary>
    public Task EndPlayerTurn()
    {
        if (IsAbandoned)
            return Task.CompletedTask;

        _interstitials.OnPlayerEndsTurn();
        if (!PlayerCountries.Contains(CurrentCountryTurn))
            throw new InvalidOperationException("Can't end player turn cause it is not player's turn!");

        // The loop opens and closes with a pause on a player's country; a second click then must not start a second loop.
        if (IsSimulating)
            return Task.CompletedTask;

        CurrentCountryTurn.OnTurnEnd();
        Presenter.CloseAllWindows();
        return SmoothTurnSimulation();
    }

    public async Task SmoothTurnSimulation()
    {
        Ports.Log.Info($"[SmoothTurnSimulation]: Round: {Round}.");
        IsSimulating = true;
        OnSimulationStarted?.Invoke();
        await _turns.RunToNextPlayer();
        IsSimulating = false;
        if (IsAbandoned)
            return;

        OnSimulationStoped?.Invoke();
        ShowCurrentCountryTurn();
    }

    public Task OnCountryTurn(Country country, bool firstTurn)
    {
        BeginTurn(country, firstTurn);
        if (!country.IsAlive)
            return Task.CompletedTask;

        return PlayerCountries.Contains(country) ? Pause(AISimulator.TURN_SIMULATION_DELAY) : AI.SimulateCountryTurn(country);
    }

    public void OnNewRoundStart()
    {
        Round++;
        foreach (var country in Countries)
            country.OnNewRound();
    }

    /// <summary>Tells players who share a screen whose turn it is.</summary>
    public void ShowCurrentCountryTurn()
    {
        if (CurrentCountryTurn.IsAlive && PlayerCountries.Count >= 2)
            Presenter.ShowCountryTurnWindow(CurrentCountryTurn);
    }

    public void CheckGameResult()
    {
        if (GameState == State.HAS_RESULT)
            return;

        var current = CurrentCountryTurn;
        if (Countries.FirstOrDefault(country => country.Regions.Count >= RegionsToWin) is { } winner)
        {
            GameState = State.HAS_RESULT;
            Presenter.ShowVictoryWindow(winner, winner == current);
            if (winner == current)
                OnPlayerWon?.Invoke(current);
        }
        else if (!current.IsAlive)
        {
            GameState = State.HAS_RESULT;
            Presenter.ShowLossWindow(current);
            OnPlayerLost?.Invoke(current);
        }
    }

    public GameData GetSaveData() => new()
    {
        Balance = Balance.GetSaveData(),
        Events = AI.Events.GetSaveData(),
        State = (int)GameState,
        GameMode = (int)GameMode,
        Round = Round,
        CurrentCountryTurn = CurrentCountryTurnId,
        RoundInitiator = RoundInitiator.Data.ID,
        PlayerCountries = [.. PlayerCountries.Select(country => country.Data.ID)],
        Countries = [.. Countries.Select(country => country.GetSaveData())],
        Regions = [.. Regions.Select(region => region.GetSaveData())],
        Offers = Offers.GetSaveData(),
    };

    /// <summary>
    /// What the player pays for this new game, taken as the game first reaches the disk and saved with it in one step. A
    /// kill before that step leaves the old saved game and the price unpaid; a kill after it, the new game paid for.
    /// </summary>
    public void PayOnFirstSave(Action pay) => _entryFee = pay;

    /// <summary>False when the game could not be written, or is in a computer's turn, where it could never be resumed.</summary>
    public bool SaveSessionData()
    {
        if (!PlayerCountries.Contains(CurrentCountryTurn) || !Ports.Storage.SaveGame(GetSaveData(), SavePath, _entryFee))
            return false;

        _entryFee = null;
        return true;
    }

    /// <summary>
    /// Saves, and tells the player whether that worked. A failure is also told with its reason, once until a save works
    /// again: at every turn it would only be in the way.
    /// </summary>
    public void SaveAndAnnounce()
    {
        var saved = SaveSessionData();
        ShowSaveResult(saved);
        if (saved)
        {
            _toldNotSaved = false;
        }
        else if (!_toldNotSaved && PlayerCountries.Contains(CurrentCountryTurn))
        {
            // Only what the disk refused: a game in a computer's turn is never saved, and the toast says enough of that.
            Presenter.ShowGameNotSaved();
            _toldNotSaved = true;
        }
    }

    /// <summary>Every wait of a turn goes through here, so that an abandoned game unwinds instead of playing on.</summary>
    internal async Task Pause(int milliseconds)
    {
        await Ports.Clock.Delay(milliseconds);
        if (IsAbandoned)
            throw new OperationCanceledException("The game was left.");
    }

    private void BeginTurn(Country country, bool firstTurn)
    {
        OnCurrentCountryChanged?.Invoke(country);
        country.OnNewTurn(firstTurn);
    }

    private void ShowSaveResult(bool saved) => Presenter.ShowToast(saved ? "Game_Saved_Key" : "Game_Not_Saved_Key", ToastSeconds);
}
