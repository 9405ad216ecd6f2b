/*
 * Each upgrade tests the maximum level, then pays, then raises the level, so a refusal at either
 * test takes no gold and changes nothing.
 */
namespace Ondrel.Gameplay;

/// <summary>Upgrades of a region's buildings, which its owner pays for whoever gives the order. Each tells whether it was done.</summary>
internal sealed class BuildingRules(GameSession session)
{
    public bool UpgradeCity(Country initiator, Region region, bool updateMap)
    {
        // TryPay spends as well as tests, so it must stay to the right of the level check: a city
        // at its top level returns before any gold is taken.
        if (region.City.IsGeneralMaxLevel || !TryPay(initiator, region, region.GetCityLevelupCost()))
            return false;

        region.City.GeneralLevelup();
        if (updateMap)
            session.Presenter.UpdateMap();
        return true;
    }

    public bool UpgradeWalls(Country initiator, Region region)
    {
        if (region.City.IsWallsMaxLevel || !TryPay(initiator, region, region.GetWallsLevelupCost()))
            return false;

        region.City.WallsLevelUp();
        return true;
    }

    public bool UpgradeGarrison(Country initiator, Region region)
    {
        if (region.City.IsGarrisonMaxLevel || !TryPay(initiator, region, region.GetGarrisonLevelupCost()))
            return false;

        region.City.GarrisonLevelUp();
        region.UpdateGarrison();
        return true;
    }

    /// <summary>
    /// The initiator matters only for the arcade exemption, which charges nobody. Gold equal to the
    /// cost is enough.
    /// </summary>
    private bool TryPay(Country initiator, Region region, int cost)
    {
        if (session.Arcade.Exempts(initiator))
            return true;
        if (region.Owner.Gold < cost)
            return false;

        region.Owner.SpendGold(cost);
        return true;
    }
}
