/*
 * Compares the computer's region search with a slow reference on generated worlds. For each seed
 * the test builds a world, stirs its diplomacy, armies and owners with Entangle, then runs
 * FindRegionsDistance, which leaves a distance and a target on the regions. ThirtyPasses works out
 * the same pairs from the session alone, and the two lists are matched in the order of
 * session.Regions. The regions hold the result of one search at a time, so the comparison has to
 * follow each search directly.
 */
using Ondrel.Gameplay;
using static Ondrel.Gameplay.Region.SearchPurposeType;

namespace Ondrel.Rules.Tests;

public class RegionSearchTests
{
    [Theory]
    [InlineData(10, 8, 12)]
    [InlineData(90, 1, 3)]
    [InlineData(40, 3, 5)]
    public void The_search_finds_what_thirty_full_passes_find(int width, int height, int countries)
    {
        for (var seed = 0; seed < 12; seed++)
        {
            // The seed drives both the world and the Random given to Entangle, so a failing case
            // can be rebuilt from its number.
            var game = new TestGame(TestWorlds.Generate(seed, width, height, countries)).Start("A");
            Entangle(game.Session, new Random(seed), countries);
            foreach (var initiator in game.Session.Countries.Take(countries))
            {
                foreach (var purpose in new[] { ENEMY, HOME, FREE_UP_PLACE })
                {
                    game.Session.AI.FindRegionsDistance(initiator, purpose);

                    Assert.Equal(
                        ThirtyPasses(game.Session, initiator, purpose),
                        game.Session.Regions.Select(region => (region.SearchEnemyDistance, region.SearchEnemyTarget)));
                }
            }
        }
    }

    private static void Entangle(GameSession session, Random random, int countries)
    {
        Country Anyone() => session.Countries[random.Next(countries)];

        for (var i = 0; i < countries; i++)
        {
            session.Diplomacy.DeclareWar(Anyone(), Anyone(), false, false);
            session.Diplomacy.MakeArmyPassPact(Anyone(), Anyone(), false, false);
            session.Diplomacy.MakeAlliance(Anyone(), Anyone(), false, false);
            session.Diplomacy.TerminateArmyPassPact(Anyone(), Anyone(), false, false);
            var region = session.Regions[random.Next(session.Regions.Count)];
            if (!region.HasArmy)
                Anyone().Army.MakeArmy(region);
            session.Regions[random.Next(session.Regions.Count)].SetOwner(Anyone());
        }
    }

    /// <summary>The search done the slow way, sharing no code with the real one.</summary>
    private static IEnumerable<(int, Country?)> ThirtyPasses(GameSession session, Country initiator, Region.SearchPurposeType purpose)
    {
        var found = session.Regions.ToDictionary(region => region, _ => (Distance: -1, Target: (Country?)null));
        for (var pass = 0; pass < 30; pass++)
        {
            // Results are written in place during a pass, and an equal distance never replaces an
            // earlier one, so the order of regions and neighbours decides which target wins a tie.
            foreach (var region in session.Regions)
            {
                var ties = region.Owner.Diplomacy;
                var concerned = region.Owner == initiator
                    || ties.Allies.Concat(ties.ArmyPassPact).Concat(ties.Enemies).Contains(initiator);
                if (found[region].Distance == pass || !concerned)
                    continue;

                foreach (var next in region.Neighbours)
                {
                    var (here, there) = (found[region], found[next]);
                    var enemy = ties.IsInWar(next.Owner) ? next.Owner
                        : next.HasArmy && ties.IsInWar(next.Troops.Owner) ? next.Troops.Owner
                        : null;
                    // For FREE_UP_PLACE this is false throughout. No region then gets the first
                    // distance of 1, so the expected answer is -1 and no target everywhere.
                    var direct = purpose == ENEMY ? enemy is not null : purpose == HOME && next.Owner == region.Owner;
                    // Only a strictly shorter way counts: beside a neighbour at 2, a region at 5
                    // drops to 3, while one at 3 keeps its target.
                    var longer = there.Distance < 1 || (here.Distance >= 1 && here.Distance <= there.Distance + 1);
                    var passes = ties.HasArmyPassPactWith(next.Owner) && there.Target is not null && ties.IsInWar(there.Target);
                    if (here.Distance != 1 && direct)
                        found[region] = (1, enemy ?? here.Target);
                    else if (!longer && (next.Owner == region.Owner || passes || purpose == HOME))
                        found[region] = (there.Distance + 1, there.Target);
                }
            }
        }

        return session.Regions.Select(region => found[region]);
    }
}
