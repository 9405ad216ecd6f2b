namespace Ondrel.Cartography;

/// <summary>Everything besides the chart that decides what a tile shows. It never changes, so a worker can paint from it.</summary>
/// <param name="Washes">By territory index.</param>
/// <param name="Density">Pixels to a desktop point: lines and lettering are judged in points.</param>
public sealed record Colouring(IReadOnlyList<Wash> Washes, bool HasNames, float Density);
