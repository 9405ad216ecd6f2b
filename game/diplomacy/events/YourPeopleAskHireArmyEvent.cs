/*
 * Raises a paid army for the receiver in the best region that has none, when the player accepts.
 * TakeEffect measures the distance to enemies, lists regions by preference and takes the first
 * free one.
 */
using static Ondrel.SaveSystem.GameData;

namespace Ondrel.Gameplay.Events;

/// <summary>A country with many regions and few armies is urged to raise another, as near the front as there is room.</summary>
public sealed class YourPeopleAskHireArmyEvent : RandomEvent
{
    public YourPeopleAskHireArmyEvent(GameSession session, Country receiver)
        : base(session, receiver)
    {
    }

    public YourPeopleAskHireArmyEvent(GameSession session, OfferData data)
        : base(session, data)
    {
    }

    public override OfferData.OfferType Kind => OfferData.OfferType.YOUR_PEOPLE_ASK_HIRE_ARMY;

    public override string Icon => Logos.YourPeopleAskToHireArmy;

    private protected override string MessageKey => "You_Hame_Many_Regions_And_Few_Armies_Event_Key";

    private protected override (string Key, string ResponseKey)[] Options =>
    [
        ("Hire_Troops_Key", "You_Hired_An_Army_Key"),
        ("Not_Now_Key", "You_Rejected_Offer_About_Hiring_Key"),
        ("Ask_Not_To_Bother_In_Future_Key", "You_Asked_No_To_Bother_You_Anymore_Key"),
    ];

    private protected override void TakeEffect()
    {
        var regions = Receiver.Regions;
        if (Receiver.Gold < regions[0].Data.ArmyCreationCost)
            return;

        // Must run before the list is built, which reads the SearchEnemyDistance of each region.
        Session.AI.FindRegionsDistance(Receiver, Region.SearchPurposeType.ENEMY);
        // Regions at distance 1 to 3 come first, nearest ahead: distances 4, 2 and 1 give 1, then
        // 2. One native region, one native to another country and finally all regions follow.
        // Repeats do no harm, as only the first match counts.
        List<Region> preferred =
        [
            .. regions.Where(region => region.SearchEnemyDistance is >= 1 and <= 3).OrderBy(region => region.SearchEnemyDistance),
            .. regions.Where(region => region.NativeOwner == Receiver).Take(1),
            .. regions.Where(region => region.HasNativeOwner && region.NativeOwner != Receiver).Take(1),
            .. regions,
        ];
        // Nothing is raised when each region has an army.
        if (preferred.Find(region => !region.HasArmy) is { } chosen)
            RaiseArmyAndShowIt(chosen);
    }
}
