/*
 * Lets the player's army take on an artillery unit for free and removes one from the ally it
 * swapped places with. RandomEvents constructs it after checking both armies, the constructor
 * opens the window, and TakeEffect runs on acceptance.
 */
using static Ondrel.SaveSystem.GameData;

namespace Ondrel.Gameplay.Events;

/// <summary>An allied army offers one of its guns in passing. Shown at once, and never saved.</summary>
public sealed class YouSwappedPlacesWithAlliedArmyEvent : RandomEvent
{
    private readonly Troops _playerArmy;
    private readonly Troops _alliedArmy;

    public YouSwappedPlacesWithAlliedArmyEvent(GameSession session, Country receiver, Troops troops1, Troops troops2)
        : base(session, receiver)
    {
        _playerArmy = troops1;
        _alliedArmy = troops2;
        // Comes last, so that both armies are set before the window can use the event.
        ShowWindow();
    }

    public override OfferData.OfferType Kind => OfferData.OfferType.YOU_SWAPPED_PLACES_WITH_ALLIED_ARMY;

    public override string Icon => Logos.YouSwappedPlacesWithAlliedArmy;

    private protected override string MessageKey => "You_Swapped_Places_With_Allied_Army_Event_Key";

    private protected override (string Key, string ResponseKey)[] Options =>
    [
        ("Accept_Allied_Army_Help_Key", "You_Accepted_The_Offer_From_The_Allied_Army_Key"),
        ("Reject_Allied_Army_Help_Key", "You_Rejected_The_Offer_From_The_Allied_Army_Key"),
        ("Ask_Allied_Army_Not_To_Bother_In_The_Future_Key", "You_Asked_Allied_Army_Not_To_Bother_You_Anymore_Key"),
    ];

    /// <summary>
    /// The event holds live references to two armies, and no constructor here restores them.
    /// </summary>
    public override OfferData? GetSaveData() => null;

    private protected override void TakeEffect()
    {
        if (!_playerArmy.CanHireUnit || !_playerArmy.IsDeployed)
            return;

        // Adds the first artillery type of the catalogue, not the ally's own unit, so the two may
        // differ.
        HireForFree(_playerArmy, type => type.IsArtillery);
        // If the ally is gone or has no gun left, the player still keeps the new one.
        if (_alliedArmy.IsDeployed && _alliedArmy.Units.FirstOrDefault(unit => unit.Data.IsArtillery) is { } gun)
            _alliedArmy.TryDisbandUnit(gun);
        Session.Presenter.ShowArmy(_playerArmy.Dislocation);
    }
}
