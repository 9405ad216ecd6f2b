/*
 * Checks a loaded game part by part and throws at the first one that does not fit. Verify first
 * matches the saved country and region ids against the map, because the instance it then builds
 * indexes the game by those ids. The other checks share that instance's lookups and go through the
 * rules, the turn, the countries, the regions and the offers. Controller runs this on each
 * GameData it reads and handles the exception as damage, so the load gives a new record.
 */
using System.Globalization;
using Ondrel.Gameplay;
using Ondrel.Gameplay.Offers;
using static Ondrel.Gameplay.City;
using static Ondrel.SaveSystem.GameData.OfferData;
using Relations = Ondrel.SaveSystem.GameData.Country.DiplomacyData;

namespace Ondrel.SaveSystem;

/// <summary>Makes sure, before anything is restored, that a saved game fits the map and agrees with itself.</summary>
public sealed class GameDataCheck
{
    /// <summary>
    /// Relations that must be mutual: each selector is applied to both countries, so only a list
    /// that both sides keep belongs here.
    /// </summary>
    private static readonly Func<Relations, int[]>[] RelationLists =
        [r => r.Enemies, r => r.Allies, r => r.Trading, r => r.NonAggressionPact, r => r.ArmyPassPact];

    private readonly GameData _game;
    private readonly Dictionary<int, GameData.Country> _countries;
    private readonly Dictionary<string, Data.ArmyUnit> _unitTypes;
    /// <summary>
    /// Owners of at least one region, from which IsAlive is worked out. An owner's id is not yet
    /// checked when this is filled, so IsAlive also asks IsCountry.
    /// </summary>
    private readonly HashSet<int> _landowners;

    private GameDataCheck(GameData game, Data.Map map)
    {
        _game = game;
        _countries = game.Countries.ToDictionary(country => country.Id);
        _unitTypes = map.ArmyUnits.ToDictionary(unit => unit.Id);
        _landowners = [.. game.Regions.Select(region => region.Owner)];
    }

    /// <exception cref="InvalidDataException">Says what does not fit.</exception>
    public static void Verify(GameData game, Data.Map map)
    {
        // A null entry becomes a null id, which no map id equals, so it is refused here before the
        // constructor would stumble on it.
        Require(SameIds(game.Countries.Select(c => c?.Id), map.Countries.Select(c => c.ID)), "the list of countries");
        Require(SameIds(game.Regions.Select(r => r?.Id), map.Regions.Select(r => r.ID)), "the list of regions");

        var check = new GameDataCheck(game, map);
        // Comes before the countries, whose gold is measured against GoldLimit.
        Require(AreSound(game.Balance), "the rules");
        // CurrentCountryTurn is a position in the map's list of countries, while RoundInitiator
        // and PlayerCountries hold ids.
        Require(check.TurnIsSound(map), "the turn");
        foreach (var country in game.Countries)
            Require(check.IsSound(country) && check.AreSound(country.Diplomacy, country.Id), $"country {country.Id}");
        foreach (var region in game.Regions)
            Require(check.IsSound(region), $"region {region.Id}");
        foreach (var (index, offer) in game.Offers.Index())
            Require(offer is not null && check.IsSound(offer), $"offer {index + 1}");
    }

    private static void Require(bool holds, string what)
    {
        if (!holds)
            throw new InvalidDataException($"The saved game is wrong about {what}.");
    }

    /// <summary>
    /// Order does not matter but repeats do: saved 2, 1 matches 1, 2, while 1, 1, 2 does not.
    /// </summary>
    private static bool SameIds(IEnumerable<int?> saved, IEnumerable<int> known) => saved.Order().SequenceEqual(known.Order().Cast<int?>());

    private static bool AreSound(GameData.BalanceData rules) =>
        Enum.IsDefined((Balance.DifficultyType)rules.Difficulty) && rules is
        {
            ArmiesCountLimit: > 0,
            GoldLimit: > 0,
            AIDiplomacyStartTurn: > 0,
            NonNeutralAIWarsDeclareStartTurn: > 0,
            AllCountriesPeaceDeclareStartTurn: > 0,
        };

    // A game only resumes in a human player's turn: nobody would end a computer's.
    private bool TurnIsSound(Data.Map map) =>
        Enum.IsDefined((GameSession.State)_game.State)
        && Enum.IsDefined((GameSession.GameModeType)_game.GameMode)
        && _game.Round > 0
        && AreCountries(_game.PlayerCountries)
        && _game.PlayerCountries.Contains(_game.RoundInitiator)
        && map.Countries.ElementAtOrDefault(_game.CurrentCountryTurn) is { } current
        && _game.PlayerCountries.Contains(current.ID);

    /// <summary>
    /// The saved IsAlive flag must agree with the regions: a country marked alive that owns none is
    /// refused. OwnerOfVassal only counts when HasOwner is set.
    /// </summary>
    private bool IsSound(GameData.Country country) =>
        country is { Gold: >= 0, TeamId: >= Data.Country.NoTeam and < Data.Country.TeamCount, RegionsProfitMultiplier: >= 0 and <= 100 }
        && country.Gold <= _game.Balance.GoldLimit
        && country.IsAlive == IsAlive(country.Id)
        && (!country.HasOwner || (country.IsAlive && country.OwnerOfVassal != country.Id && IsAlive(country.OwnerOfVassal)));

