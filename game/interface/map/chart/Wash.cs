using SkiaSharp;

namespace Ondrel.Cartography;

/// <summary>How a territory is coloured. A bold frontier runs wherever the realm changes; white leaves bare parchment.</summary>
public readonly record struct Wash(SKColor Colour, int Realm);
