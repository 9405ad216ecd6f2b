/*
 * Paints a rounded groove and, inside its rim, a filling whose width follows the value.
 */
using SkiaSharp;

namespace Ondrel.Engine;

/// <summary>A groove that fills with brass.</summary>
public class ProgressBar : Widget
{
    private const float Rim = 2.5f;

    private static readonly Surface Groove = Surface.DarkWell.Round();
    private static readonly Surface Filling = Surface.Brass.Round() with { Border = default };

    public ProgressBar(float value = 0)
    {
        Value = value;
        Height = Theme.BarThickness;
        MinWidth = Theme.FieldWidth / 2;
    }

    /// <summary>From 0 to 1.</summary>
    public float Value { get; set => Change(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); }

    internal static void Draw(Painter painter, SKRect area, float value)
    {
        painter.Draw(Groove, area);
        var inner = SKRect.Inflate(painter.Snap(area), -painter.Snap(Rim), -painter.Snap(Rim));
        // The filling is at least as wide as it is high, so that its rounded ends have room: 100
        // by 8 at 0.03 gives 8, not 3. At 0 there is none.
        if (value > 0)
            painter.Draw(Filling, inner with { Right = inner.Left + MathF.Max(inner.Height, inner.Width * value) });
    }

    /// <summary>
    /// Takes Area, not ContentArea, so padding does not shrink the bar.
    /// </summary>
    protected override void Paint(Painter painter) => Draw(painter, Area, Value);
}
