using Ondrel.Cartography;
using Ondrel.Utils;
using SkiaSharp;

namespace Ondrel.Gameplay;

/// <summary>The running game on the map: the lowest canvas of the game scene, with a view for every region of the session.</summary>
public sealed class Map : Canvas
{
    private const float OpeningScale = 0.66f, HeartlandRadius = 700;

    private readonly List<Prefabs.Region> _regions = [];
    private readonly Dictionary<int, Prefabs.Region> _prefabs = [];
    private GameSession? _session;
    private Country? _focus;

    public Map(IMapHost host)
        : base(Interface.Layers.Map)
    {
        Host = host;
        View = Add(new MapView());
        Scroll = View.Attach(new ScrollController { IsBlocked = () => host.BlockerWindowIsActive });
        Zoom = View.Attach(new ZoomController { IsBlocked = () => host.BlockerWindowIsActive });
        Clicks = View.Attach(new RegionsClickDetector(id => _prefabs.GetValueOrDefault(id)?.Click()));
    }

    /// <summary>Every region has its view now: the tutorial can find its two.</summary>
    public event Action? Built;

    public MapView View { get; }
    public ScrollController Scroll { get; }
    public ZoomController Zoom { get; }
    public RegionsClickDetector Clicks { get; }

    /// <summary>Which regions take clicks. The tutorial narrows this to the one it waits for.</summary>
    public Func<Prefabs.Region, bool> TakesClicks { get; set; } = _ => true;

    /// <summary>How many armies of the country whose turn it is can still move, wherever they stand.</summary>
    public int ArmyToMove => Session.CurrentCountryTurn.Army.Troops.Count(troops => troops.HasMove);

    public Prefabs.Region? TutorialRegion => ViewOf(Session.World.Map.TutorialRegion);
    public Prefabs.Region? TutorialAttackRegion => ViewOf(Session.World.Map.TutorialAttackRegion);

    internal IMapHost Host { get; }

    private GameSession Session => _session ?? throw new InvalidOperationException("The map has not been built.");

    public void BuildMap(IReadOnlyList<Country> countries)
    {
        _session?.OnCurrentCountryChanged -= FollowPlayer;
        _session = countries[0].Session;
        _session.OnCurrentCountryChanged += FollowPlayer;

        _regions.Clear();
        _prefabs.Clear();
        foreach (var region in countries.SelectMany(country => country.Regions))
            CreateRegionPrefab(region);

        _focus = _session.IsPlayerCountry(_session.CurrentCountryTurn) || _session.PlayerCountries.Count == 0
            ? _session.CurrentCountryTurn
            : _session.PlayerCountries[0];
        View.Viewport.Show(Heartland(_focus), OpeningScale);
        Built?.Invoke();
    }

    public void UpdateMap()
    {
        // A march shows in what the neighbours held before, so it is looked for while none of them has been refreshed.
        foreach (var view in _regions)
            view.NoticeMarch();
        foreach (var view in _regions)
            view.UpdateUI();
    }

    public Prefabs.Region GetPrefabForRegion(Region region) => _prefabs[region.Data.ID];

    /// <summary>The middle of a country's main body of land, in map pixels: far possessions do not drag it out to sea.</summary>
    public SKPoint Heartland(Country country)
    {
        var cities = country.Regions.Select(region => View.Chart.TerritoryOf(region.Data.ID).City).ToList();
        if (cities.Count == 0)
            return View.Viewport.Centre;
        var hub = cities.MinBy(city => cities.Sum(other => SKPoint.Distance(city, other)));
        var near = cities.FindAll(city => SKPoint.Distance(city, hub) < HeartlandRadius);
        return new SKPoint((near.Min(it => it.X) + near.Max(it => it.X)) / 2, (near.Min(it => it.Y) + near.Max(it => it.Y)) / 2);
    }

    protected override void OnDestroyed() => _session?.OnCurrentCountryChanged -= FollowPlayer;

    private void CreateRegionPrefab(Region region)
    {
        var view = new Prefabs.Region(this, region);
        _regions.Add(view);
        _prefabs[region.Data.ID] = view;
    }

    private Prefabs.Region? ViewOf(Data.Region? region) => region is null ? null : _prefabs.GetValueOrDefault(region.ID);

    /// <summary>Players who share the machine each find the map on their own country.</summary>
    private void FollowPlayer(Country country)
    {
        if (country == _focus || !Session.IsPlayerCountry(country))
            return;
        _focus = country;
        Zoom.EndZoom();
        View.Viewport.Show(Heartland(country), View.Viewport.Scale);
    }
}
