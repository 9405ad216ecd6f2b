/*
 * Loads the shipped world through WorldLoader after spoiling or changing one of its files in
 * memory, and checks the complaint or the resulting world. LoadEdited parses a fresh copy, applies
 * the edit and hands the loader a reader that swaps in that one file, so nothing on disk changes.
 * The edits lean on shipped content, such as the order of the countries and a region named Paris,
 * and must follow it when it changes.
 */
using System.Text.Json.Nodes;
using Ondrel.Data;
using Ondrel.Engine;

namespace Ondrel.Tests;

public sealed class WorldLoaderTests
{
    private static readonly AssetFolder Assets = AssetFolder.Find();

    // Each mistake, the file it is made in, and what the complaint must mention besides that file.
    private static readonly Dictionary<string, (string File, Action<JsonNode> Make, string Blamed)> Mistakes = new()
    {
        ["repeated country id"] = ("countries", json => json[1]!["id"] = 1, "Spain"),
        ["unknown religion"] = ("countries", json => json[1]!["religion"] = "druid", "spain"),
        ["misspelt member"] = ("countries", json => json[1]!["colour"] = "#000000", "colour"),
        ["missing flag"] = ("countries", json => json[1]!["flag"] = "art/flags/none.svg", "Spain"),
        ["missing name"] = ("countries", json => json[1]!["nameKey"] = "Nowhere_Key", "Nowhere_Key"),
        ["neighbours alike"] = ("countries", json => json[1]!["color"] = json[0]!["color"]!.DeepClone(), "Spain"),
        ["repeated region id"] = ("regions", json => Paris(json)["id"] = (int)Paris(json)["neighbours"]![0]!, "id of its own"),
        ["one-way border"] = ("regions", json => Paris(json)["neighbours"]!.AsArray().RemoveAt(0), "Paris"),
        ["island"] = ("regions", CutOffParis, "Paris"),
        ["unknown owner"] = ("regions", json => Paris(json)["owner"] = "atlantis", "Paris"),
        ["short table"] = ("cities", json => json["exceptions"]!["Paris"] = JsonNode.Parse("""{ "passiveProfits": [1, 2] }"""), "Paris"),
        ["unknown unit"] = ("cities", json => json["usual"]!["garrisons"]![1]![0] = "dragon", "dragon"),
        ["gap in unit levels"] = ("units", json => json[1]!["level"] = 5, "infantry_2"),
        ["unit without a name"] = ("units", json => json[3]!["id"] = "", "entry 4"),
        ["unit without a text"] = ("units", AddDragon, "Dragon_Key"),
        ["null in a list"] = ("news", json => json[1] = null, "line 1"),
        ["missing icon"] = ("logos", json => json.AsObject().Remove("peaceEvent"), "peaceEvent"),
        ["same country twice"] = ("campaign", json => json["levels"]![1]!["country"] = "france", "level 1"),
        ["levels after the last milestone"] = ("campaign", json => json["milestones"] = new JsonArray(3), "milestones"),
    };

    /// <summary>
    /// Only the names go to xUnit, as strings it can list as separate cases; the test looks up the
    /// edit itself by name.
    /// </summary>
    public static TheoryData<string> MistakeNames => [.. Mistakes.Keys];

    [Theory]
    [MemberData(nameof(MistakeNames))]
    public void A_mistake_is_reported_with_its_file_and_entry(string mistake)
    {
        var (file, make, blamed) = Mistakes[mistake];

        var complaint = Assert.Throws<WorldException>(() => LoadEdited(file, make)).Message;

        Assert.StartsWith($"world/{file}.json", complaint);
        Assert.Contains(blamed, complaint);
    }

    [Fact]
    public void A_text_table_with_a_DTD_is_refused_by_name()
    {
        const string table = "texts/game.xml";
        // LoadEdited handles JSON only, so this reader replaces the XML table directly and leaves
        // every other file as shipped.
        string Read(string name) => name == table ? """<!DOCTYPE Keys [<!ENTITY a "b">]><Keys/>""" : Assets.ReadText(name);

        Assert.StartsWith(table, Assert.Throws<WorldException>(() => WorldLoader.Load(Read, Assets.Exists)).Message);
    }

    [Fact]
    public void A_region_keeps_the_usual_economy_except_where_it_says_otherwise()
    {
        var world = LoadEdited("cities", json => json["exceptions"]!["Paris"] = new JsonObject { ["tradingProfit"] = 75 });

        // Single also proves that the exception stays with one region: it fails if 75 reaches
        // another. The cost of 220 is not in the exception, so it has to come from the usual
        // values.
        var special = Assert.Single(world.Map.Regions, region => region.TradingProfit == 75);
        Assert.Equal(("Paris", 220), (special.Name, special.ArmyCreationCost));
    }

    private static World LoadEdited(string file, Action<JsonNode> edit)
    {
        var path = $"world/{file}.json";
        var json = JsonNode.Parse(Assets.ReadText(path))!;
        edit(json);
        return WorldLoader.Load(name => name == path ? json.ToJsonString() : Assets.ReadText(name), Assets.Exists);
    }

    /// <summary>
    /// Single throws when no region or more than one has this name, so an edit cannot quietly miss
    /// its target.
    /// </summary>
    private static JsonNode Paris(JsonNode json) => json["regions"]!.AsArray().Single(region => (string?)region!["name"] == "Paris")!;

    private static void AddDragon(JsonNode json)
    {
        // A JsonNode can have only one parent, so the last unit is cloned before it is added
        // again. The level goes up by one to avoid a gap in the levels, which is a different
        // mistake with its own case.
        var dragon = json.AsArray()[^1]!.DeepClone();
        (dragon["id"], dragon["level"]) = ("dragon", (int)dragon["level"]! + 1);
        json.AsArray().Add(dragon);
    }

    private static void CutOffParis(JsonNode json)
    {
        var paris = (int)Paris(json)["id"]!;
        // Both directions have to go. If the neighbours still listed Paris, this would be a
        // one-way border and not an island.
        Paris(json)["neighbours"] = new JsonArray();
        foreach (var region in json["regions"]!.AsArray())
            region!["neighbours"]!.AsArray().RemoveAll(id => (int)id! == paris);
    }
}
