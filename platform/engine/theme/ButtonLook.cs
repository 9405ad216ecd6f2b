using System.Numerics;
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>The material and measures of a kind of button. Its hovered, pressed and disabled states are derived from them.</summary>
public sealed record ButtonLook(Surface Surface)
{
    private static readonly Surface Raised = new(Theme.ParchmentLight, Theme.ParchmentEdge)
    {
        Border = Theme.DarkBrass,
        Lip = 1.5f,
        Sheen = 200,
        Ink = Inks.OnParchment,
    };

    public static readonly ButtonLook Plain = new(Raised);

    public static readonly ButtonLook Small = Plain with
    {
        MinSize = new(Theme.SmallControlHeight),
        Padding = new(Theme.Gap, Theme.TinyGap),
        Text = Theme.Small,
    };

    /// <summary>The one main action of a screen.</summary>
    public static readonly ButtonLook Main = new(Surface.Red);

    /// <summary>The main action where it stands alone: ending the turn, starting a game.</summary>
    public static readonly ButtonLook Grand = Main with
    {
        MinSize = new(Theme.LargeControlHeight),
        Padding = new(Theme.LargeGap * 2, Theme.SmallGap),
        Text = Theme.Title,
    };

    public static readonly ButtonLook Wood = new(Surface.Wood) { Selected = Surface.Red };

    public static readonly ButtonLook Round = new(Surface.Wood.Round())
    {
        Selected = Surface.Red.Round(),
        MinSize = new(Theme.RoundButton),
        Padding = Theme.SmallGap,
    };

    /// <summary>Nothing but its content until the pointer is over it: icons, flags, check boxes.</summary>
    public static readonly ButtonLook Flat = new(Surface.None with { Radius = Theme.Radius })
    {
        Selected = Surface.Well,
        MinSize = new(Theme.SmallControlHeight),
        Padding = Theme.TinyGap,
        Text = null,
        Hover = Theme.Brass.WithAlpha(60),
    };

    /// <summary>An item of a list that can be chosen.</summary>
    public static readonly ButtonLook Card = new(Surface.Card)
    {
        Selected = Surface.Brass with { Top = Theme.Parchment, Bottom = Theme.LightBrass, Border = Theme.DarkRed, BorderWidth = 2 },
        Padding = new(Theme.Gap, Theme.SmallGap),
        Hover = Theme.Brass.WithAlpha(45),
    };

    public static readonly ButtonLook Tab = new(Surface.Well);

    /// <summary>The surface while the button is selected or its toggle is on.</summary>
    public Surface Selected { get; init; } = Surface.Wood with { Shadow = 0 };

    public Vector2 MinSize { get; init; } = new(Theme.ControlHeight);
    public Edges Padding { get; init; } = new(Theme.LargeGap, Theme.TinyGap);
    public TextStyle? Text { get; init; } = Theme.Body;

    /// <summary>Laid over a light surface while the pointer is on it.</summary>
    public SKColor Hover { get; init; } = SKColors.White.WithAlpha(105);
}
