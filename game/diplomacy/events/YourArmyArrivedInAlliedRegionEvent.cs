/*
 * Adds a free first-level infantry unit to the army that just moved, if the player accepts.
 * RandomEvents constructs it after the move, and the constructor opens the window at once.
 */
using static Ondrel.SaveSystem.GameData;

namespace Ondrel.Gameplay.Events;

/// <summary>Volunteers ask to join a small army that has just marched in. Shown at once, and never saved.</summary>
public sealed class YourArmyArrivedInAlliedRegionEvent : RandomEvent
{
    private readonly Troops _troops;

    public YourArmyArrivedInAlliedRegionEvent(GameSession session, Country receiver, Troops troops)
        : base(session, receiver)
    {
        _troops = troops;
        // The army must be stored first, since the window is opened from inside the constructor.
        ShowWindow();
    }

    public override OfferData.OfferType Kind => OfferData.OfferType.YOUR_ARMY_ARRIVED_IN_ALLIED_REGION;

    public override string Icon => Logos.YourArmyArrivedInAlliedRegion;

    private protected override string MessageKey => "Your_Army_Arrived_In_Allied_Region_Event_Key";

    private protected override (string Key, string ResponseKey)[] Options =>
    [
        ("Accept_Volunteers_Key", "You_Have_Recruited_Volunteers_Key"),
        ("Not_Now_Key", "You_Rejected_The_Offer_Of_Volunteer_Key"),
        ("Ask_Volunteers_Not_To_Bother_Key", "You_Asked_The_Volunteers_Not_To_Bother_You_Key"),
    ];

    public override OfferData? GetSaveData() => null;

    private protected override void TakeEffect()
    {
        // An army no longer deployed gets nothing and is not shown.
        if (!_troops.IsDeployed)
            return;

        // A full army gains no unit, but its region is still shown below.
        if (_troops.CanHireUnit)
            HireForFree(_troops, type => type is { IsInfantry: true, Level: 1 });
        Session.Presenter.ShowArmy(_troops.Dislocation);
    }
}
