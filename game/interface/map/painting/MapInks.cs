/*
 * Holds the fixed, opaque colours that the painters share, with a helper that derives fainter ones
 * from them.
 */
using SkiaSharp;

namespace Ondrel.Cartography;

/// <summary>The engraver's and the colourist's pots.</summary>
public static class MapInks
{
    public static SKColor Black { get; } = new(0x2B, 0x1D, 0x12);

    public static SKColor Frontier { get; } = new(0x3A, 0x26, 0x18);

    public static SKColor Sepia { get; } = new(0x6D, 0x56, 0x36);

    public static SKColor Paper { get; } = new(0xF9, 0xF0, 0xD8);

    public static SKColor Shade { get; } = new(0xC4, 0xAB, 0x80);

    public static SKColor Leaf { get; } = new(0xBC, 0xC4, 0x96);

    public static SKColor River { get; } = new(0x4F, 0x86, 0x98);

    public static SKColor Deep { get; } = new(0x2C, 0x50, 0x55);

    public static SKColor Red { get; } = new(0x8E, 0x28, 0x1C);

    public static SKColor Brass { get; } = new(0xC9, 0xA2, 0x4B);

    /// <summary>
    /// Multiplies the alpha the colour already has, so thinning twice compounds. The cast drops the
    /// fraction: an opaque colour thinned by 0.5 gets 127, from 127.5.
    /// </summary>
    public static SKColor Thinned(this SKColor colour, float share) => colour.WithAlpha((byte)(colour.Alpha * Math.Clamp(share, 0, 1)));
}
