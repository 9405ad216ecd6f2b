namespace Ondrel.Gameplay.AI;

/// <summary>
/// Spreads distances over the map in up to thirty passes, in list order, where pass p leaves out the regions at distance p.
/// That order decides ties and how far a distance gets, so it is kept; the time is saved by visiting a region again only
/// after one of its neighbours has changed, since nothing else can change it.
/// </summary>
internal sealed class RegionSearch
{
    private const int Passes = 30;

    private readonly Region[] _regions;

    /// <summary>For each region, the regions that count it among their neighbours.</summary>
    private readonly int[][] _watchers;

    private readonly bool[] _concerned;
    private readonly bool[] _stale;

    public RegionSearch(GameSession session)
    {
        _regions = [.. session.Regions];
        var watchers = _regions
            .SelectMany((region, index) => region.Neighbours.Select(neighbour => (Watched: neighbour, Watcher: index)))
            .ToLookup(link => link.Watched, link => link.Watcher);
        _watchers = [.. _regions.Select(region => watchers[region].ToArray())];
        _concerned = new bool[_regions.Length];
        _stale = new bool[_regions.Length];
    }

    public void Run(Country initiator, Region.SearchPurposeType purpose)
    {
        for (var i = 0; i < _regions.Length; i++)
        {
            var region = _regions[i];
            region.SearchPurpose = purpose;
            region.SearchEnemyDistance = Region.Unreached;
            region.SearchEnemyTarget = null;
            _stale[i] = _concerned[i] = Concerns(region.Owner, initiator);
        }

        for (var pass = 0; pass < Passes && NextStale(0) >= 0; pass++)
        {
            for (var i = NextStale(0); i >= 0; i = NextStale(i + 1))
            {
                if (_regions[i].SearchEnemyDistance != pass)
                    Visit(i);
            }
        }
    }

    private static bool Concerns(Country owner, Country initiator) =>
        owner == initiator
        || owner.Diplomacy.IsInWar(initiator)
        || owner.Diplomacy.HasArmyPassPactWith(initiator)
        || owner.Diplomacy.IsInAllianceWith(initiator);

    private int NextStale(int from) => Array.IndexOf(_stale, true, from);

    private void Visit(int index)
    {
        var region = _regions[index];
        var before = region.SearchEnemyDistance;
        _stale[index] = false;
        region.FindDistanceToEnemy();
        if (region.SearchEnemyDistance == before)
            return;

        foreach (var watcher in _watchers[index])
            _stale[watcher] = _concerned[watcher];
    }
}
