using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ondrel.Cartography;

/// <summary>
/// The baked map as it is stored. Every shape is SVG path data in map pixels, y pointing down, so that it stays crisp at any zoom.
/// </summary>
/// <param name="Water">All seas and lakes as one even-odd shape.</param>
public sealed record ChartFile(
    IReadOnlyList<ChartFile.Territory> Territories,
    IReadOnlyList<ChartFile.Border> Borders,
    string Water,
    IReadOnlyList<ChartFile.Ripple> Ripples,
    IReadOnlyList<string> Rhumbs,
    IReadOnlyList<string> Rivers,
    IReadOnlyList<string> Crossings,
    IReadOnlyList<string> SeaNames,
    IReadOnlyList<ChartFile.Ornament> Ornaments,
    IReadOnlyList<Stamp> Stamps)
{
    /// <summary>The side of the square map, in map pixels.</summary>
    public const int Size = 5000;

    /// <summary>Stands for a region's id beside land that belongs to no region.</summary>
    public const int Waste = 0;

    /// <summary>Stands for a region's id on the wet side of a coast.</summary>
    public const int Sea = -1;

    public const string Asset = "map/chart.json";
    public const string LandAsset = "map/land.jpg";
    public const string SeaAsset = "map/sea.jpg";

    public static ChartFile? Read(Stream json) => JsonSerializer.Deserialize(json, ChartJson.Default.ChartFile);

    public void Write(Stream json) => JsonSerializer.Serialize(json, this, ChartJson.Default.ChartFile);

    public sealed record Territory(int Region, int CityX, int CityY, string Outline, string Name);

    /// <summary>A stretch of line between two regions; <paramref name="Other"/> is the smaller id, so waste and sea come second.</summary>
    public sealed record Border(int Region, int Other, string Line);

    /// <summary>A stretch of one of the lines that echo the coast; ring 0 is the nearest.</summary>
    public sealed record Ripple(int Ring, string Line);

    /// <summary>A drawing on the open sea, centred on its position.</summary>
    public sealed record Ornament(string Picture, int X, int Y, int Width);
}

[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, UseStringEnumConverter = true, RespectRequiredConstructorParameters = true)]
[JsonSerializable(typeof(ChartFile))]
internal sealed partial class ChartJson : JsonSerializerContext;
