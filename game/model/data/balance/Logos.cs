namespace Ondrel.Data.Balance;

/// <summary>The icons of offers and random events, as asset names.</summary>
public sealed record Logos(
    string WarEvent = "",
    string PeaceEvent = "",
    string AskGoldEvent = "",
    string SendGoldEvent = "",
    string MakeAllianceEvent = "",
    string TerminateAllianceEvent = "",
    string MakeTradePactEvent = "",
    string TerminateTradePactEvent = "",
    string MakeNonAggressionPactEvent = "",
    string TerminateNonAggressionPactEvent = "",
    string MakeArmyPassPactEvent = "",
    string TerminateArmyPassPactEvent = "",
    string AttitudeLoweredEvent = "",
    string AttitudeIncreasedEvent = "",
    string CallEveryoneWithWeaponsEvent = "",
    string YourArmyArrivedInAlliedRegion = "",
    string YourOnlyRegionHasNoArmyEvent = "",
    string PeopleFromYourRegionAskToBuildTheWall = "",
    string YourPeopleAskToHireArmy = "",
    string YouSwappedPlacesWithAlliedArmy = "");
