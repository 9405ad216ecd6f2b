/*
 * Turns the state of one region into what the map draws, and a click on it into a call to the
 * host. UpdateUI reads everything from the game data and remembers the owner and army it has
 * drawn. Comparing these with the current data reveals a conquest or a march, so the map has to
 * call NoticeMarch on all views before it refreshes the first.
 */
using System.Numerics;
using Ondrel.Cartography;

namespace Ondrel.Gameplay.Prefabs;

/// <summary>One region of the session as the map shows it.</summary>
public sealed class Region
{
    private const double BuildingSeconds = 1;

    private readonly Map _map;
    private Country? _shownOwner;
    private Troops? _shownTroops;
    private bool _isHighlighted;
    private bool _isBuilding;

    internal Region(Map map, Gameplay.Region region)
    {
        (_map, Data) = (map, region);
        UpdateUI();
    }

    /// <summary>Raised on every accepted click, before it is handled.</summary>
    public event Action? OnClick;

    public Gameplay.Region Data { get; }

    /// <summary>Where its city is, in world units.</summary>
    public Vector2 WorldPosition => WorldUnits.FromMap(View.Chart.TerritoryOf(Id).City);

    /// <summary>Where its city is now, in pixels of the screen.</summary>
    public Vector2 ScreenPosition => View.CityPixel(Id);

    private int Id => Data.Data.ID;
    private MapView View => _map.View;
    private IMapHost Host => _map.Host;

    public void UpdateUI()
    {
        var origin = Host.SelectedTroopsMovingRegion;
        var isTarget = origin is not null && Data.Neighbours.Contains(origin);
        var level = Data.City.GeneralLevel;

        View.SetWash(Id, Data.Owner.Data.ToWash());
        // The first match wins: the march's origin, then a highlighted region, then a possible
        // target. A highlighted neighbour of the origin thus glows as selected, yet still gets its
        // march mark below.
        View.SetGlow(Id, origin == Data ? Glow.MarchOrigin : _isHighlighted ? Glow.Selected : isTarget ? Glow.MarchTarget : Glow.None);
        View.SetMarker(Id, new CityMarker(
            City: _isBuilding ? Data.Data.CityBuilding : Data.Data.GetCitySprite(level),
            Level: _isBuilding ? CityMarker.TallestLevel : level,
            OwnerFlag: Data.Owner.Data.Flag,
            ArmyFlag: Data.Troops?.Owner.Data.Flag,
            Mark: isTarget ? MarchMarks.For(origin!.Troops?.Owner, Data) : null));

        // Nothing is remembered at the first drawing, so a new view does not flash; later it
        // flashes once for each change of owner that a refresh finds.
        if (_shownOwner is not null && _shownOwner != Data.Owner)
            View.Flash(Id);
        (_shownOwner, _shownTroops) = (Data.Owner, Data.Troops);
    }

    public void SetHighlight(bool enabled)
    {
        _isHighlighted = enabled;
        UpdateUI();
    }

    public void Click()
    {
        if (!Host.InputsEnabled || Host.BlockerWindowIsActive || !_map.TakesClicks(this))
            return;

        OnClick?.Invoke();
        if (Host.SelectedTroopsMovingRegion is null)
            Host.ShowRegion(this);
        else
            Host.MoveTroopsToRegion(Data);
    }

    /// <summary>Puts the city under scaffolding for a moment.</summary>
    public void PlayCityUpgradeAnimation() => ShowScaffolding().Forget();

    internal void NoticeMarch()
    {
        // Only an army that was not here at the last refresh can have marched in.
        if (Data.Troops is null || Data.Troops == _shownTroops)
            return;
        for (var i = 0; i < Data.Neighbours.Count; i++)
        {
            var neighbour = _map.GetPrefabForRegion(Data.Neighbours[i]);
            // The neighbour was last drawn with this very army, so it came from there. When two
            // regions have exchanged armies, each finds its own in the other, and two marches are
            // drawn.
            if (neighbour._shownTroops == Data.Troops)
                View.March(neighbour.Id, Id);
        }
    }

    private async Task ShowScaffolding()
    {
        // A flag rather than a single drawing, so that any refresh during the next second keeps
        // the scaffolding.
        _isBuilding = true;
        UpdateUI();
        await _map.App.Clock.Delay(BuildingSeconds);
        _isBuilding = false;
        // The map may have been destroyed during the wait, and then there is nothing left to draw
        // on.
        if (!_map.IsDestroyed)
            UpdateUI();
    }
}
