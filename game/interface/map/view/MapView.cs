using System.Numerics;
using SkiaSharp;

namespace Ondrel.Cartography;

/// <summary>
/// The world as a widget, at any pan and zoom. It knows no rules: its owner gives each region, by id, a wash and perhaps a marker.
/// Setting what is already shown costs nothing. Attach the components of the map's input to let the player move it.
/// </summary>
public class MapView : Widget, IUpdatable
{
    private const float FlashSeconds = 1.1f, MarchSeconds = 0.35f;

    private readonly Wash[] _washes;
    private readonly Spot[] _spots;
    private Colouring? _colouring;

    public MapView()
    {
        _washes = new Wash[Chart.Territories.Count];
        _spots = [.. Chart.Territories.Select(territory => new Spot(territory))];
        Tiles = new TileCache(Chart);
        Viewport = new MapViewport(() => Area.Size, Invalidate);
    }

    public Chart Chart { get; } = Chart.Current;

    public MapViewport Viewport { get; }

    /// <summary>Whether the cities' names are lettered when the view is near enough to read them.</summary>
    public bool HasNames { get; init; } = true;

    /// <summary>The view is expected to move, so its surroundings are painted ahead.</summary>
    public bool Roams { get; set; }

    private TileCache Tiles { get; }

    public Wash WashOf(int regionId) => _washes[Chart.TerritoryOf(regionId).Index];

    public CityMarker? MarkerOf(int regionId) => SpotOf(regionId).Marker;

    public void SetWash(int regionId, Wash wash)
    {
        var territory = Chart.TerritoryOf(regionId);
        if (!Change(ref _washes[territory.Index], wash))
            return;
        _colouring = null;
        Tiles.Outdate(SKRect.Inflate(territory.Outline.Bounds, WashPainter.Reach, WashPainter.Reach));
    }

    public void SetMarker(int regionId, CityMarker? marker) => Change(ref SpotOf(regionId).Marker, marker);

    public void SetGlow(int regionId, Glow glow) => Change(ref SpotOf(regionId).Glow, glow);

    /// <summary>Draws the eye to a region for a moment.</summary>
    public void Flash(int regionId) => SpotOf(regionId).Flash = 1;

    /// <summary>Lets the army of a region glide in from another.</summary>
    public void March(int fromRegionId, int toRegionId) =>
        (SpotOf(toRegionId).MarchStart, SpotOf(toRegionId).MarchLeft) = (Chart.TerritoryOf(fromRegionId).City, 1);

    /// <summary>The region whose land lies under a pixel of the screen, or whose city stands out over the water there.</summary>
    public int? RegionAt(Vector2 pixel)
    {
        var point = Viewport.ToMap(ToLocal(pixel));
        var territory = Chart.TerritoryAt(point)
            ?? Array.Find(_spots, spot => spot.Marker is not null && CityLayout.Town.Contains(point - spot.Territory.City))?.Territory;
        return territory?.RegionId;
    }

    /// <summary>Where a region's city is, in this widget's own units.</summary>
    public Vector2 CityPoint(int regionId) => Viewport.ToView(Chart.TerritoryOf(regionId).City);

    /// <summary>Where a region's city is, in pixels of the screen.</summary>
    public Vector2 CityPixel(int regionId) => Vector2.Transform(CityPoint(regionId), ToScreen);

    public void Update()
    {
        foreach (var spot in _spots)
        {
            if (spot is { Flash: 0, MarchLeft: 0 })
                continue;
            spot.Flash = Math.Max(0, spot.Flash - App.Clock.UnscaledDelta / FlashSeconds);
            spot.MarchLeft = Math.Max(0, spot.MarchLeft - App.Clock.UnscaledDelta / MarchSeconds);
            Invalidate();
        }
    }

    protected override void Paint(Painter painter)
    {
        var density = App.Screen.Density;
        using var frame = new MapFrame(painter, Area, Viewport);
        if (frame.Canvas.IsClipEmpty)
            return;

        if (_colouring is { } former && former.Density != density)
            Tiles.Outdate(Chart.Bounds);
        if (_colouring?.Density != density)
            _colouring = new Colouring([.. _washes], HasNames, density);
        if (!Tiles.Draw(frame, _colouring, wait: !App.Device.IsRealTime, Roams))
            Invalidate();

        GlowPainter.Paint(frame, _spots, _colouring);
        new MarkerPainter(frame, density).Paint(_spots);
    }

    protected override void OnDisabled() => Tiles.Dispose();

    private Spot SpotOf(int regionId) => _spots[Chart.TerritoryOf(regionId).Index];
}
