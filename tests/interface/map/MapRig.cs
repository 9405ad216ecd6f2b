/*
 * Sets up a real game session and a map without the rest of the interface, and stands as the map's
 * host. Calls the map makes to its host end up in Acts, while the properties let a test decide
 * what the host answers. The lookups turn city names into regions, owners, markers and pixels, and
 * convert between screen and map.
 */
using System.Numerics;
using Ondrel.Engine;
using Ondrel.Gameplay;
using Ondrel.Tools;
using SkiaSharp;

namespace Ondrel.Tests;

/// <summary>A new game as France on the shipped map, with a recorder in place of the panel and the windows.</summary>
internal sealed class MapRig : HeadlessHost, IMapHost
{
    public MapRig(params string[] otherPlayers)
    {
        var rules = new Balance(Balance.DifficultyType.EASY);
        Session = new GameSession(GameSession.GameModeType.SANDBOX, "unused", rules, ShippedWorld.World, SessionPorts.Screenless(1));
        // Paris comes first, so its owner has the first turn and the owners of the other cities
        // follow in the order given.
        Session.SetPlayerCountries(otherPlayers.Prepend("Paris").Select(city => OwnerOf(city).Data), autoSetRegion: true);
        Session.StartSession();
        Map = App.Scenes.Persistent.Add(new Map(this));
        Map.BuildMap(Session.Countries);
        // One step and a layout give the map its place on screen, without which PixelOf and
        // MapPointAt have nothing sound to work from.
        Step();
        App.Renderer.Layout();
    }

    public GameSession Session { get; }
    public Map Map { get; }
    public List<string> Acts { get; } = [];

    public bool InputsEnabled { get; set; } = true;
    public bool BlockerWindowIsActive { get; set; }
    public Region? SelectedTroopsMovingRegion { get; set; }

    /// <summary>
    /// Single throws when no region or more than one bears the name, so a misspelt city fails at
    /// once.
    /// </summary>
    public Region this[string city] => Session.Regions.Single(region => region.Data.Name == city);

    public Country OwnerOf(string city) => this[city].Owner;

    public Vector2 PixelOf(string city) => Map.GetPrefabForRegion(this[city]).ScreenPosition;

    public Vector2 PixelOf(SKPoint point) => Vector2.Transform(Map.View.Viewport.ToView(point), Map.View.ToScreen);

    /// <summary>
    /// The way back from PixelOf: screen to view, then view to map.
    /// </summary>
    public SKPoint MapPointAt(Vector2 pixel) => Map.View.Viewport.ToMap(Map.View.ToLocal(pixel));

    /// <summary>
    /// Throws when the region has no marker.
    /// </summary>
    public Cartography.CityMarker MarkerOf(string city) => Map.View.MarkerOf(this[city].Data.ID)!.Value;

    public void MoveTroopsToRegion(Region region) => Acts.Add($"march on {region.Data.Name}");

    public void ShowRegion(Gameplay.Prefabs.Region view) => Acts.Add($"show {view.Data.Data.Name}");
}
