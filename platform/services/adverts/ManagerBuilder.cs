namespace Ondrel.Services;

/// <summary>The wishes with which a mediation manager is made.</summary>
public sealed class ManagerBuilder(Func<ManagerBuilder, IMediationManager> initialize)
{
    /// <summary>Unless this is cleared, the service shows a banner of its own.</summary>
    public BannerSize BannerSize { get; set; }

    public IReadOnlyList<AdType> Formats { get; set; } = [];

    /// <summary>Options that are passed on to single networks.</summary>
    public Dictionary<string, string> Extras { get; } = [];

    public Action? Completed { get; set; }

    /// <summary>Gives the manager; asking again gives the same one, and still reports completion.</summary>
    /// <exception cref="NotSupportedException">There are no adverts on this platform.</exception>
    public IMediationManager Initialize() => initialize(this);
}
