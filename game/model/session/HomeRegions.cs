namespace Ondrel.Gameplay;

/// <summary>The regions that players without land receive as a game starts: each the first one that is native to them.</summary>
public sealed class HomeRegions
{
    private readonly Dictionary<Region, Country> _grants = [];

    public HomeRegions(IReadOnlyList<Country> players)
    {
        // One player's home may be the last region of another, who then needs a home too.
        while (players.Where(LeavesLandless).Select(HomeOf).FirstOrDefault(home => home is not null) is { } home)
            _grants.Add(home, home.NativeOwner!);
    }

    public IReadOnlyDictionary<Region, Country> Grants => _grants;

    /// <summary>Whether the country has no region once the homes are handed out.</summary>
    public bool LeavesLandless(Country country) => !_grants.ContainsValue(country) && country.Regions.All(_grants.ContainsKey);

    private static Region? HomeOf(Country country) => country.Session.Regions.FirstOrDefault(region => region.NativeOwner == country);
}
