/*
 * Checks a world's picture names and text keys against the assets and the text table. Pictures and
 * Keys list each name as a Use, together with the file and entry to blame, and Verify tests the
 * pictures first, then the keys.
 */
using System.Text.Json;
using System.Xml;
using System.Xml.Linq;
using static Ondrel.Data.WorldException;
using static Ondrel.Data.WorldFiles;

namespace Ondrel.Data;

/// <summary>Makes sure that every picture and every text that the world names is there.</summary>
internal static class AssetCheck
{
    public static void Verify(World world, string textTable, Func<string, bool> exists)
    {
        // A picture shared by several entries is looked up once, and a failure blames the first
        // entry that uses it. An empty name fails without calling exists.
        foreach (var (file, entry, picture) in Pictures(world).DistinctBy(use => use.Name))
            Unless(!string.IsNullOrEmpty(picture) && exists(picture), file, entry, $"the picture \"{picture}\" is missing");

        var keys = KeysOfTable(textTable);
        foreach (var (file, entry, key) in Keys(world))
            Unless(keys.Contains(key), file, entry, $"the key \"{key}\" is not in {Texts}");
    }

    private static HashSet<string?> KeysOfTable(string textTable)
    {
        try
        {
            // A table with a document type declaration raises XmlException here, which is rethrown
            // below as a WorldException, like malformed XML.
            using var xml = XmlReader.Create(new StringReader(textTable), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
            return [.. XDocument.Load(xml).Descendants("Key").Select(key => (string?)key.Attribute("Name"))];
        }
        catch (XmlException error)
        {
            throw new WorldException(Texts, "its XML", error.Message, error);
        }
    }

    /// <summary>
    /// The logos are serialized to JSON so that their properties can be walked by name instead of
    /// being listed here.
    /// </summary>
    private static IEnumerable<Use> Pictures(World world) =>
    [
        .. world.Map.Countries.Select(country => new Use(Countries, country, country.Flag)),
        .. world.Map.Regions.SelectMany(r => r.CityLevels.Append(r.CityBuilding), (region, picture) => new Use(Cities, region, picture)),
        .. world.Map.ArmyUnits.SelectMany(unit => new Use[] { new(Units, unit, unit.Logo), new(Units, unit, unit.LogoPanel) }),
        .. JsonSerializer.SerializeToElement(world.Logos, WorldJson.Default.Logos).EnumerateObject()
            .Select(logo => new Use(Logos, logo.Name, logo.Value.ToString())),
    ];

    /// <summary>
    /// Countries are blamed by id because their ToString gives the name key, which would only
    /// repeat the missing key.
    /// </summary>
    private static IEnumerable<Use> Keys(World world) =>
    [
        .. world.Map.Countries.Select(country => new Use(Countries, $"id {country.ID}", country.NameKey)),
        .. world.Map.Religions.Select(religion => new Use(Religions, religion.Id, religion.NameKey)),
        .. world.Map.ArmyUnits.Select(unit => new Use(Units, unit, unit.NameKey)),
        .. world.Economy.ShopGoods.Select(good => new Use(Economy, "shopGoods", good.AmountKey)),
        .. world.News.ActualNews.SelectMany((post, i) =>
            new[] { post.Caption, post.Text }.Select(key => new Use(WorldFiles.News, $"post {i + 1}", key))),
    ];

    private sealed record Use(string File, object Entry, string Name);
}
