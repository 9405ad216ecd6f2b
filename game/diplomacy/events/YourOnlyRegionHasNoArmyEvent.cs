/*
 * Raises a paid army in the receiver's first region when the player accepts. RandomEvents offers
 * it to a country at peace with one region and gold to spare, and TakeEffect checks armies and
 * gold again on the answer.
 */
using static Ondrel.SaveSystem.GameData;

namespace Ondrel.Gameplay.Events;

/// <summary>A country of one region, at peace, is urged to raise an army.</summary>
public sealed class YourOnlyRegionHasNoArmyEvent : RandomEvent
{
    public YourOnlyRegionHasNoArmyEvent(GameSession session, Country receiver)
        : base(session, receiver)
    {
    }

    public YourOnlyRegionHasNoArmyEvent(GameSession session, OfferData data)
        : base(session, data)
    {
    }

    public override OfferData.OfferType Kind => OfferData.OfferType.YOUR_ONLY_REGION_HAS_NO_ARMY;

    public override string Icon => Logos.YourOnlyRegionHasNoArmyEvent;

    private protected override string MessageKey => "Your_Only_Region_Has_No_Army_Event_Key";

    private protected override (string Key, string ResponseKey)[] Options =>
    [
        ("Hire_Troops_Key", "You_Hired_Army_On_Your_Only_Region_Key"),
        ("Not_Now_Key", "You_Refused_To_Hire_Army_Key"),
        ("Ask_Not_To_Bother_In_Future_Key", "You_Asked_Not_To_Bother_You_In_The_Future_Key"),
    ];

    private protected override void TakeEffect()
    {
        var home = Receiver.Regions[0];
        // One army in any region is enough to cancel the effect. Gold equal to the cost suffices,
        // without the reserve that was needed for the event to appear.
        if (!Receiver.Regions.Any(region => region.HasArmy) && Receiver.Gold >= home.Data.ArmyCreationCost)
            RaiseArmyAndShowIt(home);
    }
}
