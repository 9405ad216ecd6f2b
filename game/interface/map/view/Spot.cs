using SkiaSharp;

namespace Ondrel.Cartography;

/// <summary>What one view shows on top of one territory.</summary>
internal sealed class Spot(Territory territory)
{
    private CityMarker? _marker;
    private Glow _glow;

    public Territory Territory => territory;

    public ref CityMarker? Marker => ref _marker;

    public ref Glow Glow => ref _glow;

    /// <summary>From 1 when the region has just changed hands, down to 0.</summary>
    public float Flash { get; set; }

    /// <summary>The share of the way from <see cref="MarchStart"/> that the army here has yet to go.</summary>
    public float MarchLeft { get; set; }

    public SKPoint MarchStart { get; set; }
}