    /// <summary>
    /// If 3 lists 5 as an enemy, 5 must list 3. AreOthers goes first because looking up an unknown
    /// id in _countries would throw. Attitudes need no counterpart, but name each country at most
    /// once.
    /// </summary>
    private bool AreSound(Relations relations, int id) =>
        RelationLists.All(list =>
            AreOthers(list(relations), id) && list(relations).All(other => list(_countries[other].Diplomacy).Contains(id)))
        && relations.Relations.All(IsSound)
        && AreOthers([.. relations.Relations.Select(attitude => attitude.Country)], id);

    private static bool IsSound(Relations.Attitude attitude) => attitude is
    {
        AttitudeValue: >= -100 and <= 100,
        AttitudeChangeCooldown: >= 0,
        WarStateChangeCooldown: >= 0,
        AllianceChangeCooldown: >= 0,
        TradingChangeCooldown: >= 0,
        NonAggressionChangeCooldown: >= 0,
        ArmyPassChangeCooldown: >= 0,
        AskGoldCooldown: >= 0,
        SendGoldCooldown: >= 0,
    };

    /// <summary>
    /// A garrison may have no units, but an army needs at least one and a living owner, who may
    /// differ from the region's.
    /// </summary>
    private bool IsSound(GameData.Region region) =>
        region is { GeneralCityLevel: >= 1 and <= MaxLevel, WallsLevel: >= 0 and <= MaxLevel, GarrisonLevel: >= 1 and <= MaxLevel }
        && IsCountry(region.Owner)
        && IsCountry(region.FirstOwner)
        && (!region.HasNativeOwner || IsCountry(region.NativeOwner))
        && AreSound(region.Garrison, region.Id)
        && (!region.HasArmy || (AreSound(region.Army, region.Id) && IsAlive(region.Army.Owner) && region.Army.Units.Length > 0));

    /// <summary>
    /// Units must be of a type the map knows, with a rank from 0 up to that type's MaxRang.
    /// </summary>
    private bool AreSound(GameData.Troops troops, int regionId) =>
        troops is { MovesAvailable: 0 or 1, Units.Length: <= Troops.MAX_UNITS }
        && troops.Dislocation == regionId
        && Enum.IsDefined((Troops.Style)troops.Style)
        && troops.Units.All(unit => unit is { Rang: >= 0 } && _unitTypes.TryGetValue(unit.Id, out var type) && unit.Rang <= type.MaxRang);

    /// <summary>
    /// The first matching arm decides, so the order matters. Kinds from CALL_EVERYONE_EVENT
    /// upwards, by enum value, return before Initiator and Reason are checked. For the rest,
    /// Initiator and Reciever must differ, since AreCountries refuses repeats.
    /// </summary>
    private bool IsSound(GameData.OfferData offer) => offer.Type switch
    {
        // Kinds that are never saved, and unknown ones, are passed over by the load.
        OfferType.ASK_REGION_BACK or OfferType.YOUR_ARMY_ARRIVED_IN_ALLIED_REGION or OfferType.YOU_SWAPPED_PLACES_WITH_ALLIED_ARMY => true,
        _ when !Enum.IsDefined(offer.Type) => true,

        _ when !IsCountry(offer.Reciever) || !AreCountries(offer.IncomingContries) || !AreCountries(offer.OutcomingContries) => false,
        >= OfferType.CALL_EVERYONE_EVENT => offer.HasResponse ? Number(offer) is >= 0 and <= 2 : Number(offer) is -1,

        _ when !AreCountries([offer.Initiator, offer.Reciever]) || !Enum.IsDefined((Offer.ReasonType)offer.Reason) => false,
        OfferType.ASK_GOLD or OfferType.SEND_GOLD => Number(offer) >= 0,
        OfferType.ATTITUDE_INCREASED or OfferType.ATTITUDE_LOWERED => Number(offer) is not null,
        OfferType.DECLARE_WAR => offer.AdditionalData is [_, _, _, _, _] war && war[..3].All(IsFlag) && war[3..].All(IsSide),
        _ => true,
    };

    /// <summary>
    /// Reads only the first text. Null, for no data or no whole number, fails every comparison made
    /// with it.
    /// </summary>
    private static int? Number(GameData.OfferData offer) => offer.AdditionalData is [var text, ..] ? Number(text) : null;

    private static int? Number(string? text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : null;

    private static bool IsFlag(string? text) => bool.TryParse(text, out _);

    /// <summary>
    /// "3;7" needs both 3 and 7 to be countries; "3;" fails, as its last piece is no number.
    /// </summary>
    private bool IsSide(string? ids) => ids is not null && ids.Split(';').All(text => Number(text) is { } id && IsCountry(id));

    private bool IsCountry(int id) => _countries.ContainsKey(id);

    private bool IsAlive(int id) => IsCountry(id) && _landowners.Contains(id);

    /// <summary>
    /// An empty list passes; 4, 4 fails, having one distinct id against a count of two.
    /// </summary>
    private bool AreCountries(IReadOnlyCollection<int> ids) => ids.All(IsCountry) && ids.Distinct().Count() == ids.Count;

    private bool AreOthers(int[] ids, int own) => AreCountries(ids) && !ids.Contains(own);
}
