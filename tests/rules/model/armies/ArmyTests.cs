/*
 * Checks three rules of armies on small drawn maps: how many a country may raise, how units are
 * ordered, and how ranks move.
 */
using Ondrel.Gameplay;
using static Ondrel.Rules.Tests.TestWorlds;

namespace Ondrel.Rules.Tests;

public class ArmyTests
{
    [Theory]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(24, 4)]
    [InlineData(109, 11)]
    [InlineData(200, 12)]
    public void A_country_may_keep_more_armies_as_it_grows(int regions, int armies)
    {
        var country = TestGame.On(new string('A', regions))['A'];

        while (country.Army.CanMakeArmy())
            country.Army.MakeArmy(country.Regions.First(region => !region.HasArmy));

        Assert.Equal(armies, country.Army.Troops.Count);
    }

    [Fact]
    public void Units_stand_by_kind_level_and_rank_with_recruits_before_veterans()
    {
        var army = TestGame.On("a")[1].Defenders;
        // The level-up comes before the recruits, so the two pikes already standing reach rank 1
        // while the four units added below stay at 0.
        army.RangLevelUp();

        foreach (var type in new[] { Cannon, Muskets, Riders, Pikes })
            army.AddUnit(type);

        Assert.Equal(["pikes0", "pikes1", "pikes1", "muskets0", "riders0", "cannon0"], army.Units.Select(u => $"{u.Data}{u.Rang}"));
        Assert.Equal(new Strength(92, 25, 1), Strength.Of(army.Units));
    }

    [Theory]
    [InlineData(3, 1, 4)]
    [InlineData(4, 1, 5)]
    [InlineData(5, -1, 2)]
    [InlineData(1, -1, 0)]
    public void A_rank_step_is_a_whole_star_within_the_types_limit(int rank, int step, int expected)
    {
        var unit = new ArmyUnit(Pikes, rank);

        // Ranks do not move evenly: up from 3 gives 4, but down from 5 gives 2, and down from 1
        // stops at 0.
        unit.AddRangStep(step);

        Assert.Equal(expected, unit.Rang);
    }
}
