/*
 * Turns finished provinces into the JSON asset: Write lays out the outer object by hand, and Line
 * serializes each province without breaks, so that a change to one region touches one line.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using SkiaSharp;

namespace Ondrel.Tools.Bake;

/// <summary>Writes what the rules need to know of the map, one region to a line.</summary>
public static class RegionsFile
{
    public const string Asset = "world/regions.json";

    /// <summary>
    /// Web defaults give camel-case keys, a null NativeOwner is left out altogether, and the
    /// relaxed encoder keeps accented letters readable instead of escaping them.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Write(string path, IEnumerable<Province> provinces, (int From, int To) tutorial) => File.WriteAllText(path, $$"""
        {
          "tutorialRegion": {{tutorial.From}},
          "tutorialAttackRegion": {{tutorial.To}},
          "regions": [
            {{string.Join(",\n    ", provinces.Select(Line))}}
          ]
        }

        """);

    private static string Line(Province province)
    {
        var city = province.City;
        var box = SKRectI.Ceiling(Polyline.Bounds([.. province.Outline.SelectMany(ring => ring)]), outwards: true);
        // The city's place as shares of the box, from the left and from the bottom, since y grows
        // downwards on the map. A box at (100, 200) of 50 by 40 with its city at (110, 210) gives
        // 0.2 and 0.75.
        var (across, up) = ((city.Position.X - box.Left) / box.Width, (box.Bottom - city.Position.Y) / box.Height);
        var entry = new
        {
            city.Id,
            city.Name,
            city.Owner,
            city.NativeOwner,
            city.HasArmy,
            CitySet = city.Set,
            province.BordersCaspianSea,
            province.BordersOtherSea,
            Position = new[] { box.Left, box.Top },
            Size = new[] { box.Width, box.Height },
            Pivot = new[] { Math.Round(across, 4), Math.Round(up, 4) },
            province.Neighbours,
        };
        return JsonSerializer.Serialize(entry, Options);
    }
}
