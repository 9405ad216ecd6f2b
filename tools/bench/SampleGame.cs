using Ondrel.Gameplay;
using Ondrel.Tools.Simulate;

namespace Ondrel.Tools.Bench;

/// <summary>The one game that the benchmarks measure, so that their figures can be compared from run to run.</summary>
public static class SampleGame
{
    public const int LateRound = 100;

    public static GameSession After(int rounds)
    {
        var session = new GameSetup(Seed: 1, Balance.DifficultyType.MIDDLE).Start();
        for (var round = 0; round < rounds; round++)
            session.EndPlayerTurn();
        return session;
    }
}
