namespace Ondrel.Cartography;

public enum LineKind
{
    /// <summary>Between two regions of one realm.</summary>
    Inner,

    /// <summary>Between two realms.</summary>
    Frontier,

    /// <summary>Between a region and waste land.</summary>
    Fringe,

    Coast,
}
