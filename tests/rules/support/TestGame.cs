/*
 * Gives a rules test a session whose ports for display, storage, log and clock all lead back to
 * one object, so that a test can read in plain collections what the session did. A test draws a
 * world, usually through On, which builds the session, sets the players and starts it. It then
 * acts through Rules, Offers or the short helpers, and checks Shown, Errors, Pauses or LastSave.
 * AssertSound is the closing check on the whole state.
 */
using Ondrel.Gameplay;
using Ondrel.SaveSystem;

namespace Ondrel.Rules.Tests;

/// <summary>A session together with the outside world that it sees, which records what the session shows, logs and saves.</summary>
internal sealed class TestGame : SilentPresenter, ISessionStorage, IGameLog, IGameClock
{
    /// <summary>Built, but not started.</summary>
    public TestGame(Data.World world, Balance? balance = null, IRandomSource? random = null, int regionsToWin = 100, bool firstEver = false)
    {
        // SetFlagOnce answers from this same set, so a flag put in beforehand makes the session's
        // question for it come back false. It goes in before the session is built, so that the
        // constructor would see it too.
        if (!firstEver)
            Flags.Add("FirstInit");
        var ports = SessionPorts.Screenless(0) with { Presenter = this, Storage = this, Log = this, Clock = this, Random = random ?? Dice };
        balance ??= new Balance(Balance.DifficultyType.EASY);
        Session = new GameSession(GameSession.GameModeType.SANDBOX, "save", balance, world, ports, regionsToWin);
    }

    public GameSession Session { get; }
    public DiplomacyController Rules => Session.Diplomacy;
    public OffersController Offers => Session.Offers;

    /// <summary>The random source, unless another was handed in.</summary>
    public LoadedDice Dice { get; } = new();

    /// <summary>The presenter's operations with what they were about, apart from map refreshes.</summary>
    public List<(string Operation, object? Subject)> Shown { get; } = [];

    public List<string> Errors { get; } = [];
    public List<int> Pauses { get; } = [];
    public HashSet<string> Flags { get; } = [];
    public GameData? LastSave { get; set; }
    public bool DiskIsFull { get; set; }
    public double Now { get; set; }

    /// <summary>Runs during each pause. The pause lasts until the task that it returns is done.</summary>
    public Func<Task> DuringPause { get; set; } = () => Task.CompletedTask;

    /// <summary>
    /// Letters follow the numbering of TestWorlds.Draw: 'A' is 1 and 'C' is 3. Names must be
    /// upper-case, as 'a' would ask for country 33.
    /// </summary>
    public Country this[char name] => Session.CountriesById[name - 'A' + 1];

    public Region this[int regionId] => Session.RegionsById[regionId];

    /// <summary>Starts a game on a picture for <see cref="TestWorlds.Draw"/>, and forgets what starting it showed and drew.</summary>
    public static TestGame On(
        string picture, string players = "A", string natives = "", Balance.DifficultyType difficulty = Balance.DifficultyType.EASY) =>
        new TestGame(TestWorlds.Draw(picture, natives), new Balance(difficulty)).Start(players);

    public TestGame Start(string players) => Start(players.Select(name => this[name]));

    public TestGame Start(IEnumerable<Country> players)
    {
        // Players must be set before the session starts. Only Shown and the dice's draws are
        // cleared afterwards: errors, pauses, flags and a save made while starting remain.
        Session.SetPlayerCountries(players.Select(player => player.Data), autoSetRegion: true);
        Session.StartSession();
        Shown.Clear();
        Dice.Draws.Clear();
        return this;
    }

    public IEnumerable<object?> Subjects(string operation) => Shown.Where(shown => shown.Operation == operation).Select(s => s.Subject);

    public int Attitude(char from, char to) => Relation(from, to).AttitudeValue;

    public Diplomacy.Attitude Relation(char from, char to) => this[from].Diplomacy.Relations[this[to]];

    public void SetAttitude(char first, char second, int value)
    {
        // AddValue takes a change, so the present value is subtracted: from 30 to -20 it adds -50.
        // Each direction gets its own difference, because the two may start unequal.
        Relation(first, second).AddValue(value - Attitude(first, second));
        Relation(second, first).AddValue(value - Attitude(second, first));
    }

    public void War(char first, char second) => Rules.DeclareWar(this[first], this[second], false, false);

    public void Ally(char first, char second) => Rules.MakeAlliance(this[first], this[second], false, false);

    public void Trade(char first, char second) => Rules.MakeTradePact(this[first], this[second], false, false);

    public Troops Reinforce(int regionId, Data.ArmyUnit type, int count)
    {
        var troops = this[regionId].Defenders;
        for (var i = 0; i < count; i++)
            troops.AddUnit(type);
        return troops;
    }

    /// <summary>
    /// Joins logged errors and broken invariants into one text, so that a failure shows them all at
    /// once. Errors from starting the game count too.
    /// </summary>
    public void AssertSound() => Assert.Equal("", string.Join('\n', Errors.Concat(Invariants.Check(Session))));

    bool ISessionStorage.SaveGame(GameData game, string path, Action? pay)
    {
        // A full disk leaves the previous LastSave in place, does not call pay, and returns false.
        if (!DiskIsFull)
        {
            LastSave = game;
            pay?.Invoke();
        }

        return !DiskIsFull;
    }

    /// <summary>
    /// Add returns true only for a key that was not yet in the set.
    /// </summary>
    bool ISessionStorage.SetFlagOnce(string key) => Flags.Add(key);

    void IGameLog.Info(string message)
    {
    }

    void IGameLog.Error(string message, Exception? cause) => Errors.Add($"{message} {cause}".Trim());

    Task IGameClock.Delay(int milliseconds)
    {
        // No real time passes and Now stays as it is. With the default DuringPause the caller goes
        // on at once.
        Pauses.Add(milliseconds);
        return DuringPause();
    }

    protected override void Present(string operation, object? subject = null)
    {
        if (operation != nameof(UpdateMap))
            Shown.Add((operation, subject));
    }
}
