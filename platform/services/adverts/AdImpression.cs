namespace Ondrel.Services;

/// <summary>One showing of an advert.</summary>
/// <param name="Depth">How many adverts this installation has shown, this one included.</param>
/// <param name="LifetimeRevenue">What they have earned together, in US dollars.</param>
public sealed record AdImpression(AdType Type, string Network, string CreativeId, int Depth, double LifetimeRevenue)
{
    /// <summary>The network, with the creative in brackets when there is one.</summary>
    public string Source => CreativeId.Length == 0 ? Network : $"{Network}({CreativeId})";
}
