using Interface;
using Ondrel.Storage;

namespace Ondrel.Data;

/// <summary>Owns the player's profile and save files, and connects new sessions to them and to the screen.</summary>
public sealed class DataController : PersistentComponent<DataController>
{
    private PlayerFiles _files = null!;
    private SessionPorts _ports = null!;

    public PlayerData Player => _files.Player;
    public GamePreferences Confirmations => _files.Confirmations;
    public SaveSystem.Controller Saves => _files.Saves;

    /// <summary>What the start found unreadable and began afresh, to be told at the first title.</summary>
    public FreshStart FreshStart { get; private set; } = null!;

    /// <summary>The player's date and time. A host may provide its own <see cref="TimeProvider"/>.</summary>
    public DateTime Now => (App.Find<TimeProvider>() ?? TimeProvider.System).GetLocalNow().DateTime;

    /// <summary>A game on the world's starting map, not yet started, that saves to the file of its mode.</summary>
    public GameSession NewSession(GameSession.GameModeType mode, string? savePath = null)
    {
        var isCampaign = mode == GameSession.GameModeType.CAMPAIGN;
        savePath ??= isCampaign ? SaveSystem.Controller.CampaignGamePath : SaveSystem.Controller.SandboxGamePath;
        return new GameSession(mode, savePath, new Gameplay.Balance(Gameplay.Balance.DifficultyType.EASY), Configurator.World, _ports);
    }

    protected override void SetUp()
    {
        // A host may provide the disk, as a test does that makes it refuse.
        var engine = new EnginePorts();
        _files = new PlayerFiles(App.Folders.Data, App.Preferences, Configurator.World, engine, App.Workers, App.Find<IDisk>());
        Player.LoadData(Now);
        FreshStart = new FreshStart(App.Preferences.CopyKept, Saves);
        Game.OnSessionStarted += Player.Campaign.OnSessionStarted;
        Game.OnSessionEnded += Player.Campaign.OnSessionEnded;

        // A host that provides the random source gets the same game every time; one that provides the clock sees every pause.
        var random = App.Find<IRandomSource>() ?? new SeededRandom(Random.Shared.Next());
        _ports = new SessionPorts(new ScreenPresenter(), engine, random, App.Find<IGameClock>() ?? engine, _files.Sessions, engine);
    }
}
