using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>The two text colours that read well on a surface.</summary>
public readonly record struct Inks(SKColor Full, SKColor Faded)
{
    public static readonly Inks OnParchment = new(Theme.Ink, Theme.FadedInk);
    public static readonly Inks OnWood = new(Theme.TextOnWood, Theme.FadedTextOnWood);
}
