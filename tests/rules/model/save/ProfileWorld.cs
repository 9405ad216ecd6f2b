/*
 * Supplies the fixed world that profile tests run against. LoadProfile ties it to a disk: it
 * starts a save controller there, builds PlayerData over the world and loads the stored profile
 * before handing the player back. The world and its countries are static objects shared by
 * callers, so a test that needs other data passes its own world.
 */
using Ondrel.Data;
using Ondrel.Data.Balance;

namespace Ondrel.Rules.Tests;

/// <summary>As much of a world as the profile looks at: three countries, an economy and a short campaign.</summary>
internal static class ProfileWorld
{
    public static Country Free { get; } = new() { ID = 1, NameKey = "Free" };

    public static Country Cheap { get; } = new() { ID = 2, NameKey = "Cheap", UnlockingPrice = 300 };

    public static Country Dear { get; } = new() { ID = 7, NameKey = "Dear", UnlockingPrice = 9000 };

    /// <summary>
    /// The amounts sit on boundaries: 299 starting coins are one short of the 300 that Cheap and
    /// the first mission cost, while 5 starting lives exactly equal the second mission's cost.
    /// </summary>
    public static World World { get; } = new()
    {
        Map = new Map { DefaultCountry = Free, Countries = [Cheap, Free, Dear], Regions = [], ArmyUnits = [], Religions = [] },
        Economy = new Economy(InitLivesAmount: 5, InitGoldAmount: 299) { CoinsForAdViews = [10, 20, 50] },
        Campaign = new CampaignData(
            [
                new(Free, new Cost(Cost.Currency.COINS, 300), RewardType.COINS, 400),
                new(Cheap, new Cost(Cost.Currency.LIVES, 5), RewardType.LIVES, 2),
                new(Dear, new Cost(Cost.Currency.COINS, 100), RewardType.COINS, 1000),
            ],
            [new(RewardType.COINS, 400, 1), new(RewardType.COINS, 1000, 3)]),
    };

    /// <summary>Starts the game anew and loads its profile.</summary>
    public static PlayerData LoadProfile(this Installation disk, DateTime now = default, World? world = null)
    {
        var player = new PlayerData(world ?? World, disk.Start());
        player.LoadData(now);
        return player;
    }
}
