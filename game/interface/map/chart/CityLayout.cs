using SkiaSharp;

namespace Ondrel.Cartography;

/// <summary>The room a city takes around its position, in map pixels. The bake keeps it clear; the view fills it.</summary>
public static class CityLayout
{
    public const float NameSize = 24;
    public const float NameBaseline = 47;

    public static SKRect Picture { get; } = new(-40, -46, 40, 27);

    /// <summary>The part of the picture that even the smallest town fills.</summary>
    public static SKRect Town { get; } = new(-28, -14, 28, 25);

    /// <summary>Above the picture: the owner's flag, and an army's beside it.</summary>
    public static SKRect Flags { get; } = new(-50, -72, 50, -44);

    public static SKRect Marker { get; } = SKRect.Union(Picture, Flags);
}
