using Ondrel.Gameplay;
using Ondrel.SaveSystem;
using static Ondrel.Tools.ShippedWorld;

namespace Ondrel.Tools.Simulate;

/// <summary>A game on the shipped world. The computer plays the human seat, unless a campaign level is given to the conqueror.</summary>
/// <param name="Level">From 1.</param>
public sealed record GameSetup(int Seed, Balance.DifficultyType Difficulty, bool TotalWar = false, int? Level = null)
{
    /// <summary>Builds the session that a saved game is restored into, and restores it.</summary>
    public static GameSession Restore(GameData saved, SessionPorts ports)
    {
        var session = new GameSetup(0, Balance.DifficultyType.EASY).Build(ports);
        session.LoadSession(saved);
        return session;
    }

    public GameSession Start(SessionPorts? ports = null)
    {
        var session = Build(ports ?? SessionPorts.Screenless(Seed));
        var seat = Level is { } level ? World.Campaign.GetCurrentLevel(level - 1).Country : World.Map.DefaultCountry;
        session.SetPlayerCountries([seat], autoSetRegion: true);
        session.StartSession();

        // Only now, so that the seat starts as a human player's does, without the computer's extra income.
        session.Autopilot = Level is null;
        return session;
    }

    private GameSession Build(SessionPorts ports)
    {
        var balance = new Balance(Difficulty);
        balance.SetTotalWar(TotalWar);
        return Level is null
            ? new GameSession(GameSession.GameModeType.SANDBOX, SaveSystem.Controller.SandboxGamePath, balance, World, ports)
            : new GameSession(GameSession.GameModeType.CAMPAIGN, SaveSystem.Controller.CampaignGamePath, balance, World, ports);
    }
}
