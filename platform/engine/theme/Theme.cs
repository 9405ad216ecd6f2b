/*
 * Supplies the colours, lengths and text styles from which Inks, Surface and ButtonLook build
 * their materials. It reads nothing back from those types, so their static fields can draw on it
 * whichever is touched first. Lengths are constants, while colours and styles are static fields
 * set once, from top to bottom. A field derived from another must therefore stand below its
 * source, or it would start from an empty colour or a null style.
 */
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>Every colour, type style and spacing of the interface. Lengths are canvas units: pixels of a 1280x720 window.</summary>
public static class Theme
{
    public const float ReferenceWidth = 1280;
    public const float ReferenceHeight = 720;

    public const float TinyGap = 4;
    public const float SmallGap = 8;
    public const float Gap = 12;
    public const float LargeGap = 20;
    public const float ScreenMargin = 16;
    public const float SheetPadding = 22;

    public const float Radius = 6;
    public const float SheetRadius = 9;
    public const float Hairline = 1;
    /// <summary>
    /// The border width a Surface has unless it sets its own; several surfaces choose Hairline
    /// instead.
    /// </summary>
    public const float Trim = 1.5f;

    public const float SmallIcon = 20;
    public const float Icon = 26;
    public const float LargeIcon = 48;
    public const float ControlHeight = 42;
    public const float SmallControlHeight = 34;
    public const float LargeControlHeight = 54;
    public const float RoundButton = 50;
    public const float HeaderHeight = 52;
    public const float BarThickness = 14;
    public const float ScrollBarThickness = 7;
    public const float FieldWidth = 160;

    public const float SidePanelWidth = 350;
    public const float DialogWidth = 540;
    public const float WideDialogWidth = 820;
    /// <summary>
    /// Centred in the reference width, this leaves (1280 - 1120) / 2 = 80 units on either side.
    /// </summary>
    public const float FullDialogWidth = 1120;

    /// <summary>
    /// Literals are alpha, red, green, blue; the leading FF makes them opaque.
    /// </summary>
    public static readonly SKColor Parchment = new(0xFFF7EDD2);
    public static readonly SKColor ParchmentEdge = new(0xFFE6D3A4);
    public static readonly SKColor ParchmentLight = new(0xFFFDF7E4);
    public static readonly SKColor Ink = new(0xFF2B1D12);
    public static readonly SKColor FadedInk = new(0xFF6D5636);
    public static readonly SKColor Wood = new(0xFF3A2C22);
    public static readonly SKColor DarkWood = new(0xFF231A14);
    public static readonly SKColor Brass = new(0xFFC9A24B);
    public static readonly SKColor LightBrass = new(0xFFEBCF85);
    public static readonly SKColor DarkBrass = new(0xFF7D5F28);
    public static readonly SKColor Red = new(0xFFA83628);
    public static readonly SKColor DarkRed = new(0xFF7A2018);
    public static readonly SKColor Green = new(0xFF47692F);
    public static readonly SKColor Blue = new(0xFF35557F);
    public static readonly SKColor TextOnWood = new(0xFFF4E8C8);
    public static readonly SKColor FadedTextOnWood = new(0xFFC4B08A);
    public static readonly SKColor OpenSea = new(0xFFA9C2B8);
    public static readonly SKColor CoastalSea = new(0xFF6F9C9C);
    /// <summary>
    /// Opaque here; Surface.Veil relies on the widget's alpha to let the screen show through.
    /// </summary>
    public static readonly SKColor Shadow = new(0xFF140C06);
    /// <summary>
    /// Alpha runs to 255, so 42 covers about 16% and the wood stays visible.
    /// </summary>
    public static readonly SKColor GlowOnWood = LightBrass.WithAlpha(42);
    public static readonly SKColor Rule = DarkBrass.WithAlpha(120);

    public static readonly TextStyle Body = new(19);
    /// <summary>
    /// Derived from Body, so a new body size carries over to Strong and Note.
    /// </summary>
    public static readonly TextStyle Strong = Body with { Face = FontFace.Bold };
    public static readonly TextStyle Note = Body with { Face = FontFace.Italic, Faded = true };
    public static readonly TextStyle Small = new(16);
    public static readonly TextStyle Caption = Small with { Faded = true };
    /// <summary>
    /// Tracking scales with size: 18 * 0.06 adds about 1.08 units after each letter.
    /// </summary>
    public static readonly TextStyle Section = new(18) { SmallCaps = true, Tracking = 0.06f, Faded = true };
    public static readonly TextStyle Large = new(22);
    public static readonly TextStyle Title = new(25);
    public static readonly TextStyle Headline = new(36);
    public static readonly TextStyle Display = new(88) { Face = FontFace.Bold, SmallCaps = true, Tracking = 0.04f };
}
