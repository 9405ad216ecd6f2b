/*
 * Holds a running game as plain numbers, strings and arrays, so that it can be serialized without
 * the live objects. Live references are flattened to ids on saving and looked up again on loading,
 * as Region does in GetSaveData and LoadData. The nested types follow the game's own structure:
 * settings, events, countries with their diplomacy, regions with their troops, and pending offers.
 * Helper properties that only interpret an id are kept out of the file.
 */
using System.Text.Json.Serialization;

namespace Ondrel.SaveSystem;

/// <summary>
/// A game in progress, as it is written to its file. The names and the order of the members are the file format.
/// Countries, regions and unit types are referred to by their ids.
/// </summary>
public sealed class GameData
{
    /// <summary>Written in place of a country's id where there is none.</summary>
    public const int NoCountry = -1;

    /// <summary>
    /// Objects and collections here start out empty rather than null, so a member absent from a
    /// file that is read leaves an empty value behind.
    /// </summary>
    public BalanceData Balance { get; set; } = new();
    public EventsData Events { get; set; } = new();
    public int State { get; set; }
    public int GameMode { get; set; }
    public int Round { get; set; }
    /// <summary>An index into the list of countries, not an id.</summary>
    public int CurrentCountryTurn { get; set; }
    public int RoundInitiator { get; set; }
    public int[] PlayerCountries { get; set; } = [];
    public Country[] Countries { get; set; } = [];
    public Region[] Regions { get; set; } = [];
    public List<OfferData> Offers { get; set; } = [];

    /// <summary>
    /// The settings travel with the game. Nothing here supplies a usual value: a new object has
    /// every switch off and every number at 0, so whoever creates it must fill it in.
    /// </summary>
    public sealed class BalanceData
    {
        public int Difficulty { get; set; }
        public bool TotalWar { get; set; }
        public bool SameTeamGoodAttitudes { get; set; }
        public bool SameTeamTrading { get; set; }
        public bool SameTeamAlliance { get; set; }
        public bool DifferentTeamsBadAttitude { get; set; }
        public bool DifferentTeamsWar { get; set; }
        public int ArmiesCountLimit { get; set; }
        public int GoldLimit { get; set; }
        public bool RealisticTrading { get; set; }
        public bool RandomEvents { get; set; }
        public int AIDiplomacyStartTurn { get; set; }
        public int NonNeutralAIWarsDeclareStartTurn { get; set; }
        public int AllCountriesPeaceDeclareStartTurn { get; set; }
    }

    /// <summary>
    /// A new object has every flag false, so none of these events starts out blocked.
    /// </summary>
    public sealed class EventsData
    {
        public bool CallEveryoneBlocked { get; set; }
        public bool PeopleFromYourRegionBlocked { get; set; }
        public bool YourArmyArrivedInAlliedRegionBlocked { get; set; }
        public bool YourOnlyRegionHasNoArmyBlocked { get; set; }
        public bool YourPeopleAskHireArmyBlocked { get; set; }
        public bool YouSwappedPlacesWithAlliedArmyBlocked { get; set; }
    }

    public sealed class Country
    {
        public int Id { get; set; }
        public bool IsAlive { get; set; }
        public int Gold { get; set; }
        public float RegionsProfitMultiplier { get; set; }
        public int TeamId { get; set; }
        public string ReligionId { get; set; } = "";
        public int OwnerOfVassal { get; set; }
        public DiplomacyData Diplomacy { get; set; } = new();

        /// <summary>
        /// Derived from OwnerOfVassal, so it is not written. Only ids above 0 count as an owner:
        /// both the default 0 and NoCountry mean that there is none.
        /// </summary>
        [JsonIgnore]
        public bool HasOwner => OwnerOfVassal > 0;

        /// <summary>
        /// The arrays of numbers list other countries by id, one array for each kind of tie, while
        /// Relations carries the attitude and the cooldowns.
        /// </summary>
        public sealed class DiplomacyData
        {
            public int[] Enemies { get; set; } = [];
            public int[] Allies { get; set; } = [];
            public int[] Trading { get; set; } = [];
            public int[] NonAggressionPact { get; set; } = [];
            public int[] ArmyPassPact { get; set; } = [];
            public Attitude[] Relations { get; set; } = [];

            /// <summary>
            /// One country's stance towards the country named here. Each kind of action has its own
            /// cooldown, so that one running down does not affect the others.
            /// </summary>
            public sealed class Attitude
            {
                public int Country { get; set; }
                public int AttitudeValue { get; set; }
                public int AttitudeChangeCooldown { get; set; }
                public int WarStateChangeCooldown { get; set; }
                public int AllianceChangeCooldown { get; set; }
                public int TradingChangeCooldown { get; set; }
                public int NonAggressionChangeCooldown { get; set; }
                public int ArmyPassChangeCooldown { get; set; }
                public int AskGoldCooldown { get; set; }
                public int SendGoldCooldown { get; set; }
            }
        }
    }

