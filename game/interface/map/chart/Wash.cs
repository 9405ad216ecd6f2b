using SkiaSharp;

namespace Ondrel.Cartography;

/// <summary>How a territory is coloured. A bold frontier runs wherever the realm changes; a transparent colour leaves bare parchment.</summary>
public readonly record struct Wash(SKColor Colour, int Realm);
