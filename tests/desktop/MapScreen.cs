/*
 * Starts a session, builds its map in the app's persistent scene and answers as the map's host,
 * writing down each region shown or marched on instead of acting on it. The constructor chooses
 * the player's country, starts the session and only then builds the map.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Ondrel.Engine;
using Ondrel.Gameplay;
using Ondrel.Tools;

namespace Ondrel.Desktop.Tests;

/// <summary>The world map of a new game as France, alone on the screen, with a recorder in place of the panel and the windows.</summary>
internal sealed class MapScreen : IMapHost
{
    private readonly Map _map;
    private readonly GameSession _session;

    public MapScreen(Application app)
    {
        var rules = new Balance(Balance.DifficultyType.EASY);
        var session = _session = new GameSession(
            GameSession.GameModeType.SANDBOX, "unused", rules, ShippedWorld.World, SessionPorts.Screenless(1));
        session.SetPlayerCountries([session.Countries.Single(country => country.Data.NameKey == "France_Key").Data], autoSetRegion: true);
        session.StartSession();
        _map = app.Scenes.Persistent.Add(new Map(this));
        _map.BuildMap(session.Countries);
        App = app;
    }

    public Application App { get; }

    /// <summary>
    /// The map calls in on the host's thread while a test may read on its own, hence a concurrent
    /// queue.
    /// </summary>
    public ConcurrentQueue<string> Acts { get; } = new();

    public bool InputsEnabled => true;
    public bool BlockerWindowIsActive => false;
    public Region? SelectedTroopsMovingRegion => null;

    public float Scale => _map.View.Viewport.Scale;

    /// <summary>
    /// Single throws unless exactly one region bears the name, so a misspelt city fails here.
    /// </summary>
    public Vector2 PixelOf(string city) => _map.View.CityPixel(_session.Regions.Single(region => region.Data.Name == city).Data.ID);

    public void MoveTroopsToRegion(Region region) => Acts.Enqueue($"march on {region.Data.Name}");

    public void ShowRegion(Gameplay.Prefabs.Region view) => Acts.Enqueue($"show {view.Data.Data.Name}");
}
