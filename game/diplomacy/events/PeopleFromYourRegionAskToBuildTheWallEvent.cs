/*
 * Upgrades the walls of an unwalled region of the receiver when the player accepts, and shows that
 * region. RandomEvent records the answer first and then calls TakeEffect, which checks walls and
 * gold afresh because the event may have waited in the inbox.
 */
using static Ondrel.SaveSystem.GameData;

namespace Ondrel.Gameplay.Events;

/// <summary>A country of one region is urged to build its first walls.</summary>
public sealed class PeopleFromYourRegionAskToBuildTheWallEvent : RandomEvent
{
    public PeopleFromYourRegionAskToBuildTheWallEvent(GameSession session, Country receiver)
        : base(session, receiver)
    {
    }

    public PeopleFromYourRegionAskToBuildTheWallEvent(GameSession session, OfferData data)
        : base(session, data)
    {
    }

    public override OfferData.OfferType Kind => OfferData.OfferType.PEOPLE_FROM_YOUR_REGION_EVENT;

    public override string Icon => Logos.PeopleFromYourRegionAskToBuildTheWall;

    private protected override string MessageKey => "The_People_From_Your_Only_Region_Ask_To_Build_Walls_Event_Key";

    private protected override (string Key, string ResponseKey)[] Options =>
    [
        ("Build_A_Wall_In_The_Region_Key", "You_Accepted_Peoples_Offer_To_Build_Wall_Key"),
        ("Not_Now_Key", "You_Rejected_Peoples_Offer_To_Build_Wall_Key"),
        ("Ask_Not_To_Bother_In_Future_Key", "You_Asked_People_Not_To_Bother_You_About_Wall_Key"),
    ];

    private protected override void TakeEffect()
    {
        // Null when each region already has walls.
        var unwalled = Receiver.Regions.FirstOrDefault(region => region.City.WallsLevel == 0);
        // The plain cost is enough here, although RandomEvents asks only with half as much again
        // in hand: for a cost of 100 it needs 150 gold to ask, but 100 to build.
        if (unwalled is null || Receiver.Gold < unwalled.GetWallsLevelupCost())
            return;

        Rules.UpgradeWalls(Receiver, unwalled);
        Session.Presenter.ShowRegion(unwalled);
    }
}
