/*
 * Times the rules without a window: whole games played from the start, and one region search
 * repeated on a session prepared beforehand.
 */
using BenchmarkDotNet.Attributes;
using Ondrel.Gameplay;

namespace Ondrel.Tools.Bench;

public class RulesBenchmarks
{
    private const int RoundAtWar = 10;

    private readonly GameSession _session = SampleGame.After(RoundAtWar);
    private readonly Country _searcher;

    /// <summary>
    /// Picks the country with the largest product of regions and enemies: 12 regions with 2 enemies
    /// (24) beat 20 with one. A country at peace scores 0.
    /// </summary>
    public RulesBenchmarks() => _searcher = _session.Countries.MaxBy(country => country.Regions.Count * country.Diplomacy.Enemies.Count)!;

    /// <summary>The mean round of a whole game: no single one is typical.</summary>
    [Benchmark(OperationsPerInvoke = SampleGame.LateRound)]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Performance", "CA1822", Justification = "Benchmarks cannot be static.")]
    public GameSession Round() => SampleGame.After(SampleGame.LateRound);

    [Benchmark]
    public void RegionSearch() => _session.AI.FindRegionsDistance(_searcher, Region.SearchPurposeType.ENEMY);
}
