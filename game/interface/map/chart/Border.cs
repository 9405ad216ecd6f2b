namespace Ondrel.Cartography;

/// <summary>A stretch of line with what lies on its two sides; a side without a territory is waste land or, on a coast, water.</summary>
public sealed record Border(Territory? One, Territory? Other, bool IsCoast, Shape Line);
