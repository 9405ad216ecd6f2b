/*
 * Names the world's files and gives the shapes into which the loader reads those whose entries
 * refer to each other. References stay plain strings or ids here and are resolved later, in
 * WorldLoader. The JSON context at the end sets one strict contract for what is read through it:
 * camel-case names, no duplicate or unknown properties, and no missing value for a constructor
 * parameter without a default.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Ondrel.Data.Balance;

namespace Ondrel.Data;

/// <summary>The world's files, and the shapes of those whose entries refer to each other by name.</summary>
internal static class WorldFiles
{
    public const string Countries = "world/countries.json";
    public const string Regions = "world/regions.json";
    public const string Cities = "world/cities.json";
    public const string Units = "world/units.json";
    public const string Religions = "world/religions.json";
    public const string Logos = "world/logos.json";
    public const string Economy = "world/economy.json";
    public const string Arcade = "world/arcade.json";
    public const string News = "world/news.json";
    public const string Campaign = "world/campaign.json";
    public const string Texts = "texts/game.xml";

    /// <summary>
    /// Slug is the name by which regions and campaign levels refer to the country, while Id becomes
    /// its ID in the game. Color stays text until ToCountry parses it.
    /// </summary>
    public sealed record CountryEntry(
        int Id,
        string Slug,
        string NameKey,
        string Flag,
        string Color,
        int Price,
        string? Religion = null,
        int Team = Country.NoTeam,
        bool Custom = false,
        float Tribute = 0.5f);

    /// <summary>
    /// Both tutorial regions are given by id, unlike the exceptions in the cities file, which go by
    /// region name.
    /// </summary>
    public sealed record RegionsFile(int TutorialRegion, int TutorialAttackRegion, RegionEntry[] Regions);

    /// <summary>
    /// Position, Size and Pivot must each hold exactly two numbers, which is checked only when
    /// ToRegion makes vectors of them. Owner and NativeOwner are country slugs, CitySet is a key of
    /// CitiesFile.Pictures, and Neighbours holds region ids.
    /// </summary>
    public sealed record RegionEntry(
        int Id,
        string Name,
        string Owner,
        string CitySet,
        float[] Position,
        float[] Size,
        float[] Pivot,
        int[] Neighbours,
        string? NativeOwner = null,
        bool HasArmy = false,
        bool BordersCaspianSea = false,
        bool BordersOtherSea = false);

    /// <param name="Exceptions">By the name of the region; what an exception leaves out is as usual.</param>
    public sealed record CitiesFile(Dictionary<string, CityPictures> Pictures, CityRules Usual, Dictionary<string, CityRules> Exceptions);

    public sealed record CityPictures(string[] Levels, string Building);

    /// <summary>
    /// Every member may be left out, so that an exception states only what differs from the usual
    /// rules. An array given in an exception replaces the usual one whole; the two are not merged.
    /// </summary>
    public sealed record CityRules(
        int? TradingProfit = null,
        int[]? PassiveProfits = null,
        int[]? CityLevelupCosts = null,
        int[]? WallsLevelupCosts = null,
        int[]? GarrisonLevelupCosts = null,
        int? ArmyCreationCost = null,
        string[][]? Armies = null,
        string[][]? Garrisons = null);

    /// <param name="Milestones">How many levels lie behind the player at each milestone.</param>
    public sealed record CampaignFile(string DefaultCountry, LevelEntry[] Levels, int[] Milestones);

    /// <summary>
    /// Country is a slug. The entry's place in the array gives the level its number, counted from 1
    /// by the milestones.
    /// </summary>
    public sealed record LevelEntry(string Country, Cost SkipPrice, RewardType Reward, int Amount);
}

[JsonSourceGenerationOptions(
    GenerationMode = JsonSourceGenerationMode.Metadata,
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UseStringEnumConverter = true,
    ReadCommentHandling = JsonCommentHandling.Skip,
    AllowDuplicateProperties = false,
    RespectNullableAnnotations = true,
    RespectRequiredConstructorParameters = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(WorldFiles.CountryEntry[]))]
[JsonSerializable(typeof(WorldFiles.RegionsFile))]
[JsonSerializable(typeof(WorldFiles.CitiesFile))]
[JsonSerializable(typeof(WorldFiles.CampaignFile))]
[JsonSerializable(typeof(ArmyUnit[]))]
[JsonSerializable(typeof(Religion[]))]
[JsonSerializable(typeof(News.Post[]))]
[JsonSerializable(typeof(Logos))]
[JsonSerializable(typeof(Economy))]
[JsonSerializable(typeof(Arcade))]
internal sealed partial class WorldJson : JsonSerializerContext;
