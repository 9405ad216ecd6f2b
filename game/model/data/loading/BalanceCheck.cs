using static Ondrel.Data.WorldException;
using static Ondrel.Data.WorldFiles;

namespace Ondrel.Data;

/// <summary>What the computer's hiring, the shop and the campaign take for granted about their tables.</summary>
internal static class BalanceCheck
{
    public static void Verify(World world)
    {
        // The computer finds a unit's upgrades by its position among the units of its kind.
        foreach (var kind in Enum.GetValues<ArmyUnit.ArmyType>())
        {
            var units = world.Map.ArmyUnits.Where(unit => unit.Type == kind).ToList();
            Unless(units.Count > 0, Units, kind, "has no units");
            foreach (var (index, unit) in units.Index())
                Unless(unit.Level == index + 1, Units, unit, "the levels of each kind must run 1, 2, 3 and on");
        }

        Unless(world.Economy.CoinsForAdViews is { Count: > 0 }, Economy, "coinsForAdViews", "is empty");
        Unless(world.Economy.ShopGoods is { Count: > 0 }, Economy, "shopGoods", "is empty");
        VerifyCampaign(world.Campaign, world.Map);
    }

    private static void VerifyCampaign(CampaignData campaign, Map map)
    {
        int[] milestones = [.. campaign.Rewards.Select(reward => reward.LevelsToUnlock)];
        Unless(milestones.SequenceEqual(milestones.Distinct().Order()), WorldFiles.Campaign, "milestones", "must rise");
        Unless(milestones is [.., var last] && last == campaign.Levels.Count, WorldFiles.Campaign, "milestones", "must end the campaign");

        foreach (var (index, level) in campaign.Levels.Index())
        {
            // A saved campaign game is told from the next level's by its country alone.
            var repeats = campaign.Levels.Count > 1 && campaign.GetCurrentLevel(index + 1).Country == level.Country;
            Unless(!repeats, WorldFiles.Campaign, $"level {index + 1}", "has the same country as the next");
            Unless(!level.Country.IsCustom, WorldFiles.Campaign, $"level {index + 1}", "a custom country has nowhere to start");
        }

        Unless(map.DefaultCountry.IsFree, WorldFiles.Campaign, "defaultCountry", "must be free");
    }
}
