using System.Numerics;
using SkiaSharp;

namespace Ondrel.Cartography;

/// <summary>Converts between map pixels and the world units of the game's data: from the map's middle, with y pointing up.</summary>
public static class WorldUnits
{
    private static readonly Vector2 PerPixel = new Vector2(1, -1) * Data.Region.WorldPositionKoefficient;

    public static Vector2 FromMap(SKPoint point) => ((Vector2)point - Data.Map.Center) * PerPixel;

    public static SKPoint ToMap(Vector2 position) => position / PerPixel + Data.Map.Center;
}
