/*
 * Turns the world's files into one World in which names have become references. The constructor
 * reads units, religions, countries and city rules into catalogues; Build then reads the regions
 * and the campaign, whose entries are looked up in them, and adds the files that need no lookup.
 * JSON goes through Read, which turns a parsing failure into a WorldException with the file and
 * line. Load runs this path and then the map, balance and asset checks, so a world is returned
 * only when all of them have passed.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using static Ondrel.Data.WorldFiles;

namespace Ondrel.Data;

/// <summary>Builds the world from its files, resolving the names by which they refer to each other.</summary>
public sealed class WorldLoader
{
    private readonly Func<string, string> _readText;
    private readonly Catalogue<ArmyUnit> _units;
    private readonly Catalogue<Religion> _religions;
    private readonly Catalogue<Country> _countries;
    private readonly Catalogue<CityPictures> _cityPictures;
    /// <summary>
    /// Kept whole because ToRegion needs both the usual rules and the exceptions; its pictures also
    /// get a catalogue, so that a wrong set name is reported with the region that used it.
    /// </summary>
    private readonly CitiesFile _cities;

    private WorldLoader(Func<string, string> readText)
    {
        _readText = readText;
        _units = new(Units, Read(Units, Json.ArmyUnitArray).Select(unit => (unit.Id, unit)));
        _religions = new(Religions, Read(Religions, Json.ReligionArray).Select(religion => (religion.Id, religion)));
        // Must come after _religions is assigned, because ToCountry looks up the country's
        // religion there.
        _countries = new(Countries, Read(Countries, Json.CountryEntryArray).Select(entry => (entry.Slug, ToCountry(entry))));
        _cities = Read(Cities, Json.CitiesFile);
        _cityPictures = new(Cities, _cities.Pictures.Select(set => (set.Key, set.Value)));
    }

    private static WorldJson Json => WorldJson.Default;

    /// <summary>Loads and checks the world. Both functions take the name of an asset.</summary>
    /// <exception cref="WorldException">The first mistake found.</exception>
    public static World Load(Func<string, string> readText, Func<string, bool> exists)
    {
        var world = new WorldLoader(readText).Build();
        MapCheck.Verify(world.Map);
        BalanceCheck.Verify(world);
        // The texts are not JSON, so they are handed over as raw text instead of going through
        // Read.
        AssetCheck.Verify(world, readText(Texts), exists);
        return world;
    }

    private World Build()
    {
        var layout = Read(Regions, Json.RegionsFile);
        var campaign = Read(WorldFiles.Campaign, Json.CampaignFile);
        var regions = new Catalogue<Region>(Regions, layout.Regions.Select(entry => (entry.Name, ToRegion(entry))));
        // The lookup is made for its check alone and its result is dropped. Without it a misspelt
        // exception would go unnoticed, because ToRegion asks only for the names of regions that
        // exist.
        foreach (var name in _cities.Exceptions.Keys)
            regions.Find(name, Cities, "exceptions");

        // The catalogue is keyed by name but the tutorial regions are given by id, hence the
        // search through all regions.
        Region Tutorial(int id) =>
            regions.All.FirstOrDefault(region => region.ID == id) ?? throw new WorldException(Regions, "tutorial", $"no region {id}");

        return new World
        {
            Map = new Map
            {
                DefaultCountry = _countries.Find(campaign.DefaultCountry, WorldFiles.Campaign, "defaultCountry"),
                Countries = _countries.All,
                Regions = regions.All,
                ArmyUnits = _units.All,
                Religions = _religions.All,
                TutorialRegion = Tutorial(layout.TutorialRegion),
                TutorialAttackRegion = Tutorial(layout.TutorialAttackRegion),
            },
            Logos = Read(Logos, Json.Logos),
            Economy = Read(Economy, Json.Economy),
            Arcade = Read(Arcade, Json.Arcade),
            News = new News(Read(WorldFiles.News, Json.PostArray)),
            Campaign = ToCampaign(campaign),
        };
    }

    /// <summary>
    /// RefuseNulls runs before the serializer. Deserialize returns null only for a bare JSON null,
    /// which has been refused by then, so the null-forgiving mark holds. A syntax error in either
    /// pass reaches the same catch.
    /// </summary>
    private T Read<T>(string file, JsonTypeInfo<T> shape)
    {
        try
        {
            var json = Encoding.UTF8.GetBytes(_readText(file));
            RefuseNulls(file, json);
            return JsonSerializer.Deserialize(json, shape)!;
        }
        catch (JsonException error)
        {
            throw new WorldException(file, $"line {error.LineNumber + 1 ?? 1}", error.Message, error);
        }
    }

    // The serializer lets a null through as an item of a list or a dictionary, whatever their types say.
    private static void RefuseNulls(string file, ReadOnlySpan<byte> json)
    {
        // Comments have to be skipped here just as the serializer skips them, or a file that holds
        // one would fail in this pass. Every null is refused, even for an optional property, which
        // must be left out to get its default.
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip });
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.Null)
                throw new WorldException(file, $"line {json[..(int)reader.TokenStartIndex].Count((byte)'\n') + 1}", "leave out the null");
        }
    }

    /// <summary>
    /// A country without a religion keeps null; a religion that is named must be found. A colour
    /// that cannot be parsed stops the load under the country's slug.
    /// </summary>
    private Country ToCountry(CountryEntry entry) => new()
    {
        ID = entry.Id,
        NameKey = entry.NameKey,
        Flag = entry.Flag,
        Color = Rgb.TryParse(entry.Color, out var color) ? color : throw new WorldException(Countries, entry.Slug, "color is not #rrggbb"),
        UnlockingPrice = entry.Price,
        IsCustom = entry.Custom,
        InitialTeamId = entry.Team,
        TributePercent = entry.Tribute,
        Religion = entry.Religion is null ? null : _religions.Find(entry.Religion, Countries, entry.Slug),
    };

    private Region ToRegion(RegionEntry entry)
    {
        var pictures = _cityPictures.Find(entry.CitySet, Regions, entry.Name);
        // Null for a region without an exception, which Rule then takes wholly from the usual
        // rules.
        var special = _cities.Exceptions.GetValueOrDefault(entry.Name);

        // Takes the first value that is set: the region's exception, then the usual rule. With a
        // usual trading profit of 10, an exception of 15 gives 15, and one that sets only armies
        // gives 10. A zero counts as set. Numbers come back as int?, never null after the throw,
        // hence the Value calls below.
        T Rule<T>(Func<CityRules, T?> of) =>
            (special is null ? default : of(special)) ?? of(_cities.Usual) ?? throw new WorldException(Cities, "usual", "is incomplete");

        // Keeps one inner array per level, in the order of the file. A wrong unit id is reported
        // under the region being built, even when it stands in the usual rules.
        ArmyUnit[][] Troops(Func<CityRules, string[][]?> of) =>
            [.. Rule(of).Select(level => level.Select(unit => _units.Find(unit, Cities, entry.Name)).ToArray())];

        // Matches exactly two numbers: [3, 4] becomes the vector (3, 4), while [3] or [3, 4, 5]
        // stops the load.
        Vector2 Point(float[] pair) => pair is [var x, var y] ? new(x, y) : throw new WorldException(Regions, entry.Name, "not an [x, y]");

        return new Region
        {
            ID = entry.Id,
            Name = entry.Name,
            Owner = _countries.Find(entry.Owner, Regions, entry.Name),
            NativeOwner = entry.NativeOwner is null ? null : _countries.Find(entry.NativeOwner, Regions, entry.Name),
            Neighbours = entry.Neighbours,
            BordersCaspianSea = entry.BordersCaspianSea,
            BordersOtherSea = entry.BordersOtherSea,
            HasInitialArmy = entry.HasArmy,
            Position = Point(entry.Position),
            Size = Point(entry.Size),
            Pivot = Point(entry.Pivot),
            CityLevels = pictures.Levels,
            CityBuilding = pictures.Building,
            TradingProfit = Rule(rules => rules.TradingProfit)!.Value,
            ArmyCreationCost = Rule(rules => rules.ArmyCreationCost)!.Value,
            PassiveProfits = Rule(rules => rules.PassiveProfits),
            CityLevelupCosts = Rule(rules => rules.CityLevelupCosts),
            WallsLevelupCosts = Rule(rules => rules.WallsLevelupCosts),
            GarrisonLevelupCosts = Rule(rules => rules.GarrisonLevelupCosts),
            InitialArmyUnits = Troops(rules => rules.Armies),
            InitialGarrisonUnits = Troops(rules => rules.Garrisons),
        };
    }

    private CampaignData ToCampaign(CampaignFile file)
    {
        // The levels are built in full before the milestones, which read their rewards from this
        // array. The index i counts from zero, so messages add 1 to agree with the numbers that
        // milestones use.
        CampaignData.Level[] levels =
        [
            .. file.Levels.Select((entry, i) => new CampaignData.Level(
                _countries.Find(entry.Country, WorldFiles.Campaign, $"level {i + 1}"), entry.SkipPrice, entry.Reward, entry.Amount)),
        ];

        // A milestone pays nothing of its own: its prize is the reward of the level that reaches it.
        CampaignData.Reward Milestone(int reached) => levels.ElementAtOrDefault(reached - 1) is { } level
            ? new(level.RewardType, level.RewardAmount, reached)
            : throw new WorldException(WorldFiles.Campaign, "milestones", $"no level {reached}");

        // A milestone of 5 takes the reward of levels[4]. A milestone of 0 or one past the last
        // level finds no level and stops the load.
        return new CampaignData(levels, [.. file.Milestones.Select(Milestone)]);
    }
}