    /// <summary>
    /// Filled by GetSaveData of the game's Region and read back by its LoadData, so a member added
    /// here needs a line in both. Owner and FirstOwner are looked up without a check and must be
    /// ids of countries in the session, which has to have its countries before the regions are
    /// loaded.
    /// </summary>
    public sealed class Region
    {
        public int Id { get; set; }
        public int NativeOwner { get; set; }
        public int FirstOwner { get; set; }
        public int Owner { get; set; }
        /// <summary>
        /// Goes unclamped into the City that LoadData builds, and must be from 1 up, since profit
        /// is read at this level minus 1. The default 0 is therefore only a blank to be filled in.
        /// </summary>
        public int GeneralCityLevel { get; set; }
        public int WallsLevel { get; set; }
        public int GarrisonLevel { get; set; }
        public Troops Garrison { get; set; } = new();
        /// <summary>Left at its default values where no army stands.</summary>
        public Troops Army { get; set; } = new();

        /// <summary>
        /// Accepts 0, unlike HasArmy below, because a missing native owner is written as NoCountry,
        /// which is -1, and not left at the default.
        /// </summary>
        [JsonIgnore]
        public bool HasNativeOwner => NativeOwner >= 0;

        /// <summary>
        /// An empty place is saved as a new Troops, whose Owner is 0, so 0 has to mean no army
        /// here. NoCountry gives false as well, and an army's owner must have an id above 0.
        /// </summary>
        [JsonIgnore]
        public bool HasArmy => Army.Owner > 0;
    }

    /// <summary>
    /// One shape serves garrisons and armies, but they load differently: LoadData makes the
    /// garrison directly, while an army is handed to its owner's Army to be loaded.
    /// </summary>
    public sealed class Troops
    {
        public int Style { get; set; }
        /// <summary><see cref="NoCountry"/> for a garrison.</summary>
        public int Owner { get; set; }
        public int Dislocation { get; set; }
        public int MovesAvailable { get; set; }
        public Unit[] Units { get; set; } = [];

        public sealed class Unit
        {
            public string Id { get; set; } = "";
            public int Rang { get; set; }
        }
    }

    /// <summary>
    /// One flat shape serves every type of offer, and Type tells them apart. The inbox and outbox
    /// lists hold country ids, so an offer is stored once however many countries hold it.
    /// </summary>
    public sealed class OfferData
    {
        /// <summary>
        /// The values are written out, so reordering the members does not change them. Give a new
        /// type an unused number, since changing an existing one would alter the meaning of offers
        /// saved by number.
        /// </summary>
        public enum OfferType
        {
            ASK_GOLD = 0,
            ASK_REGION_BACK = 1,
            ATTITUDE_INCREASED = 2,
            ATTITUDE_LOWERED = 3,
            DECLARE_PEACE = 4,
            DECLARE_WAR = 5,
            MAKE_ALLIANCE = 6,
            MAKE_ARMY_PASS_PACT = 7,
            MAKE_NON_AGGRESSION_PACT = 8,
            MAKE_TRADE_PACT = 9,
            SEND_GOLD = 10,
            TERMINATE_ALLIANCE = 11,
            TERMINATE_ARMY_PASS_PACT = 12,
            TERMINATE_NON_AGGRESSION_PACT = 13,
            TERMINATE_TRADE_PACT = 14,
            CALL_EVERYONE_EVENT = 15,
            PEOPLE_FROM_YOUR_REGION_EVENT = 16,
            YOUR_ARMY_ARRIVED_IN_ALLIED_REGION = 17,
            YOUR_ONLY_REGION_HAS_NO_ARMY = 18,
            YOUR_PEOPLE_ASK_HIRE_ARMY = 19,
            YOU_SWAPPED_PLACES_WITH_ALLIED_ARMY = 20,
        }

        public OfferType Type { get; set; }
        public int Reason { get; set; }
        /// <summary><see cref="NoCountry"/> for a random event.</summary>
        public int Initiator { get; set; }
        public int Reciever { get; set; }
        /// <summary>The countries whose inbox holds the offer.</summary>
        public List<int> IncomingContries { get; set; } = [];
        /// <summary>The countries whose outbox holds the offer.</summary>
        public List<int> OutcomingContries { get; set; } = [];
        /// <summary>
        /// Tells an offer still without an answer from one answered with false, since Response is
        /// false in both cases.
        /// </summary>
        public bool HasResponse { get; set; }
        public bool Response { get; set; }
        public string[] AdditionalData { get; set; } = [];
    }
}
