/*
 * Gives the receiver a free army in a randomly picked region that has none, once the player
 * accepts. One constructor makes a new event and the other restores a saved one.
 */
using static Ondrel.SaveSystem.GameData;

namespace Ondrel.Gameplay.Events;

/// <summary>A defenceless country at war is offered an army for nothing.</summary>
public sealed class CallEveryoneEvent : RandomEvent
{
    public CallEveryoneEvent(GameSession session, Country receiver)
        : base(session, receiver)
    {
    }

    public CallEveryoneEvent(GameSession session, OfferData data)
        : base(session, data)
    {
    }

    public override OfferData.OfferType Kind => OfferData.OfferType.CALL_EVERYONE_EVENT;

    public override string Icon => Logos.CallEveryoneWithWeaponsEvent;

    private protected override string MessageKey => "Call_Everyone_Who_Can_Hold_Weapons_Message_Key";

    /// <summary>
    /// The order is fixed by Accepted, Declined and Blocked in RandomEvent, which index this array
    /// as 0, 1 and 2.
    /// </summary>
    private protected override (string Key, string ResponseKey)[] Options =>
    [
        ("Call_Everyone_Key", "You_Called_Everyone_Key"),
        ("Reject_The_Offer_Key", "You_Rejected_The_Offer_Key"),
        ("Ask_Not_To_Bother_Anymore_Key", "You_Asked_No_To_Bother_You_Anymore_Key"),
    ];

    private protected override void TakeEffect()
    {
        // Looked up again here, because the answer may come after the regions have changed.
        var empty = Receiver.Regions.Where(region => !region.HasArmy).ToList();
        // There must be something to pick from below.
        if (empty.Count == 0)
            return;

        var chosen = empty[Session.Random.Range(0, empty.Count)];
        Rules.MakeArmyForFree(chosen);
        ShowArmyIfRaised(chosen);
    }
}
