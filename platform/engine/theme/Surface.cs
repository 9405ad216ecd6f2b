using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>A material that a widget stands on. Vary one with <c>with</c>: <c>Surface.Wood with { Radius = 0 }</c>.</summary>
public sealed record Surface(SKColor Top, SKColor Bottom)
{
    public static readonly Surface None = Flat(SKColors.Transparent);

    public static readonly Surface Parchment = new(Theme.Parchment, Theme.ParchmentEdge)
    {
        IsPaper = true,
        Radius = Theme.SheetRadius,
        Border = Theme.Brass,
        Shadow = 12,
        Ink = Inks.OnParchment,
    };

    public static readonly Surface Wood = new(Theme.Wood, Theme.DarkWood)
    {
        Border = Theme.Brass,
        Shadow = 4,
        Sheen = 22,
        Ink = Inks.OnWood,
    };

    /// <summary>A recess in parchment, for lists and groups.</summary>
    public static readonly Surface Well = new(Theme.DarkBrass.WithAlpha(44), Theme.DarkBrass.WithAlpha(26))
    {
        Border = Theme.DarkBrass.WithAlpha(80),
        BorderWidth = Theme.Hairline,
    };

    /// <summary>A recess of dark wood: yellow and white text can be read on it.</summary>
    public static readonly Surface DarkWell = new(Theme.DarkWood, Theme.Wood) { Border = Theme.DarkBrass, Ink = Inks.OnWood };

    /// <summary>A lighter slip of paper: one item of a list.</summary>
    public static readonly Surface Card = new(Theme.ParchmentLight, Theme.Parchment)
    {
        Border = Theme.Rule,
        BorderWidth = Theme.Hairline,
        Ink = Inks.OnParchment,
    };

    public static readonly Surface Red = Wood with { Top = Theme.Red, Bottom = Theme.DarkRed, Shadow = 3, Sheen = 50 };

    public static readonly Surface Brass = new(Theme.LightBrass, Theme.Brass)
    {
        Border = Theme.DarkBrass,
        BorderWidth = Theme.Hairline,
        Sheen = 110,
        Ink = Inks.OnParchment,
    };

    /// <summary>What wood and red turn into while a button is disabled.</summary>
    public static readonly Surface Dull = new(new(0xFF75655A), new(0xFF5E5045)) { Border = new(0xFF9A8865), Ink = Inks.OnWood };

    /// <summary>Only a thin dark outline.</summary>
    public static readonly Surface Frame = None with { Border = Theme.Ink, BorderWidth = Theme.Hairline };

    /// <summary>The darkness behind a window; fade it with the widget's alpha.</summary>
    public static readonly Surface Veil = Flat(Theme.Shadow) with { Ink = Inks.OnWood };

    public float Radius { get; init; } = Theme.Radius;
    public SKColor Border { get; init; }
    public float BorderWidth { get; init; } = Theme.Trim;

    /// <summary>How far the shadow spreads.</summary>
    public float Shadow { get; init; }

    /// <summary>The alpha of the light line under the upper edge.</summary>
    public byte Sheen { get; init; }

    /// <summary>The thickness of the lower edge that makes a button look raised.</summary>
    public float Lip { get; init; }

    /// <summary>Mottled paper in place of the gradient.</summary>
    public bool IsPaper { get; init; }

    /// <summary>The colours of text on this surface; none keeps those of the surface beneath.</summary>
    public Inks? Ink { get; init; }

    public static Surface Flat(SKColor color, float radius = 0) => new(color, color) { Radius = radius };

    /// <summary>The same material with fully round ends: a disc or a pill.</summary>
    public Surface Round() => this with { Radius = float.MaxValue };
}
