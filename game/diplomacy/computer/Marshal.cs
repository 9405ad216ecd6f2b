/*
 * Raises new armies where they are needed most and disbands a distant one when the country is at
 * its limit. ArmyMaking runs TryMakeArmy over ever looser rules, so earlier rules get the gold
 * first; it relies on the distances of the last enemy search.
 */
namespace Ondrel.Gameplay.AI;

/// <summary>Decides where a computer country raises armies, and when one far from the front makes way for a new one.</summary>
internal sealed class Marshal(Country country)
{
    private readonly GameSession _session = country.Session;

    private int Armies => country.Army.Troops.Count;

    private int Limit => _session.Balance.ArmiesCountLimit;

    public void ArmyMaking()
    {
        TryMakeArmy(region => region.SearchEnemyDistance == 1);
        TryMakeArmy(region => region.SearchEnemyDistance == 2);
        if (country.Diplomacy.Enemies.Count > 0)
        {
            // Checked once, before the loop: with a limit of 5, two armies pass and three do not,
            // but a pass may then raise armies up to the limit.
            if (Armies <= Math.Min(Limit, 2))
                TryMakeArmy(_ => true);
            return;
        }

        TryMakeArmy(region => region.NativeOwner == country);
        TryMakeArmy(region => ForeignNeighbours(region) > 2);
        TryMakeArmy(region => ForeignNeighbours(region) > 1);
        TryMakeArmy(region => region.HasNativeOwner);
        TryMakeArmy(_ => true);
    }

    public void ArmyDisbanding()
    {
        var atLimit = (Limit >= 3 && Armies >= Limit) || (Armies >= 3 && !country.Army.CanMakeArmy());
        // At a creation cost of 100 this asks for 250 gold, so the replacement stays affordable.
        var canReplace = country.Gold >= 2.5f * _session.Regions[0].Data.ArmyCreationCost;
        // The list pattern matches exactly one enemy, no more and no fewer.
        if (atLimit && canReplace && country.Diplomacy.Enemies is [var enemy] && enemy.HasBordersWith(country))
        {
            var rear = _session.Regions.FirstOrDefault(region => region.Troops?.Owner == country && region.SearchEnemyDistance >= 3);
            country.Army.DisbandArmy(rear?.Troops);
        }
    }

    private int ForeignNeighbours(Region region) => region.Neighbours.Count(neighbour => neighbour.Owner != country);

    private void TryMakeArmy(Func<Region, bool> suitable)
    {
        foreach (var region in country.Regions.Where(suitable))
        {
            // Tested again for each region, because every army raised changes the gold and the
            // count.
            if (country.Gold < region.Data.ArmyCreationCost || Armies >= Limit || !country.Army.CanMakeArmy())
                return;

            _session.Diplomacy.MakeArmy(country, region);
        }
    }
}
