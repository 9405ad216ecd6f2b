/*
 * Drives one game to a win or a round limit and reports on it. The simulation is also the
 * session's storage: saves pass through it to the real storage, and both they and the checks made
 * when the current country changes run inside Untimed, which keeps them off the stopwatch. Broken
 * invariants go to the same log as the session's errors, and its count becomes the report's
 * violations.
 */
using System.Diagnostics;
using Ondrel.Gameplay;
using Ondrel.SaveSystem;

namespace Ondrel.Tools.Simulate;

/// <summary>Plays one game without pauses, checking it after every turn and timing only the play.</summary>
public sealed class Simulation : ISessionStorage
{
    private readonly Stopwatch _computing = new();
    private readonly GameSetup _setup;
    private readonly ErrorLog _log;
    private readonly ISessionStorage _storage;
    /// <summary>
    /// The owners at the last check, by position in Session.Regions, whose order must therefore
    /// stay fixed.
    /// </summary>
    private readonly Country[] _owners;
    private int _conquests;
    private int _rounds;

    /// <param name="storage">Where the game is saved every round, if anywhere.</param>
    public Simulation(GameSetup setup, ErrorLog log, ISessionStorage? storage = null)
    {
        var ports = SessionPorts.Screenless(setup.Seed);
        _setup = setup;
        _log = log;
        // Must be set before Start, which hands this object to the session as its storage.
        _storage = storage ?? ports.Storage;
        Session = setup.Start(ports with { Storage = this, Log = log });
        _owners = [.. Session.Regions.Select(region => region.Owner)];
        Session.OnCurrentCountryChanged += _ => Untimed(Inspect);
    }

    public GameSession Session { get; }

    private Country? Winner => Session.Countries.FirstOrDefault(country => country.Regions.Count >= Session.RegionsToWin);

    /// <summary>Plays on until the game has lasted this many rounds, or is won.</summary>
    public GameReport Play(int rounds)
    {
        // The count is a field, so the limit is a total: Play(10) and then Play(15) adds at most
        // five rounds.
        for (; _rounds < rounds && Winner is null; _rounds++)
        {
            // A new conqueror each round, because it takes the current country when constructed.
            // Its turn is played before the stopwatch starts and so is not timed.
            if (!Session.Autopilot)
                new Conqueror(Session).PlayTurn();

            // The clock never waits, so the round is over when the call returns.
            _computing.Start();
            Session.EndPlayerTurn();
            _computing.Stop();
        }

        // The floor of 1 avoids dividing by zero when no round was played; 10 ms over 3 rounds
        // gives 3.33.
        double PerRound(double total) => Math.Round(total / Math.Max(1, _rounds), 2);

        return new GameReport(
            _setup.Seed,
            _rounds,
            _conquests,
            Alive: Session.Countries.Count(country => country.IsAlive),
            Largest: Session.Countries.Max(country => country.Regions.Count),
            Winner?.Data.NameKey.Replace("_Key", "").ToLowerInvariant(),
            _log.Errors.Count,
            PerRound(_computing.Elapsed.TotalMilliseconds),
            PerRound(Session.Ports.Clock.Now));
    }

    bool ISessionStorage.SaveGame(GameData game, string path, Action? pay)
    {
        var saved = false;
        Untimed(() => saved = _storage.SaveGame(game, path, pay));
        return saved;
    }

    bool ISessionStorage.SetFlagOnce(string key) => _storage.SetFlagOnce(key);

    private void Inspect()
    {
        foreach (var violation in Invariants.Check(Session))
            _log.Error($"Round {Session.Round}: {violation}");

        // Compares with the last check only, so a region taken and retaken in between counts as no
        // conquest.
        foreach (var (index, region) in Session.Regions.Index())
        {
            _conquests += _owners[index] == region.Owner ? 0 : 1;
            _owners[index] = region.Owner;
        }
    }

    /// <summary>
    /// Restarts the stopwatch only if it was running, so a save outside the timed call does not set
    /// it going.
    /// </summary>
    private void Untimed(Action action)
    {
        var wasRunning = _computing.IsRunning;
        _computing.Stop();
        action();
        if (wasRunning)
            _computing.Start();
    }
}
